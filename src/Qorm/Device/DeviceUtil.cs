using Platform;

namespace Qorm;

public static class DeviceUtil
{
    /// <summary>Whether the device has fewer than 5 processors, or at most 2 GB of memory.</summary>
    [ScriptApi]
    public static bool IsLowLevel() => App.Service<IDevice>() is { ProcessorCount: < 5 } or { MemoryMb: <= 2048 };

    /// <summary>Whether less than 128 MB was free at the first asking. What can't be measured counts as enough.</summary>
    [ScriptApi]
    public static bool IsLowStorage() => StorageInfoAndroid.GetFreeSpaceByM() < 128;

    private static class StorageInfoAndroid
    {
        private static readonly AppLocal<StorageStats?> statFs = new();

        public static long GetFreeSpaceByM()
        {
            try
            {
                var stats = statFs.Value ??= App.Service<IDevice>().MeasureStorage(App.Current.DataPath);
                return stats.BlockSize * stats.AvailableBlocks / (1024 * 1024);
            }
            catch (Exception)
            {
                EngineLog.Error("error happan GetFreeSpaceByM,but continue no thrown");
                return int.MaxValue;
            }
        }
    }
}
