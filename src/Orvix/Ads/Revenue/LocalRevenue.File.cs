using System.Text;
using System.Text.Json;

namespace Orvix;

public sealed partial class LocalRevenue
{
    private readonly BackgroundFile _file;

    public static string FilePath => Path.Combine(App.Current.DataPath, "LocalRevenue");

    public static string FileName => Path.Combine(FilePath, "data.json");

    /// <summary>Lays the file's values over the present ones. A file that can't be read changes nothing.</summary>
    public void LoadRevenue()
    {
        try
        {
            Directory.CreateDirectory(FilePath);
            using var reader = new StreamReader(File.Open(FileName, FileMode.OpenOrCreate, FileAccess.Read));
            if (reader.ReadToEnd() is { Length: > 0 } text)
            {
                RecordJson.Overwrite(text, this);
            }
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            // The records only tune the floors, so they may start afresh.
        }

        RemoveInvalidHistory(BannerEcpmDay7);
        RemoveInvalidHistory(InterEcpmDay7);
        RemoveInvalidHistory(RvEcpmDay7);
    }

    /// <summary>Starts to save everything and returns at once. The quit waits for the save.</summary>
    public void SaveLocalRevenue() => _file.Replace(Encoding.UTF8.GetBytes(RecordJson.Write(this)));
}
