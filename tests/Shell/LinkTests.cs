/*
 * Checks which links leave the app. The first test swaps the system's opener for a lambda that
 * records the link, so nothing is really opened. The second reads the recorded openUrl calls after
 * the three social pages have been asked for.
 */
using Kelmora;
using Platform;
using StandIns;

namespace Tests;

public sealed class LinkTests
{
    /// <summary>
    /// The refused cases include a file scheme in capitals, plain and network paths, a leading
    /// blank, a line break with a second URL behind it, and null.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a?b=$(c);d", true)]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("FILE://localhost/etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData(@"C:\game.exe", false)]
    [InlineData(@"\\server\share\game.exe", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com/\nfile:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_an_absolute_URL_that_is_no_file_reaches_the_system(string? url, bool isOpened)
    {
        using var game = new TestGame();
        string? opened = null;
        App.Service<UrlOpener>().SystemOpener = link => opened = link;

        App.Service<IUrlOpener>().Open(url);

        Assert.Equal(isOpened ? url : null, opened);
        // A refusal costs exactly one warning, an opened link none.
        Assert.Equal(isOpened ? 0 : 1, game.Logged(LogLevel.Warning).Count);
    }

    /// <summary>
    /// In the second case com.facebook.lite is installed, which does not count as the app for fb
    /// links, so Facebook falls back to the web.
    /// </summary>
    [Theory]
    [InlineData("""["com.facebook.katana", "com.twitter.android"]""",
        "fb://page/42 https://www.instagram.com/pics twitter://user?screen_name=news")]
    [InlineData("""["com.instagram.android", "com.facebook.lite"]""",
        "https://www.facebook.com/page instagram://user?username=pics https://twitter.com/news")]
    public void A_social_page_opens_in_its_app_or_else_on_the_web(string installed, string expected)
    {
        // With two dollar signs single braces are plain JSON, and the doubled ones insert the
        // array text.
        using var game = new TestGame($$"""
            {
              "socialAccounts": {
                "facebookPageId": "42", "facebookPageName": "page", "instagramUserName": "pics", "twitterUserName": "news"
              },
              "standIns": { "android": { "installedPackages": {{installed}} } }
            }
            """);

        FollowUtils.OpenFacebook();
        FollowUtils.OpenInstagram();
        FollowUtils.OpenTwitter();

        Assert.Equal(expected.Split(' '), game.Calls.Where(call => call.Call == "openUrl").Select(call => call.Name));
    }
}
