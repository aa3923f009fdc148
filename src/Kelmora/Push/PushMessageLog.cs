/*
 * Write pulls lines from the iterator Fields and logs them one by one with a common prefix. Fields
 * yields the plain members first, then the optional parts that are present, with Describe packing
 * the shown notification into a single line.
 */
using System.Text;
using Platform;

namespace Kelmora;

internal static class PushMessageLog
{
    /// <summary>Tells the debug log all about a message, a field a line.</summary>
    public static void Write(PushMessage message)
    {
        // Fields runs lazily, so each line is logged before the next is built; if a later field
        // fails, the earlier ones are already in the log.
        foreach (var line in Fields(message))
        {
            DebugUtil.Log("receive firebase message, " + line);
        }
    }

    private static IEnumerable<string> Fields(PushMessage message)
    {
        yield return "MessageId:" + message.MessageId;
        yield return "MessageType:" + message.MessageType;
        yield return "Link:" + message.Link;
        yield return "From:" + message.From;
        yield return "To:" + message.To;
        yield return "Priority:" + message.Priority;
        yield return "origin_priority:" + message.OriginalPriority;
        yield return "NotificationOpened:" + message.NotificationOpened;
        yield return "CollapseKey:" + message.CollapseKey;
        yield return "Error:" + message.Error;
        yield return "ErrorDescription:" + message.ErrorDescription;
        // The invariant culture keeps the decimal point the same on every device: 1.5 seconds
        // gives "TimeToLive:1.5s", never "1,5s".
        yield return FormattableString.Invariant($"TimeToLive:{message.TimeToLive.TotalSeconds}s");
        if (message.RawData is { } bytes)
        {
            // Bytes that are not valid UTF-8 become replacement characters here and do not throw.
            yield return "RawData:" + Encoding.UTF8.GetString(bytes);
        }

        // Null data is treated as empty and adds no lines.
        foreach (var (key, value) in message.Data ?? Enumerable.Empty<KeyValuePair<string, string?>>())
        {
            yield return $"data:k={key},v={value}";
        }

        if (message.Notification is { } notification)
        {
            yield return "Notification, " + Describe(notification);
        }
    }

    /// <summary>
    /// Null members leave nothing after their equals sign. The doubled braces print as single ones
    /// around the list.
    /// </summary>
    private static string Describe(PushNotification shown) =>
        $"FirebaseNotification:{{Title={shown.Title},Badge={shown.Badge},Body={shown.Body},Color={shown.Color}"
        + $",Icon={shown.Icon},Sound={shown.Sound},Tag={shown.Tag},ClickAction={shown.ClickAction}"
        + $",BodyLocalizationKey={shown.BodyLocalizationKey},BodyLocalizationArgs={List(shown.BodyLocalizationArgs)}"
        + $",TitleLocalizationKey={shown.TitleLocalizationKey},TitleLocalizationArgs={List(shown.TitleLocalizationArgs)}"
        + $",Android.ChannelId={shown.AndroidChannelId}}}";

    private static string List(IReadOnlyList<string>? items) => items is null ? "" : UriUtils.FormatEnumerable(items);
}
