/*
 * Answers for the install channel from the AppsFlyer object in the scene, and passes remote
 * configuration on to the Firebase singleton.
 */
using Orvix.Utils;

namespace Orvix.OfficialPluginsBridge;

public sealed class UtilsBridge : IUtilsBridge
{
    private OrvixAppFlyerObject? afScript;

    public bool IsInitialized => true;

    /// <summary>
    /// Once AppsFlyer has been started, this waits for its answer. Before that the channel is unknown.
    /// </summary>
    public async Task<string> GetChannel()
    {
        // The object found is kept between calls and looked up again once it is no longer alive.
        afScript = afScript.IsAlive() ? afScript : Scenes.FindComponent<OrvixAppFlyerObject>();
        if (afScript is not { } attribution)
        {
            return OrvixAppFlyerObject.UnkonwnKey;
        }

        // No time limit applies: the wait ends when a success or failure callback fills the
        // channel.
        await MainLoop.WaitUntil(() => attribution.channel.Length > 0);
        return attribution.channel;
    }

    public void RateStars() => OrvixUtils.OpenStorePage();

    public void SetDefaultRemoteCfg(Dictionary<string, object?> defaultCfgs) =>
        OrvixFirebaseObject.Instance.SetDefaultRemoteCfg(defaultCfgs);

    public Task<string> GetRemoteConfigAsync(string key) => OrvixFirebaseObject.Instance.GetRemoteConfigAsync(key);
}
