namespace Qorm.Setting;

/// <summary>The folders, inside the data folder, in which the game logic keeps its files.</summary>
public sealed class LocalDataSetting : SettingBase
{
    [ScriptApi]
    public string LocalDataFolderName = "GameSaveData";

    public string LocalTextureFolderName = "Texture";

    public override string SettingName => "存档设置";

    protected override int PriorityInWindow => 30;
}
