namespace Orvix;

public sealed partial class SdkBridge : Behaviour
{
    private bool _isAdRemoteConfigValid = false;
    private OrvixAdRemoteConfig? _remoteCfgs = null;

    public OrvixAdRemoteConfig? RemoteConfig => _remoteCfgs;

    public bool IsAdRemoteConfigValid => _isAdRemoteConfigValid;

    /// <summary><see cref="RemoteConfig"/> once it is valid; null until then.</summary>
    internal OrvixAdRemoteConfig? ValidRemoteConfig => _isAdRemoteConfigValid ? _remoteCfgs : null;

    public static void Initialize() => OrvixSdk.sdkBridge = new SceneObject("OrvixSdk").AddComponent<SdkBridge>();
}
