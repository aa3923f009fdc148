namespace Engine;

/// <summary>Something read from a file and shared by whoever loads it.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>The last part of its address, unless its file or its maker gives it another.</summary>
    [Serialized]
    public string Name { get; set; } = "";

    public sealed override void DestroyNow()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            Unload();
        }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Frees what the collector would be slow to: pixels, samples, native handles.</summary>
    private protected virtual void Unload() { }
}
