namespace Kelmora.Tutorial;

/// <summary>The details of a step with <see cref="ETutorialExtensionType.EGuestInfo"/>.</summary>
[ScriptApi]
public sealed class ExtensionGuestInfo : IEditorItemData, IExtensionInfo
{
    public string? GuestInitPosIndex;
    public string? GuestForcePatienceStage;
}
