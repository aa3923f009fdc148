/*
 * Holds build types, groups and labels for game content; priority 40 puts it between
 * LocalDataSetting and CfgSetting.
 */
namespace Qorm.Setting;

public sealed class ResSetting : SettingBase
{
    public int PlayerBuildType;
    public int ContentBuildType;
    public bool IsCheckDependence;
    public List<string> CommonGroups = ["Common"];
    public List<string> Labels = ["default", "Download"];

    public override string SettingName => "游戏资源设置";

    protected override int PriorityInWindow => 40;
}
