using System.Collections.Concurrent;
using Engine.Content;

namespace ContentBuilder;

/// <summary>
/// Keeps what the importers made, by the digest of its source, so that only changed sources are imported.
/// </summary>
internal sealed class ImportCache
{
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _imports = [];
    private readonly string _folder;

    public ImportCache(string folder)
    {
        // Another builder may import differently, so each has a folder of its own and clears away the others'.
        var builder = typeof(ImportCache).Module.ModuleVersionId;
        var own = Directory.CreateDirectory(Path.Combine(folder, $"imports-{builder:N}"));
        foreach (var other in own.Parent!.GetDirectories("imports-*").Where(other => other.Name != own.Name))
        {
            other.Delete(recursive: true);
        }

        _folder = own.FullName;
    }

    /// <summary>Any thread.</summary>
    public byte[] Import(string source)
    {
        if (Importers.BuiltName(source) == source)
        {
            return Importers.Import(source);
        }

        var kept = Path.Combine(_folder, Bundle.DigestOf(File.ReadAllBytes(source)) + Path.GetExtension(source));
        return _imports.GetOrAdd(kept, new Lazy<byte[]>(() =>
        {
            if (!File.Exists(kept))
            {
                AtomicFile.Write(kept, Importers.Import(source));
            }

            return File.ReadAllBytes(kept);
        })).Value;
    }
}
