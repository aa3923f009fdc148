namespace Engine.Fluid;

/// <summary>
/// The contacts of a step: one for each particle and collider that met in any substep, at their closest.
/// </summary>
internal sealed class ContactList(int capacity)
{
    private const int None = -1;
    private const float Margin = 0.1f;

    // Each particle's contacts are a chain, from its latest to the one before.
    private readonly int[] _latest = new int[capacity];
    private int[] _before = new int[capacity];
    private FluidContact[] _contacts = new FluidContact[capacity];
    private int _count;
    private float _unit;

    public ReadOnlySpan<FluidContact> All => _contacts.AsSpan(0, _count);

    /// <param name="unit">What a distance of 1 is reported as.</param>
    public void Clear(float unit)
    {
        (_count, _unit) = (0, unit);
        _latest.AsSpan().Fill(None);
    }

    public void Note(int particle, int collider, float gap)
    {
        if (gap < Margin)
        {
            Add(new FluidContact(particle, collider, gap * _unit));
        }
    }

    private void Add(FluidContact contact)
    {
        for (var i = _latest[contact.BodyA]; i != None; i = _before[i])
        {
            if (_contacts[i].BodyB == contact.BodyB)
            {
                _contacts[i] = contact.Distance < _contacts[i].Distance ? contact : _contacts[i];
                return;
            }
        }

        if (_count == _contacts.Length)
        {
            Array.Resize(ref _contacts, 2 * _count);
            Array.Resize(ref _before, 2 * _count);
        }

        (_contacts[_count], _before[_count]) = (contact, _latest[contact.BodyA]);
        _latest[contact.BodyA] = _count++;
    }
}
