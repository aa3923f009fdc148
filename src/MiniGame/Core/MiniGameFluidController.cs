using Engine.Fluid;

namespace MiniGame.Core;

/// <summary>
/// Runs a pull-pin level: turns the solver's contacts into progress and an outcome. A level derives from it and
/// supplies the presentation.
/// </summary>
public partial class MiniGameFluidController : Behaviour, IMiniGameLogic
{
    public const string SadSoundPath = "MiniGame/PullPin/Audio/sad_sound";
    public const string HappySoundPath = "MiniGame/PullPin/Audio/happy_sound";
    public const string WinSoundPath = "Common/Audio/sfx_win";
    public const string LoseSoundPath = "Common/Audio/sfx_lose";

    public ECollectType collectType;
    public ECollectMaterial collectMaterial;

    /// <summary>The share of the target particles that wins. Losing the rest loses.</summary>
    [Serialized]
    protected float _completePercent = 0.5f;

    [Serialized]
    protected bool _finishCollectKill = true;

    [Serialized]
    protected bool _failCollectKill;

    /// <summary>Liquid that counts as lost at the goal. All unmarked particles take the first one's colour.</summary>
    [Serialized]
    protected List<FluidEmitter> _emitterList = [];

    [Serialized]
    protected List<FluidEmitter> _targetEmitterList = [];

    /// <summary>Particles that never count.</summary>
    [Serialized]
    protected List<FluidEmitter> _obstacleEmitterList = [];

    [Serialized]
    protected List<FluidCollider> _completeCollect = [];

    [Serialized]
    protected List<FluidCollider> _failCollect = [];

    [Serialized]
    protected FluidSolver _solver = null!;

    /// <summary>Set by a level when it starts its end sequence, so that the sequence runs once.</summary>
    protected bool isGameFinished;

    private static readonly AppLocal<(Action? Success, Action? Fail, Action? PreFinish)> Actions = new();

    private List<IFluidObstacle> _obstacleList = [];
    private List<ISplashSound> _waterCollider = [];
    private float _emiterDefaultSpeed;
    private bool _hasBegun;

    public enum ECollectType
    {
        Fluid,
        Solid,
    }

    public enum ECollectMaterial
    {
        Water,
        Coal,
        PipeCoal,
        Coin,
    }

    protected static Action? successLogic => Actions.Value.Success;

    protected static Action? failLogic => Actions.Value.Fail;

    protected static Action? preFinishLogic => Actions.Value.PreFinish;

    private IEnumerable<FluidEmitter> AllEmitters => [.. _emitterList, .. _targetEmitterList, .. _obstacleEmitterList];

    /// <summary>
    /// Sets the callbacks of every level. <paramref name="preFinishLogic"/> runs when the outcome is decided, and one of
    /// the other two when the end animation is over.
    /// </summary>
    [ScriptApi]
    public void RegistActions(Action? successLogic, Action? failLogic, Action? preFinishLogic) =>
        Actions.Value = (successLogic, failLogic, preFinishLogic);

    /// <summary>Sets the level up and opens it. A second call does nothing.</summary>
    [ScriptApi]
    public virtual void Begin()
    {
        if (_hasBegun)
        {
            return;
        }

        if (_targetEmitterList.Count == 0 || _solver is null)
        {
            throw new InvalidOperationException(
                $"{this} can't begin: it needs a {nameof(_solver)} and a target emitter in {nameof(_targetEmitterList)}.");
        }

        _hasBegun = true;
        InitDatas();
        InitScene();
        StartOpenAnim();
    }

    /// <summary>Starts a level that has begun over, without its opening.</summary>
    [ScriptApi]
    public virtual void Retry()
    {
        if (_hasBegun)
        {
            ResetSceneState(isInitFluidData: true);
        }
    }

    /// <summary>Ends the level. Its own scene object is left to the caller.</summary>
    [ScriptApi]
    public virtual void Close()
    {
        ReleaseFluidRenderer();
        _solver.SceneObject.Destroy();
        UnRegistFluidEvent();
    }

    protected virtual void InitDatas() { }

    protected virtual void InitSceneState() { }

    protected virtual void StartOpenAnim() => Guide();

    protected virtual void ResetSceneState(bool isInitFluidData)
    {
        isGameFinished = false;
        ResetProgress();
        _obstacleList.ForEach(obstacle => obstacle.Recover());
        _waterCollider.ForEach(splash => splash.OnMiniGameReset());
        if (isInitFluidData)
        {
            _emitterList.ForEach(Unmark);
            _targetEmitterList.ForEach(Unmark);
        }

        foreach (var emitter in AllEmitters)
        {
            emitter.KillAll();
            emitter.Speed = _emiterDefaultSpeed;
        }
    }

    protected void Guide() => _obstacleList.ForEach(obstacle => obstacle.Guide());

    private void InitScene()
    {
        if (collectType == ECollectType.Fluid)
        {
            InitFluidRenderer();
        }

        RegistFluidEvent();
        InitObsticle();
        _emiterDefaultSpeed = _targetEmitterList[0].Speed;
        _particleCount = _targetEmitterList.Sum(emitter => emitter.Capacity);
        InitSceneState();
        ResetSceneState(isInitFluidData: false);
    }

    private void InitObsticle()
    {
        _obstacleList = SceneObject.GetComponentsInChildren<IFluidObstacle>();
        _waterCollider = SceneObject.GetComponentsInChildren<ISplashSound>();
        _obstacleList.ForEach(obstacle => obstacle.Init());
        _waterCollider.ForEach(splash => splash.Init(_solver));
    }
}
