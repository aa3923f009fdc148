namespace Engine;

/// <summary>A part of a <see cref="Engine.SceneObject"/>. Made by <c>AddComponent</c>, never with <c>new</c>.</summary>
public abstract class Component : EngineObject
{
    public SceneObject SceneObject =>
        Attached.Owner ?? throw new InvalidOperationException($"This {GetType().Name} was not made by AddComponent.");

    public Transform Transform => SceneObject.Transform;

    public sealed override bool IsDestroyed
    {
        get => Counterpart?.IsDestroyed ?? base.IsDestroyed;
        private protected set => base.IsDestroyed = value;
    }

    internal SceneObject? Owner { get; set; }

    /// <summary>
    /// For a script's object, the adaptor that sits on the scene object in its place. Whatever is asked of the script's
    /// object as a component is answered by that adaptor.
    /// </summary>
    internal Behaviour? Counterpart { get; set; }

    internal virtual bool NeedsRect => false;

    private Component Attached => Counterpart ?? this;

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public override void DestroyNow() => Attached.End();

    public override string ToString() => $"{Attached.Owner?.Name} ({GetType().Name})";

    internal virtual void End()
    {
        IsDestroyed = true;
        Owner?.Components.Remove(this);
    }
}
