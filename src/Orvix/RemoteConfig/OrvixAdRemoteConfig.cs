namespace Orvix;

/// <summary>The remote key "orvix_ad_config". Durations are in minutes and revenues in US dollars.</summary>
public sealed class OrvixAdRemoteConfig
{
    public string? ab_test_name;
    public string? mediation_type;
    public string? working_mode;
    public int mode2_waiting;
    public bool ignore_loading;
    public bool disable_max_sdk_auto_retry;
    public string? disable_b2b_ad_unit_ids;
    public bool disable_auto_retry_4_old_user;

    // Ad units.
    public IdConfig? id_config;
    public IdConfig? id_config_old_user;
    public int old_user_days;
    public TargetIdConfig? target_ad_config;
    public TargetIdConfig? test_ad_config;
    public TargetIdConfig? floor_ad_config;
    public TargetIdConfig? bidding_ad_config;

    // Floors.
    public int avg_ecpm_days;
    public float ecpm_factor;
    public int floor_method;
    public int max_floor;

    // Campaign limits.
    public OrvixAdLimit? campaign_ad_limit;

    [NonSerialized]
    public Dictionary<string, int>? lucky_rv_limit_dic;

    // Revenue factors; a positive one replaces the settings asset's.
    public float gg_iap_factor;
    public float fb_iap_factor;
    public float applovin_iap_factor;
    public float tt_iap_factor;
    public float gg_iaa_factor;
    public float fb_iaa_factor;
    public float applovin_iaa_factor;
    public float tt_iaa_factor;
    public float troas_revenue;

    // Ad revenue reported as purchases, and the reverse.
    public bool applovin_iaa_to_iap;
    public bool gg_iaa_to_iap;
    public bool fb_iaa_to_iap;
    public bool tt_iaa_to_iap;
    public bool iap_to_iaa;
    public bool iaa_purchase;
    public bool iaa_add_cart;
    public float iaa_threshold;
    public float iaa_ecpm_threshold;
    public bool first_purchase;

    // Facebook milestones.
    public FBEventNames? fb_event_names;
    public int d0_duration;
    public int d0_max_duration;
    public int d0_game_count;
    public int d0_game_count_1;
    public int d0_game_count_2;
    public int d0_game_count_3;
    public int d0_duration_1;
    public int d0_duration_2;
    public int d0_duration_3;
    public float d0_revenue;
    public float d0_revenue_1;
    public float d0_revenue_2;
    public float d0_revenue_3;
    public int total_duration;
    public int total_duration_1;
    public int total_duration_2;
    public int total_duration_3;
    public float total_revenue;
    public float total_revenue_1;
    public float total_revenue_2;
    public float total_revenue_3;

    // User-acquisition events.
    public int ua_d0_duration;
    public float ua_d0_revenue;
    public float ua_total_revenue;
    public float ua_event2_revenue;
    public float ua_event3_revenue;
    public float ua_event4_revenue;
    public string? ua_event1_name;
    public string? ua_event2_name;
    public string? ua_event3_name;
    public string? ua_event4_name;

    // Day-0 events.
    public int d0event_duration;
    public int d0event_int_count;
    public int d0event_total_duration;
    public float d0event_int_ecpm;
    public int d0event_duration_1;
    public int d0event_int_count_1;
    public int d0event_duration_2;
    public int d0event_int_count_2;
    public int d0event_duration_3;
    public int d0event_int_count_3;
    public int ad_user_d0_int_ad_count;
    public float new_user_revenue;

    // When attribution starts; the two delays are in seconds.
    public int af_delay;
    public int init_delay;
    public int init_minutes;

    // Revenue cap.
    public bool enable_max_ecpm;
    public float max_ecpm;

    // What an install must reach before its summed revenue is reported.
    public List<CampaignThresholdConfig>? threshold_configs;
    public CampaignThresholdConfig? troas_threshold_config;
    public CampaignThresholdConfig? aro_threshold_config;

    /// <summary><see cref="threshold_configs"/> by campaign name, built when the record is applied.</summary>
    [NonSerialized]
    public Dictionary<string, CampaignThresholdConfig>? threshold_config_dic;
}
