using Qorm.Setting;
using Qorm.ThreadStorage;

namespace Hotfix.Kelmora;

/// <summary>What the player has achieved. Its public fields are the save file.</summary>
internal sealed class Progress
{
    private const string SaveKey = "progress";

    public int Coins;

    public List<int> WonLevels = [];

    public event Action? Changed;

    /// <summary>Read once: the store does not show a save until it has written it, so this copy is the truth.</summary>
    public static Progress Current =>
        field ??= RecordJson.ReadOrNull<Progress>(ThreadStorageManager.Instance.LoadFile2StringData(FilePath)) ?? new();

    private static string FilePath =>
        Path.Combine(App.Current.DataPath, SettingBase.GetSetting<LocalDataSetting>()!.LocalDataFolderName, SaveKey);

    public void AddCoins(int coins)
    {
        Coins += coins;
        Save();
        Changed?.Invoke();
    }

    public void Win(int level)
    {
        WonLevels = [.. WonLevels.Union([level])];
        Save();
        Changed?.Invoke();
    }

    public void Save() => ThreadStorageManager.Instance.SaveData(SaveKey, FilePath, RecordJson.Write(this));
}
