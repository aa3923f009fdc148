using System.Globalization;

namespace Orvix.Utils;

public static class OrvixUtils
{
    /// <summary>As in "{a : 1, b : 2}".</summary>
    public static string DictionaryToString(Dictionary<string, object?>? d)
    {
        var entries = d?.Select(entry => $"{entry.Key} : {TextOf(entry.Value)}") ?? [];
        return "{" + string.Join(", ", entries).TrimEnd(',', ' ') + "}";
    }

    /// <summary>The same on every device, whatever its culture; "" for null.</summary>
    internal static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>A default as the remote configuration itself gives it back: a flag as "true" or "false".</summary>
    internal static string RemoteConfigTextOf(object? value) =>
        value is bool flag ? (flag ? "true" : "false") : TextOf(value);

    internal static void Merge(this Dictionary<string, object?> map, Dictionary<string, object?> newer)
    {
        ArgumentNullException.ThrowIfNull(newer);
        foreach (var (key, value) in newer)
        {
            map[key] = value;
        }
    }

    internal static void IgnoreFailure(Action callToService)
    {
        try
        {
            callToService();
        }
        catch (Exception)
        {
            // Reporting is never worth the game, nor another service's report.
        }
    }

    internal static void OpenStorePage()
    {
        var activity = App.Service<IActivity>();
        activity.StartActivity(new Intent(Intent.ActionView, "market://details?id=" + activity.PackageName));
    }
}
