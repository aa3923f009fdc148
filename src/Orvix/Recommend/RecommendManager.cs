/*
 * Reads the cross-promotion's configuration and fetches its creatives into a cache folder. Parse
 * comes first: it sets the configuration and ties each app to its entry in today's history.
 * PrepareResource then queues the downloads, and each that completes sets a ready flag on its
 * item, which IsRecommendReady looks at before it picks an app.
 */
using System.Text.Json;
using Orvix.Log;
using static Orvix.OrvixRecommend;

namespace Orvix;

/// <summary>The cross-promotion: a house ad for another app, shown when mediation has no interstitial ready.</summary>
public sealed partial class RecommendManager
{
    public static readonly DateTime Epoch = new(1970, 1, 1);

    private static readonly AppLocal<RecommendManager> _instance = new(() => new RecommendManager());

    /// <summary>
    /// Each of these ties a URL field to its cache file ending and to the flag that a finished
    /// download sets.
    /// </summary>
    private static readonly Creative Image = new("image", item => item.image_url, "", item => item.imageReady = true);
    private static readonly Creative Icon = new("icon", item => item.icon_url, "", item => item.iconReady = true);
    private static readonly Creative Video =
        new("video", item => item.video_url, ".mp4", item => item.videoReady = true);

    private readonly string _dataPath = Path.Combine(App.Current.DataPath, "orvix_recommend_cache");
    private RecommendObject? _recommendObject;

    private RecommendManager()
    {
        _historyFile = Path.Combine(_dataPath, "history.json");
        _historyWriter = App.Current.DisposeAtQuit(new BackgroundFile(_historyFile));
        try
        {
            Directory.CreateDirectory(_dataPath);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // Parse meets the same failure and reports it; a question about readiness must not fail.
        }
    }

    /// <summary>
    /// Subtracting dates ignores their time zones, so this counts local seconds, and dividing by
    /// 86,400 gives a day that changes at local midnight.
    /// </summary>
    private static double SecondsNow => (WallClock.Now - Epoch).TotalSeconds;

    public static RecommendManager GetInstance() => _instance.Value;

    /// <summary>Reads the configuration and today's history. A failure is reported as a debug event.</summary>
    public bool Parse(string? json)
    {
        try
        {
            // An empty text clears the earlier configuration, so nothing is ready any more. The
            // history is still read, and the missing "data" below then makes the result false.
            _recommendObject = string.IsNullOrEmpty(json) ? null : RecordJson.Read<RecommendObject>(json);
            var history = _history = ReadHistory();
            foreach (var item in _recommendObject?.data ?? throw new JsonException("The configuration has no \"data\"."))
            {
                // The item shares its entry with the map, so counting a show changes both. A new
                // entry joins the map only when SaveRecommendHistory stores it.
                item.history = history.dataMap!.GetValueOrDefault(item.id) ?? new RecommendHistoryItem { id = item.id };
            }

            return true;
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            LogDebug("parse recommend data failed, " + error.Message);
            return false;
        }
    }

    /// <summary>Downloads the creatives that the cache lacks. Nothing is tried twice in one run.</summary>
    public void PrepareResource()
    {
        if (_recommendObject is not { enable: true, data: { } items })
        {
            return;
        }

        var downloads = ResourceDownloadManager.GetInstance();
        foreach (var item in items.Where(item => item.enable))
        {
            foreach (var creative in new[] { Image, Icon, Video }.Where(creative => creative.UrlOf(item).Length > 0))
            {
                // The file is named after the URL's hash, so a changed URL leads to a new file and
                // an unchanged one finds the file of an earlier run.
                var download = downloads.Enqueue(creative.UrlOf(item), CachedFile(creative, item));
                download.OnCompleted += () =>
                {
                    LogDebug(creative.Name + " resource ready");
                    creative.MarkReady(item);
                };
                if (creative == Image)
                {
                    download.OnError += error => LogDebug("download resource error, " + error);
                }
            }
        }

        // Called after the loop, when every queued download has its handlers.
        downloads.StartNext();
    }

    /// <summary>
    /// Also serves failures that the player shouldn't notice: they become events instead of
    /// exceptions.
    /// </summary>
    internal static void LogDebug(string message) =>
        OrvixLogManager.Send(OrvixLogDefine.DebugLogEventKey, new() { ["orvix_log_message"] = message });

    private string CachedFile(Creative creative, RecommendItem item) =>
        Path.Combine(_dataPath, MD5.MD5Encryption(creative.UrlOf(item)) + creative.Ending);

    private sealed record Creative(
        string Name, Func<RecommendItem, string> UrlOf, string Ending, Action<RecommendItem> MarkReady);
}
