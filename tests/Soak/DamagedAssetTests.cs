/*
 * Feeds damaged scenes, templates, skeletons, clips, fonts, pictures and sounds to the engine's
 * readers. FeedFiles prepares one game and hands every damaged file to a callback; FeedAssets
 * builds on it by reading the file as an asset and showing it through a small template. That
 * template asks for the name "Damaged", which this class, as its own asset source, answers from
 * _damaged. The field must therefore be set before the template is read.
 */
using System.Runtime.CompilerServices;
using Engine.Animation;
using Engine.Audio;
using Engine.Drawing;
using Xunit.Abstractions;

namespace Tests;

/// <summary>What is taken is also drawn or played, since that is where an absurd value would strike.</summary>
public sealed class DamagedAssetTests(ITestOutputHelper output) : DamageTests(output), IAssetSource
{
    private readonly SampleSource _samples = new();
    /// <summary>
    /// Holds the asset under test from its reading until Show destroys it.
    /// </summary>
    private EngineObject? _damaged;

    [Fact]
    public void Scene_files() => FeedFiles(JsonFiles("assets/Scenes"), (_, file) => SceneReader.ReadScene(file.Parse()));

    [Fact]
    public void Templates() => FeedAssets<SceneObject>(
        [.. Sample("UI/Menu", "UI/LanguagePopup", "UI/LevelHud", "UI/GameFailView"), .. JsonFiles("assets/UI/Templates")],
        """{ "template": "Damaged" }""");

    [Fact]
    public void Levels() => FeedAssets<SceneObject>(
        Sample("MiniGame/PullPin/Level1", "MiniGame/PullPin/Level2"), """{ "template": "Damaged" }""");

    [Fact]
    public void Skeletons() => FeedAssets<SkeletonData>(
        Sample("MiniGame/PullPin/Chef/Skeleton"),
        """
        {
          "rect": {},
          "components": [{ "type": "SkeletalGraphic", "skeletonData": "Damaged", "startingAnimation": "idle" }]
        }
        """);

    [Fact]
    public void Clips() => FeedAssets<AnimationClip>(
        Sample("UI/Clips/PopupBegin", "UI/Clips/PopupEnd"),
        """
        {
          "rect": {}, "components": [{ "type": "UIGroup" }, { "type": "ClipPlayer", "defaultClip": "Damaged" }],
          "children": [{ "name": "Panel", "rect": {}, "components": [{ "type": "Image" }] }]
        }
        """);

    [Fact]
    public void Fonts() => FeedAssets<FontAsset>(
        Sample("UI/AllScriptsFont", "Language/En/LocaleFont_En SDF"),
        """{ "rect": {}, "components": [{ "type": "Text", "font": "Damaged", "content": "Soup 汤" }] }""");

    /// <summary>
    /// Takes the eight smallest PNG files, which keeps the number of bytes to damage low.
    /// </summary>
    [Fact]
    public void Pictures() => FeedAssets<Texture>(
        [.. SampleSource.Assets.Values.Where(IsPicture).OrderBy(bytes => bytes.Length).Take(8)],
        """{ "rect": {}, "components": [{ "type": "RawImage", "texture": "Damaged" }] }""");

    [Fact]
    public void Sounds() => FeedFiles(Sample("Common/Audio/sfx_common_buttonclick"), (game, file) =>
    {
        var source = game.Add<AudioSource>();
        (source.Clip, source.Loop) = (AudioClip.Read(file), true);
        source.Play();
        // A single NaN or infinite sample fails the test.
        Assert.True(game.Listen(seconds: 0.04).All(float.IsFinite));
        source.SceneObject.DestroyNow();
    });

    /// <summary>
    /// Only the one name is diverted; whatever else a template asks for comes from the intact
    /// samples.
    /// </summary>
    EngineObject? IAssetSource.Load(string name, Type type) => name == "Damaged" ? _damaged : _samples.Load(name, type);

    private static bool IsPicture(byte[] bytes) => bytes is [0x89, (byte)'P', (byte)'N', (byte)'G', ..];

    private static byte[][] Sample(params string[] addresses) =>
        Array.ConvertAll(addresses, address => SampleSource.Assets[address]);

    /// <param name="samples">Whole files.</param>
    /// <param name="user">A template that shows the asset "Damaged".</param>
    /// <param name="name">Of the test.</param>
    private void FeedAssets<T>(byte[][] samples, string user, [CallerMemberName] string name = "")
    {
        FeedFiles(samples, Show, name);

        void Show(TestGame game, AssetFile file)
        {
            // A file that yields no asset is turned into the same exception as a malformed one, so
            // both count as a refusal.
            _damaged = file.ReadAs(typeof(T)) ?? throw new AssetFormatException(file.Name, "", "it is of another class");
            var canvas = game.SpawnCanvas();
            try
            {
                var template = SceneReader.ReadTemplate(new AssetFile("User", Texts(user)[0], this).Parse());
                // Only templates with a ClipPlayer on their root have something to play; the
                // others are just drawn.
                template.Instantiate(canvas).GetComponent<ClipPlayer>()?.Play();
                game.Step(frames: 2);
                game.Screenshot();
            }
            finally
            {
                // The game is shared by the whole run, so canvas and asset must go even when
                // reading or drawing throws, or they would pile up and appear in later pictures.
                canvas.SceneObject.DestroyNow();
                _damaged.DestroyNow();
            }
        }
    }

    private void FeedFiles(byte[][] samples, Action<TestGame, AssetFile> use, [CallerMemberName] string name = "")
    {
        using var game = new TestGame().DownloadContent();
        // A tiny screen keeps the many screenshots cheap.
        game.Resize(45, 80);
        game.Add<AudioListener>();
        // References inside the damaged file resolve against the intact samples, not through this
        // class, so they cannot lead back to _damaged.
        Feed(samples, bytes => Takes<AssetFormatException>(() => use(game, new("Damaged", bytes, _samples))), name);
    }
}
