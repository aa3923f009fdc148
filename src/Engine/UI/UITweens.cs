/*
 * Shorthands that animate one property of a UI component to an end value over some seconds. Each
 * gives Tween.To a getter and a setter, so the tween works on the live property, and names the
 * component as the tween's target.
 */
using System.Numerics;
using Engine.Tweens;

namespace Engine.UI;

public static class UITweens
{
    public static Tween TweenFade(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).SetTarget(graphic);

    public static Tween TweenFade(this UIGroup group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).SetTarget(group);

    public static Tween TweenSize(this RectTransform rect, Vector2 size, float seconds) =>
        Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, size, seconds).SetTarget(rect);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 position, float seconds) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, seconds).SetTarget(rect);
}
