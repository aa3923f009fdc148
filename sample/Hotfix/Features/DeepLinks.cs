using Qorm;

namespace Hotfix.Kelmora;

/// <summary>Shows each deep link in a toast, where a real game would go to the place that it names.</summary>
internal static class DeepLinks
{
    private const string FromPush = "kelmoraj://q?p=";

    public static void Start()
    {
        AppWatcher.OnDeepLinkUpdate += Show;

        // The link that opened the app, or one that came while it was loading.
        if (AppWatcher.DeepLink.Length > 0)
        {
            Show(AppWatcher.DeepLink);
        }
    }

    // A push's URL is ciphered, and its Base64 unescaped: ParseQuery would turn each "+" in it into a space.
    private static void Show(string link) => Toast.ShowText(
        link.StartsWith(FromPush, StringComparison.Ordinal) ? SecurityUtils.AesDecrypt(link[FromPush.Length..]) : link);
}
