using Platform;

namespace Tests;

/// <summary>A device with the figures that a test gives it.</summary>
internal sealed record Phone(int ProcessorCount = 8, int MemoryMb = 4096, StorageStats? Storage = null) : IDevice
{
    public string UniqueId => "phone";

    public string ProcessorType => "ARMv7";

    public int ProcessorMhz => 0;

    public SystemLanguage Language => SystemLanguage.English;

    public StorageStats MeasureStorage(string path) => Storage ?? throw new IOException();
}
