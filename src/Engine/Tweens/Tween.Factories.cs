using System.Numerics;

namespace Engine.Tweens;

public abstract partial class Tween
{
    public static Tween To(TweenGetter<float> get, TweenSetter<float> set, float end, float seconds) =>
        new ValueTween<float>(get, set, end, seconds, float.Lerp);

    public static Tween To(TweenGetter<int> get, TweenSetter<int> set, int end, float seconds) =>
        new ValueTween<int>(get, set, end, seconds, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    public static Tween To(TweenGetter<Vector2> get, TweenSetter<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(get, set, end, seconds, Vector2.Lerp);

    public static Tween To(TweenGetter<Vector3> get, TweenSetter<Vector3> set, Vector3 end, float seconds) =>
        new ValueTween<Vector3>(get, set, end, seconds, Vector3.Lerp);

    public static Tween To(TweenGetter<Color> get, TweenSetter<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(get, set, end, seconds, Color.Lerp);

    /// <summary>An empty sequence, to be filled before the frame ends.</summary>
    public static Sequence Sequence() => new();
}
