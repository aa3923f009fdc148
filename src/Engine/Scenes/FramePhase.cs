/*
 * Flags, so one value can hold several phases: Update | LateUpdate is 6.
 */
namespace Engine;

[Flags]
internal enum FramePhase
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
