/*
 * Keeps counts of shown ads in the preference store, so they carry on from one run to the next.
 * Each property reads and writes its key at once, with nothing cached between, and a key that was
 * never written reads as 0. The totals and the D0 counts are separate keys, so raising one leaves
 * the other as it was.
 */
namespace Orvix.Log;

public static partial class OrvixLogUtil
{
    public static int OrvixD0RvCount
    {
        get => Preferences.GetInt("OrvixD0RvCount");
        set => Preferences.SetInt("OrvixD0RvCount", value);
    }

    public static int OrvixRvCount
    {
        get => Preferences.GetInt("OrvixRvCount");
        set => Preferences.SetInt("OrvixRvCount", value);
    }

    /// <summary>
    /// The stored key has an "Extra" prefix that the property name lacks. Changing it to match
    /// would make existing installs count from 0 again.
    /// </summary>
    public static int RewardedAdShowTotalCount
    {
        get => Preferences.GetInt("ExtraRewardedAdShowTotalCount");
        set => Preferences.SetInt("ExtraRewardedAdShowTotalCount", value);
    }

    public static int OrvixD0IntCount
    {
        get => Preferences.GetInt("OrvixD0IntCount");
        set => Preferences.SetInt("OrvixD0IntCount", value);
    }

    public static int OrvixIntCount
    {
        get => Preferences.GetInt("OrvixIntCount");
        set => Preferences.SetInt("OrvixIntCount", value);
    }

    public static int InterAdShowTotalCount
    {
        get => Preferences.GetInt("ExtraInterAdShowTotalCount");
        set => Preferences.SetInt("ExtraInterAdShowTotalCount", value);
    }

    /// <summary>Interstitials shown at or above the remote <c>d0event_int_ecpm</c>.</summary>
    public static int InterAdShowEcpmTotalCount
    {
        get => Preferences.GetInt("InterAdShowEcpmTotalCount");
        set => Preferences.SetInt("InterAdShowEcpmTotalCount", value);
    }

    /// <summary>Interstitials and rewarded videos shown.</summary>
    public static int AdCount
    {
        get => Preferences.GetInt("AdCount");
        set => Preferences.SetInt("AdCount", value);
    }
}
