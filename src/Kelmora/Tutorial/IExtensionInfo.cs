namespace Kelmora.Tutorial;

/// <summary>Marks the records of <see cref="TutorialItemData.ExtensionInfo"/>.</summary>
[ScriptApi]
public interface IExtensionInfo;
