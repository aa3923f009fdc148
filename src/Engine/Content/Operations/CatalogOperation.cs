namespace Engine.Content;

/// <summary>The handle of something that the asset catalog does. A routine can yield it.</summary>
public abstract class CatalogOperation : WaitCondition
{
    public OperationStatus Status { get; private protected set; }

    /// <summary>Why it failed; its message is fit for one line of the log.</summary>
    public Exception? Error { get; private protected set; }

    public bool IsDone => Status != OperationStatus.None;

    public override bool KeepWaiting => !IsDone;

    internal abstract void Release();
}
