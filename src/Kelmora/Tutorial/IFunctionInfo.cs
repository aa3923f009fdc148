namespace Kelmora.Tutorial;

/// <summary>Marks the records of <see cref="TutorialItemData.FuncData"/>.</summary>
[ScriptApi]
public interface IFunctionInfo;
