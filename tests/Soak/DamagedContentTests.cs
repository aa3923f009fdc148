/*
 * Feeds damaged catalogs, catalog heads and bundles to the content readers, to show that changed
 * bytes are refused or still keep the rules that the game relies on. Each test hands Feed its
 * whole samples and a callback that gives true for taken and false for refused; a failed assertion
 * in the callback counts as a fault, since Takes catches only ContentException. The packed sample
 * is shared by the tests, while the key and the signed head belong to one test.
 */
using System.Security.Cryptography;
using ContentBuilder;
using Engine.Content;
using Xunit.Abstractions;

namespace Tests;

public sealed class DamagedContentTests(ITestOutputHelper output) : DamageTests(output), IDisposable
{
    private static readonly PackedContent Content = PackedContent.Pack(SampleSource.Assets);

    private readonly ECDsa _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>
    /// Signed once and kept, because ECDSA gives another signature each time, and Catalog_heads
    /// compares against this very one.
    /// </summary>
    private CatalogHead Head => field ??= CatalogHead.Sign(version: 7, Content.Catalog, _key);

    private string PublicKey => SigningKey.PublicHalf(_key);

    public void Dispose() => _key.Dispose();

    [Fact]
    public void Catalog_heads() => Feed([Head.ToLine()], line =>
    {
        var head = CatalogHead.Parse(line);
        var isTaken = head?.IsSignedBy(PublicKey) == true;
        // The signature is left out of the comparison: only the fields that it covers must be
        // unchanged.
        Assert.True(!isTaken || head! with { Signature = Head.Signature } == Head, "A changed head is trusted.");
        return isTaken;
    });

    [Fact]
    public void Kept_catalogs() => Feed([[.. Head.ToLine(), .. Content.Catalog]], file => Takes<ContentException>(() =>
    {
        Catalog.ReadKept(file, PublicKey);
        Assert.True(file.AsSpan().EndsWith(Content.Catalog), "A changed catalog is trusted.");
    }));

    [Fact]
    public void Validly_signed_catalogs() => Feed([Content.Catalog], text => Takes<ContentException>(() =>
    {
        // Signing the damaged text anew gets it past the signature check, so that the reader's own
        // checks are what is tested.
        var catalog = CatalogText.Read(CatalogHead.Sign(version: 7, text, _key), text);
        foreach (var key in catalog.Labels.Keys.Concat(catalog.Assets.Keys))
        {
            Assert.True(catalog.BundlesOf(key).TrueForAll(bundle => Bundle.IsDigest(bundle.Digest)));
        }

        // Subtracting avoids an overflow of offset plus length. In a bundle of 100 bytes, offset
        // 90 allows length 10 but not 11.
        Assert.True(catalog.Assets.Values.All(entry =>
            entry is { Offset: >= 0, Length: >= 0 }
            && entry.Length <= catalog.Bundles[entry.Bundle].Length - entry.Offset));
    }));

    [Fact]
    public void Bundles()
    {
        using var game = new TestGame();
        var packed = Content.Bundles.First(packed => !packed.IsShipped && packed.Bytes.Length is > 1000 and < 100_000);
        var path = game.DataFile(packed.Bundle.FileName);
        Feed([packed.Bytes], bytes =>
        {
            File.WriteAllBytes(path, bytes);
            var read = new BundleCache(App.Service<ContentOptions>(), game.App.DataPath).Read(packed.Bundle);
            // A refused bundle must also be gone from the disk; a taken one must match its catalog
            // entry.
            Assert.True(read is null ? !File.Exists(path) : packed.Bundle.Matches(read), "A damaged bundle is kept.");
            return read is not null;
        });
    }
}
