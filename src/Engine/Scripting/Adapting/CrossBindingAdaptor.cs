namespace Engine.Scripting;

/// <summary>Lets a script's objects stand where native code expects <see cref="BaseType"/>.</summary>
public abstract class CrossBindingAdaptor
{
    public abstract Type BaseType { get; }

    /// <summary>The native class that holds a script's object and forwards calls to it.</summary>
    public abstract Type AdaptorType { get; }

    public abstract object CreateInstance(ScriptDomain domain, object instance);
}
