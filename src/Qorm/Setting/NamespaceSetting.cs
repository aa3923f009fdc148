/*
 * Holds a namespace name, empty by default; priority 1 sorts it before ResolutionSetting.
 */
namespace Qorm.Setting;

public sealed class NamespaceSetting : SettingBase
{
    public string NamespaceName = "";

    public override string SettingName => "名字空间设置";

    protected override int PriorityInWindow => 1;
}
