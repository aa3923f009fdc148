namespace MiniGame.Core;

public partial class MiniGameFluidController
{
    private readonly HashSet<int> _finishedParticles = [];
    private readonly HashSet<int> _failParticles = [];
    private readonly HashSet<int> _needKillParticles = [];
    private int _particleCount;
    private bool _isSuccess;
    private bool _isFail;

    /// <summary>From 0 to 1, where the level is won.</summary>
    public float finishProgress { get; private set; }

    /// <summary>From 0 to 1, where the level is lost.</summary>
    public float failProgress { get; private set; }

    /// <summary>Called for each newly counted particle, until the outcome is decided.</summary>
    protected virtual void RefreshProgress(float finishProgress, float failProgress, float completePercent) { }

    protected virtual void StartSucessLogic() { }

    protected virtual void StartFailLogic() { }

    private void Count(int particle, HashSet<int> counted, bool kill)
    {
        if (!counted.Add(particle))
        {
            return;
        }

        if (kill)
        {
            _needKillParticles.Add(particle);
        }

        RefreshUI();
    }

    private void RefreshUI()
    {
        if (_isSuccess || _isFail)
        {
            return;
        }

        var delivered = (float)_finishedParticles.Count / _particleCount;
        var lost = (float)_failParticles.Count / _particleCount;
        finishProgress = MathF.Min(delivered / _completePercent, 1);

        // Where every particle is needed there is no share to divide by: the first one lost is too many.
        failProgress = _completePercent < 1 ? MathF.Min(lost / (1 - _completePercent), 1) : MathF.Sign(lost);
        RefreshProgress(finishProgress, failProgress, _completePercent);
        CheckFinishState();
    }

    private void CheckFinishState()
    {
        if (finishProgress >= 1)
        {
            _isSuccess = true;
            StartSucessLogic();
        }
        else if (failProgress >= 1)
        {
            _isFail = true;
            StartFailLogic();
        }
    }

    private void ResetProgress()
    {
        (_isSuccess, _isFail, finishProgress, failProgress) = (false, false, 0, 0);
        _finishedParticles.Clear();
        _failParticles.Clear();
        _needKillParticles.Clear();
    }
}
