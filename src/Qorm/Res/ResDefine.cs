namespace Qorm.Res;

/// <summary>Folder and group names for a studio's content tooling.</summary>
public static class ResDefine
{
    public const string AddressableResPathForLocal = "Assets/CatalogAssets";

    public static string AddressableResPathForIO => App.Current.AssetsPath + "/CatalogAssets";

    public static IReadOnlyList<string> CommonGroupNames { get; } = ["Common", "Language"];
}
