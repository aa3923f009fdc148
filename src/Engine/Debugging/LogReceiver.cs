namespace Engine.Debugging;

/// <summary>Keeps the latest entries of the engine log, from when its object is first active.</summary>
public sealed class LogReceiver : Behaviour
{
    private const int Capacity = 200;

    private readonly Queue<LogEntry> _entries = new();
    private long _received;

    /// <summary>The entries that came after the first <paramref name="seen"/>, which is brought up to date.</summary>
    public LogEntry[] TakeNew(ref long seen)
    {
        lock (_entries)
        {
            var unseen = (int)Math.Min(_received - seen, Capacity);
            seen = _received;
            return unseen == 0 ? [] : [.. _entries.TakeLast(unseen)];
        }
    }

    protected override void Awake() => App.Current.Log.Written += Receive;

    protected override void OnDestroy() => App.Current.Log.Written -= Receive;

    private void Receive(LogEntry entry)
    {
        lock (_entries)
        {
            _received++;
            _entries.Enqueue(entry);
            if (_entries.Count > Capacity)
            {
                _entries.Dequeue();
            }
        }
    }
}
