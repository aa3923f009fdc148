/*
 * Plays the part of an ad SDK: calls are recorded in the host's journal, and their outcome comes
 * back as events. Fetch serves the loads of banners and full-screen ads alike, running the
 * caller's filled action and then raising Loaded, or else raising LoadFailed. Raise builds the ad
 * event and hands it to the subscribers, and Pay reports an impression's revenue.
 */
namespace StandIns;

/// <summary>A mediation SDK with one network, which serves placeholders.</summary>
public sealed partial class MaxStandIn(StandInHost host) : IMaxSdk
{
    private const string Network = "Placeholder";

    private static readonly MaxErrorInfo NoFill = new(204, "No ad is available for this ad unit.");

    public event Action? Initialized;

    public event Action<MaxAdEvent>? AdEvent;

    private AdSettings Settings => host.Settings.Ads;

    public void SetSdkKey(string? key) => Record("setSdkKey", null, ("key", Secrets.Mask(key)));

    public void SetExtraParameter(string key, string value) => Record("setExtraParameter", key, ("value", value));

    public void SetUserId(string userId) => Record("setUserId", userId);

    public void Initialize()
    {
        Record("initialize", null);
        host.Later(Settings.InitSeconds, () => Initialized?.Invoke());
    }

    /// <summary>Raises an event now, whether or not it makes sense: networks do send strays and duplicates.</summary>
    public void Raise(MaxAdFormat format, MaxAdEventKind kind, string adUnitId, MaxErrorInfo? error = null)
    {
        var raised = new MaxAdEvent(format, kind, adUnitId);
        // Every kind but a failed load carries the ad's info with its revenue, so an amount there
        // doesn't by itself mean a payment.
        if (kind != MaxAdEventKind.LoadFailed)
        {
            var revenue = format == MaxAdFormat.Banner ? Settings.BannerRevenue : Settings.Revenue;
            raised = raised with { Info = new MaxAdInfo(adUnitId, Network, $"placeholder_{adUnitId}", revenue) };
        }

        AdEvent?.Invoke(error is null ? raised : raised with { Error = error });
    }

    private static bool Names(IReadOnlyList<string> units, string adUnitId) =>
        units.Contains(adUnitId) || units.Contains("*");

    private void Fetch(MaxAdFormat format, string adUnitId, Action filled) => host.Later(Settings.LoadSeconds, () =>
    {
        if (Names(Settings.NoFill, adUnitId))
        {
            Raise(format, MaxAdEventKind.LoadFailed, adUnitId, NoFill);
            return;
        }

        // Comes before the event, so that a Loaded handler already finds the ad ready to show.
        filled();
        Raise(format, MaxAdEventKind.Loaded, adUnitId);
    });

    /// <summary>
    /// Raised on another thread, so AdEvent handlers can't count on being called on a single one.
    /// </summary>
    private void Pay(MaxAdFormat format, string adUnitId) =>
        host.LaterOnAnotherThread(0, () => Raise(format, MaxAdEventKind.RevenuePaid, adUnitId));

    private void Record(string call, string? name, params (string Key, object? Value)[] args) =>
        host.Journal.Record("max", call, name, args);
}
