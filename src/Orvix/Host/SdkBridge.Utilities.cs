/*
 * Passes remote configuration, rating and channel calls on to the utils bridge, and turns
 * configuration texts into numbers and flags with a fallback instead of an error.
 */
using System.Globalization;

namespace Orvix;

public sealed partial class SdkBridge
{
    /// <summary>
    /// Initialize publishes the host before it makes this bridge, so a call during that gap ends in
    /// this exception.
    /// </summary>
    private IUtilsBridge Utilities => _utilsBridge ?? throw new InvalidOperationException("The SDK did not start.");

    public void SetDefaultRemoteCfg(Dictionary<string, object?> defaultCfgs) =>
        Utilities.SetDefaultRemoteCfg(defaultCfgs);

    public Task<string> GetRemoteConfigAsync(string key) => Utilities.GetRemoteConfigAsync(key);

    /// <summary>0 for a text that is no number.</summary>
    public async Task<float> GetNumberRemoteConfigAsync(string key)
    {
        var text = await GetRemoteConfigAsync(key);
        var isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
        // The invariant culture reads "0.5" alike on all devices. "NaN" parses as a number, so the
        // finite test is what turns it into 0.
        return isNumber && float.IsFinite(number) ? number : 0;
    }

    /// <summary>True only for the word "true", in any letter case.</summary>
    public async Task<bool> GetBoolRemoteConfigAsync(string key) =>
        bool.TryParse(await GetRemoteConfigAsync(key), out var flag) && flag;

    public void RateStars() => Utilities.RateStars();

    public Task<string> GetChannel() => Utilities.GetChannel();
}
