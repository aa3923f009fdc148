/*
 * Answers configuration reads from a map in memory, so a key has a value only once
 * SetDefaultRemoteCfg has supplied it. The returned tasks are already complete.
 */
using Orvix.Utils;

namespace Orvix.EditorBridge;

/// <summary>Does without the outside services: the remote configuration is its defaults.</summary>
public sealed class DefaultUtilsBridge : IUtilsBridge
{
    private readonly Dictionary<string, object?> _defaultRemoteCfgs = [];

    public bool IsInitialized => true;

    public Task<string> GetChannel() => Task.FromResult("unknown");

    public void RateStars() => OrvixUtils.OpenStorePage();

    public void SetDefaultRemoteCfg(Dictionary<string, object?> defaultCfgs) => _defaultRemoteCfgs.Merge(defaultCfgs);

    /// <summary>
    /// A key without a default reaches RemoteConfigTextOf as null.
    /// </summary>
    public Task<string> GetRemoteConfigAsync(string key) =>
        Task.FromResult(OrvixUtils.RemoteConfigTextOf(_defaultRemoteCfgs.GetValueOrDefault(key)));
}
