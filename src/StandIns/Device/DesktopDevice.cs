/*
 * Takes the computer's figures from the runtime, the drive and /proc/cpuinfo, while the settings
 * can override the device id and the locale. Where that file or a line in it is missing,
 * ProcessorFact gives null and the type falls back to the architecture, the speed to 0.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace StandIns;

/// <summary>The computer that the game runs on, with its real figures.</summary>
internal sealed class DesktopDevice(StandInSettings settings) : IDevice
{
    private const string ProcessorFacts = "/proc/cpuinfo";

    /// <summary>
    /// Worked out once and kept. Without a configured id it is the first 16 bytes of the hash, as
    /// 32 hex digits, so the same user on the same machine keeps the same id.
    /// </summary>
    public string UniqueId => field ??= settings.DeviceId ?? Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.MachineName}/{Environment.UserName}")), 0, 16);

    public int ProcessorCount => Environment.ProcessorCount;

    public string ProcessorType => ProcessorFact("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    public int ProcessorMhz =>
        double.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out var mhz) ? (int)mhz : 0;

    public int MemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public SystemLanguage Language => UserLocale.LanguageOf(settings.Locale ?? UserLocale.Current);

    public StorageStats MeasureStorage(string path) => new(BlockSize: 1, new DriveInfo(path).AvailableFreeSpace);

    /// <summary>
    /// Takes the first line that starts with the name and keeps what follows its first colon: "cpu
    /// MHz : 2400.5" gives "2400.5", which ProcessorMhz cuts to 2400.
    /// </summary>
    private static string? ProcessorFact(string name) => File.Exists(ProcessorFacts)
        ? File.ReadLines(ProcessorFacts)
            .FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim()
        : null;
}
