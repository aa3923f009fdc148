using Orvix.OfficialPluginsBridge;

namespace Orvix;

/// <summary>
/// The SDK's host, alive from before the first scene until the app quits. It begins with the ThinkingData, Firebase and
/// utils bridges; the ad start-up brings the ad and attribution bridges and the remote configuration.
/// </summary>
public sealed partial class SdkBridge : Behaviour
{
    private IAdsBridge? _adsBridge;

    // The attribution slot.
    private IEventBridge? _eventBridge;
    private IEventBridge? _thinkingEventBridge;
    private IEventBridge? _firebaseEventBridge;
    private IUtilsBridge? _utilsBridge;
    private bool _isAdRemoteConfigValid;
    private bool _fbInitFinished;
    private OrvixUserConfig? _orvixUserConfig;
    private OrvixRemoteLogConfig? _remoteLogConfig;
    private OrvixAdRemoteConfig? _remoteCfgs;

    public OrvixSettings Settings => OrvixSdk.Settings;

    public IAdsBridge? AdsBrige => _adsBridge;

    public OrvixUserConfig? UserConfig => _orvixUserConfig;

    public OrvixAdRemoteConfig? RemoteConfig => _remoteCfgs;

    public bool IsAdRemoteConfigValid => _isAdRemoteConfigValid;

    public bool IsAdsBridgeOk => _adsBridge is not null;

    public bool IsAdsInitialized => _adsBridge is { IsInitialized: true };

    public bool IsEventInitialized => _eventBridge is { IsInitialized: true };

    public bool IsThinkingInitialized => _thinkingEventBridge is { IsInitialized: true };

    public bool IsFirebaseInitialized => _firebaseEventBridge is { IsInitialized: true };

    public bool IsUtilsBridgeInitialized => _utilsBridge is { IsInitialized: true };

    /// <summary><see cref="RemoteConfig"/> once it is valid; null until then.</summary>
    internal OrvixAdRemoteConfig? ValidRemoteConfig => _isAdRemoteConfigValid ? _remoteCfgs : null;

    /// <summary>To be run once, before the first scene loads.</summary>
    public static void Initialize()
    {
        var holder = new SceneObject("OrvixSdk");
        holder.KeepAcrossScenes();

        // The facade knows the host before there are bridges, which call it while they are being made.
        var host = OrvixSdk.sdkBridge = holder.AddComponent<SdkBridge>();
        host._startTime = GameTime.Unscaled;
        host._thinkingEventBridge = new ThinkingEventBridge();
        host._firebaseEventBridge = new FirebaseEventBridge();
        host._utilsBridge = new UtilsBridge();
    }

    protected override void Awake()
    {
        App.Current.DeepLinkActivated += TakeDeepLink;
        TakeDeepLink(App.Current.OpeningUrl);
    }

    protected override void Update() => _adsBridge?.Update();
}
