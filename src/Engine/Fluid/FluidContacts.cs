namespace Engine.Fluid;

/// <summary>The contacts of one step. The solver fills the same object anew for each.</summary>
public sealed class FluidContacts
{
    internal FluidContacts() { }

    public int Count => All.Length;

    internal ContactList List { get; set; } = new(0);

    private ReadOnlySpan<FluidContact> All => List.All;

    public FluidContact this[int index] => All[index];

    public ReadOnlySpan<FluidContact>.Enumerator GetEnumerator() => All.GetEnumerator();
}
