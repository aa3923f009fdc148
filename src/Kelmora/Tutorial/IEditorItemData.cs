namespace Kelmora.Tutorial;

/// <summary>Marks the records that hold the details of a step.</summary>
[ScriptApi]
public interface IEditorItemData;
