/*
 * Builds the cross-promotion interstitial and sees it through to its closing. ShowRecommend takes
 * the app that IsRecommendReady stored, has Build fill an instance of the template, books the show
 * in the history and waits for the close button. ArmClicks leads taps to GoTo, which counts them
 * and opens the app's link. Report puts the shown, clicked and closed states into the ads bridge's
 * callback queue.
 */
using Orvix.Log;
using static Orvix.OrvixRecommend;

namespace Orvix;

public sealed partial class RecommendManager
{
    private const string TemplateName = "Prefabs/RecommendInter";

    private SceneObject? _interPrefab;

    // Read at the first show, as every question about an interstitial makes the manager and few lead to one.
    private SceneObject InterPrefab => _interPrefab ??= BuiltInResources.Load<SceneObject>(TemplateName)
        ?? throw new InvalidOperationException($"This build lacks the template {TemplateName}.");

    /// <summary>
    /// Shows the app that <see cref="IsRecommendReady"/> picked, and gives <c>Closed</c> when the player has closed it;
    /// <c>NotReady</c> when none is picked. If it can't be built, the task fails and nothing of it stays on the screen.
    /// </summary>
    public async Task<BridgeAdState> ShowRecommend(string chanceName)
    {
        if (_lastRecommendItem is not { } item)
        {
            return BridgeAdState.NotReady;
        }

        var adEnd = false;
        // Building comes before the booking, so an ad that can't be built throws here and uses up
        // neither the pick nor any of the day's shows.
        Build(item, chanceName, onClose: () => adEnd = true);

        // A pick serves one show. The next needs another IsRecommendReady, which then checks the
        // limits against the new counts.
        _lastRecommendItem = null;
        History.total.show_count++;
        item.history.show_count++;
        // Both get the same time: the total's drives the interval between all shows and tells
        // ReadHistory which day the file is from, the item's drives the app's own interval.
        History.total.last_show_time = item.history.last_show_time = (long)SecondsNow;
        SaveRecommendHistory(item.history);
        LogItemEvent("orvix_recommend_ad_show", item, chanceName);

        await MainLoop.WaitUntil(() => adEnd);
        return BridgeAdState.Closed;
    }

    /// <summary>One click on the promoted app. The interstitial stays open.</summary>
    public void GoTo(RecommendItem recommendItem, string chanceName)
    {
        History.total.click_count++;
        recommendItem.history.click_count++;
        SaveRecommendHistory(recommendItem.history);
        Report(BridgeAdState.Clicked, chanceName);
        LogItemEvent("orvix_recommend_ad_click", recommendItem, chanceName);
        App.Service<IUrlOpener>().Open(recommendItem.target_url);
    }

    /// <summary>
    /// Without a bridge the state is dropped silently.
    /// </summary>
    private static void Report(BridgeAdState state, string chanceName) =>
        OrvixSdk.sdkBridge?.AdsBrige?.EnqueueAdCallback(
            new AdsCallbackMsg(BridgeAdType.Recommend, state, "", chanceName));

    private static void LogItemEvent(string name, RecommendItem item, string chanceName) =>
        OrvixLogManager.Send(name, new() { ["orvix_app_id"] = item.app_id, ["orvix_chance_name"] = chanceName });

    private void Build(RecommendItem item, string chanceName, Action onClose)
    {
        var instance = InterPrefab.Instantiate();
        RecommendView? view = null;
        var bannerShowing = false;
        try
        {
            view = new RecommendView(instance);
            instance.KeepAcrossScenes();
            view.Title.Content = item.title;
            view.Description.Content = item.description;
            view.InstallText.Content = item.cta;

            // Remembered before the banner is hidden, so that TakeDown brings one back only if it
            // was showing.
            bannerShowing = OrvixSdk.sdkBridge is { BannerShowing: true };
            if (bannerShowing)
            {
                OrvixSdk.CloseAd("", BridgeAdType.Banner);
            }

            Report(BridgeAdState.Shown, chanceName);
            view.CloseButton.Clicked += Close;
            ArmClicks(view, item, chanceName);
            ShowCreatives(view, item);
        }
        catch
        {
            TakeDown();
            throw;
        }

        void Close()
        {
            // The instance lives until the frame ends, in which a second finger could close it again.
            view.CloseButton.Clicked -= Close;
            TakeDown();
            onClose();
            Report(BridgeAdState.Closed, chanceName);
        }

        void TakeDown()
        {
            // The view is still null when its constructor threw because the template lacks a
            // component; the instance must go even then.
            view?.Release();
            instance.Destroy();
            if (bannerShowing)
            {
                OrvixSdk.TryShowAdAsync("", BridgeAdType.Banner, "auto_banner").Forget();
            }
        }
    }

    private void ArmClicks(RecommendView view, RecommendItem item, string chanceName)
    {
        var rate = _recommendObject?.click_rate;
        // With a rate of 0.3, about 70% of shows draw a number above it and take a tap anywhere as
        // a click. At 1 no show does, as the draw stays below 1; at 0, or without a configuration,
        // only the install button counts.
        if (rate > 0 && App.Current.Random.NextSingle() > rate)
        {
            view.WholeAd.Clicked += CountOnce;
        }

        view.Install.Clicked += () => GoTo(item, chanceName);

        void CountOnce()
        {
            // Taps beside the buttons count once per show, while the install button counts each
            // time.
            view.WholeAd.Clicked -= CountOnce;
            GoTo(item, chanceName);
        }
    }

    private void ShowCreatives(RecommendView view, RecommendItem item)
    {
        if (item.iconReady)
        {
            view.ShowPicture(view.Icon, CachedFile(Icon, item));
        }

        // A video that is ready takes precedence, and the image is then not loaded.
        if (item.videoReady)
        {
            view.PlayInALoop(CachedFile(Video, item));
        }
        else if (item.imageReady)
        {
            view.ShowPicture(view.Image, CachedFile(Image, item));
        }
    }
}
