namespace Engine.Tweens;

internal sealed class TweenScheduler
{
    private readonly List<Tween> _tweens = [];

    public int Count => _tweens.Count;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(double delta)
    {
        // A tween that a callback makes here takes its first step in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (!_tweens[i].IsNested)
            {
                _tweens[i].Advance(delta);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }
}
