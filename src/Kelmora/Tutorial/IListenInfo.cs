namespace Kelmora.Tutorial;

/// <summary>Marks the records of <see cref="TutorialItemData.ListenInfo"/>.</summary>
[ScriptApi]
public interface IListenInfo;
