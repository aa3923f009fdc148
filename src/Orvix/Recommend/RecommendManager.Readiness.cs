using Orvix.Utils;
using static Orvix.OrvixRecommend;

namespace Orvix;

public sealed partial class RecommendManager
{
    private RecommendItem? _lastRecommendItem;

    /// <summary>Whether the limits allow a show and an app has its creatives. That app is shown next.</summary>
    public bool IsRecommendReady()
    {
        if (_recommendObject is not { enable: true, limit: { } limit, data: { } items } || _history is null)
        {
            return false;
        }

        var now = WallClock.Now;
        if (TimeUtil.BeforeNHours(limit.after_install_hour) || !Allows(limit, _history.total, now))
        {
            return false;
        }

        foreach (var item in items.Where(item => item.enable))
        {
            // An item that is still waiting out its time after the install holds back those behind it too.
            if (item.limit is null || TimeUtil.BeforeNHours(item.limit.after_install_hour))
            {
                return false;
            }

            if (Allows(item.limit, item.history, now) && (item.imageReady || item.videoReady) && item.iconReady)
            {
                _lastRecommendItem = item;
                return true;
            }
        }

        return false;
    }

    private static bool Allows(RecommendLimit limit, RecommendHistoryItem shown, DateTime now) =>
        now.Hour >= limit.start_hour
        && now.Hour <= limit.end_hour
        && (now - Epoch).TotalSeconds - (limit.interval * 60.0) >= shown.last_show_time
        && shown.show_count < limit.count;
}
