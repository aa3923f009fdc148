namespace StandIns;

internal sealed class ThinkingDataStandIn(StandInHost host) : IThinkingData
{
    private const string Service = "thinkingdata";

    private readonly Lock _lock = new();

    // Null once the service has started.
    private List<Action>? _waiting = [];

    public string DeviceId => ServiceMemory.Id("thinkingData.deviceId");

    public string DistinctId => ServiceMemory.Id("thinkingData.distinctId");

    public void Init(string? appId, string? serverUrl)
    {
        host.Journal.Record(Service, "init", null, ("appId", Secrets.Mask(appId)), ("serverUrl", serverUrl));
        if (host.Settings.ThinkingData.Seconds is > 0 and var seconds)
        {
            host.Later(seconds, SendWaiting);
        }
        else
        {
            SendWaiting();
        }
    }

    public void EnableLog(bool enabled) => host.Journal.Record(Service, "enableLog", null, ("enabled", enabled));

    public void EnableAutoTrack(ThinkingAutoTrack events) =>
        host.Journal.Record(Service, "enableAutoTrack", null, ("mask", (int)events));

    public void Track(string name, IReadOnlyDictionary<string, object?> properties) => Send("event", name, properties);

    public void UserSet(IReadOnlyDictionary<string, object?> properties) => Send("userSet", null, properties);

    private void Send(string call, string? name, IReadOnlyDictionary<string, object?> properties)
    {
        host.Settings.ThinkingData.ThrowIfFailing(Service);
        var args = JournalValues.Of(properties);
        lock (_lock)
        {
            if (_waiting is null)
            {
                Record();
            }
            else
            {
                _waiting.Add(Record);
            }
        }

        void Record() => host.Journal.Record(Service, call, name, args);
    }

    private void SendWaiting()
    {
        lock (_lock)
        {
            _waiting?.ForEach(record => record());
            _waiting = null;
        }
    }
}
