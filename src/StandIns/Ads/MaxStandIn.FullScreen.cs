/*
 * Loads and shows full-screen ads, one at a time. Load puts a format and unit in _loaded once the
 * fetch succeeds, Show takes the pair out again and spawns a placeholder, and that placeholder's
 * Ended event leads to the closing events. A shown ad thus raises Displayed, then RewardReceived
 * if it was rewarded and watched to its end, then Hidden.
 */
namespace StandIns;

public sealed partial class MaxStandIn
{
    private static readonly MaxErrorInfo AlreadyShowing = new(-23, "Another full-screen ad is already showing.");
    private static readonly MaxErrorInfo NotLoaded = new(-24, "The ad is not loaded.");
    private static readonly MaxErrorInfo CantDisplay = new(-4205, "The network could not display the ad.");

    /// <summary>
    /// Being a set, it holds one ad for a pair however often that is loaded.
    /// </summary>
    private readonly HashSet<(MaxAdFormat Format, string AdUnitId)> _loaded = [];

    /// <summary>The full-screen ad that covers the game, if any.</summary>
    public PlaceholderAd? Showing { get; private set; }

    public void Load(MaxAdFormat format, string adUnitId)
    {
        Record("load", adUnitId, ("format", format));
        Fetch(format, adUnitId, filled: () => _loaded.Add((format, adUnitId)));
    }

    public bool IsReady(MaxAdFormat format, string adUnitId) => _loaded.Contains((format, adUnitId));

    public void Show(MaxAdFormat format, string adUnitId, string? placement)
    {
        Record("show", adUnitId, ("format", format), ("placement", placement));
        // The order matters: an ad refused because another is showing stays loaded, while Remove
        // uses up the ad even if it then can't be displayed.
        var failure = Showing is not null ? AlreadyShowing
            : !_loaded.Remove((format, adUnitId)) ? NotLoaded
            : Names(Settings.DisplayFails, adUnitId) ? CantDisplay
            : null;
        if (failure is not null)
        {
            host.Later(0, () => Raise(format, MaxAdEventKind.DisplayFailed, adUnitId, failure));
            return;
        }

        Showing = Spawn("StandIns/PlaceholderAd").GetComponent<PlaceholderAd>()!;
        Showing.Clicked += () => Raise(format, MaxAdEventKind.Clicked, adUnitId);
        Showing.Ended += wasWatched =>
        {
            // Cleared before the events go out, so a handler may show the next ad from within
            // them.
            Showing = null;
            if (wasWatched && format == MaxAdFormat.Rewarded)
            {
                Raise(format, MaxAdEventKind.RewardReceived, adUnitId);
            }

            Raise(format, MaxAdEventKind.Hidden, adUnitId);
        };
        Showing.Play(format, adUnitId, (float)Settings.Seconds);
        Raise(format, MaxAdEventKind.Displayed, adUnitId);
        Pay(format, adUnitId);
    }

    /// <summary>Closes the full-screen ad early, as its close button does.</summary>
    public void Close() => Showing?.Close();

    private static SceneObject Spawn(string template)
    {
        var spawned = BuiltInResources.Load<SceneObject>(template)!.Instantiate();
        spawned.KeepAcrossScenes();
        return spawned;
    }
}
