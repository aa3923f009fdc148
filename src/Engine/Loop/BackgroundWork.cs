namespace Engine;

/// <summary>Work on the thread pool that touches the data folder, and so must not outlive the app.</summary>
public static class BackgroundWork
{
    private static readonly AppLocal<Running> Tasks = new(() => App.Current.DisposeAtQuit(new Running()));

    /// <summary>The quit cancels the token, then waits for the work to end. Main thread only.</summary>
    public static Task<T> Run<T>(Func<CancellationToken, Task<T>> work)
    {
        var stopping = App.Current.Stopping;
        return Tasks.Value.Add(Task.Run(() => work(stopping)));
    }

    /// <inheritdoc cref="Run{T}"/>
    public static Task Run(Func<CancellationToken, Task> work)
    {
        var stopping = App.Current.Stopping;
        return Tasks.Value.Add(Task.Run(() => work(stopping)));
    }

    private sealed class Running : IDisposable
    {
        private readonly List<Task> _tasks = [];

        public T Add<T>(T task)
            where T : Task
        {
            _tasks.RemoveAll(running => running.IsCompleted);
            _tasks.Add(task);
            return task;
        }

        public void Dispose() =>
            Task.WhenAll(_tasks).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
    }
}
