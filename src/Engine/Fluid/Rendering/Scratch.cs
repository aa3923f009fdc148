namespace Engine.Fluid;

internal static class Scratch
{
    /// <summary>
    /// Clears the start of an array that is reused from frame to frame, growing it well ahead if it is short.
    /// </summary>
    public static Span<T> Cleared<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[2 * length];
        }

        Array.Clear(array, 0, length);
        return array.AsSpan(0, length);
    }
}
