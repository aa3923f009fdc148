using Engine.Animation;

namespace Qorm.Util;

/// <summary>Pauses a routine for as long as a clip plays.</summary>
[ScriptApi]
public sealed class WaitForEndOfAnimation(ClipState? state) : WaitCondition
{
    private readonly ClipState? _aniState = state;

    public override bool KeepWaiting => _aniState is { Enabled: true };
}
