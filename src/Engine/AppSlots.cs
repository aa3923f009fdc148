using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>One app's values of every <see cref="AppLocal{T}"/>. Reading an existing value takes no lock.</summary>
internal sealed class AppSlots
{
    private static int _reserved;

    private readonly Lock _lock = new();
    private volatile object?[] _boxes = [];

    public static int Reserve() => Interlocked.Increment(ref _reserved) - 1;

    public StrongBox<T> Get<T>(int slot, Func<T>? create)
    {
        var boxes = _boxes;
        return slot < boxes.Length && boxes[slot] is StrongBox<T> box ? box : Fill(slot, create);
    }

    private StrongBox<T> Fill<T>(int slot, Func<T>? create)
    {
        lock (_lock)
        {
            if (slot < _boxes.Length && _boxes[slot] is StrongBox<T> raced)
            {
                return raced;
            }

            // The factory may fill other slots, so the array is copied only after it has run.
            var box = new StrongBox<T>(create is null ? default! : create());
            var boxes = new object?[Math.Max(_boxes.Length, slot + 1)];
            _boxes.CopyTo(boxes, 0);
            boxes[slot] = box;
            _boxes = boxes;
            return box;
        }
    }
}
