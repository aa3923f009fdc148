using Engine.UI;

namespace Qorm.Setting;

/// <summary>The size that the UI is designed for, and how it is fitted to the screen.</summary>
public sealed class ResolutionSetting : SettingBase
{
    [ScriptApi]
    public int Width = 720;

    [ScriptApi]
    public int Height = 1280;

    [ScriptApi]
    public ScreenMatchMode MatchMode = ScreenMatchMode.Expand;

    [ScriptApi]
    public float MatchRate = 1;

    public override string SettingName => "分辨率设置";

    protected override int PriorityInWindow => 10;
}
