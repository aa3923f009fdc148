/*
 * Mirrors a source tree into an output folder: outputs that no source maps to are deleted, then
 * sources are imported where needed.
 */
namespace ContentBuilder;

/// <summary>Keeps the app's assets folder in step with its sources.</summary>
internal static class BuiltInAssets
{
    public static void Build(string sourceFolder, string outputFolder)
    {
        var folder = Directory.CreateDirectory(outputFolder).FullName;
        // Two sources with the same built name make this throw before anything is deleted.
        var outputs = Directory.EnumerateFiles(sourceFolder, "*", SearchOption.AllDirectories).ToDictionary(
            source => Path.GetFullPath(Importers.BuiltName(Path.GetRelativePath(sourceFolder, source)), folder));

        foreach (var stale in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(outputs.Keys))
        {
            File.Delete(stale);
        }

        foreach (var (output, source) in outputs)
        {
            // A missing output reports a time in 1601, so it is built; equal times also rebuild.
            if (File.GetLastWriteTimeUtc(output) <= File.GetLastWriteTimeUtc(source))
            {
                AtomicFile.Write(output, Importers.Import(source));
            }
        }
    }
}
