using System.Globalization;
using Orvix.Utils;

namespace Orvix;

/// <summary>What the ads have earned on this device, from which the eCPM floors are worked out.</summary>
/// <remarks>The public fields, in this order, are the keys of the file.</remarks>
public sealed partial class LocalRevenue
{
    /// <summary>How many past days count.</summary>
    public int EcpmDay7 = 7;

    public EcpmRecord RvEcpm = new();
    public EcpmRecord InterEcpm = new();
    public List<EcpmRecord> BannerEcpmDay7 = [];
    public List<EcpmRecord> RvEcpmDay7 = [];
    public List<EcpmRecord> InterEcpmDay7 = [];
    public float LastInterRevenue;
    public float LastRvRevenue;
    public float LastBannerRevenue;

    private static readonly AppLocal<LocalRevenue> _instance = new(() => new LocalRevenue());

    private LocalRevenue()
    {
        _file = App.Current.DisposeAtQuit(new BackgroundFile(FileName));
        LoadRevenue();
    }

    public static LocalRevenue Instance => _instance.Value;

    /// <summary>Records a paid impression of a banner, an interstitial or a rewarded video.</summary>
    public void SaveImpressionRevenue(BridgeAdType adType, float revenue)
    {
        switch (adType)
        {
            case BridgeAdType.RewardedVideo:
                LastRvRevenue = revenue;
                break;
            case BridgeAdType.Interstitial:
                LastInterRevenue = revenue;
                break;
            case BridgeAdType.Banner:
                LastBannerRevenue = revenue;
                break;
            default:
                return;
        }

        var today = TimeUtil.LocalDate;
        var days = DailyRecords(adType);
        if (days.Find(day => day.date == today) is not { } record)
        {
            days.Add(record = new EcpmRecord { date = today });
        }

        record.total_revenue += revenue;
        record.total_count++;
        SaveLocalRevenue();
    }

    /// <summary>Over today and the <see cref="EcpmDay7"/> days before it; 0 without impressions.</summary>
    public float GetAverageECPM(BridgeAdType adType)
    {
        float revenue = 0, count = 0;
        foreach (var record in DailyRecords(adType).Where(IsRecent))
        {
            revenue += record.total_revenue;
            count += record.total_count;
        }

        return count > 0 ? revenue / count * 1000 : 0;
    }

    public float GetLastECPM(BridgeAdType adType) => adType switch
    {
        BridgeAdType.Banner => LastBannerRevenue * 1000,
        BridgeAdType.Interstitial => LastInterRevenue * 1000,
        BridgeAdType.RewardedVideo => LastRvRevenue * 1000,
        _ => 0,
    };

    /// <summary>Drops the records that are too old or lie in the future; one with an unreadable date stays.</summary>
    public void RemoveInvalidHistory(List<EcpmRecord> records) =>
        records.RemoveAll(record => AgeInDays(record) is not null && !IsRecent(record));

    /// <summary>Null when its date can't be read.</summary>
    private static int? AgeInDays(EcpmRecord record) =>
        DateTime.TryParseExact(record.date, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? (WallClock.Now - day).Days
            : null;

    private bool IsRecent(EcpmRecord record) => AgeInDays(record) is { } age && age >= 0 && age <= EcpmDay7;

    private List<EcpmRecord> DailyRecords(BridgeAdType adType) => adType switch
    {
        BridgeAdType.Banner => BannerEcpmDay7,
        BridgeAdType.Interstitial => InterEcpmDay7,
        BridgeAdType.RewardedVideo => RvEcpmDay7,
        _ => [],
    };
}
