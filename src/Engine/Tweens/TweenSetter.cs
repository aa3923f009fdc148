/*
 * Writes a tweened value back to wherever the delegate's target keeps it.
 */
namespace Engine.Tweens;

public delegate void TweenSetter<in T>(T value);
