/*
 * Packs flags into two serialized 64-bit fields. Get and Set both go through WordOf, which checks
 * the index and picks the word, and then mask one bit of it.
 */
namespace Qorm;

/// <summary>128 flags in two words. An index outside 0 to 127 is refused.</summary>
public sealed class SerializableBitArray
{
    [Serialized]
    private long _stateFlag0;

    [Serialized]
    private long _stateFlag1;

    public int Count => 128;

    public bool Get(int index) => InnerGet(WordOf(index), index);

    public void Set(int index, bool state) => InnerSet(ref WordOf(index), index, state);

    /// <summary>
    /// As a 64-bit number, -1 has each bit set.
    /// </summary>
    public void SetAll(bool state) => _stateFlag0 = _stateFlag1 = state ? -1 : 0;

    private static bool InnerGet(long stateFlag, int index) => (stateFlag & Bit(index)) != 0;

    private static void InnerSet(ref long stateFlag, int index, bool state) =>
        stateFlag = state ? stateFlag | Bit(index) : stateFlag & ~Bit(index);

    /// <summary>
    /// The remainder restarts at each word: index 70 gives 70 % 64 = 6, which is bit 6 of the
    /// second word.
    /// </summary>
    private static long Bit(int index) => 1L << (index % 64);

    private ref long WordOf(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return ref index < 64 ? ref _stateFlag0 : ref _stateFlag1;
    }
}
