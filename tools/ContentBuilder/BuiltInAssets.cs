namespace ContentBuilder;

/// <summary>Keeps the app's assets folder in step with its sources.</summary>
internal static class BuiltInAssets
{
    public static void Build(string sourceFolder, string outputFolder)
    {
        var outputs = Directory.EnumerateFiles(sourceFolder, "*", SearchOption.AllDirectories).ToDictionary(
            source => Path.GetFullPath(Importers.BuiltName(Path.GetRelativePath(sourceFolder, source)), Path.GetFullPath(outputFolder)));

        Directory.CreateDirectory(outputFolder);
        foreach (var stale in Directory.GetFiles(Path.GetFullPath(outputFolder), "*", SearchOption.AllDirectories).Except(outputs.Keys))
        {
            File.Delete(stale);
        }

        foreach (var (output, source) in outputs)
        {
            if (File.GetLastWriteTimeUtc(output) <= File.GetLastWriteTimeUtc(source))
            {
                AtomicFile.Write(output, Importers.Import(source));
            }
        }
    }
}
