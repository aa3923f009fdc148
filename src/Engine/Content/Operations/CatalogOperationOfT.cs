using System.Runtime.CompilerServices;

namespace Engine.Content;

/// <summary>An operation with a result. Awaiting it gives the result, which after a failure is the default.</summary>
public class CatalogOperation<T> : CatalogOperation
{
    private Action<T>? _release;

    internal CatalogOperation(Task<T> work, Action<T>? release = null)
    {
        _release = release;
        Task = Follow(work);
    }

    public T? Result { get; private set; }

    /// <summary>Ends with the operation, and never fails.</summary>
    public Task<T?> Task { get; }

    public TaskAwaiter<T?> GetAwaiter() => Task.GetAwaiter();

    internal override void Release() => ReleaseWhenDone().Forget();

    private async Task ReleaseWhenDone()
    {
        var release = _release;
        _release = null;
        if (await Task is { } result)
        {
            release?.Invoke(result);
        }
    }

    private async Task<T?> Follow(Task<T> work)
    {
        try
        {
            Result = await work;
            Status = OperationStatus.Succeeded;
        }
        catch (Exception error)
        {
            // Whatever it was, a handle that never ends would hold the start-up for ever.
            Error = error;
            Status = OperationStatus.Failed;
        }

        return Result;
    }
}
