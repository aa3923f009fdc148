namespace Kelmora.Tutorial;

/// <summary>The details of a step with <see cref="ETutorialItemFuncType.EPureDescription"/>.</summary>
[ScriptApi]
public sealed class PureDescriptionItemData : IEditorItemData, IFunctionInfo
{
    public string? ArrowsPath;
}
