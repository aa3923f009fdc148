using System.Text;
using static Orvix.OrvixRecommend;

namespace Orvix;

public sealed partial class RecommendManager
{
    private readonly string _historyFile;
    private readonly BackgroundFile _historyWriter;
    private RecommendHistory? _history;

    private RecommendHistory History =>
        _history ?? throw new InvalidOperationException("No configuration has been parsed.");

    /// <summary>Puts the entry into the history, and writes that in the background, after the saves before it.</summary>
    public void SaveRecommendHistory(RecommendHistoryItem item)
    {
        History.dataMap![item.id] = item;
        _historyWriter.Replace(Encoding.UTF8.GetBytes(RecordJson.Write(History)));
    }

    /// <summary>Today's history. One from another day, or one that can't be parsed, counts as none.</summary>
    private RecommendHistory ReadHistory()
    {
        if (!File.Exists(_historyFile))
        {
            AtomicFile.WriteText(_historyFile, "");
        }

        var stored = RecordJson.ReadOrNull<RecommendHistory>(File.ReadAllText(_historyFile));
        return stored is { dataMap: not null }
            && stored.total.last_show_time / TimeSpan.SecondsPerDay == (long)SecondsNow / TimeSpan.SecondsPerDay
                ? stored
                : new RecommendHistory { dataMap = [] };
    }
}
