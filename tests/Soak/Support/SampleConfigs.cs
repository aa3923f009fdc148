using Desktop;

namespace Tests;

/// <summary>Whole texts of the remote configuration, from the sample's settings.</summary>
internal static class SampleConfigs
{
    private static readonly GameSettings Settings =
        GameSettings.Load(Path.Combine(Repository.Root, "sample", "house-ad.json"), Repository.AppFolder);

    public static string Ads => Settings.StandIns.RemoteConfig["orvix_ad_config"];

    public static string HouseAd => Settings.StandIns.RemoteConfig["orvix_recommend_config"];
}
