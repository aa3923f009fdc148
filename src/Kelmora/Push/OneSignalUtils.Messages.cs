/*
 * Takes a Firebase message, which InitFirebase posts to the main loop, and writes it to the debug
 * log. The JSON text in its extras then drives two independent steps: LogReceipt turns the receipt
 * into analytics events, and the URL goes to AppWatcher as an encrypted deep link. Member reads
 * values with a type check, and its JsonException marks malformed data for both steps.
 */
using System.Text.Json;
using Orvix;
using Platform;
using Qorm;

namespace Kelmora;

public static partial class OneSignalUtils
{
    private const string ExtrasKey = "te_extras";
    private const string ReceiptKey = "#ops_receipt_properties";
    private const string ProjectKey = "ops_project_id";

    private static readonly string[] ReceiptTexts =
    [
        "ops_task_id", "ops_task_instance_id", "ops_task_exec_detail_id", "ops_request_id", "ops_push_language",
        "ops_exp_group_id",
    ];

    private static void OnFirebaseMessageReceived(PushMessage? message)
    {
        if (message is null)
        {
            return;
        }

        PushMessageLog.Write(message);
        if (message.Data is null || !message.Data.TryGetValue(ExtrasKey, out var text))
        {
            return;
        }

        try
        {
            var extras = RecordJson.Read<Dictionary<string, object?>>(text ?? "");
            if (extras.GetValueOrDefault(ReceiptKey) is { } receipt)
            {
                // LogReceipt catches the JsonException of a malformed receipt itself, so the link
                // below is still followed.
                LogReceipt(receipt, message.NotificationOpened);
            }

            // A missing or null URL skips the link; one that is not a string throws into the catch
            // below.
            if (Member<string>(extras, "ops_url") is { } url)
            {
                // The game logic takes the Base64 as it stands, so it is not escaped.
                AppWatcher.HandleDeepLink("kelmoraj://q?p=" + SecurityUtils.AesEncrypt(url));
            }
        }
        catch (JsonException error)
        {
            EngineLog.Error($"The {ExtrasKey} of a push message are malformed: {error.Message}");
        }
    }

    private static void LogReceipt(object receipt, bool opened)
    {
        Dictionary<string, object?> parameters;
        try
        {
            var members = receipt as Dictionary<string, object?> ?? throw new JsonException("It is no object.");
            // The whole set is built before the first event is logged, so one bad member means
            // that neither event is sent.
            parameters = ReceiptParameters(members);
        }
        catch (JsonException error)
        {
            DebugUtil.Log($"te_extras contains key of '{ReceiptKey}', but type not matched, err:{error.Message}");
            return;
        }

        DebugUtil.Log($"log notification event to TA, opened:{opened}, params:{RecordJson.Write(parameters)}");
        OrvixSdk.LogEvent("notification_received", parameters, IsSendThinking: true);
        // An opened message yields both events, received first and then clicked, with the same
        // parameters.
        if (opened)
        {
            OrvixSdk.LogEvent("notification_clicked", parameters, IsSendThinking: true);
        }
    }

    private static Dictionary<string, object?> ReceiptParameters(Dictionary<string, object?> receipt)
    {
        // A missing id counts as 0. It is read as a long and narrowed only after the range test:
        // 2147483647 passes, while 2147483648 throws instead of wrapping to a negative number.
        var project = Member<long?>(receipt, ProjectKey) ?? 0;
        var parameters = new Dictionary<string, object?>
        {
            [ReceiptKey] = receipt,
            [$"{ReceiptKey}.{ProjectKey}"] = project is >= int.MinValue and <= int.MaxValue
                ? (int)project
                : throw new JsonException($"{ProjectKey} is too large."),
        };
        foreach (var name in ReceiptTexts)
        {
            // Each text gets a flat key beside the nested receipt, such as
            // "#ops_receipt_properties.ops_task_id". A missing text keeps its key, with a null
            // value.
            parameters[$"{ReceiptKey}.{name}"] = Member<string>(receipt, name);
        }

        return parameters;
    }

    /// <summary>
    /// An absent name and an explicit null look alike to the caller: both give the default. Nothing
    /// is converted, so a number sent as a string throws.
    /// </summary>
    private static T? Member<T>(Dictionary<string, object?> map, string name) => map.GetValueOrDefault(name) switch
    {
        null => default,
        T value => value,
        _ => throw new JsonException($"{name} is of the wrong type."),
    };
}
