namespace Kelmora.Tutorial;

/// <summary>The details of a step with <see cref="TutorialItemData.IsHaveCookClickExtra"/>.</summary>
[ScriptApi]
public sealed class CookClickItemExtraData : IEditorItemData
{
    public string? MapId;
    public string? CookId;
}
