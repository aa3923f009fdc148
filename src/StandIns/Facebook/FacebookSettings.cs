namespace StandIns;

/// <summary>"standIns.facebook". When it fails, the start ends uninitialised and every app event is refused.</summary>
public sealed record FacebookSettings : ServiceSettings
{
    /// <summary>The link of the ad that led to the install. It is handed out once.</summary>
    public string? DeferredAppLink { get; set; }

    /// <summary>How a login ends.</summary>
    public FacebookOutcome Login { get; set; }

    /// <summary>How a Graph request ends.</summary>
    public FacebookOutcome Graph { get; set; }

    /// <summary>The account that the player logs in to.</summary>
    public string UserId { get; set; } = "10001234567890123";

    /// <summary>Its name; with "" the Graph reply has none.</summary>
    public string UserName { get; set; } = "Alex Cook";
}
