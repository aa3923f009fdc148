/*
 * Builds an app link and a web address for each social network and opens one of the two. The
 * public Open methods pass both to the private Open, which chooses by whether the network's
 * package is installed. Account names are read from the build settings at each use, not stored.
 */
using Platform;

namespace Kelmora;

/// <summary>Opens the game's social pages: in the network's app where that is installed, else on the web.</summary>
public static class FollowUtils
{
    public const string FacebookPkgName = "com.facebook.katana";
    public const string InstagramPkgName = "com.instagram.android";
    public const string TwitterPkgName = "com.twitter.android";

    public static string FacebookPageId => Accounts.FacebookPageId;

    public static string InstagramUserName => Accounts.InstagramUserName;

    public static string TwitterUserName => Accounts.TwitterUserName;

    private static SocialAccounts Accounts => App.Service<BuildSettings>().SocialAccounts;

    /// <summary>
    /// The app link needs the page's id, but the web address its name; the other two networks use
    /// the user name for both.
    /// </summary>
    [ScriptApi]
    public static void OpenFacebook() =>
        Open(FacebookPkgName, "fb://page/" + FacebookPageId, "https://www.facebook.com/" + Accounts.FacebookPageName);

    [ScriptApi]
    public static void OpenInstagram() => Open(
        InstagramPkgName,
        "instagram://user?username=" + InstagramUserName,
        "https://www.instagram.com/" + InstagramUserName);

    [ScriptApi]
    public static void OpenTwitter() =>
        Open(TwitterPkgName, "twitter://user?screen_name=" + TwitterUserName, "https://twitter.com/" + TwitterUserName);

    /// <summary>
    /// The package manager is asked at each call, and no answer is kept here.
    /// </summary>
    public static bool IsAppInstalled(string pkgName) =>
        App.Service<IPackageManager>().GetInstalledPackages().Contains(pkgName);

    private static void Open(string pkgName, string appLink, string webPage) =>
        App.Service<IUrlOpener>().Open(IsAppInstalled(pkgName) ? appLink : webPage);
}
