namespace Engine;

/// <summary>
/// What a static field would be, but with one value for each <see cref="App"/>. Facades and singletons keep their
/// state in one, so that several games can run in a process, side by side or one after the other.
/// </summary>
/// <param name="create">Makes an app's first value; without it that is the default of <typeparamref name="T"/>.</param>
public sealed class AppLocal<T>(Func<T>? create = null)
{
    private readonly int _slot = AppSlots.Reserve();

    /// <summary>The current app's value, to read or to assign.</summary>
    public ref T Value => ref App.Current.Slots.Get(_slot, create).Value!;
}
