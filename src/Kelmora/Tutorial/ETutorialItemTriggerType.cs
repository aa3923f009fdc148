namespace Kelmora.Tutorial;

/// <summary>How a step starts.</summary>
[ScriptApi]
public enum ETutorialItemTriggerType
{
    EAuto = 0,
    ELocal = 1,
    ENet = 2,
}
