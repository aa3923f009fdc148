using Engine.UI;

namespace Orvix.Components;

/// <summary>Makes the button on its object show an ad. With automatic loading off, it may load one first.</summary>
public sealed class AdsButton : Behaviour
{
    public string placement = "";
    public string chanceName = "";
    public BridgeAdType AdType;

    private AdCallbackToken? _adCallbackToken;
    private bool _isAdRewarded;
    private bool _hasListenerShown;

    /// <summary>The ad was closed after its reward.</summary>
    public Action? OnRewarded { get; set; }

    /// <summary>The player tapped the ad.</summary>
    public Action? OnClicked { get; set; }

    /// <summary>Asked at each click, which does nothing if it answers false or throws.</summary>
    public Func<bool>? ShouldShowRv { get; set; }

    public Action? OnAdNotReadyCallback { get; set; }

    /// <summary>With automatic loading off: the ad became ready and its show began.</summary>
    public Action? OnADShowCallback { get; set; }

    public void OnClick()
    {
        if (!IsAllowed())
        {
            return;
        }

        if (OrvixSdk.IsAdsReady(placement, AdType, chanceName))
        {
            // A new listener is told at once that the ad is ready, so it may have started the show already.
            EnableAdListener();
            if (!_hasListenerShown)
            {
                Show();
            }

            return;
        }

        OnAdNotReadyCallback?.Invoke();
        if (!OrvixSdk.IsAdsAutoLoadToggle())
        {
            EnableAdListener();
            OrvixSdk.LoadAd(placement, AdType);
        }
    }

    public void EnableAdListener()
    {
        DisableAdListener();
        _hasListenerShown = false;
        _adCallbackToken = OrvixSdk.RegisterAdCallback(placement, AdType, OnStateChanged);
    }

    public void DisableAdListener()
    {
        _isAdRewarded = false;
        _adCallbackToken?.Dispose();
        _adCallbackToken = null;
    }

    public void OnStateChanged(AdsCallbackMsg stateMsg)
    {
        try
        {
            switch (stateMsg.adState)
            {
                case BridgeAdState.Ready when !OrvixSdk.IsAdsAutoLoadToggle():
                    _hasListenerShown = true;
                    Show();
                    OnADShowCallback?.Invoke();
                    break;
                case BridgeAdState.Clicked:
                    OnClicked?.Invoke();
                    break;
                case BridgeAdState.Rewarded:
                    _isAdRewarded = true;
                    break;
                case BridgeAdState.Closed:
                    if (_isAdRewarded)
                    {
                        OnRewarded?.Invoke();
                    }

                    DisableAdListener();
                    break;
            }
        }
        catch (Exception)
        {
            DisableAdListener();
        }
    }

    protected override void Awake() => GetComponent<Button>()!.Clicked += OnClick;

    private bool IsAllowed()
    {
        try
        {
            return ShouldShowRv?.Invoke() ?? true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void Show() => OrvixSdk.TryShowAdAsync(placement, AdType, chanceName).Forget();
}
