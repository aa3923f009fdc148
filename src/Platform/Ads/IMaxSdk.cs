using System.Numerics;

namespace Platform;

/// <summary>The AppLovin MAX mediation SDK. It is called on the main thread, and raises its events on any.</summary>
public interface IMaxSdk
{
    event Action? Initialized;

    event Action<MaxAdEvent>? AdEvent;

    void SetSdkKey(string? key);

    void SetExtraParameter(string key, string value);

    void SetUserId(string userId);

    void Initialize();

    /// <summary>Loads a full-screen ad.</summary>
    void Load(MaxAdFormat format, string adUnitId);

    /// <summary>Whether a full-screen ad is loaded and not yet shown.</summary>
    bool IsReady(MaxAdFormat format, string adUnitId);

    /// <summary>Shows a full-screen ad. The placement only names the show in MAX's reports.</summary>
    void Show(MaxAdFormat format, string adUnitId, string? placement);

    /// <summary>Makes a hidden banner and loads it.</summary>
    void CreateBanner(string adUnitId, MaxBannerPosition position);

    /// <summary>The colour is red, green, blue and opacity, each from 0 to 1.</summary>
    void SetBannerBackgroundColor(string adUnitId, Vector4 color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}
