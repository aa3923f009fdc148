namespace Kelmora.Tutorial;

/// <summary>The details of a step with <see cref="ETutorialItemFuncType.ESingleButton"/>.</summary>
[ScriptApi]
public sealed class SingleButtonItemData : IEditorItemData, IFunctionInfo
{
    public string? BtnPath;
    public bool IsGetBtnByCode;
}
