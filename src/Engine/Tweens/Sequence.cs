namespace Engine.Tweens;

/// <summary>Tweens, pauses and callbacks played one after the other, as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private double _length;

    internal Sequence() { }

    public override float Duration => (float)_length;

    public Sequence Append(Tween tween)
    {
        if (tween.IsNested || double.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("A sequence takes only tweens that end and are in no other sequence.");
        }

        tween.IsNested = true;
        _items.Add(new Item(_length, tween));
        _length += tween.TotalDuration;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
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

    internal override void Undo() => UndoAfter(double.NegativeInfinity);

    private protected override void Show(double time)
    {
        UndoAfter(time);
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
                item.HasBegun = true;
                item.IsOver = item.Tween.Seek(Math.Max(local, 0));
            }
        }
    }

    // A loop goes back in time, to before tweens that have already changed their values.
    private void UndoAfter(double time)
    {
        for (var i = _items.Count - 1; i >= 0 && IsActive; i--)
        {
            var item = _items[i];
            if (item.HasBegun && item.Start > time + FrameClock.Tolerance)
            {
                item.HasBegun = false;
                item.Tween.Undo();
            }
        }
    }

    private sealed record Item(double Start, Tween Tween)
    {
        public bool HasBegun { get; set; }

        public bool IsOver { get; set; }
    }
}
