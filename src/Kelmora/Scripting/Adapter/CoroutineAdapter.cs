/*
 * Presents a script's enumerator to the engine as IEnumerator. Each member finds the script's
 * method by name through a ScriptMethod and invokes it, with a harmless default where none is
 * found.
 */
using System.Collections;
using Engine.Scripting;

namespace Kelmora.Adapter;

/// <summary>Lets the engine run a script's routines.</summary>
public sealed class CoroutineAdapter : CrossBindingAdaptor
{
    public override Type BaseType => typeof(IEnumerator);

    public override Type AdaptorType => typeof(Adaptor);

    public override object CreateInstance(ScriptDomain domain, object instance) => new Adaptor(domain, instance);

    public sealed class Adaptor(ScriptDomain domain, object instance) : IEnumerator<object?>, IScriptAdaptor
    {
        /// <summary>
        /// C# names an explicit interface implementation with its interface in front, as in
        /// "System.Collections.IEnumerator.get_Current". The plain name alone would miss it, so
        /// both are given.
        /// </summary>
        private const string Explicit = "System.Collections.IEnumerator.";

        private readonly ScriptMethod<Func<object?>> _current = new("get_Current", Explicit + "get_Current");
        private readonly ScriptMethod<Func<bool>> _moveNext = new("MoveNext", Explicit + "MoveNext");
        private readonly ScriptMethod<Action> _reset = new("Reset");
        private readonly ScriptMethod<Action> _dispose = new("Dispose", "System.IDisposable.Dispose");

        public object Instance => instance;

        public ScriptDomain Domain => domain;

        public object? Current => _current.Of(instance)?.Invoke();

        /// <summary>
        /// Without a MoveNext the result is false, which ends the routine at once.
        /// </summary>
        public bool MoveNext() => _moveNext.Of(instance)?.Invoke() ?? false;

        public void Reset() => _reset.Of(instance)?.Invoke();

        /// <summary>
        /// A plain IEnumerator need not have a Dispose, so its absence is no error.
        /// </summary>
        public void Dispose() => _dispose.Of(instance)?.Invoke();

        public override string ToString() => this.ScriptText();
    }
}
