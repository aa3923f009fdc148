using System.Security.Cryptography;
using System.Text;

namespace StandIns;

/// <summary>The computer that the game runs on, with its real figures.</summary>
internal sealed class DesktopDevice(StandInSettings settings) : IDevice
{
    public string UniqueId => field ??= settings.DeviceId ?? Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.MachineName}/{Environment.UserName}")), 0, 16);

    public int ProcessorCount => Environment.ProcessorCount;

    public int MemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public SystemLanguage Language => UserLocale.LanguageOf(settings.Locale ?? UserLocale.Current);

    public StorageStats MeasureStorage(string path) => new(BlockSize: 1, new DriveInfo(path).AvailableFreeSpace);
}
