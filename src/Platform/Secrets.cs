namespace Platform;

public static class Secrets
{
    /// <summary>A key or token as a log may show it: enough to tell two apart, too little to use.</summary>
    public static string Mask(string? secret) => secret switch
    {
        null or "" => "",
        { Length: < 16 } => "***",
        _ => "***" + secret[^4..],
    };
}
