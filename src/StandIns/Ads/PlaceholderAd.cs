using Engine.UI;

namespace StandIns;

/// <summary>A full-screen ad with nothing to sell. It covers the game, takes all input and counts down.</summary>
public sealed class PlaceholderAd : Behaviour
{
    [Serialized] private Text _format = null!;
    [Serialized] private Text _adUnit = null!;
    [Serialized] private Text _countdown = null!;
    [Serialized] private Image _progress = null!;
    [Serialized] private Button _close = null!;
    [Serialized] private Button _testClick = null!;

    private string _ending = "";
    private float _seconds;
    private float _played;

    public event Action? Clicked;

    /// <summary>Raised once: with true when it played to its end, with false when it was closed before.</summary>
    public event Action<bool>? Ended;

    public void Play(MaxAdFormat format, string adUnitId, float seconds)
    {
        (_format.Content, _ending) = format switch
        {
            MaxAdFormat.Rewarded => ("Rewarded video", "Reward"),
            MaxAdFormat.Interstitial => ("Interstitial", "Closes"),
            _ => ("App-open ad", "Closes"),
        };
        _adUnit.Content = $"Ad unit: {adUnitId}";
        _seconds = seconds;
        ShowProgress();
    }

    public void Close() => End(wasWatched: false);

    protected override void Awake()
    {
        _close.Clicked += Close;
        _testClick.Clicked += () => Clicked?.Invoke();
    }

    // An ad is not part of the game, so it plays on when the game's time is stopped.
    protected override void Update()
    {
        _played += GameTime.UnscaledDelta;
        if (_played >= _seconds)
        {
            End(wasWatched: true);
        }
        else
        {
            ShowProgress();
        }
    }

    private void ShowProgress()
    {
        _countdown.Content = $"{_ending} in {MathF.Ceiling(_seconds - _played)} s";
        _progress.FillAmount = _seconds > 0 ? _played / _seconds : 1;
    }

    private void End(bool wasWatched)
    {
        if (Enabled)
        {
            Enabled = false;
            SceneObject.Destroy();
            Ended?.Invoke(wasWatched);
        }
    }
}
