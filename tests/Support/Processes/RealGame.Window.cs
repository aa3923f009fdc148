using System.Numerics;

namespace Tests;

// From outside there are only pixels to go by. So a twin of the game is played in this process: it knows where things
// are and what they look like, and a test clicks by name and waits for the window to show the same.
internal sealed partial class RealGame
{
    // A button is deaf for its first quarter of a second. A slow machine only makes this wait longer, which is safe.
    private static readonly TimeSpan DeafTime = TimeSpan.FromSeconds(0.4);

    // Long, because a click that was only slow to be answered would be followed by one on the next screen.
    private static readonly TimeSpan ClickAgainAfter = TimeSpan.FromSeconds(20);

    private VirtualDisplay? _display;
    private GameWindow? _window;
    private TestGame? _twin;

    public string[] XServerOptions { get; init; } = [];

    public GameWindow Window => _window ?? throw new InvalidOperationException("The game has no window.");

    /// <summary>Made on first use, with the settings of that moment. The test launches it.</summary>
    public TestGame Twin => _twin ??= new TestGame(Settings, setup =>
    {
        setup.Settings.StandIns.Locale = Locale;
        return setup with { Options = setup.Options with { ContentFolder = Content?.Folder } };
    });

    public RealGame StartInWindow()
    {
        _display ??= new VirtualDisplay(XServerOptions);
        Start();
        WaitFor(() => (_window = _display.FindGameWindow()) is not null, "a window");
        return this;
    }

    /// <summary>Starts the game in a window, and its twin, and waits until both show the menu.</summary>
    public RealGame StartToMenu()
    {
        StartInWindow();
        _twin?.Restart();
        Twin.LaunchToMenu();
        WaitUntilShowing("Canvas/Language");
        return this;
    }

    /// <summary>Waits until the window shows what the twin shows, but for that share of its pixels.</summary>
    public Picture WaitUntilAlike(double tolerance = 0.004)
    {
        var (expected, seen) = (Twin.Screenshot(), default(Picture));
        WaitFor(() => (seen = Window.Screenshot()).DifferenceFrom(expected) < tolerance, "the twin's picture");
        return seen!;
    }

    /// <summary>Waits until the window shows one of the twin's objects as the twin shows it.</summary>
    public void WaitUntilShowing(string pathEnd) => WaitFor(WatchFor(pathEnd), pathEnd);

    /// <summary>Waits for a button, clicks it in the window and in the twin, and lets a second pass in the twin.</summary>
    /// <param name="pathEnd">As for <see cref="TestGame.Find"/>.</param>
    /// <param name="until">Tells that the game has taken the click; by default, that the button has gone.</param>
    public void Click(string pathEnd, Func<bool>? until = null)
    {
        var (position, isShowing) = (TestGame.CenterOf(FindInTwin(pathEnd)), WatchFor(pathEnd));
        WaitFor(isShowing, pathEnd);
        Click(position, until ?? (() => !isShowing()));
        Twin.Click(position);
        Twin.Settle(seconds: 1);
    }

    /// <summary>Clicks something that the window is already showing, and again should the click be lost.</summary>
    public void Click(Vector2 position, Func<bool> until)
    {
        Thread.Sleep(DeafTime);
        WaitFor(
            () =>
            {
                Window.Click(position);
                return Eventually.Within(ClickAgainAfter, until);
            },
            $"the answer to a click at {position}");
    }

    public void ScrollDown(string pathEnd, int notches)
    {
        Thread.Sleep(DeafTime);
        Window.ScrollDown(TestGame.CenterOf(FindInTwin(pathEnd)), notches);
        Twin.ScrollDown(pathEnd, notches);
    }

    public void Resize(int width, int height)
    {
        Twin.Resize(width, height);
        Twin.Step();
        Window.Resize(width, height);
    }

    private Transform FindInTwin(string pathEnd) =>
        Twin.Find(pathEnd) ?? throw new InvalidOperationException($"The twin shows no \"{pathEnd}\".");

    /// <summary>Gives a test of whether the window shows the object as the twin shows it now.</summary>
    private Func<bool> WatchFor(string pathEnd)
    {
        var area = TestGame.AreaOf(FindInTwin(pathEnd));
        var expected = Twin.Screenshot();
        return () => Window.Screenshot().DifferenceFrom(expected, area) < 0.02;
    }

    private string SaveEvidence()
    {
        if (_window is null || Process.HasExited)
        {
            return "";
        }

        _window.Screenshot().Save("waited-in-vain");
        _twin?.Screenshot().Save("waited-in-vain-twin");
        return "\nartifacts/pictures has what was showing.";
    }
}
