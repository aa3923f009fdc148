/*
 * Lets a tween read and write a value through delegates, without knowing where it is kept.
 */
namespace Engine.Tweens;

public delegate T TweenGetter<out T>();

public delegate void TweenSetter<in T>(T value);

public delegate void TweenCallback();
