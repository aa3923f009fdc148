using System.Text;

namespace Qorm.ThreadStorage;

public sealed partial class ThreadStorageManager
{
    private const string TempEnding = ".temp";
    private const string PreviousEnding = "._src";
    private const int WriteAttempts = 3;

    internal SaveDisk Disk { get; set; } = new();

    private void SaveToFile(string filePath, string obj)
    {
        var bytes = Encoding.UTF8.GetBytes(obj);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                WriteAndSwap(filePath, bytes);
                return;
            }
            catch (Exception error) when (error.IsFileError() && attempt < WriteAttempts)
            {
                // The last attempt's error is the one that is reported.
            }
        }
    }

    private void WriteAndSwap(string filePath, byte[] bytes)
    {
        // No load looks at the temporary file, so the main thread need not wait at the lock while the disk flushes.
        var temp = filePath + TempEnding;
        Disk.Delete(temp);
        Disk.Create(temp, bytes);
        lock (_lock)
        {
            if (File.Exists(filePath))
            {
                Disk.Delete(filePath + PreviousEnding);
                Disk.Move(filePath, filePath + PreviousEnding);
            }

            Disk.Move(temp, filePath);
        }
    }

    /// <summary>Puts the previous version back if the process died between the two moves of a swap.</summary>
    private void FixBrokenSavedFile(string filePath)
    {
        var previous = filePath + PreviousEnding;
        if (!File.Exists(filePath) && File.Exists(previous))
        {
            Disk.Move(previous, filePath);
            EngineLog.Warning("Recovered file from " + previous + " to " + filePath + " successfull!");
        }
    }
}
