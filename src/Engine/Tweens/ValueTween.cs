/*
 * Moves a value from where it stands at the first step to a fixed end, through a getter, a setter
 * and an interpolation function.
 */
namespace Engine.Tweens;

internal sealed class ValueTween<T>(
    TweenGetter<T> get, TweenSetter<T> set, T end, float seconds, Func<T, T, float, T> lerp) : Tween
    where T : struct
{
    private T? _start;

    public override float Duration { get; } = Math.Max(seconds, 0);

    internal override void Undo()
    {
        // Before the first step there is no start value, so nothing is written back.
        if (IsActive && _start is { } start)
        {
            set(start);
        }
    }

    private protected override void Show(double time)
    {
        // Read once only, as later reads would return the tween's own output. At or past the
        // duration the exact end is set, so zero seconds never divides by zero.
        _start ??= get();
        set(time >= Duration ? end : lerp(_start.Value, end, Ease.Apply((float)(time / Duration))));
    }
}
