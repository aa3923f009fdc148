using Orvix.Utils;

namespace Orvix.OfficialPluginsBridge;

/// <summary>
/// The SDK's hold on Firebase. Whatever thread Firebase answers on, this changes and calls only on the main one.
/// </summary>
public sealed partial class OrvixFirebaseObject
{
    /// <summary>The name of the messaging token, as a preference key and as a user property.</summary>
    public const string TokenKey = "fcm_token";

    private const double SecondsBeforeAdvertisingId = 1;

    private static readonly AppLocal<OrvixFirebaseObject> _instance = new(() => new OrvixFirebaseObject());

    private readonly App _app = App.Current;
    private bool _isInitError;

    private OrvixFirebaseObject() =>
        App.Service<IFirebaseApp>().CheckAndFixDependencies(available => _app.Post(() => FinishCheck(available)));

    /// <summary>Raised once, when the dependency check ends, with whether it succeeded and whether it failed.</summary>
    public event Action<bool, bool>? OnInitialized;

    public event Action<string>? OnMessageTokenRecived;

    /// <summary>The first use starts the dependency check.</summary>
    public static OrvixFirebaseObject Instance => _instance.Value;

    public bool IsInitialized { get; private set; }

    public void SetUserProperty(string name, string value) =>
        App.Service<IFirebaseAnalytics>().SetUserProperty(name, value);

    public void SetUserId(string userId) => App.Service<IFirebaseAnalytics>().SetUserId(userId);

    private void FinishCheck(bool available)
    {
        (IsInitialized, _isInitError) = (available, !available);
        if (available)
        {
            OrvixUtils.IgnoreFailure(RequestToken);
            RequestADID().Forget();
        }

        OnInitialized?.Invoke(IsInitialized, _isInitError);
    }

    private void RequestToken() =>
        App.Service<IFirebaseMessaging>().TokenReceived += token => _app.Post(() => TakeToken(token));

    private void TakeToken(string token)
    {
        Preferences.SetString(TokenKey, token);
        EngineLog.Guard(() => SetUserProperty(TokenKey, token));
        OnMessageTokenRecived?.Invoke(token);
    }

    private async Task RequestADID()
    {
        await MainLoop.Delay(SecondsBeforeAdvertisingId);
        OrvixUtils.IgnoreFailure(() => AdvertisingIdFetcher.RequestAdvertisingId(id => _app.Post(() => Report(id))));

        static void Report(string id) => OrvixUtils.IgnoreFailure(() =>
            App.Service<IThinkingData>().UserSet(new Dictionary<string, object?> { ["advertising_id"] = id }));
    }
}
