/*
 * Runs the built game in a window with its own logic package and checks one showing of a house ad
 * from the first picture to the limit after a restart. The script inside the game asks for the ad
 * and logs how it ended, and the test follows along through screenshots, log lines and files,
 * since the game is another process. Both starts use the same RealGame, so the second meets the
 * history that the first left behind.
 */
using System.Numerics;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class HouseAdWindowTests
{
    /// <summary>
    /// The ad is requested only once the event file holds both "video resource ready" and
    /// "InitAdsFinish", so an early request can't be what decides the first result.
    /// </summary>
    private const string Logic = """
        public static class AccessDataChecker
        {
            public static void SyncAccessDataWhenLaunch() => Launch.SyncAccessDataCallback();
        }

        public static class LogicEntrance
        {
            public static void Enter() => Play().Forget();

            private static async Task Play()
            {
                FBRemoteUtils.SetDefaultValue(new());
                await MainLoop.Delay(1);
                AdAgent.InitAdmobModule();

                var events = App.Current.DataPath + "/services.jsonl";
                await MainLoop.WaitUntil(() => System.IO.File.ReadAllText(events) is var sent
                    && sent.Contains("video resource ready") && sent.Contains("InitAdsFinish"));
                DebugUtil.LogError("the ad ended as " + await AdAgent.ConvertInterInterface("level_end"));
            }
        }
        """;

    private static readonly Vector2 InstallButton = new(360, 84);
    private static readonly Vector2 CloseButton = new(652, 1212);

    [Fact]
    public void With_no_fill_the_house_ad_plays_counts_a_click_closes_and_keeps_to_its_limit_after_a_restart()
    {
        using var content = SampleContent.WithLogic(Logic);
        using var browser = new TempFolder();
        // The inner Write creates an empty "opened" first, so that polling it before the click
        // reads an empty text and doesn't fail on a missing file.
        Tool.Run("chmod", ["+x", browser.Write("xdg-open", $"#!/bin/sh\necho \"$1\" > '{browser.Write("opened", "")}'\n")]);
        // One showing uses up the lowered count. Signs in Etc zones are reversed: at 15 UTC the
        // zone is Etc/GMT+3, three hours behind, which makes it 12 there.
        using var game = new RealGame
        {
            Content = content,
            Settings = File.ReadAllText(Path.Combine(Repository.Root, "sample", "house-ad.json"))
                .Replace("\\\"count\\\":5", "\\\"count\\\":1"),
            Environment =
            {
                ["PATH"] = $"{browser.Path}:{Environment.GetEnvironmentVariable("PATH")}",
                ["TZ"] = ZoneInWhichItIsNoon(),
            },
        };
        var window = game.StartInWindow().Window;

        // The white panel, and the cherry, which only the video has.
        game.WaitFor(() => window.Screenshot() is var seen
            && seen[20, 1000].Blue > 250 && seen[360, 250] is { Red: > 230, Green: < 100 });
        var first = window.Screenshot().Save("house-ad-window");
        // A picture that differs from the first shows that the video is moving, not just holding a
        // frame.
        game.WaitFor(() => window.Screenshot().DifferenceFrom(first) > 0.02);

        game.Click(InstallButton, until: () => File.ReadAllText(browser["opened"]).Contains("cupcake-carnival"));
        game.Click(CloseButton, until: () => game.Process.HasLogged("the ad ended as Closed"));
        game.Quit();

        Assert.Contains("\"show_count\":1,\"click_count\":1", game.Read("orvix_recommend_cache/history.json"));
        game.StartInWindow().WaitForLog("the ad ended as NotReady");
    }

    /// <summary>Midnight would reset the day's count in the middle of the test.</summary>
    private static string ZoneInWhichItIsNoon() =>
        FormattableString.Invariant($"Etc/GMT{DateTime.UtcNow.Hour - 12:+0;-0}");
}
