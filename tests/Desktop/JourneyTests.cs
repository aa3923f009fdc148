using System.Net;
using System.Net.Sockets;
using Engine.UI;
using Kelmora;
using Language = Kelmora.LanguageManager.ELanguageType;

namespace Tests;

/// <summary>The game as a player meets it: the built executable in a real window, worked by mouse.</summary>
[Collection(nameof(RealProcesses))]
public sealed class JourneyTests
{
    // German writes a decimal comma, Turkish has a dotless i, and the two zones are never on the same day.
    private const string German = "de_DE.UTF-8";
    private const string Turkish = "tr_TR.UTF-8";
    private const string FarEast = "Pacific/Kiritimati";
    private const string FarWest = "Pacific/Pago_Pago";

    [Theory]
    [InlineData(German, FarEast, Language.EGerman, Language.EFrench)]
    [InlineData(Turkish, FarWest, Language.ETurkish, Language.EGreek)]
    public void A_player_installs_plays_and_comes_back_with_the_server_unreachable(
        string locale, string zone, Language ownLanguage, Language chosenLanguage)
    {
        using var game = new RealGame { Locale = locale, Environment = { ["TZ"] = zone } };

        game.StartToMenu().WaitForAds();
        Assert.Contains("resource_download_begin", game.Milestones);
        Assert.Equal(ownLanguage, LanguageManager.Instance.CurLanguageType);
        game.WaitUntilAlike().Save($"journey {locale} first menu");

        game.OpenLevel(1);
        Assert.False(game.Play(LevelScript.Losing(1)));
        game.Click("Panel/Retry");
        Assert.True(game.Play(LevelScript.Winning(1)));
        game.Click("Panel/Continue");
        game.WatchAd("int");

        game.Click("Canvas/FreeCoins", until: () => game.HasReportedAd("orvix_ad_sdk_show_success", "rv"));
        game.WatchAd("rv");

        game.Click("Canvas/Language");
        game.Click($"Rows/{chosenLanguage}");
        AssertMenuShowsProgress(game, chosenLanguage);
        game.Quit();

        // The ad agent traces each video at this level, so that the lines show on any device.
        AssertErrors(game, "调用Orvix广告播放接口", "调用TryShowAdAsync 返回的类型Rewarded");
        var progress = game.Read("GameSaveData/progress");

        // A port that is held, but not listened on, refuses every connection.
        using var deadServer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        deadServer.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var host = deadServer.LocalEndPoint;
        game.Settings = $$"""{ "loginHost": "{{host}}", "contentBaseUrl": "http://{{host}}" }""";

        game.StartToMenu();
        AssertMenuShowsProgress(game, chosenLanguage);
        game.Window.Screenshot().Save($"journey {locale} offline menu");
        Assert.Equal(progress, game.Read("GameSaveData/progress"));
        game.OpenLevel(2);
        Assert.True(game.Play(LevelScript.Winning(2)));
        game.Quit();
        AssertErrors(game, "[Velkor] catalog check failed");
    }

    [Theory]
    [InlineData(German, FarEast, "de-DE 1,5 I 14:00:00")]
    [InlineData(Turkish, FarWest, "tr-TR 1,5 İ -11:00:00")]
    public void The_executable_really_has_the_culture_and_the_zone_of_each_journey(
        string locale, string zone, string expected)
    {
        using var content = SampleContent.WithLogic("""
            static class LogicEntrance
            {
                static void Init() => EngineLog.Info(
                    $"{System.Globalization.CultureInfo.CurrentCulture} {1.5} {"i".ToUpper()} {DateTimeOffset.Now.Offset}");
            }
            """);
        using var game = new RealGame { Content = content, Locale = locale, Environment = { ["TZ"] = zone } };

        game.StartHeadless().WaitFor(() => game.Read("game.log").Contains(expected));
    }

    /// <summary>What holds for the twin holds for the window, once the two look the same.</summary>
    private static void AssertMenuShowsProgress(RealGame game, Language language)
    {
        Assert.Equal(language, LanguageManager.Instance.CurLanguageType);
        Assert.Equal("50", game.Twin.Find("Purse/Coins")!.GetComponent<SdfText>()!.Content);
        game.WaitUntilAlike();
        Array.ForEach(["Purse/Coins", "Level1/Star", "FreeCoins/Label"], game.WaitUntilShowing);
    }

    /// <param name="game">It has quit.</param>
    /// <param name="expected">How each error that it writes on purpose begins, in order.</param>
    private static void AssertErrors(RealGame game, params string[] expected) => Assert.True(
        game.Errors.Count == expected.Length
            && game.Errors.Zip(expected).All(pair => pair.First.StartsWith(pair.Second, StringComparison.Ordinal)),
        game.Read("game.log"));
}
