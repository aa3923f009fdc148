/*
 * Holds a list of defines, empty by default; priority 20 sorts it after ResolutionSetting.
 */
namespace Qorm.Setting;

public sealed class DefineSetting : SettingBase
{
    public List<string> DefineList = [];

    public override string SettingName => "自定义宏";

    protected override int PriorityInWindow => 20;
}
