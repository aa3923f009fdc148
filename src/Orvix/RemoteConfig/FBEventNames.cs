namespace Orvix;

/// <summary>The names under which Facebook hears of the milestones.</summary>
public sealed class FBEventNames
{
    public string? event1;
    public string? event2;
    public string? event3;
}
