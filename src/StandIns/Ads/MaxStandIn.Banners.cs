/*
 * Keeps one Banner for each ad unit and decides when its placeholder is on screen. The public
 * calls are recorded first and then, like a finished load, alter the banner through Change, which
 * spawns, updates or destroys the view to match. Showing and filling can therefore come in either
 * order, but CreateBanner must come first, since Change ignores a unit it doesn't know.
 */
using System.Numerics;

namespace StandIns;

public sealed partial class MaxStandIn
{
    private readonly Dictionary<string, Banner> _banners = [];

    public void CreateBanner(string adUnitId, MaxBannerPosition position)
    {
        Record("createBanner", adUnitId, ("position", position));
        // A second call for the same unit keeps the first banner, with its old position, yet loads
        // again.
        _banners.TryAdd(adUnitId, new Banner(position));
        Fetch(MaxAdFormat.Banner, adUnitId, filled: () => Change(adUnitId, banner => banner.IsFilled = true));
    }

    public void SetBannerBackgroundColor(string adUnitId, Vector4 color)
    {
        Record("setBannerBackgroundColor", adUnitId, ("color", new[] { color.X, color.Y, color.Z, color.W }));
        Change(adUnitId, banner => banner.Background = new Color(color.X, color.Y, color.Z, color.W));
    }

    public void ShowBanner(string adUnitId)
    {
        Record("showBanner", adUnitId);
        Change(adUnitId, banner => banner.IsWanted = true);
    }

    public void HideBanner(string adUnitId)
    {
        Record("hideBanner", adUnitId);
        Change(adUnitId, banner => banner.IsWanted = false);
    }

    /// <summary>A banner is on screen while it is wanted and filled, and each appearance is an impression.</summary>
    private void Change(string adUnitId, Action<Banner> change)
    {
        if (!_banners.TryGetValue(adUnitId, out var banner))
        {
            return;
        }

        change(banner);
        if (!banner.IsWanted || !banner.IsFilled)
        {
            // IsFilled stays set when a banner is hidden, so showing it again spawns a new view at
            // once and pays again.
            banner.View?.SceneObject.Destroy();
            banner.View = null;
            return;
        }

        if (banner.View is null)
        {
            banner.View = Spawn("StandIns/PlaceholderBanner").GetComponent<PlaceholderBanner>()!;
            banner.View.Clicked += () => Raise(MaxAdFormat.Banner, MaxAdEventKind.Clicked, adUnitId);
            Pay(MaxAdFormat.Banner, adUnitId);
        }

        // Runs at each change, so a new background reaches a view that is already up.
        banner.View.Present(adUnitId, banner.Position, banner.Background);
    }

    private sealed record Banner(MaxBannerPosition Position)
    {
        public Color Background { get; set; }

        public bool IsWanted { get; set; }

        public bool IsFilled { get; set; }

        public PlaceholderBanner? View { get; set; }
    }
}
