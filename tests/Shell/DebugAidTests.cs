/*
 * Covers the frame rate display, the debug buttons and the log viewer, and who gets to see them.
 * Most tests launch to the menu or spawn a component on its own, step frames, and inspect the
 * scene. The buttons and the log appear on a device whose id is listed as a test device; with
 * default settings none of them exist.
 */
using Engine.Debugging;
using Engine.UI;

namespace Tests;

public sealed class DebugAidTests
{
    private const string TestDevice = """{ "standIns": { "deviceId": "7c2e91b4d0f6a358" } }""";

    [Fact]
    public void The_frame_rate_is_the_real_one_at_any_time_scale_and_survives_a_standstill()
    {
        using var game = new TestGame();
        var label = game.Spawn("""{ "rect": {}, "components": [{ "type": "Text" }, { "type": "FPSDisplay" }] }""");

        // Frames at scale 0 must neither break the display nor count towards its first reading.
        GameTime.Scale = 0;
        game.Step(frames: 5);
        GameTime.Scale = 0.5f;
        game.Step(frames: 49, frameTime: 0.02);
        // After 49 moving frames, 0.98 real seconds, the label is still empty; two more bring it
        // to 1.02 and fill it. Frames of 0.02 seconds give 50 FPS, where game time at half scale
        // would suggest 100.
        Assert.Equal("", label.GetComponent<Text>()!.Content);
        game.Step(frames: 2, frameTime: 0.02);

        var display = label.GetComponent<FPSDisplay>()!;
        Assert.Equal("50.00 FPS (20.0 ms)", label.GetComponent<Text>()!.Content);
        // Average and median do not jump to the reading: after the first one they are at 5 and
        // 0.25, not 50.
        Assert.Equal((5, 0.25), (Math.Round(display.FPSAverage, 3), Math.Round(display.FPSMedian, 3)));
    }

    [Fact]
    public void A_test_device_can_replay_the_success_view_and_read_the_log()
    {
        using var game = new TestGame(TestDevice).LaunchToMenu();
        game.Advance(1);
        game.Screenshot().Save("test-device");

        ClickDebugButton(game, "Play Again");
        Assert.NotNull(game.Find("GameSuccessView"));

        ClickDebugButton(game, "Log");
        // More lines than the list keeps: it stops at 200 entries, and the newest must be the last
        // of them.
        Enumerable.Range(1, 300).ToList().ForEach(n => EngineLog.Warning($"line {n}"));
        game.Step(frames: 2);
        game.Screenshot().Save("log-viewer");
        var list = game.Find("Window/List")!.GetComponent<ScrollView>()!;
        Assert.Equal((200, "line 300"), (list.Content!.ChildCount, list.Content.Children[^1].GetComponent<Text>()!.Content));
        Assert.Equal(0, list.NormalizedPosition.Y, tolerance: 0.001);

        game.Click("Window/Close");
        Assert.Null(game.Find("Window/List"));
    }

    [Fact]
    public void Another_device_sees_none_of_it()
    {
        using var game = new TestGame().LaunchToMenu();

        // The operators pass on the first component found, so any one of the three makes the check
        // fail.
        Assert.Null(Scenes.FindComponent<LogViewer>() ?? Scenes.FindComponent<DebugGui>() ?? (Behaviour?)Scenes.FindComponent<FPSDisplay>());
    }

    [Fact]
    public void A_log_viewer_can_be_kept_hidden_even_when_it_is_switched_on_once()
    {
        using var game = new TestGame();
        var viewer = game.Spawn("""{ "template": "Debug/LogViewer", "components": [{ "type": "LogViewLaunch" }] }""");
        Assert.False(viewer.ActiveSelf);

        // Someone else switching the viewer on is undone within a single frame, and no debug
        // buttons are left behind.
        viewer.SetActive(true);
        game.Step();

        Assert.False(viewer.ActiveSelf);
        Assert.Null(Scenes.FindComponent<DebugGui>());
    }

    private static void ClickDebugButton(TestGame game, string label)
    {
        // Single throws when no text or more than one has this label, so a button must be unique
        // in the scene. The two frames let the click take effect.
        game.Click(Scenes.FindComponents<Text>().Single(text => text.Content == label).Transform);
        game.Step(frames: 2);
    }
}
