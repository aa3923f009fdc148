namespace Platform;

/// <summary>The phone that the game runs on.</summary>
public interface IDevice
{
    string UniqueId { get; }

    int ProcessorCount { get; }

    int MemoryMb { get; }

    SystemLanguage Language { get; }

    /// <summary>Measures the partition that holds <paramref name="path"/>. Throws when it can't be measured.</summary>
    StorageStats MeasureStorage(string path);
}
