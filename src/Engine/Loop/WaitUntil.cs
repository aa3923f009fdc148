namespace Engine;

/// <summary>Pauses a routine until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitCondition
{
    public override bool KeepWaiting => !condition();
}
