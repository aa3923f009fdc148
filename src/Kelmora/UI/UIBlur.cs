using Engine.Drawing;
using Engine.UI;

namespace Kelmora;

/// <summary>Shows a blurred, smaller copy of a render texture, as the background of a pop-up.</summary>
public sealed class UIBlur : Behaviour
{
    /// <summary>Two passes that read "_BlurSize".</summary>
    public Material? blurMat;
    public int iterations = 3;
    public float blurSpread = 0.6f;
    public int downSample = 2;
    public RawImage? rawImage;

    /// <summary>Means something only to the game logic.</summary>
    [ScriptApi]
    public bool IsDefaultOpen = true;

    [Serialized]
    private Color _blurColor = new(0.6f, 0.6f, 0.6f);

    private RenderTexture? _resultRT;

    /// <summary>The result is held until the next call, <see cref="Release"/> or this component's end.</summary>
    [ScriptApi]
    public void Execute(RenderTexture src)
    {
        if (blurMat is null)
        {
            return;
        }

        var (width, height) = (Math.Max(src.Width / downSample, 1), Math.Max(src.Height / downSample, 1));
        var blurred = RenderTexture.GetTemporary(width, height);
        var halfway = RenderTexture.GetTemporary(width, height);
        try
        {
            Blitter.Blit(src, blurred);
            for (var i = 0; i < iterations; i++)
            {
                blurMat.SetFloat("_BlurSize", 1 + (blurSpread * i));
                Blitter.Blit(blurred, halfway, blurMat, pass: 0);
                Blitter.Blit(halfway, blurred, blurMat, pass: 1);
            }

            // Only now, since the source may be the previous result.
            Release();
            _resultRT = RenderTexture.GetTemporary(width, height);
            Blitter.Blit(blurred, _resultRT);
            rawImage?.Texture = _resultRT;
            rawImage?.Color = _blurColor;
        }
        finally
        {
            RenderTexture.ReleaseTemporary(halfway);
            RenderTexture.ReleaseTemporary(blurred);
        }
    }

    [ScriptApi]
    public void Release()
    {
        if (_resultRT is null)
        {
            return;
        }

        // Back in the pool, the texture will soon hold someone else's picture.
        if (rawImage?.Texture == _resultRT)
        {
            rawImage.Texture = null;
        }

        RenderTexture.ReleaseTemporary(_resultRT);
        _resultRT = null;
    }

    protected override void OnDestroy() => Release();
}
