using System.Text.Json;
using Engine.Audio;
using Engine.Drawing;

namespace Engine;

/// <summary>The bytes of one asset, and where to find the assets that it names.</summary>
internal sealed record AssetFile(string Name, byte[] Bytes, IAssetSource Source)
{
    /// <summary>How a file becomes each kind of asset. The first row that covers the wanted type holds.</summary>
    private static readonly (Type Kind, Func<AssetFile, Type, EngineObject?> Read)[] Formats =
    [
        (typeof(TextAsset), (file, _) => new TextAsset(file.Bytes)),
        (typeof(AudioClip), (file, _) => AudioClip.Read(file)),
        (typeof(Texture), (file, _) => file.ReadTexture()),
        (typeof(Sprite), (file, _) => new Sprite(file.ReadTexture())),
        (typeof(FontAsset), (file, _) => file.ReadFont()),
        (typeof(SceneObject), (file, _) => SceneReader.ReadTemplate(file.Parse())),
        (typeof(DataAsset), (file, type) => new ValueReader().ReadDataAsset(file.Parse(), type)),
    ];

    public string ShortName => Name[(Name.LastIndexOf('/') + 1)..];

    /// <summary>Null when the file holds an asset of another class.</summary>
    /// <exception cref="AssetFormatException">The file is damaged.</exception>
    public EngineObject? ReadAs(Type type)
    {
        var read = Array.Find(Formats, format => type.IsAssignableTo(format.Kind)).Read?.Invoke(this, type);
        if (read is Asset { Name: "" } asset)
        {
            asset.Name = ShortName;
        }

        return read;
    }

    public JsonPlace Parse()
    {
        try
        {
            return new JsonPlace(HandWrittenJson.Parse(Bytes), this, "");
        }
        catch (JsonException error)
        {
            throw new AssetFormatException(Name, $"line {error.LineNumber + 1}", "this is not JSON", error);
        }
    }

    private Texture ReadTexture()
    {
        var texture = Texture.Decode(Bytes) ?? throw new AssetFormatException(Name, "", "this is no picture");

        // Only a window is sure to draw what is loaded.
        if (App.Current.Renderer.Gpu is not null)
        {
            (texture as ImageTexture)?.DecodeAhead();
        }

        return texture;
    }

    private DataAsset? ReadFont() => FontAsset.IsFontFile(Bytes)
        ? FontAsset.Read(Bytes) ?? throw new AssetFormatException(Name, "", "this font file is damaged")
        : new ValueReader().ReadDataAsset(Parse(), typeof(FontAsset));
}
