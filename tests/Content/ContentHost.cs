/*
 * Lets tests publish content and have a game download it. Publish packs the assets, signs them
 * with this host's key and writes them to a temporary folder, which the server reads on every
 * request, so a later build is served without a restart. NewGame starts a game whose settings
 * carry the server's address and the public half of the key.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using ContentBuilder;
using Engine.Content;

namespace Tests;

/// <summary>A studio's content host: content built with a key of its own, on a server that can misbehave.</summary>
internal sealed class ContentHost : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// A path with no file yields null instead of an exception.
    /// </summary>
    public ContentHost() =>
        Server = new HostileServer(path => File.Exists(_folder.Path + path) ? File.ReadAllBytes(_folder.Path + path) : null);

    public ECDsa Key { get; } = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public HostileServer Server { get; }

    public string Settings =>
        JsonSerializer.Serialize(new { contentBaseUrl = Server.Url, contentPublicKey = SigningKey.PublicHalf(Key) });

    public IReadOnlyList<HttpCall> BundleCalls => [.. Server.Calls.Where(call => call.Path.EndsWith(Bundle.Ending))];

    /// <summary>The path of the bundle that holds just this text.</summary>
    public static string BundlePath(string text) =>
        $"/Release/{Bundle.DigestOf(Encoding.UTF8.GetBytes(text))}{Bundle.Ending}";

    public void Publish(params IEnumerable<(string Address, string Text)> assets) =>
        Publish(PackedContent.Pack(assets.ToDictionary(asset => asset.Address, asset => Encoding.UTF8.GetBytes(asset.Text))));

    public void Publish(PackedContent content) => new ContentBuild(Key, TimeProvider.System).Publish(content, _folder.Path);

    /// <summary>
    /// The stall timeout is long by default; a test about stalled downloads can pass a shorter one.
    /// </summary>
    public TestGame NewGame(double stallSeconds = 60) =>
        new(Settings, setup => setup with { StallTimeout = TimeSpan.FromSeconds(stallSeconds) });

    public void Dispose()
    {
        // The server stops before the folder it reads from is deleted.
        Server.Dispose();
        Key.Dispose();
        _folder.Dispose();
    }
}
