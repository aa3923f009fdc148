/*
 * Keeps the counts in memory and mirrors them in preferences as "name=count" entries joined by
 * semicolons, beside their day. The constructor restores them, and each read or increase checks
 * the day first, so a count from another day is dropped before use.
 */
using System.Globalization;

namespace Orvix.Utils;

/// <summary>Counts the rewarded videos of the local day, by chance name.</summary>
public sealed class LuckyRvRecorder
{
    private const string RecordKey = "orvix_lucky_rv_record";
    private const string DateKey = "orvix_lucky_rv_date";

    private static readonly AppLocal<LuckyRvRecorder> _instance = new(() => new LuckyRvRecorder());

    private readonly OrderedDictionary<string, int> _record = [];
    private string _last_save_date = Preferences.GetString(DateKey);

    private LuckyRvRecorder()
    {
        // Must precede the parsing below: it empties the stored text on a new day, so old counts
        // aren't restored.
        StartOverOnNewDay();
        foreach (var entry in Preferences.GetString(RecordKey).Split(';'))
        {
            if (entry.Split('=') is not [var chanceName, var text])
            {
                continue;
            }

            // An unreadable count ends the restore, while a malformed entry is only skipped:
            // "a=2;b=x;c=3" restores just a.
            if (!int.TryParse(text, CultureInfo.InvariantCulture, out var count))
            {
                break;
            }

            _record[chanceName.Trim()] = count;
        }
    }

    public static LuckyRvRecorder Instance => _instance.Value;

    public void Increase(string chanceName)
    {
        // An unknown name counts as 0, so its first increase stores 1.
        _record[chanceName] = GetCurrent(chanceName) + 1;
        var entries = _record.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}={entry.Value}"));
        Preferences.SetString(RecordKey, string.Join(';', entries));
        Preferences.SetString(DateKey, _last_save_date);
    }

    public int GetCurrent(string chanceName)
    {
        StartOverOnNewDay();
        return _record.GetValueOrDefault(chanceName);
    }

    private void StartOverOnNewDay()
    {
        var today = TimeUtil.LocalDate;
        if (_last_save_date != today)
        {
            _last_save_date = today;
            _record.Clear();
            Preferences.SetString(RecordKey, "");
        }
    }
}
