namespace Kelmora.Tutorial;

/// <summary>The details of a step with <see cref="ETutorialListenType.EAreaID"/>.</summary>
[ScriptApi]
public sealed class ListenAreaInfo : IEditorItemData, IListenInfo
{
    public string? ContinueAreaID;
    public string? NextAreaID;
}
