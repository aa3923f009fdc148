namespace Orvix;

/// <summary>How far the loading of one ad type has come in working mode "user2".</summary>
public sealed class AdState
{
    /// <summary>The place of the next unit to load among the type's candidates.</summary>
    public int LoadingIndex;

    /// <summary>When the last unit was picked, in Unix milliseconds.</summary>
    public long LoadingTimestamp;

    /// <summary>One entry for each ready message, so an id may be here twice; each show takes one away.</summary>
    public readonly List<string> ReadyIds = [];
}
