using static Orvix.OrvixRecommend;

namespace Orvix;

public sealed partial class RecommendManager
{
    private RecommendHistory? _history;
    private Task _lastSave = Task.CompletedTask;

    private string HistoryFile => Path.Combine(_dataPath, "history.json");

    private RecommendHistory History => _history ?? throw new InvalidOperationException("No configuration has been parsed.");

    /// <summary>Puts the entry into the history, and writes that in the background, after the saves before it.</summary>
    public void SaveRecommendHistory(RecommendHistoryItem item)
    {
        History.dataMap![item.id] = item;
        var (text, previous) = (RecordJson.Write(History), _lastSave);
        _lastSave = BackgroundWork.Run(async _ =>
        {
            await previous;
            try
            {
                AtomicFile.WriteText(HistoryFile, text);
            }
            catch (Exception error) when (error.IsFileError())
            {
                // The counts in memory still hold for this run, and the next save writes all of them.
            }
        });
    }

    /// <summary>Today's history. One from another day, or one that can't be parsed, counts as none.</summary>
    private RecommendHistory ReadHistory()
    {
        _lastSave.Wait();
        if (!File.Exists(HistoryFile))
        {
            AtomicFile.WriteText(HistoryFile, "");
        }

        var stored = RecordJson.ReadOrNull<RecommendHistory>(File.ReadAllText(HistoryFile));
        return stored is { dataMap: not null }
            && stored.total.last_show_time / TimeSpan.SecondsPerDay == (long)SecondsNow / TimeSpan.SecondsPerDay
                ? stored
                : new RecommendHistory { dataMap = [] };
    }
}
