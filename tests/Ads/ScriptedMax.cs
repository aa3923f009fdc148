/*
 * Keeps just enough state to answer IsReady and to count shows; the loading, banner and setup
 * calls do nothing. A test raises Loaded to make a unit ready, lets the SDK show it, and raises
 * the events that follow.
 */
using System.Numerics;
using Platform;

namespace Tests;

/// <summary>A MAX that says nothing of its own accord, so that a test decides every event and their order.</summary>
internal sealed class ScriptedMax : IMaxSdk
{
    /// <summary>
    /// Units reported as loaded and not shown since. The format is ignored, so a unit is ready for
    /// each ad type.
    /// </summary>
    private readonly HashSet<string> _loaded = [];

    public event Action? Initialized;

    public event Action<MaxAdEvent>? AdEvent;

    public int Shows { get; private set; }

    public bool ShowThrows { get; set; }

    public void Raise(MaxAdEventKind kind, string adUnitId)
    {
        // The unit is marked before the event goes out, so a listener that asks IsReady at once
        // gets true.
        if (kind == MaxAdEventKind.Loaded)
        {
            _loaded.Add(adUnitId);
        }

        AdEvent?.Invoke(new MaxAdEvent(MaxAdFormat.Rewarded, kind, adUnitId));
    }

    public void Initialize() => Initialized?.Invoke();

    public bool IsReady(MaxAdFormat format, string adUnitId) => _loaded.Contains(adUnitId);

    public void Show(MaxAdFormat format, string adUnitId, string? placement)
    {
        // A show uses up the unit even if it throws, and the throw leaves Shows unchanged, so only
        // successful calls are counted.
        _loaded.Remove(adUnitId);
        Shows += ShowThrows ? throw new InvalidOperationException("MAX broke down.") : 1;
    }

    public void SetSdkKey(string? key) { }

    public void SetExtraParameter(string key, string value) { }

    public void SetUserId(string userId) { }

    public void Load(MaxAdFormat format, string adUnitId) { }

    public void CreateBanner(string adUnitId, MaxBannerPosition position) { }

    public void SetBannerBackgroundColor(string adUnitId, Vector4 color) { }

    public void ShowBanner(string adUnitId) { }

    public void HideBanner(string adUnitId) { }
}
