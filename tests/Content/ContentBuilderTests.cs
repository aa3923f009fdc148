/*
 * Checks the content tool from source files to published output. Some tests call its parts
 * directly: Read collects sources into assets by address, ContentBuild publishes them, and
 * SigningKey opens the key. The last one runs the real command as a separate process and judges
 * its exit status, messages and output folder. Each test works in a temporary folder of its own,
 * with "in" for sources, "out" for results and "cache" for imported files.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using ContentBuilder;
using Engine.Content;
using Microsoft.Extensions.Time.Testing;
using Qorm;

namespace Tests;

public sealed class ContentBuilderTests : IDisposable
{
    private const string CipherKey = "0123456789abcdef";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Sources_become_assets_with_the_tips_ciphered_and_a_clash_of_addresses_is_refused()
    {
        _folder.Write($"in/{ContentSources.TipsAddress}.json", "{ \"ItemList\": [] }");
        _folder.Write(
            "in/Art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"><path d="M0 0h2v2z"/></svg>""");
        // The hidden file must not turn up among the addresses below.
        _folder.Write("in/.hidden", "");

        var assets = Read(logic: _folder.Write("Logic.dll", "code"));

        Assert.Equal(
            ["Art/dot", ContentSources.LogicAddress, ContentSources.TipsAddress], assets.Keys.Order(StringComparer.Ordinal));
        // A PNG file carries these letters right after its first byte, so the drawing was turned
        // into an image.
        Assert.Equal("PNG"u8, assets["Art/dot"].AsSpan(1, 3));
        Assert.Equal(
            "{ \"ItemList\": [] }", SecurityUtils.AesDecrypt(
                Encoding.ASCII.GetString(assets[ContentSources.TipsAddress]), CipherKey));

        // Altering the one cached file shows whether the next read uses it: "kept" can only come
        // from the cache. Single also proves that just the drawing was cached, not the tips or the
        // logic.
        File.WriteAllText(Directory.GetFiles(_folder["cache"], "*", SearchOption.AllDirectories).Single(), "kept");
        Assert.Equal("kept"u8, Read()["Art/dot"]);

        // Addresses leave out the extension, so dot.txt and dot.svg both claim "Art/dot".
        _folder.Write("in/Art/dot.txt", "");
        Assert.Contains("\"Art/dot\"", Assert.Throws<BuildException>(() => Read()).Message);
    }

    [Fact]
    public void Each_build_is_newer_whatever_the_clock_says_and_keeps_the_files_of_the_one_before()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The fake clock stands still between builds, so the version can only rise because each
        // build looks at the one before and adds one.
        var build = new ContentBuild(key, new FakeTimeProvider());
        var same = _folder["out" + ContentHost.BundlePath("same")];
        List<long> versions = [Publish("1")];
        // An old timestamp on the unchanged bundle serves as a marker: if a later build wrote the
        // file again, the time would no longer be the epoch.
        File.SetLastWriteTimeUtc(same, DateTime.UnixEpoch);

        versions.AddRange(Publish("2"), Publish("3"));

        Assert.Equal([versions[0], versions[0] + 1, versions[0] + 2], versions);
        // After the third build the bundles of builds 2 and 3 remain and that of build 1 is gone,
        // so a game still on the previous catalog can finish its downloads.
        Assert.Equal(
            [false, true, true], "123".Select(text => File.Exists(_folder["out" + ContentHost.BundlePath($"{text}")])));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(same));

        long Publish(string text) => build.Publish(
            PackedContent.Pack(
                new Dictionary<string, byte[]> { ["A/a"] = Encoding.UTF8.GetBytes(text), ["B/b"] = [.. "same"u8] }),
            _folder["out"]);
    }

    [Fact]
    public void A_key_or_a_drawing_that_no_game_would_take_is_refused_by_name()
    {
        // No such file exists yet, so Open creates the key.
        using var key = SigningKey.Open(_folder["made.pem"]);
        using var otherCurve = ECDsa.Create(ECCurve.NamedCurves.nistP384);
        // The three cases are a public key without its private half, a private key on another
        // curve, and text that is no key at all.
        foreach (var pem in (string[])[key.ExportSubjectPublicKeyInfoPem(), otherCurve.ExportPkcs8PrivateKeyPem(), "?"])
        {
            var path = _folder.Write("key.pem", pem);
            Assert.Contains(path, Assert.Throws<BuildException>(() => SigningKey.Open(path)).Message);
        }

        _folder.Write("in/wide.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="9000" height="4"/>""");
        Assert.Contains("wide.svg is too large", Assert.Throws<BuildException>(() => Read()).Message);
    }

    /// <summary>
    /// The run column is code placed in the body of Script.Run, and the form column says how the
    /// compiled package is then damaged. A null refusal means the package must be accepted. The
    /// linking messages must list every problem and name the method that uses the member.
    /// </summary>
    [Theory]
    [InlineData("a text", "", "error: The logic package is not a whole assembly: ")]
    [InlineData("cut short", "", "error: The logic package is not a whole assembly: ")]
    [InlineData(
        "whole",
        "_ = HotfixLoader.Instance.ILEnv;",
        "error: The logic package can't be linked:\n"
            + "  Qorm.Singleton.SingletonMono<HotfixLoader>.Instance (get) is not offered to the game logic"
            + " (used in Script.Run).\n"
            + "  Kelmora.HotfixLoader.ILEnv (get) is not offered to the game logic (used in Script.Run).")]
    [InlineData(
        "whole",
        "CoroutineManager.Instance.StartCoroutineCustom((double _) => null, 1.0);",
        "error: The logic package can't be linked:\n"
            + "  Kelmora.CoroutineManager.StartCoroutineCustom needs the delegate shape (Double) -> IEnumerator"
            + " of Func<Double, IEnumerator>, which is not registered (used in Script.Run).")]
    [InlineData("whole", "Launch.SyncAccessDataCallback();", null)]
    public void The_content_command_refuses_a_logic_package_that_the_game_would_refuse(
        string form, string run, string? refusal)
    {
        var image = TestPackage.Compile($"static class Script {{ static void Run() {{ {run} }} }}");
        var package = _folder["Hotfix.dll"];
        // The first form begins with the MZ of a real assembly, so a look at the opening bytes is
        // not enough to refuse it.
        File.WriteAllBytes(package, form switch
        {
            "a text" => [.. "MZ, and no more"u8],
            "cut short" => image[..(image.Length / 2)],
            _ => image,
        });
        _folder.Write("in/News/today.txt", "soup");
        // Created in advance so that it can be listed after a refusal, when it must still be
        // empty.
        var output = Directory.CreateDirectory(_folder["out"]).FullName;

        var (status, printed) = RunContentCommand(
            "--source", _folder["in"], "--logic", package, "--settings",
            _folder.Write("settings.json", $$"""{ "cipherKey": "{{CipherKey}}" }"""), "--key", _folder["key.pem"],
            "--cache", _folder["cache"], "--game", Repository.AppFolder, output);

        if (refusal is null)
        {
            Assert.Equal(0, status);
            Assert.True(File.Exists(Path.Combine(output, "Release", CatalogHead.FileName)));
        }
        else
        {
            Assert.Equal(1, status);
            // Standard error comes first in the printed text, so the refusal must be the first
            // thing reported there; the next check rules out a stack trace.
            Assert.StartsWith(refusal, printed);
            Assert.DoesNotContain("   at ", printed);
            Assert.Empty(Directory.EnumerateFileSystemEntries(output));
        }
    }

    /// <summary>Runs the content command as scripts/content does, and gives its status and all it printed.</summary>
    private static (int Status, string Printed) RunContentCommand(params string[] arguments)
    {
        // The test's own output folder is named after its build configuration, which leads to the
        // builder compiled in the same one.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var builder = Path.Combine(
            Repository.Root, "artifacts", "bin", "ContentBuilder", configuration, "Kelmora.ContentBuilder.dll");
        var start = new ProcessStartInfo("dotnet", [builder, "content", .. arguments])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If they were read only after the wait, a
        // full pipe could block the command and it would never exit.
        var (errors, output) = (process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
        Assert.True(process.WaitForExit(Eventually.Patience), "The content command did not end.");
        return (process.ExitCode, errors.Result + output.Result);
    }

    /// <summary>
    /// Each call makes a new ImportCache over the same folder, so anything reused between calls
    /// comes from disk.
    /// </summary>
    private IReadOnlyDictionary<string, byte[]> Read(string? logic = null) =>
        ContentSources.Read(_folder["in"], logic, CipherKey, new ImportCache(_folder["cache"]).Import);
}
