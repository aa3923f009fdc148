using Engine.UI;

/// <summary>Shows the frame rate on the text of its object.</summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>The scaled seconds between two readings.</summary>
    public float updateInterval = 0.5f;

    /// <summary>Shows the running median in place of the last reading.</summary>
    public bool showMedian;

    public float medianLearnrate = 0.05f;

    private float accum;
    private int frames;
    private float timeleft;
    private float currentFPS;
    private float median;
    private float average;
    private Text? uiText;

    public float CurrentFPS => currentFPS;

    public float FPSMedian => median;

    public float FPSAverage => average;

    public void ResetMedianAndAverage() => median = average = 0;

    protected override void Start()
    {
        uiText = GetComponent<Text>();
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        // A frame without elapsed time has no rate, and would spoil the average and the median for good.
        if (GameTime.Delta <= 0)
        {
            return;
        }

        timeleft -= GameTime.Delta;
        accum += GameTime.Scale / GameTime.Delta;
        frames++;
        if (timeleft <= 0)
        {
            TakeReading();
        }
    }

    private void TakeReading()
    {
        currentFPS = accum / frames;
        average += (MathF.Abs(currentFPS) - average) * 0.1f;
        median += MathF.CopySign(Math.Min(average * medianLearnrate, MathF.Abs(currentFPS - median)), currentFPS - median);
        var shown = showMedian ? median : currentFPS;
        uiText?.Content = FormattableString.Invariant($"{shown:F2} FPS ({1000 / shown:F1} ms)");
        (timeleft, accum, frames) = (updateInterval, 0, 0);
    }
}
