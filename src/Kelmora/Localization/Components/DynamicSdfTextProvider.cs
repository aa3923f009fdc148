namespace Kelmora;

/// <summary>
/// Names the effect material for the <see cref="LocalizationDynamicSdfText"/> that its object is given at run time.
/// </summary>
public sealed class DynamicSdfTextProvider : Component
{
    [Serialized]
    private string _materialName = "";

    /// <summary>Empty when the object has no provider.</summary>
    [ScriptApi]
    public static string GetMaterialName(SceneObject target) =>
        target.GetComponent<DynamicSdfTextProvider>()?._materialName ?? "";
}
