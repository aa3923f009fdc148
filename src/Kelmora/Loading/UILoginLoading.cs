using System.Collections;
using Engine.Audio;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Qorm;

namespace Kelmora;

/// <summary>The loading screen: what the player sees from the first frame until the game scene takes over.</summary>
public sealed class UILoginLoading : Behaviour
{
    public const string HotfixVersionAddress = "Common/Version/hotfix_version";

    /// <summary>The preference in which the game logic leaves the player's id.</summary>
    public const string PlayerIDKey = "PlayerIDKey";

    private const float SecondsPerTip = 5;

    private static readonly AppLocal<UILoginLoading?> _instance = new();

    [Serialized]
    internal Image progressImage = null!;

    [Serialized]
    internal SdfText progressLabel = null!;

    [Serialized]
    internal SdfText tipsLabel = null!;

    [Serialized]
    internal SdfText PlayerId = null!;

    [Serialized]
    internal SdfText Version = null!;

    /// <summary>Holds the bar and the tip, which the failure's notice takes the place of.</summary>
    [Serialized]
    internal SceneObject progressGroup = null!;

    [Serialized]
    internal SceneObject failureGroup = null!;

    [Serialized]
    internal SdfText failureLabel = null!;

    private IDisposable? _tipTimer;

    public static UILoginLoading Instance =>
        _instance.Value ?? throw new InvalidOperationException("The start-up scene has no loading screen.");

    public void UpdateVersion() => StartRoutine(LoadUpdatedVersion());

    public void UpdatePlayerId() => PlayerId.Content = Preferences.GetString(PlayerIDKey);

    /// <summary>Shows a tip now and another every five seconds, for as long as the screen exists.</summary>
    public void InitTipTimer()
    {
        _tipTimer?.Dispose();
        _tipTimer = TimeMgr.Instance.Interval(SecondsPerTip, immediate: true, callBack: index => ShowTip(index).Forget());
    }

    /// <summary>Tells the player that the game could not be loaded: in English until their language is there.</summary>
    public void ShowLoadFailed()
    {
        progressGroup.SetActive(false);
        failureGroup.SetActive(true);
        StartRoutine(TranslateFailure());
    }

    /// <summary>Replaces the start-up scene with the game scene, over the next frames.</summary>
    public void LoadingFinish() => EnterGameScene().Forget();

    protected override void Awake()
    {
        _instance.Value = this;
        InitState();
    }

    private void InitState()
    {
        progressLabel.Content = "";
        tipsLabel.Content = "";
        progressImage.FillAmount = 0;
        progressImage.SceneObject.SetActive(true);
        UpdatePlayerId();
    }

    private IEnumerator LoadUpdatedVersion()
    {
        var load = AssetCatalog.Load<TextAsset>(HotfixVersionAddress);
        yield return load;
        if (load.Result is { } version)
        {
            Version.Content = version.Text.TrimEnd();
        }

        DebugUtil.Log($"load version status:{load.Status}");
        AssetCatalog.Release(load);
    }

    private async Task ShowTip(int index)
    {
        if (tipsLabel.IsDestroyed)
        {
            _tipTimer?.Dispose();
            return;
        }

        // The screen may go while the tips are being loaded.
        if (await LoadingTipsManager.Instance.NextKey(index == 0) is { } key && !tipsLabel.IsDestroyed)
        {
            LocalizationDynamicSdfText.Get(tipsLabel.SceneObject).SetText(key);
        }
    }

    private IEnumerator TranslateFailure()
    {
        yield return new WaitUntil(() => LanguageManager.Instance.IsInit);
        LocalizationDynamicSdfText.Get(failureLabel.SceneObject).SetText("Key_Load_Failed");
    }

    private async Task EnterGameScene()
    {
        LocalizationDynamicSdfText.Get(tipsLabel.SceneObject).SetText("Key_Load_Finish");
        DebugUtil.Log("[Velkor] Game Start !!!");
        await Scenes.LoadAsync("Game", additive: true);
        await Scenes.UnloadAsync("Launch");

        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<AudioListener>();
    }
}
