using System.Text.Json;

namespace StandIns;

/// <summary>What the system remembers of the app's notifications between two runs.</summary>
internal sealed class NotificationTray
{
    public int LastId { get; set; }

    /// <summary>Their fire times are in UTC.</summary>
    public List<NotificationData> Scheduled { get; set; } = [];

    /// <summary>The oldest first.</summary>
    public List<NotificationData> Displayed { get; set; } = [];

    /// <summary>A file that is missing or damaged gives an empty tray.</summary>
    public static NotificationTray Load(string path)
    {
        try
        {
            var tray = File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(path), StandInJson.Default.NotificationTray)
                : new();
            return tray is not null && tray.Scheduled.Concat(tray.Displayed).All(entry => entry is not null)
                ? tray
                : throw new JsonException("It holds a null.");
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            EngineLog.Warning($"{path} can't be read, so its notifications are lost: {error.Message}");
            return new();
        }
    }

    public void Save(string path)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this, StandInJson.Default.NotificationTray));
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Warning($"{path} can't be written, so its notifications end with this run: {error.Message}");
        }
    }
}
