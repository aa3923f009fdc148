namespace Platform;

public interface IAppsFlyer
{
    /// <summary>AppsFlyer's id of this install. It can be read before the start.</summary>
    string AppsFlyerId { get; }

    void SetIsDebug(bool isDebug);

    void Init(string? devKey, string? appId, IAppsFlyerConversionData receiver);

    void EnableTcfDataCollection(bool enabled);

    void DisableSKAdNetwork(bool disabled);

    void Start();

    void SetAdditionalData(IReadOnlyDictionary<string, string> data);

    /// <summary>Any thread.</summary>
    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void Log(string label, string text);
}
