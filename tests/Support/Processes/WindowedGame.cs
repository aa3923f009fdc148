using System.Numerics;

namespace Tests;

/// <summary>
/// The executable in a real window, beside a twin of it in this process. The twin knows where things are and what they
/// should look like, so a test clicks by name and waits for the window to show the same picture.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display;

    /// <param name="settings">JSON laid over the sample's settings, for both.</param>
    /// <param name="serverOptions">For the X server.</param>
    public WindowedGame(string settings = "{}", params string[] serverOptions)
    {
        _display = new VirtualDisplay(serverOptions);
        Process = new GameProcess(["--data", _folder["data"], "--settings", _folder.Write("settings.json", settings)], _display);
        Twin = new TestGame(settings);
        Window = _display.WindowOf(Process);
    }

    public GameProcess Process { get; }

    public GameWindow Window { get; }

    public TestGame Twin { get; }

    /// <summary>Waits until the window shows what the twin shows, but for that share of its pixels.</summary>
    public Picture WaitUntilAlike(double tolerance = 0.004)
    {
        var (expected, seen) = (Twin.Screenshot(), default(Picture));
        Eventually.True(
            () => (seen = Window.Screenshot()).Width == expected.Width && seen.Height == expected.Height && seen.DifferenceFrom(expected) < tolerance,
            () => $"The window differs by {seen!.Save("window").DifferenceFrom(expected.Save("twin")):P1}; see artifacts/pictures.\n"
                + string.Join('\n', Process.Output.TakeLast(30)));
        return seen!;
    }

    /// <summary>Clicks in the twin, then in the window until that follows: a button is deaf for its first moment.</summary>
    public void Click(string pathEnd, Func<bool> until)
    {
        var (position, before) = (TestGame.CenterOf(Twin.Find(pathEnd)!), Window.Screenshot());
        Twin.Click(position);
        Twin.RunUntil(until);
        Twin.Advance(seconds: 0.5);
        Process.WaitFor(() =>
        {
            Window.Click(position);
            return SpinWait.SpinUntil(() => Window.Screenshot().DifferenceFrom(before) > 0.1, TimeSpan.FromSeconds(3));
        });
    }

    public void ScrollDown(string pathEnd, int notches)
    {
        var position = TestGame.CenterOf(Twin.Find(pathEnd)!);
        Twin.App.Input.ReportWheel(new Vector2(0, -notches));
        Twin.Touch(TouchPhase.Moved, position);
        Window.ScrollDown(position, notches);
    }

    public void Resize(int width, int height)
    {
        Twin.Resize(width, height);
        Twin.Step();
        Window.Resize(width, height);
    }

    public void Dispose()
    {
        Twin.Dispose();
        Process.Dispose();
        _display.Dispose();
        _folder.Dispose();
    }
}
