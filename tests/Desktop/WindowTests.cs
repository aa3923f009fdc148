/*
 * Runs the built game in a real window and compares it with a twin, a second game inside the test
 * process that is taken through the same steps. WaitUntilAlike waits for the two pictures to
 * agree, after which a picture is saved for people to look at. The tests cover both ways of
 * drawing, the report of the time played, and work by mouse in windows of several shapes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class WindowTests
{
    [Theory]
    [InlineData("+extension", "through OpenGL")]
    [InlineData("-extension", "on the CPU")]
    public void The_window_shows_the_launch_scene_and_quits_in_order_while_the_content_host_is_silent(
        string glx, string drawing)
    {
        // Connections are taken up by the system's backlog, but nobody ever answers, so the game
        // is held in its content check while the window is compared. Port 0 picks a free port.
        using var silentHost = new TcpListener(IPAddress.Loopback, 0);
        silentHost.Start();
        using var game = new RealGame
        {
            Settings = $$"""{ "contentBaseUrl": "http://{{silentHost.LocalEndpoint}}" }""",
            XServerOptions = [glx, "GLX"],
        };
        game.StartInWindow();
        game.Twin.Launch();

        // The bar and the tip are not the twin's.
        game.WaitUntilAlike(tolerance: 0.04).Save($"launch {drawing}");

        game.Quit();
        Assert.Contains(game.Process.Output, line => line.EndsWith($"Drawing {drawing}.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_closed_window_and_a_terminated_run_each_report_once_how_long_they_were_played()
    {
        using var game = new RealGame();
        game.StartInWindow().WaitForLoadingEnd();
        PlayASecond();
        // The first run ends through its window, the second by Quit, as the two ways out must both
        // send the report.
        game.Window.RequestClose();
        Assert.Equal(0, game.Process.WaitForExit());
        AssertPlayedOnce();

        game.StartHeadless().WaitForLoadingEnd();
        PlayASecond();
        game.Quit();
        AssertPlayedOnce();

        // Only whole seconds in front are reported.
        static void PlayASecond() => Thread.Sleep(TimeSpan.FromSeconds(1));

        void AssertPlayedOnce()
        {
            // Single must hold after the second run too, so SentTo may not count what the first
            // run sent.
            var played = Assert.Single(game.SentTo(ServiceNames.ThinkingData, "orvix_bi_game_duration"));
            Assert.InRange(((JsonElement)played.Args["orvix_duration"]!).GetInt32(), 1, 600);
        }
    }

    [Fact]
    public void The_language_list_works_by_mouse_in_a_narrow_a_tall_and_a_wide_window()
    {
        using var game = new RealGame();
        game.StartToMenu();
        (int Width, int Height, int Notches, string Row)[] rounds =
            [(360, 900, 0, "EGerman"), (760, 1580, 30, "EJapanese"), (1500, 800, 0, "ETamil")];

        // All rounds share one run, so each starts from the language and window that the previous
        // one left.
        foreach (var (width, height, notches, row) in rounds)
        {
            game.Resize(width, height);
            game.WaitUntilAlike();
            game.Click("Canvas/Language");
            game.WaitUntilAlike().Save($"languages {width}x{height}");
            if (notches > 0)
            {
                game.ScrollDown("Panel/List", notches);
                // The click goes to where the row is on screen, so the list has to come to rest
                // first.
                game.WaitUntilAlike();
            }

            game.Click($"Rows/{row}");
            game.WaitUntilAlike().Save($"menu {width}x{height}");
        }

        game.Quit();
    }
}
