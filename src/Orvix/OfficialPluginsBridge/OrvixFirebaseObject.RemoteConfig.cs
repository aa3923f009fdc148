using Orvix.Utils;

namespace Orvix.OfficialPluginsBridge;

public sealed partial class OrvixFirebaseObject
{
    private const double LongestReadSeconds = 5;

    private static readonly TimeSpan CacheExpiration = TimeSpan.FromMinutes(2);

    private readonly IFirebaseRemoteConfig _remoteConfig = App.Service<IFirebaseRemoteConfig>();
    private readonly Dictionary<string, object?> _remoteCfgs = [];
    private bool _isRemoteCfgReady;

    /// <summary>Merges these into the defaults and starts a fetch. Nothing else starts one.</summary>
    public void SetDefaultRemoteCfg(Dictionary<string, object?> defaultCfgs)
    {
        _remoteCfgs.Merge(defaultCfgs);
        HandOverDefaults().Forget();
    }

    /// <summary>
    /// The active value, which until this run's fetch is through is that of an earlier run. It is the default when
    /// Firebase failed, or when nothing is active within five seconds of real time.
    /// </summary>
    public async Task<string> GetRemoteConfigAsync(string key)
    {
        await MainLoop.WaitUntil(() => _isRemoteCfgReady || _isInitError, LongestReadSeconds, TimeBase.Real);
        return _isRemoteCfgReady
            ? _remoteConfig.GetString(key)
            : OrvixUtils.RemoteConfigTextOf(_remoteCfgs.GetValueOrDefault(key));
    }

    private async Task HandOverDefaults()
    {
        await MainLoop.WaitUntil(() => IsInitialized || _isInitError);
        if (IsInitialized)
        {
            var texts = _remoteCfgs.ToDictionary(
                entry => entry.Key, entry => OrvixUtils.RemoteConfigTextOf(entry.Value));
            _remoteConfig.SetDefaults(texts, () => _app.Post(ActivateAndFetch));
        }
    }

    private void ActivateAndFetch()
    {
        Activate();
        _remoteConfig.Fetch(CacheExpiration, Activate);
    }

    private void Activate() => _remoteConfig.Activate(() => _app.Post(() => _isRemoteCfgReady = true));
}
