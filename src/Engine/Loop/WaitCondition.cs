namespace Engine;

/// <summary>Something that a routine can yield to pause on. It is tested once a frame, from the next frame on.</summary>
public abstract class WaitCondition
{
    public abstract bool KeepWaiting { get; }
}
