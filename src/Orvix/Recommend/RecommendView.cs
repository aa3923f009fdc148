using Engine.Drawing;
using Engine.UI;
using Engine.Video;

namespace Orvix;

/// <summary>The parts of one instance of the interstitial's template, and the textures that were made for it.</summary>
internal sealed class RecommendView(SceneObject root)
{
    /// <summary>A creative of more bytes than this is no picture that a screen could want.</summary>
    private const int LargestPicture = 32 * 1024 * 1024;

    private readonly List<Texture> _textures = [];

    public Button WholeAd { get; } = Find<Button>(root, "Inter");

    public VideoPlayer Video { get; } = Find<VideoPlayer>(root, "Inter/VideoPlayer");

    public Button CloseButton { get; } = Find<Button>(root, "Inter/CloseBtn");

    public RawImage Image { get; } = Find<RawImage>(root, "Inter/RawImage");

    public Button Install { get; } = Find<Button>(root, "Inter/BottomPanel/Install");

    public RawImage Icon { get; } = Find<RawImage>(root, "Inter/BottomPanel/Icon");

    public Text Title { get; } = Find<Text>(root, "Inter/BottomPanel/Title");

    public Text Description { get; } = Find<Text>(root, "Inter/BottomPanel/Desc");

    public Text InstallText { get; } = Find<Text>(root, "Inter/BottomPanel/Install/InstallText");

    /// <summary>A file that is gone, or is no picture, leaves the place empty.</summary>
    public void ShowPicture(RawImage place, string path)
    {
        try
        {
            if (new FileInfo(path).Length <= LargestPicture && Texture.Decode(File.ReadAllBytes(path)) is { } texture)
            {
                _textures.Add(place.Texture = texture);
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The ad is still worth showing without it.
        }
    }

    public void PlayInALoop(string path)
    {
        Video.PlayOnAwake = false;
        Video.Url = path;
        Video.IsLooping = true;
        Video.Prepared += player => player.Play();
        Video.Prepare();
    }

    public void Release()
    {
        Video.Stop();
        _textures.ForEach(texture => texture.Destroy());
    }

    private static T Find<T>(SceneObject root, string path)
        where T : Component =>
        root.Transform.Find(path)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"The interstitial's template has no {typeof(T).Name} at \"{path}\".");
}
