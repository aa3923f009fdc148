namespace Orvix;

/// <summary>The remote key "orvix_log_config".</summary>
public sealed class OrvixRemoteLogConfig
{
    /// <summary>Switches ThinkingData events and user properties off.</summary>
    public bool disable_all;

    /// <summary>Whether the events named in <see cref="filters"/> are dropped.</summary>
    public bool enabled;

    public List<string>? filters;
}
