/*
 * Pairs a slot's alpha with its attachment, null when it has none.
 */
namespace Engine.Animation;

internal readonly record struct SlotPose(Attachment? Shown, float Alpha);
