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
    private async Task<bool> Complete(
        string part, Bundle bundle, string url, DownloadMeter? meter, CancellationToken cancel)
    {
        using var transfer = new Transfer(options, url, cancel);
        var offset = await transfer.Begin(bundle.Length - Remaining(bundle));

        var mode = offset > 0 ? FileMode.Open : FileMode.Create;
        using var file = new FileStream(part, mode, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        HashFirst(offset, file, hash, cancel);

        var length = offset;
        await transfer.Receive(bundle.Length - offset, piece =>
        {
            file.Write(piece);
            hash.AppendData(piece);
            length += piece.Length;
            meter?.Add(piece.Length);
        });
        if (length < bundle.Length)
        {
            throw new ContentException($"{url} ends after {length} of its {bundle.Length} bytes");
        }

        file.Flush(flushToDisk: true);
        return Convert.ToHexStringLower(hash.GetHashAndReset()) == bundle.Digest;
    }

    private static void HashFirst(long count, Stream file, IncrementalHash hash, CancellationToken cancel)
    {
        Span<byte> buffer = stackalloc byte[16 * 1024];
        for (var left = count; left > 0; left -= buffer.Length)
        {
            cancel.ThrowIfCancellationRequested();
            var piece = buffer[..(int)Math.Min(left, buffer.Length)];
            file.ReadExactly(piece);
            hash.AppendData(piece);
        }
    }
}
