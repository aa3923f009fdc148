namespace ContentBuilder;

/// <summary>Turns a source file into the bytes that the game loads. A file of any other kind is taken as it is.</summary>
internal static class Importers
{
    private static readonly Dictionary<string, (string BuiltEnding, Func<string, byte[]> Import)> ByEnding = new()
    {
        [".sound"] = (".wav", SoundImporter.Synthesise),
        [".svg"] = (".png", SvgImporter.Rasterise),
    };

    public static string BuiltName(string path) =>
        ByEnding.TryGetValue(Path.GetExtension(path), out var importer) ? Path.ChangeExtension(path, importer.BuiltEnding) : path;

    public static byte[] Import(string path) =>
        ByEnding.TryGetValue(Path.GetExtension(path), out var importer) ? importer.Import(path) : File.ReadAllBytes(path);
}
