namespace Engine.Drawing;

public sealed partial class RenderTexture
{
    private const int MaxIdle = 4;

    private static readonly AppLocal<List<RenderTexture>> Idle = new(() => []);
    private static readonly AppLocal<HashSet<RenderTexture>> Lent = new(() => []);

    /// <summary>How many temporary textures have not been given back.</summary>
    public static int TemporaryCount => Lent.Value.Count;

    /// <summary>Borrows a texture from the pool. It may still hold what it was last used for.</summary>
    public static RenderTexture GetTemporary(int width, int height)
    {
        var texture = Idle.Value.Find(idle => idle.Size == new Vector2Int(width, height)) ?? new(width, height);
        Idle.Value.Remove(texture);
        Lent.Value.Add(texture);
        texture.FilterMode = FilterMode.Bilinear;
        return texture;
    }

    /// <exception cref="InvalidOperationException">It was not borrowed, or has been given back already.</exception>
    public static void ReleaseTemporary(RenderTexture texture)
    {
        if (!Lent.Value.Remove(texture))
        {
            throw new InvalidOperationException("This texture is not on loan from the pool.");
        }

        Idle.Value.Add(texture);
        if (Idle.Value is [var oldest, ..] and { Count: > MaxIdle })
        {
            Idle.Value.RemoveAt(0);
            oldest.DestroyNow();
        }
    }
}
