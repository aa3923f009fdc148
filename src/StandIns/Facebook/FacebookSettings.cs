namespace StandIns;

/// <summary>"standIns.facebook". When it fails, the start ends uninitialised and every app event is refused.</summary>
public sealed record FacebookSettings : ServiceSettings
{
    /// <summary>The link of the ad that led to the install. It is handed out once.</summary>
    public string? DeferredAppLink { get; set; }
}
