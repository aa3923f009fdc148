/*
 * Checks which log levels get through on an ordinary and on a test device, and which routines
 * survive a scene load. Both tests build a TestGame, act through static or singleton entry points
 * and read back what was logged or heard. The routine test depends on its order, as each check
 * leaves fewer routines running for the next.
 */
using System.Collections;
using Kelmora;

namespace Tests;

public sealed class LogAndRoutineHostTests
{
    [Theory]
    [InlineData(false, "error")]
    [InlineData(true, "info warning error")]
    public void Only_errors_pass_the_gate_of_an_ordinary_device(bool isTestDevice, string expected)
    {
        using var game = new TestGame();
        Launch.IsTestDevice = isTestDevice;

        DebugUtil.Log("info");
        DebugUtil.LogWarning("warning");
        DebugUtil.LogError("error");

        Assert.Equal(expected.Split(' '), game.Log.Select(entry => entry.Message));
        // Each message is the name of its level, so a text logged at the wrong level fails here.
        Assert.All(game.Log, entry => Assert.Equal(entry.Level.ToString(), entry.Message, ignoreCase: true));
    }

    [Fact]
    public void The_managers_routines_outlive_a_scene_load_until_they_are_stopped()
    {
        using var game = new TestGame();
        game.App.Start("Game");
        var heard = new List<string>();
        var manager = CoroutineManager.Instance;
        var first = manager.StartCoroutineCustom(Repeat, "a", "b", "c");
        manager.StartCoroutineCustom(() => Repeat("d", "e", "f"));
        CoroutineComponent.Assemble().StartRoutine(Repeat("x", "y", "z"));
        // A routine runs to its first yield as it is started, so all three are heard before any
        // frame.
        Assert.Equal(["abc", "def", "xyz"], heard);

        game.RunUntil(Scenes.LoadAsync("Game"));
        // The component's routine ended with the old scene. The load may have taken several
        // frames, which is why NextFrame clears the list first.
        Assert.Equal(["abc", "def"], NextFrame());
        manager.StopCoroutineCustom(first);
        Assert.Equal(["def"], NextFrame());
        manager.StopAllCoroutinesCustom();
        Assert.Empty(NextFrame());

        List<string> NextFrame()
        {
            heard.Clear();
            game.Step();
            return heard;
        }

        IEnumerator Repeat(string one, string two, string three)
        {
            while (true)
            {
                heard.Add(one + two + three);
                yield return null;
            }
        }
    }
}
