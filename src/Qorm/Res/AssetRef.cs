using Engine.Drawing;

namespace Qorm.Res;

/// <summary>Keeps sprites loaded for as long as its template is.</summary>
public sealed class AssetRef : Component
{
    public List<Sprite> sprites = [];
}
