namespace Orvix;

/// <summary>The records of the cross-promotion. Their field names are the keys of their JSON.</summary>
public static class OrvixRecommend
{
    /// <summary>The value of "orvix_recommend_config".</summary>
    public sealed class RecommendObject
    {
        public bool enable;

        /// <summary>Above 0, the share of shows in which a tap beside the buttons does not count as a click.</summary>
        public float click_rate;

        /// <summary>For all shows together.</summary>
        public RecommendLimit? limit;

        /// <summary>In order of preference.</summary>
        public List<RecommendItem>? data;
    }

    public sealed class RecommendLimit
    {
        public int after_install_hour;

        /// <summary>The first local hour in which a show may start.</summary>
        public int start_hour;

        /// <summary>The last local hour in which a show may start.</summary>
        public int end_hour;

        /// <summary>Minutes between shows.</summary>
        public int interval;

        /// <summary>Shows in a day.</summary>
        public int count;
    }

    /// <summary>One promoted app.</summary>
    public sealed class RecommendItem
    {
        public bool enable;
        public int id;
        public string name = "";
        public string app_id = "";
        public string title = "";
        public string description = "";
        public string cta = "";
        public string target_url = "";
        public string icon_url = "";
        public string image_url = "";
        public string video_url = "";
        public bool iconReady;
        public bool imageReady;
        public bool videoReady;
        public RecommendLimit? limit;
        public RecommendHistoryItem history = new();
    }

    /// <summary>The shows and clicks of one day.</summary>
    public sealed class RecommendHistory
    {
        public RecommendHistoryItem total = new();
        public Dictionary<int, RecommendHistoryItem>? dataMap;
    }

    public sealed class RecommendHistoryItem
    {
        public int id;

        /// <summary>Seconds since 1970 by the local wall clock, read as if it were UTC.</summary>
        public long last_show_time;

        public int show_count;
        public int click_count;
    }
}
