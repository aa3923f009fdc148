/*
 * Wraps a script's async state machine in an Adapter that passes both interface calls straight on.
 * The calls go through IAsyncStateMachine itself, so no lookup by method name is needed, as it is
 * in CoroutineAdapter.
 */
using System.Runtime.CompilerServices;
using Engine.Scripting;

namespace Kelmora.Adapter;

/// <summary>Lets the steps of a script's async methods run.</summary>
public sealed class AwaitableStepAdapter : CrossBindingAdaptor
{
    public override Type BaseType => typeof(IAsyncStateMachine);

    public override Type AdaptorType => typeof(Adapter);

    /// <summary>
    /// An instance that does not implement the interface fails here, at the cast, before any step
    /// runs.
    /// </summary>
    public override object CreateInstance(ScriptDomain domain, object instance) =>
        new Adapter(domain, (IAsyncStateMachine)instance);

    public sealed class Adapter(ScriptDomain domain, IAsyncStateMachine instance) : IAsyncStateMachine, IScriptAdaptor
    {
        public object Instance => instance;

        public ScriptDomain Domain => domain;

        public void MoveNext() => instance.MoveNext();

        public void SetStateMachine(IAsyncStateMachine stateMachine) => instance.SetStateMachine(stateMachine);

        public override string ToString() => this.ScriptText();
    }
}
