using System.Numerics;
using ContentBuilder;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class HouseAdWindowTests : IDisposable
{
    private const string Logic = """
        namespace Hotfix.Kelmora;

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

    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display = new();

    public void Dispose()
    {
        _display.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void With_no_fill_the_house_ad_plays_counts_a_click_closes_and_keeps_to_its_limit_after_a_restart()
    {
        SampleContent.PublishWith(ContentSources.LogicAddress, TestPackage.Compile(Logic), _folder["content"]);
        var sample = File.ReadAllText(Path.Combine(Repository.Root, "sample", "house-ad.json"));
        _folder.Write("settings.json", sample.Replace("\\\"count\\\":5", "\\\"count\\\":1"));
        Tool.Run("chmod", ["+x", _folder.Write("bin/xdg-open", $"#!/bin/sh\necho \"$1\" > {_folder["opened"]}\n")]);

        using (var game = Start())
        {
            var window = _display.WindowOf(game);

            // The white panel, and the cherry, which only the video has.
            game.WaitFor(() => window.Screenshot() is var seen
                && seen[20, 1000].Blue > 250 && seen[360, 250] is { Red: > 230, Green: < 100 });
            var first = window.Screenshot().Save("house-ad-window");
            game.WaitFor(() => window.Screenshot().DifferenceFrom(first) > 0.02);

            window.Click(new Vector2(360, 84));
            game.WaitFor(() =>
                File.Exists(_folder["opened"]) && File.ReadAllText(_folder["opened"]).Contains("cupcake-carnival"));
            window.Click(new Vector2(652, 1212));
            game.WaitForLog("the ad ended as Closed");
            Assert.Equal(0, game.Quit());
        }

        Assert.Contains(
            "\"show_count\":1,\"click_count\":1", File.ReadAllText(_folder["data/orvix_recommend_cache/history.json"]));
        using var again = Start();
        again.WaitForLog("the ad ended as NotReady");
    }

    private GameProcess Start() => new(
        ["--data", _folder["data"], "--content", _folder["content"], "--settings", _folder["settings.json"]],
        _display,
        ("PATH", $"{_folder["bin"]}:{Environment.GetEnvironmentVariable("PATH")}"),
        ("TZ", ZoneInWhichItIsNoon()));

    /// <summary>Midnight would reset the day's count in the middle of the test.</summary>
    private static string ZoneInWhichItIsNoon() => $"Etc/GMT{DateTime.UtcNow.Hour - 12:+0;-0}";
}
