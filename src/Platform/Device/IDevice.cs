namespace Platform;

/// <summary>The phone that the game runs on.</summary>
public interface IDevice
{
    string UniqueId { get; }

    int ProcessorCount { get; }

    string ProcessorType { get; }

    /// <summary>0 when the system doesn't tell.</summary>
    int ProcessorMhz { get; }

    int MemoryMb { get; }

    SystemLanguage Language { get; }

    /// <summary>Measures the partition that holds <paramref name="path"/>. Throws when it can't be measured.</summary>
    StorageStats MeasureStorage(string path);
}
