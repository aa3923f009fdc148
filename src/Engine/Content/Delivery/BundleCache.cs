using System.Collections.Concurrent;

namespace Engine.Content;

/// <summary>The bundles on the device: those inside the app and those that were fetched. Any thread.</summary>
internal sealed partial class BundleCache(ContentOptions options, string folder)
{
    private const string PartEnding = ".part";

    // Assets of one bundle tend to be loaded together, so its checked bytes are reused until the collector takes them.
    private readonly ConcurrentDictionary<Bundle, WeakReference<byte[]>> _recent = [];
    private readonly ConcurrentDictionary<string, bool> _damagedInApp = [];

    /// <summary>Goes by the length alone; the digest is checked whenever the bundle is read.</summary>
    public bool Holds(Bundle bundle) => bundle.Length == 0 || Find(bundle) is not null;

    /// <summary>What there is still to fetch of a bundle that is not held.</summary>
    public long Remaining(Bundle bundle) =>
        new FileInfo(PathOf(bundle) + PartEnding) is { Exists: true } part && part.Length < bundle.Length
            ? bundle.Length - part.Length
            : bundle.Length;

    /// <summary>The checked bytes. Null when the bundle is not held, or was damaged and so is held no longer.</summary>
    public byte[]? Read(Bundle bundle)
    {
        if (bundle.Length == 0)
        {
            return [];
        }

        if (_recent.TryGetValue(bundle, out var recent) && recent.TryGetTarget(out var known))
        {
            return known;
        }

        while (Find(bundle) is { } path)
        {
            var bytes = File.ReadAllBytes(path);
            if (bundle.Matches(bytes))
            {
                _recent[bundle] = new WeakReference<byte[]>(bytes);
                return bytes;
            }

            Discard(bundle, path);
        }

        return null;
    }

    /// <summary>Copies bundles out of the app, so that the content stays complete when the app is replaced.</summary>
    public void Adopt(IEnumerable<Bundle> bundles)
    {
        foreach (var bundle in bundles.Where(bundle => !File.Exists(PathOf(bundle))))
        {
            if (Read(bundle) is { } bytes)
            {
                AtomicFile.Write(PathOf(bundle), bytes);
            }
        }
    }

    /// <summary>Removes every bundle, whole or begun, but these.</summary>
    public void RemoveAllBut(IEnumerable<Bundle> bundles)
    {
        var kept = bundles.Select(bundle => bundle.Digest).ToHashSet();
        foreach (var file in Directory.CreateDirectory(folder).GetFiles($"*{Bundle.Ending}*"))
        {
            if (!kept.Contains(file.Name.Split('.')[0]))
            {
                file.Delete();
            }
        }
    }

    private string PathOf(Bundle bundle) => Path.Combine(folder, bundle.FileName);

    private string? Find(Bundle bundle)
    {
        if (new FileInfo(PathOf(bundle)) is { Exists: true } cached)
        {
            if (cached.Length == bundle.Length)
            {
                return PathOf(bundle);
            }

            Discard(bundle, PathOf(bundle));
        }

        var shipped = Path.Combine(options.ShippedFolder, bundle.FileName);
        return File.Exists(shipped) && !_damagedInApp.ContainsKey(shipped) ? shipped : null;
    }

    private void Discard(Bundle bundle, string path)
    {
        EngineLog.Error($"The bundle {path} is damaged, so it will be fetched again.");
        if (path == PathOf(bundle))
        {
            File.Delete(path);
        }
        else
        {
            _damagedInApp[path] = true;
        }
    }
}
