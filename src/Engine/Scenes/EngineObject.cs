namespace Engine;

/// <summary>A scene object, a component or an asset: something whose life the engine ends, not the collector.</summary>
public abstract class EngineObject
{
    private static int _lastId;

    private int _id;

    /// <summary>A number that no other engine object has. It is also the hash code.</summary>
    public int InstanceId => _id != 0 ? _id : _id = Interlocked.Increment(ref _lastId);

    public virtual bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys it at the end of this frame, or of the frame in which the scaled delay has passed.</summary>
    public void Destroy(float delay = 0) =>
        App.Current.Destruction.Add(this, App.Current.Time.After(delay, TimeBase.Scaled));

    /// <summary>Destroys it before the call returns. Destroying twice does nothing.</summary>
    public abstract void DestroyNow();

    public sealed override int GetHashCode() => InstanceId;

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);
}
