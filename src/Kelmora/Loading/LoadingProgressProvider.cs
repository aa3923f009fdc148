using Engine.Tweens;
using Engine.UI;

namespace Kelmora;

/// <summary>Drives the loading bar through its stages: each fills by itself over a time, or as it is told.</summary>
public sealed class LoadingProgressProvider
{
    private const int Manual = -1;

    // Both by ELoadingStage.
    private readonly List<float> _stageEndPercentList = [0.2f, 0.5f, 0.9f, 0.99f];
    private readonly List<int> _stageTimeoutList = [5, 5, Manual, 5];

    private readonly Image _loadingImg;
    private readonly SdfText _progressLabel;
    private Tween? _stageTween;
    private bool _isManualStage;
    private float _beginValueOnManualMode;
    private float _totalValueOnManualMode;

    public LoadingProgressProvider(UILoginLoading screen)
    {
        (_loadingImg, _progressLabel) = (screen.progressImage, screen.progressLabel);
        SetFill(0);
        MoveNext(ELoadingStage.ELoadingBegin, null);
    }

    /// <summary>Enters a stage from wherever the bar is. The callback runs when an automatic stage has filled.</summary>
    public void MoveNext(ELoadingStage stage, TweenCallback? autoCallback)
    {
        var (end, seconds) = (_stageEndPercentList[(int)stage], _stageTimeoutList[(int)stage]);
        _stageTween?.Kill();
        _isManualStage = seconds <= 0;
        if (_isManualStage)
        {
            InitManualStage(end);
        }
        else
        {
            OperateAutoStage(end, seconds, autoCallback);
        }
    }

    /// <param name="progress">From 0 to 1 within the manual stage.</param>
    /// <exception cref="InvalidOperationException">The stage is an automatic one.</exception>
    public void ManualUpdateLoadingProgress(float progress)
    {
        if (!_isManualStage)
        {
            throw new InvalidOperationException("auto stage must not update progress manually");
        }

        SetFill(_beginValueOnManualMode + (_totalValueOnManualMode * progress));
    }

    public void LoadingFinish()
    {
        _stageTween?.Kill();
        SetFill(1);
    }

    private void OperateAutoStage(float end, int seconds, TweenCallback? callback) =>
        _stageTween = Tween.To(() => _loadingImg.FillAmount, SetFill, end, seconds)
            .SetTarget(_loadingImg)
            .OnComplete(callback);

    private void InitManualStage(float end)
    {
        _beginValueOnManualMode = _loadingImg.FillAmount;
        _totalValueOnManualMode = end - _beginValueOnManualMode;
    }

    private void SetFill(float fill)
    {
        _loadingImg.FillAmount = fill;
        _progressLabel.Content = $"{(int)(_loadingImg.FillAmount * 100f)}%";
    }
}
