/*
 * Reads a tweened value on demand; being covariant, it suits reference types of a base class too.
 */
namespace Engine.Tweens;

public delegate T TweenGetter<out T>();
