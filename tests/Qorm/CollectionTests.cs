/*
 * Pins down the order of reuse in the object pool, the clearing of pooled lists, and the
 * independence and bounds of the bit array.
 */
using Qorm;

namespace Tests;

public sealed class CollectionTests
{
    [Fact]
    public void A_pool_hands_out_the_earliest_released_and_refuses_a_second_release()
    {
        using var game = new TestGame();
        var (gets, releases) = (0, 0);
        var pool = new ObjectPool<object>(_ => gets++, _ => releases++);
        var (first, second) = (pool.Get(), pool.Get());

        pool.Release(second);
        pool.Release(first);
        // Not the latest release, so the pool has to look through all it holds to refuse it.
        pool.Release(second);

        Assert.Same(second, pool.Get());
        Assert.Same(first, pool.Get());
        // Both released objects are out again, so the pool must create a new one. That makes five
        // gets, and the refused release does not run its callback.
        Assert.NotSame(second, pool.Get());
        Assert.Equal((5, 2), (gets, releases));
        Assert.Equal(["the object that is already released to pool"], game.Errors);
    }

    [Fact]
    public void A_pooled_list_comes_back_empty()
    {
        using var game = new TestGame();
        var list = ListPool<int>.Get();
        list.Add(1);

        ListPool<int>.Release(list);

        Assert.Same(list, ListPool<int>.Get());
        Assert.Empty(list);
    }

    [Fact]
    public void Each_of_the_128_flags_stands_alone()
    {
        var flags = new SerializableBitArray();
        var indices = Enumerable.Range(0, flags.Count).ToArray();
        foreach (var (index, state) in indices.SelectMany(index => new[] { (index, true), (index, false) }))
        {
            // All flags get the opposite state first, so a Set that touched a neighbour would add
            // a second index to the matches.
            flags.SetAll(!state);
            flags.Set(index, state);
            Assert.Equal([index], indices.Where(other => flags.Get(other) == state));
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => flags.Get(128));
        Assert.Throws<ArgumentOutOfRangeException>(() => flags.Set(-1, true));
    }
}
