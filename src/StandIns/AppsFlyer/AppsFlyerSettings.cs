namespace StandIns;

/// <summary>"standIns.appsFlyer". When it fails, the attribution is an error and every event is refused.</summary>
public sealed record AppsFlyerSettings : ServiceSettings
{
    /// <summary>What brought the install, as the text of a JSON object.</summary>
    public string ConversionData { get; set; } = """{"af_status":"Organic"}""";

    /// <summary>What brought this opening of the app, likewise; without it, no such callback comes.</summary>
    public string? AppOpenAttribution { get; set; }
}
