namespace StandIns;

/// <summary>Knocks at the main loop, and tells once of each time that it is left waiting for too long.</summary>
internal sealed class StallWatch : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(0.5);

    private readonly App _app;
    private readonly Action _stalled;
    private readonly ITimer _timer;
    private readonly int _patience;

    // Counted rather than timed, so that a machine that slept doesn't wake to a stall.
    private int _unanswered;
    private volatile bool _isKnocking;

    public StallWatch(App app, TimeSpan stall, Action stalled)
    {
        (_app, _stalled, _patience) = (app, stalled, Math.Max((int)Math.Ceiling(stall / Period), 1));
        _timer = app.Clock.CreateTimer(_ => Check(), null, Period, Period);
    }

    public void Dispose() => _timer.Dispose();

    private void Check()
    {
        // A clock that is stepped by hand fires its timers on the main thread, which is then plainly not stuck.
        if (_app.IsPaused || _app.IsQuitting || _app.IsMainThread)
        {
            _unanswered = 0;
        }
        else if (!_isKnocking)
        {
            _unanswered = 0;
            _isKnocking = true;
            _app.Post(() => _isKnocking = false);
        }
        else if (Interlocked.Increment(ref _unanswered) == _patience)
        {
            _stalled();
        }
    }
}
