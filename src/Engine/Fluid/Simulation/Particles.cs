using System.Numerics;

namespace Engine.Fluid;

/// <summary>
/// The particles that are being stepped, an array for each quantity, in the units of <see cref="Simulation"/>.
/// </summary>
internal sealed class Particles(int capacity)
{
    public int Count { get; set; }

    public float[] X { get; } = Column<float>(capacity);

    public float[] Y { get; } = Column<float>(capacity);

    public float[] VelocityX { get; } = Column<float>(capacity);

    public float[] VelocityY { get; } = Column<float>(capacity);

    /// <summary>1 for a grain and 0 for liquid, so that it can weigh a force.</summary>
    public float[] Grain { get; } = Column<float>(capacity);

    /// <summary>The order in which they were added, which sorting doesn't change.</summary>
    public int[] Id { get; } = Column<int>(capacity);

    /// <summary>An array with room for a whole vector at the last particle.</summary>
    public static T[] Column<T>(int capacity) => new T[capacity + Vector<float>.Count];

    public void Add(Vector2 position, Vector2 velocity, bool isGrain)
    {
        var i = Count++;
        (X[i], Y[i], VelocityX[i], VelocityY[i]) = (position.X, position.Y, velocity.X, velocity.Y);
        (Grain[i], Id[i]) = (isGrain ? 1 : 0, i);
    }

    public Vector2 Position(int i) => new(X[i], Y[i]);

    public Vector2 Velocity(int i) => new(VelocityX[i], VelocityY[i]);

    public void SetVelocity(int i, Vector2 velocity) => (VelocityX[i], VelocityY[i]) = (velocity.X, velocity.Y);
}
