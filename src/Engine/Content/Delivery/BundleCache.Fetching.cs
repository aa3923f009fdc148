using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Engine.Content;

internal sealed partial class BundleCache
{
    private readonly ConcurrentDictionary<string, SemaphoreSlim> _turns = [];

    /// <summary>Fetches a bundle unless it is held, going on from where an earlier transfer broke off.</summary>
    public async Task Fetch(Bundle bundle, string url, DownloadMeter? meter, CancellationToken cancel)
    {
        // A load and a download may want the same bundle at once.
        var turn = _turns.GetOrAdd(bundle.Digest, _ => new SemaphoreSlim(1));
        var part = PathOf(bundle) + PartEnding;
        await turn.WaitAsync(cancel);
        try
        {
            while (!Holds(bundle))
            {
                Directory.CreateDirectory(folder);
                var isResumed = Remaining(bundle) < bundle.Length;
                if (await Complete(part, bundle, url, meter, cancel))
                {
                    File.Move(part, PathOf(bundle), overwrite: true);
                    return;
                }

                // After a resumed transfer the fault may lie in the part that was kept, so the host gets another try.
                File.Delete(part);
                if (!isResumed)
                {
                    throw new ContentException($"{url} does not match its signed digest");
                }
            }
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>Fetches the rest of the file. True when the whole of it then has the bundle's digest.</summary>
    private async Task<bool> Complete(string part, Bundle bundle, string url, DownloadMeter? meter, CancellationToken cancel)
    {
        using var transfer = new Transfer(options, url, cancel);
        var offset = await transfer.Begin(bundle.Length - Remaining(bundle));

        using var hash = SHA256.Create();
        using var file = new FileStream(part, offset > 0 ? FileMode.Open : FileMode.Create, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        using var hashing = new CryptoStream(Stream.Null, hash, CryptoStreamMode.Write);
        if (offset > 0)
        {
            file.CopyTo(hashing);
        }

        var length = offset;
        await transfer.Receive(bundle.Length - offset, piece =>
        {
            file.Write(piece);
            hashing.Write(piece);
            length += piece.Length;
            meter?.Add(piece.Length);
        });
        if (length < bundle.Length)
        {
            throw new ContentException($"{url} ends after {length} of its {bundle.Length} bytes");
        }

        file.Flush(flushToDisk: true);
        hashing.FlushFinalBlock();
        return Convert.ToHexStringLower(hash.Hash!) == bundle.Digest;
    }
}
