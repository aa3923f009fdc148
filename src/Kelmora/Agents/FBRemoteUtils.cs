using Orvix;
using Platform;

namespace Kelmora;

/// <summary>The game logic's way to the remote configuration.</summary>
[ScriptApi]
public static class FBRemoteUtils
{
    /// <summary>Adds to the defaults and starts the fetch, which nothing else does.</summary>
    public static void SetDefaultValue(Dictionary<string, object?> defaultRemoteCfgs) =>
        OrvixSdk.SetDefaultRemoteCfg(defaultRemoteCfgs);

    /// <summary>The key's text; its default, or "", when the configuration doesn't come in time.</summary>
    public static Task<string> GetRemoteConfigAsync(string key) => OrvixSdk.GetRemoteConfigAsync(key);

    /// <summary>The extra "PopOutQ" of the intent that launched the app, if any.</summary>
    public static string? GetIntentData() => App.Service<IActivity>().Intent?.GetStringExtra("PopOutQ");
}
