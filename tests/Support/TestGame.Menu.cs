using System.Diagnostics;
using Kelmora;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>
    /// Starts the game proper and plays until the sample's menu is up in the Game scene and takes clicks, such as
    /// <c>Click("Canvas/Sound")</c>.
    /// </summary>
    public TestGame LaunchToMenu()
    {
        LaunchToLogic();

        // A second of game time is plenty for the start-up's own waits, and runs out none of its time-outs.
        RunUntil(() => Scenes.Named("Launch") is null || HasFailedToLoad, withinSeconds: 1);
        Assert.False(HasFailedToLoad, string.Join('\n', Errors));

        // A button ignores clicks for a quarter of a second after it is set up.
        Advance(seconds: 0.3);
        return this;
    }

    /// <summary>
    /// Starts the game proper and plays until the content check is over and the logic package is asked for.
    /// </summary>
    public void LaunchToLogic()
    {
        Launch();

        // The check polls in game time, so frames go on; the clock stands still, so that the pre-login can't time out.
        for (var watch = Stopwatch.StartNew(); HotfixLoader.Instance.ILEnv is null; Thread.Sleep(4))
        {
            Assert.True(watch.Elapsed < Patience, $"The content check never ended. The log:\n{string.Join('\n', Log.TakeLast(30))}");
            App.Step(FrameTime);
        }
    }

    /// <summary>Whether the loading screen is telling the player that the game could not be loaded.</summary>
    public bool HasFailedToLoad => UILoginLoading.Instance.failureGroup.ActiveInHierarchy;

    /// <summary>Calls a static method of the logic, in its namespace "Hotfix.Kelmora".</summary>
    public object? InvokeLogic(string type, string method, params object?[] arguments) =>
        HotfixLoader.Instance.Invoke("Hotfix.Kelmora." + type, method, null, arguments);
}
