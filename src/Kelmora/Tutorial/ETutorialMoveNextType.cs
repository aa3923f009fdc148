namespace Kelmora.Tutorial;

/// <summary>The player's action that moves on to the next step.</summary>
[ScriptApi]
public enum ETutorialMoveNextType
{
    ECookClick = 0,
    EMaskClick = 1,
    ENormalClick = 2,
    ECookDoubleClick = 3,
    ENone = 4,
}
