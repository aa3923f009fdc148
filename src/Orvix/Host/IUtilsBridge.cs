namespace Orvix;

public interface IUtilsBridge
{
    bool IsInitialized { get; }

    /// <summary>The media source that brought the install.</summary>
    Task<string> GetChannel();

    /// <summary>Opens the app's store page.</summary>
    void RateStars();

    /// <summary>Merges these into the defaults of the remote configuration.</summary>
    void SetDefaultRemoteCfg(Dictionary<string, object?> defaultCfgs);

    /// <summary>"" for a key that has neither a value nor a default.</summary>
    Task<string> GetRemoteConfigAsync(string key);
}
