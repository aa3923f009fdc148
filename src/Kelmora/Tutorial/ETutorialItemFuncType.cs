namespace Kelmora.Tutorial;

/// <summary>What a step shows.</summary>
[ScriptApi]
public enum ETutorialItemFuncType
{
    ENone = 0,
    EPureDescription = 1,
    ESingleButton = 2,
}
