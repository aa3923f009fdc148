namespace ContentBuilder;

/// <summary>
/// Turns a source file into the bytes that the game loads. A file of any other kind is taken as it is.
/// </summary>
internal static class Importers
{
    private static readonly Dictionary<string, Importer> ByEnding = new()
    {
        [".sound"] = new(".wav", SoundImporter.Synthesise),
        [".svg"] = new(".png", SvgImporter.Rasterise),
    };

    public static string BuiltName(string path) =>
        For(path) is { } importer ? Path.ChangeExtension(path, importer.BuiltEnding) : path;

    public static byte[] Import(string path) => For(path)?.Import(path) ?? File.ReadAllBytes(path);

    private static Importer? For(string path) => ByEnding.GetValueOrDefault(Path.GetExtension(path));

    private sealed record Importer(string BuiltEnding, Func<string, byte[]> Import);
}
