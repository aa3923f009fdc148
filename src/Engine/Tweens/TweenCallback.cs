/*
 * Takes and returns nothing, so a handler must capture the state it needs.
 */
namespace Engine.Tweens;

public delegate void TweenCallback();
