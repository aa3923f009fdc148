using System.Collections;
using Engine.Content;
using Orvix;
using Qorm;

namespace Kelmora;

/// <summary>The entry component of the first scene: it walks the start-up from the first frame to the hand-over.</summary>
public sealed class Launch : Behaviour
{
    private static readonly AppLocal<Launch?> _instance = new();

    [Serialized]
    private SceneObject? reporter = null;

    private LoadingProgressProvider _loadingProgressProvider = null!;
    private float _loadingBeginTime;
    private long? _versionAtStart;
    private PreLogin? _preLogin;

    /// <summary>Whether this device is in the debug-device list. It opens the debug log.</summary>
    [ScriptApi]
    public static bool IsTestDevice
    {
        get => DebugUtil.IsTestDevice;
        set => DebugUtil.IsTestDevice = value;
    }

    internal static bool IsSigningIn => _instance.Value?._preLogin is { Finish: false };

    /// <summary>The game logic calls this once, when its launch-time server sync is done, to enter the game.</summary>
    [ScriptApi]
    public static void SyncAccessDataCallback()
    {
        var launch = _instance.Value!;
        launch._loadingProgressProvider.LoadingFinish();
        launch.StartRoutine(launch.RunOrShowFailure(launch.RunSyncAccessDataCallback()));
    }

    protected override void Awake()
    {
        _instance.Value = this;
        App.Current.TargetFrameRate = DeviceUtil.IsLowLevel() ? 30 : 60;
        IsTestDevice = new DeviceFilter().DoCheck();
        reporter?.SetActive(IsTestDevice);
    }

    protected override void Start()
    {
        OrvixSdk.LogGameStart();
        StartRoutine(LaunchGame());
        _preLogin = new PreLogin();
        _preLogin.Login().Forget();
        HotfixLoader.WarmUp();
    }

    private static async Task LoadLanguageAndShowTips()
    {
        await LanguageManager.Instance.LoadLocalLanguage();
        UILoginLoading.Instance.InitTipTimer();
    }

    private IEnumerator LaunchGame()
    {
        yield return AssetCatalog.Initialize();
        _versionAtStart = AssetCatalog.Version;
        UILoginLoading.Instance.UpdateVersion();
        _loadingProgressProvider = new LoadingProgressProvider(UILoginLoading.Instance);
        OperateLoadingEvent(true);
        InitGame();
        LoadLanguageAndShowTips().Forget();
    }

    private void InitGame() => ResourceChecker.Instance.DoWork(_loadingProgressProvider, RunGame);

    private void RunGame() => StartRoutine(RunOrShowFailure(IntervalRunGame()));

    /// <summary>
    /// An error in the logic's package or entry points ends the start-up; the player is not left waiting.
    /// </summary>
    private IEnumerator RunOrShowFailure(IEnumerator steps)
    {
        var routine = StartRoutine(steps);
        yield return routine;
        if (routine.HasFailed)
        {
            UILoginLoading.Instance.ShowLoadFailed();
        }
    }

    private IEnumerator IntervalRunGame()
    {
        UILoginLoading.Instance.UpdateVersion();
        EventUtils.Instance.SendLoadingProcessEvent("halvex_begin");
        var texts = ReloadLanguageIfUpdated();
        yield return HotfixLoader.Instance.InitLoad();
        EventUtils.Instance.SendLoadingProcessEvent("halvex_end");
        while (!texts.IsCompleted)
        {
            yield return null;
        }

        yield return HotfixInit();
        EventUtils.Instance.SendLoadingProcessEvent("init_hotfix_end");
        _preLogin!.TryCancel();
        while (!_preLogin.Finish)
        {
            yield return null;
        }

        SyncAccessDataWhenLaunch();
    }

    /// <summary>
    /// The loading screen's texts are from before the update, and new logic must not meet an old table.
    /// </summary>
    private Task ReloadLanguageIfUpdated()
    {
        if (AssetCatalog.Version == _versionAtStart)
        {
            return Task.CompletedTask;
        }

        var reload = LanguageManager.Instance.LoadLocalLanguage();
        reload.Forget();
        return reload;
    }

    private static IEnumerator HotfixInit() => RunLogicEntrance("Init");

    /// <summary>Invokes an entry point, and if it gives a routine, runs that to its end.</summary>
    private static IEnumerator RunLogicEntrance(string method)
    {
        if (HotfixLoader.Instance.Invoke("Hotfix.Kelmora.LogicEntrance", method) is IEnumerator routine)
        {
            yield return routine;
        }
    }

    private void SyncAccessDataWhenLaunch()
    {
        _loadingProgressProvider.MoveNext(ELoadingStage.ESyncServer, null);
        HotfixLoader.Instance.Invoke("Hotfix.Kelmora.AccessDataChecker", "SyncAccessDataWhenLaunch");
        UILoginLoading.Instance.UpdatePlayerId();
    }

    private IEnumerator RunSyncAccessDataCallback()
    {
        OperateLoadingEvent(false);
        yield return RunLogicEntrance("Enter");
        yield return null;
        UILoginLoading.Instance.LoadingFinish();
    }

    private void OperateLoadingEvent(bool isStart)
    {
        if (isStart)
        {
            EventUtils.Instance.SendLoadingStartEvent();
            _loadingBeginTime = GameTime.Real;
        }
        else
        {
            EventUtils.Instance.SendLoadingProcessEvent("sync_server_finish");
            EventUtils.Instance.SendLoadingEndEvent((int)(GameTime.Real - _loadingBeginTime));
        }
    }
}
