using System.Security.Cryptography;
using Engine.Content;

namespace ContentBuilder;

/// <summary>
/// Turns sources into signed static files: bundles and a catalog named by their digests, and one head.
/// </summary>
internal sealed class ContentBuild(ECDsa key, TimeProvider clock)
{
    private static readonly string[] Channels = ["Release", "Test"];

    /// <summary>Leaves the version as it is when the content is the same, rather than making a new one.</summary>
    public bool KeepsVersion { get; init; }

    /// <summary>Gives the build's version: the time in milliseconds, and always more than the last build's.</summary>
    public long Publish(PackedContent content, string output)
    {
        var folders = Array.ConvertAll(
            Channels, channel => Directory.CreateDirectory(Path.Combine(output, channel)).FullName);
        var last = folders.Select(ReadHead).MaxBy(head => head?.Version);
        var isSame = last?.Digest == Bundle.DigestOf(content.Catalog);
        var version = KeepsVersion && isSame
            ? last!.Version
            : Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), (last?.Version ?? 0) + 1);
        var head = CatalogHead.Sign(version, content.Catalog, key);

        foreach (var folder in folders)
        {
            // Players in the middle of a download still need the files of the build before this one.
            var kept = FilesOfLastBuild(folder).Append(head.CatalogName)
                .Concat(content.Bundles.Select(packed => packed.Bundle.FileName));
            RemoveAllBut(folder, [.. kept]);
            WriteBundles(folder, content.Bundles);
            WriteIfChanged(Path.Combine(folder, head.CatalogName), content.Catalog);

            // Last, so that a server never offers a head whose files are not there yet.
            AtomicFile.Write(Path.Combine(folder, CatalogHead.FileName), head.ToLine());
        }

        return version;
    }

    /// <summary>Writes what goes inside the app. Its catalog has version 0, so any published build is newer.</summary>
    public void Ship(PackedContent content, string folder)
    {
        var shipped = content.Bundles.Where(packed => packed.IsShipped).ToList();
        Directory.CreateDirectory(folder);
        RemoveAllBut(folder, [.. shipped.Select(packed => packed.Bundle.FileName)]);
        WriteBundles(folder, shipped);
        var head = CatalogHead.Sign(version: 0, content.Catalog, key);
        AtomicFile.Write(Path.Combine(folder, Catalog.FirstFileName), [.. head.ToLine(), .. content.Catalog]);
        AtomicFile.WriteText(Path.Combine(folder, "content.pub"), SigningKey.PublicHalf(key));
    }

    private static CatalogHead? ReadHead(string folder) =>
        Path.Combine(folder, CatalogHead.FileName) is var path && File.Exists(path)
            ? CatalogHead.Parse(File.ReadAllBytes(path))
            : null;

    private static List<string> FilesOfLastBuild(string folder)
    {
        try
        {
            if (ReadHead(folder) is not { } head)
            {
                return [];
            }

            var catalog = CatalogText.Read(head, File.ReadAllBytes(Path.Combine(folder, head.CatalogName)));
            return [head.CatalogName, .. catalog.Bundles.Select(bundle => bundle.FileName)];
        }
        catch (Exception error) when (error is ContentException or FileNotFoundException)
        {
            // No player can be using a build that is broken.
            return [];
        }
    }

    /// <summary>Touches only files that are named by a digest, as the folder may hold others.</summary>
    private static void RemoveAllBut(string folder, HashSet<string> kept)
    {
        foreach (var file in new DirectoryInfo(folder).GetFiles())
        {
            if (file.Extension is Bundle.Ending or CatalogHead.CatalogEnding
                && Bundle.IsDigest(Path.GetFileNameWithoutExtension(file.Name))
                && !kept.Contains(file.Name))
            {
                file.Delete();
            }
        }
    }

    private static void WriteBundles(string folder, IEnumerable<PackedBundle> bundles)
    {
        foreach (var packed in bundles)
        {
            WriteIfChanged(Path.Combine(folder, packed.Bundle.FileName), packed.Bytes);
        }
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            AtomicFile.Write(path, bytes);
        }
    }
}
