/*
 * An Adaptor is tied to its script object by StandFor, after which engine callbacks are looked up
 * on that object by name and invoked. CreateInstance makes a bare adaptor, whereas
 * HotfixLoader.AddComponent puts one on a scene object, then calls StandFor and Wake in that
 * order. Until StandFor has run, Instance is null and callbacks do nothing.
 */
using System.Reflection;
using Engine.Scripting;

namespace Kelmora.Adapter;

/// <summary>Lets a script class that derives from <see cref="Behaviour"/> be a component.</summary>
public sealed class ComponentAdapter : CrossBindingAdaptor
{
    public override Type BaseType => typeof(Behaviour);

    public override Type AdaptorType => typeof(Adaptor);

    public override object CreateInstance(ScriptDomain domain, object instance)
    {
        var adaptor = new Adaptor();
        adaptor.StandFor(domain, (Behaviour)instance);
        return adaptor;
    }

    /// <summary>
    /// Sits on the scene object in the script object's place, and forwards Awake, Start and Update to it.
    /// </summary>
    public sealed class Adaptor : Behaviour, IScriptAdaptor, IDeserialized
    {
        /// <summary>
        /// Holds the script types already examined, so that the reflection and its warning come
        /// once a type and not once a component.
        /// </summary>
        private static readonly AppLocal<HashSet<Type>> Reviewed = new(() => []);

        private readonly ScriptMethod<Action> _awake = new(nameof(Awake));
        private readonly ScriptMethod<Action> _start = new(nameof(Start));
        private readonly ScriptMethod<Action> _update = new(nameof(Update));
        private bool _hasWoken;

        public object? Instance { get; private set; }

        public ScriptDomain? Domain { get; private set; }

        public override string ToString() => this.ScriptText();

        /// <summary>
        /// Only StandFor sets Instance, so an adaptor restored without it would silently forward
        /// nothing; the warning makes that visible.
        /// </summary>
        void IDeserialized.OnAfterDeserialize() => EngineLog.Warning(
            $"The copy of \"{SceneObject.Name}\" lacks its script component: add it with AddComponent.");

        internal void StandFor(ScriptDomain domain, Behaviour instance)
        {
            (Domain, Instance) = (domain, instance);
            ActFor(instance);
            if (Reviewed.Value.Add(instance.GetType()))
            {
                WarnOfIdleCallbacks(instance.GetType());
            }
        }

        /// <summary>
        /// Runs the script's Awake, once: on an inactive object, the engine's own call is still to come.
        /// </summary>
        internal void Wake()
        {
            // Awake may arrive while the adaptor is being added, before StandFor. That call must
            // leave the flag unset, or the later Wake would skip the script's Awake.
            if (Instance is not null && !_hasWoken)
            {
                // Set before the call, so that an Awake that throws or leads back here is not run
                // a second time.
                _hasWoken = true;
                Forward(_awake);
            }
        }

        protected override void Awake() => Wake();

        protected override void Start() => Forward(_start);

        protected override void Update() => Forward(_update);

        private static void WarnOfIdleCallbacks(Type script)
        {
            // The first filter drops methods that the script merely inherits from Behaviour, the
            // second drops its own helpers, whose base definition lies outside Behaviour. An
            // override of Update passes both and is then removed by Except, as it does get called.
            var overridden = script.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
                .Where(method => method.DeclaringType != typeof(Behaviour))
                .Where(method => method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                .Select(method => method.Name)
                .Except([nameof(Awake), nameof(Start), nameof(Update)]);
            var handlers = script.GetInterfaces()
                .Where(type => type.Assembly == typeof(App).Assembly)
                .Select(type => type.Name);
            if (string.Join(", ", overridden.Concat(handlers)) is { Length: > 0 } idle)
            {
                EngineLog.Warning($"{script}: a script component gets only Awake, Start and Update, never {idle}.");
            }
        }

        private void Forward(ScriptMethod<Action> method)
        {
            if (Instance is not null)
            {
                // Of may give null, in which case the callback is skipped.
                method.Of(Instance)?.Invoke();
            }
        }
    }
}
