using Engine.Content;
using Kelmora;

namespace Tests;

internal static class ContentCheck
{
    /// <summary>
    /// Starts the start-up's content check by itself, behind the real loading screen. The task ends with it.
    /// </summary>
    public static Task BeginContentCheck(this TestGame game)
    {
        var screen = game.ShowLoadingScreen();
        game.Finish(AssetCatalog.Initialize());
        game.Advance(seconds: 1);

        var done = new TaskCompletionSource();
        ResourceChecker.Instance.DoWork(new LoadingProgressProvider(screen), done.SetResult);
        return done.Task;
    }

    /// <summary>Restarts the game and runs the content check. Gives the milestones that it sent.</summary>
    public static string[] CheckContent(this TestGame game)
    {
        game.Restart();
        var calls = game.CallsDuring(() => game.RunUntil(game.BeginContentCheck()));
        return
        [
            .. calls.Where(call => call is { Service: "thinkingdata", Name: "loading_process" })
                .Select(call => (string)call.Args["act"]!)
                .Where(act => act.StartsWith("catalog_") || act.StartsWith("resource_")),
        ];
    }

    public static string Text(this TestGame game, string address) => game.Load<TextAsset>(address).Text;

    public static string[] CachedBundles(this TestGame game) => Directory.GetFiles(game.DataFile("content"), "*.bundle*");
}
