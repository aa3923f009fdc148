using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvix;

public sealed partial class LocalRevenue
{
    private readonly BackgroundFile _file;

    public static string FilePath => Path.Combine(App.Current.DataPath, "LocalRevenue");

    public static string FileName => Path.Combine(FilePath, "data.json");

    /// <summary>Lays the file's values over the present ones. A file that can't be read changes nothing.</summary>
    public void LoadRevenue()
    {
        if (ReadFile() is { } stored)
        {
            EcpmDay7 = stored.EcpmDay7 ?? EcpmDay7;
            RvEcpm = stored.RvEcpm ?? RvEcpm;
            InterEcpm = stored.InterEcpm ?? InterEcpm;
            BannerEcpmDay7 = stored.BannerEcpmDay7 ?? BannerEcpmDay7;
            RvEcpmDay7 = stored.RvEcpmDay7 ?? RvEcpmDay7;
            InterEcpmDay7 = stored.InterEcpmDay7 ?? InterEcpmDay7;
            LastInterRevenue = stored.LastInterRevenue ?? LastInterRevenue;
            LastRvRevenue = stored.LastRvRevenue ?? LastRvRevenue;
            LastBannerRevenue = stored.LastBannerRevenue ?? LastBannerRevenue;
        }

        RemoveInvalidHistory(BannerEcpmDay7);
        RemoveInvalidHistory(InterEcpmDay7);
        RemoveInvalidHistory(RvEcpmDay7);
    }

    /// <summary>Starts to save everything and returns at once. The quit waits for the save.</summary>
    public void SaveLocalRevenue()
    {
        var stored = new Stored(
            EcpmDay7, RvEcpm, InterEcpm, BannerEcpmDay7, RvEcpmDay7, InterEcpmDay7,
            LastInterRevenue, LastRvRevenue, LastBannerRevenue);
        _file.Replace(JsonSerializer.SerializeToUtf8Bytes(stored, StoredJson.Default.Stored));
    }

    private static Stored? ReadFile()
    {
        try
        {
            if (!File.Exists(FileName))
            {
                AtomicFile.Write(FileName, []);
            }

            return File.ReadAllText(FileName) is { Length: > 0 } text
                ? JsonSerializer.Deserialize(text, StoredJson.Default.Stored)
                : null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            return null;
        }
    }

    /// <summary>The file's keys in their order; null is a key that the file lacks.</summary>
    private sealed record Stored(
        int? EcpmDay7,
        EcpmRecord? RvEcpm,
        EcpmRecord? InterEcpm,
        List<EcpmRecord>? BannerEcpmDay7,
        List<EcpmRecord>? RvEcpmDay7,
        List<EcpmRecord>? InterEcpmDay7,
        float? LastInterRevenue,
        float? LastRvRevenue,
        float? LastBannerRevenue);

    [JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Stored))]
    private sealed partial class StoredJson : JsonSerializerContext;
}
