/*
 * Gathers the paths at which the table tool reads spreadsheets and writes its results. The
 * constants are relative and start at "Assets", while the properties build on
 * App.Current.AssetsPath each time they are read.
 */
namespace Qorm.Cfg;

/// <summary>The folders of the tool that turns spreadsheets into tables.</summary>
public static class CfgDefine
{
    public const string CfgGlobalGenRootPath = "Assets/CatalogAssets/Common/Config";
    public const string CfgMapGenRootPath = "Assets/CatalogAssets/MapConfig";
    public const string CfgPaidMapGenRootPath = "Assets/CatalogAssets/PaidMapConfig";
    public const string CfgBBQMapGenRootPath = "Assets/CatalogAssets/BBQMapConfig";
    /// <summary>
    /// A format string: "Global{0}" with 3 becomes "Global3". The map path below works likewise.
    /// </summary>
    public const string mMakeGlobalResPath = "Assets/CatalogAssets/Common/Config/Global{0}";
    public const string mMakeMapResPath = "Assets/CatalogAssets/MapConfig/Map_{0}";

    public static string CfgGenBasePath => App.Current.AssetsPath + "/QormAssets/Excel/GenerateTool";

    public static string mGlobalCfgReadPath => App.Current.AssetsPath + "/QormAssets/Excel/GlobalExcel";

    public static string mMapCfgReadPath => App.Current.AssetsPath + "/QormAssets/Excel/MapExcel";

    public static string mPaidMapCfgReadPath => App.Current.AssetsPath + "/QormAssets/Excel/PaidMapExcel";

    public static string mAutoCodePath => App.Current.AssetsPath + "/QormAssets/Code";

    /// <summary>
    /// Steps out of the assets folder, into a Hotfix folder beside it.
    /// </summary>
    public static string mHotfixCodePath => App.Current.AssetsPath + "/../Hotfix/Hotfix/Scripts/Auto/Cfg";
}
