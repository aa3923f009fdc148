namespace Engine.Tweens;

/// <summary>Tweens, pauses and callbacks played one after the other, as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private double _length;
    private double _lastStart;

    internal Sequence() { }

    public override float Duration => (float)_length;

    public Sequence Append(Tween tween) => Insert(_length, tween);

    /// <summary>Plays <paramref name="tween"/> beside the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    public Sequence AppendCallback(TweenCallback callback) => Append(new Sequence().OnComplete(callback));

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var item in _items)
        {
            item.IsOver = false;
            item.Tween.Rewind();
        }
    }

    private protected override void Show(double time)
    {
        for (var i = 0; i < _items.Count && IsActive; i++)
        {
            var item = _items[i];
            var local = time - item.Start;
            if (local + FrameClock.Tolerance < item.Tween.TotalDuration)
            {
                // Only a yoyo comes back into an item that was over.
                item.IsOver = false;
            }

            if (local + FrameClock.Tolerance >= 0 && !item.IsOver)
            {
                item.IsOver = item.Tween.Seek(Math.Max(local, 0));
            }
        }
    }

    private Sequence Insert(double start, Tween tween)
    {
        if (tween.IsNested || double.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("A sequence takes only tweens that end and are in no other sequence.");
        }

        tween.IsNested = true;
        _items.Add(new Item(start, tween));
        _lastStart = start;
        _length = Math.Max(_length, start + tween.TotalDuration);
        return this;
    }

    private sealed record Item(double Start, Tween Tween)
    {
        public bool IsOver { get; set; }
    }
}
