using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Named values that say how something is drawn, and for a blit the shader passes that read them.</summary>
public sealed class Material : DataAsset
{
    private readonly Dictionary<int, SKRuntimeEffect> _compiled = [];

    /// <summary>Supplies the floats and colours that this one does not set.</summary>
    [Serialized]
    public Material? Parent { get; init; }

    [Serialized]
    public Dictionary<string, float> Floats { get; set; } = [];

    [Serialized]
    public Dictionary<string, Color> Colors { get; set; } = [];

    /// <summary>
    /// SkSL programs. Each samples <c>uniform shader source</c> in pixels; its other uniforms are the floats.
    /// </summary>
    [Serialized]
    public List<TextAsset> Passes { get; set; } = [];

    /// <summary>0 when it has none of that name.</summary>
    public float GetFloat(string name) => Floats.TryGetValue(name, out var value) ? value : Parent?.GetFloat(name) ?? 0;

    public void SetFloat(string name, float value) => Floats[name] = value;

    /// <summary>Clear when it has none of that name.</summary>
    public Color GetColor(string name) =>
        Colors.TryGetValue(name, out var value) ? value : Parent?.GetColor(name) ?? default;

    internal SKShader CreateShader(int pass, SKShader source)
    {
        if (!_compiled.TryGetValue(pass, out var effect))
        {
            effect = _compiled[pass] = SKRuntimeEffect.CreateShader(Passes[pass].Text, out var errors)
                ?? throw new AssetFormatException(Passes[pass].Name, "", errors);
        }

        using var uniforms = new SKRuntimeEffectUniforms(effect);
        using var children = new SKRuntimeEffectChildren(effect) { ["source"] = source };
        foreach (var name in effect.Uniforms)
        {
            uniforms[name] = GetFloat(name);
        }

        return effect.ToShader(uniforms, children);
    }

    private protected override void Unload()
    {
        foreach (var effect in _compiled.Values)
        {
            effect.Dispose();
        }

        _compiled.Clear();
    }
}
