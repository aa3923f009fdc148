/*
 * Stores the install's attribution, the user's email and two switches for the analytics services.
 * Each read goes to the preference store, so a new value is seen by the next reader without a
 * restart.
 */
namespace Orvix.Log;

public static partial class OrvixLogUtil
{
    /// <summary>AppsFlyer's conversion data, as it came.</summary>
    public static string InstallConversionData
    {
        get => Preferences.GetString("InstallConversionData");
        set => Preferences.SetString("InstallConversionData", value);
    }

    public static string InstallMediaSource
    {
        get => Preferences.GetString("InstallMediaSource");
        set => Preferences.SetString("InstallMediaSource", value);
    }

    public static string InstallCampaign
    {
        get => Preferences.GetString("InstallCampaign");
        set => Preferences.SetString("InstallCampaign", value);
    }

    /// <summary>
    /// The key is spelled "Orivx", unlike the keys around it, and has to stay so for stored emails
    /// to be found.
    /// </summary>
    public static string UserEmail
    {
        get => Preferences.GetString("OrivxUserEmail");
        set => Preferences.SetString("OrivxUserEmail", value);
    }

    /// <summary>1 once AppsFlyer was started for a new install.</summary>
    public static int OrvixMMPInited
    {
        get => Preferences.GetInt("OrvixMMPInited");
        set => Preferences.SetInt("OrvixMMPInited", value);
    }

    /// <summary>1 while ThinkingData may have events and user properties.</summary>
    public static int OrvixEnableAppEvents
    {
        // The default of 1 makes a fresh install count as enabled until a 0 is stored. Without it,
        // an unwritten key would read as 0.
        get => Preferences.GetInt("OrvixEnableAppEvents", 1);
        set => Preferences.SetInt("OrvixEnableAppEvents", value);
    }
}
