/*
 * Sums the ad revenue of one local day and compares it with five marks from the remote
 * configuration. The date, the sum and a flag per mark are stored in OrvixLogUtil, and the first
 * paid impression of a new day resets them.
 */
using Orvix.Utils;

namespace Orvix.Log;

public sealed partial class OrvixLogManager
{
    private static readonly int[] TopPercents = [50, 40, 30, 20, 10];

    /// <summary>Reports, once in a local day, each remote top-percent mark that the day's ad revenue reaches.</summary>
    public static async Task LogImpressionOneDay(AdsCallbackMsg msg)
    {
        if (!HasRevenue(msg))
        {
            return;
        }

        var today = TimeUtil.LocalDate;
        if (OrvixLogUtil.ADLastImpressionDate != today)
        {
            OrvixLogUtil.ADLastImpressionDate = today;
            OrvixLogUtil.ADOneDayTotalRevenue = 0;
            Array.ForEach(TopPercents, percent => OrvixLogUtil.setInt(TopEvent(percent), 0));
        }

        OrvixLogUtil.ADOneDayTotalRevenue += (float)msg.revenue;
        Dictionary<int, float> marks = [];
        foreach (var percent in TopPercents)
        {
            marks[percent] = await OrvixSdk.GetNumberRemoteConfigAsync($"Orvix_Top{percent}Percent");
        }

        // The 30, 20 and 10 marks must all be positive before anything is reported. The revenue
        // stays booked, so a later impression can still reach the marks.
        if (!(marks[30] > 0 && marks[20] > 0 && marks[10] > 0))
        {
            return;
        }

        foreach (var percent in TopPercents)
        {
            var name = TopEvent(percent);
            // One impression can pass several marks: at a sum of 3.2 with marks of 1, 2, 3, 5 and
            // 8, the first three are sent together.
            if (OrvixLogUtil.ADOneDayTotalRevenue >= marks[percent] && OrvixLogUtil.getInt(name) == 0)
            {
                Send(name, []);
                OrvixLogUtil.setInt(name, 1);
            }
        }
    }

    private static string TopEvent(int percent) => $"AdLTV_OneDay_Top{percent}Percent";
}
