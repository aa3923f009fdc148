namespace Tests;

/// <summary>The analytics services as the journal names them.</summary>
internal static class ServiceNames
{
    public const string ThinkingData = "thinkingdata";
    public const string AppsFlyer = "appsflyer";
    public const string Firebase = "firebase";
    public const string Facebook = "facebook";
}
