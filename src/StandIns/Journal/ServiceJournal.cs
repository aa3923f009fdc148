using System.Collections.Concurrent;

namespace StandIns;

/// <summary>Writes <c>services.jsonl</c>, begun anew at each start, on a thread of its own.</summary>
public sealed class ServiceJournal : IDisposable
{
    private readonly BlockingCollection<ServiceCall> _unwritten = [];
    private readonly Lock _lock = new();
    private readonly TimeProvider _clock;
    private readonly long _createdAt;
    private readonly TimeSpan _processAge;
    private readonly Thread _writer;

    /// <param name="app">The app in whose data folder the file lies.</param>
    /// <param name="processAge">How long the process has been running by now.</param>
    public ServiceJournal(App app, TimeSpan processAge)
    {
        (_clock, _createdAt, _processAge) = (app.Clock, app.Clock.GetTimestamp(), processAge);
        _writer = new Thread(() => WriteAll(Path.Combine(app.DataPath, "services.jsonl")))
        {
            IsBackground = true,
            Name = "Service journal",
        };
        _writer.Start();
    }

    /// <summary>Raised on the thread that made the call.</summary>
    public event Action<ServiceCall>? Recorded;

    /// <summary>Keys and tokens go through <see cref="Secrets.Mask"/> first. Any thread.</summary>
    public void Record(
        string service, string call, string? name = null, IEnumerable<KeyValuePair<string, object?>>? args = null)
    {
        var ms = (long)(_processAge + _clock.GetElapsedTime(_createdAt)).TotalMilliseconds;
        var entry = new ServiceCall(ms, service, call, name, new Dictionary<string, object?>(args ?? []));
        lock (_lock)
        {
            if (!_unwritten.IsAddingCompleted)
            {
                Recorded?.Invoke(entry);
                _unwritten.Add(entry);
            }
        }
    }

    /// <inheritdoc cref="Record(string, string, string?, IEnumerable{KeyValuePair{string, object?}}?)"/>
    public void Record(string service, string call, string? name, params (string Key, object? Value)[] args) =>
        Record(service, call, name, args.Select(arg => KeyValuePair.Create(arg.Key, arg.Value)));

    public void Dispose()
    {
        lock (_lock)
        {
            _unwritten.CompleteAdding();
        }

        _writer.Join();
    }

    private void WriteAll(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            foreach (var call in _unwritten.GetConsumingEnumerable())
            {
                file.Write(JournalLine.Format(call));
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Error(
                $"services.jsonl can't be written, so the calls to services go unrecorded: {error.Message}");
            lock (_lock)
            {
                _unwritten.CompleteAdding();
            }
        }
    }
}
