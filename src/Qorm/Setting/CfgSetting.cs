/*
 * Holds the default folders and sheet name for configuration kept in Excel; its priority of 50
 * sorts it after ResSetting at 40.
 */
namespace Qorm.Setting;

public sealed class CfgSetting : SettingBase
{
    public string GlobalExcelFolderPath = "QormAssets/Excel/GlobalExcel";
    public string MapExcelFolderPath = "QormAssets/Excel/MapExcel";
    public string AutoCodeFolderPath = "QormAssets/Code";
    public string CfgResFolderPath = "CatalogAssets/Common/Config";
    public string CfgSheetName = "GlobalConfig";

    public override string SettingName => "Excel配置设置";

    protected override int PriorityInWindow => 50;
}
