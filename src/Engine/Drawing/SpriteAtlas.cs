using System.Numerics;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Named sprites cut from one texture.</summary>
public sealed class SpriteAtlas : DataAsset
{
    private readonly Dictionary<string, Sprite> _cut = [];

    [Serialized]
    public Texture? Texture { get; set; }

    /// <summary>For each name its left, top, width and height in pixels.</summary>
    [Serialized]
    public Dictionary<string, Vector4> Regions { get; set; } = [];

    /// <summary>Null when there is none of that name. It lives as long as the atlas.</summary>
    public Sprite? GetSprite(string name)
    {
        if (!_cut.ContainsKey(name) && Texture.IsAlive() && Regions.TryGetValue(name, out var region)
            && Texture.Readable.Subset(ToPixels(region)) is { } pixels)
        {
            _cut[name] = new Sprite(new ImageTexture(pixels)) { Name = name };
        }

        return _cut.GetValueOrDefault(name);
    }

    private protected override void Unload()
    {
        foreach (var sprite in _cut.Values)
        {
            sprite.DestroyNow();
        }
    }

    private static SKRectI ToPixels(Vector4 region) =>
        SKRectI.Create((int)region.X, (int)region.Y, (int)region.Z, (int)region.W);
}
