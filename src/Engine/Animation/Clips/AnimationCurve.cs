namespace Engine.Animation;

/// <summary>
/// A value over time, as a cubic through its keys. Before the first key and after the last it is flat.
/// </summary>
public class AnimationCurve : IDeserialized
{
    /// <summary>In the order of their times.</summary>
    public List<CurveKey> Keys { get; set; } = [];

    public float EndTime => Keys is [.., var last] ? last.Time : 0;

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var next = 0;
        while (next < Keys.Count && Keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == Keys.Count)
        {
            return Keys.Count == 0 ? 0 : Keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (Keys[next - 1], Keys[next]);
        var (span, rise) = (to.Time - from.Time, to.Value - from.Value);
        var t = (time - from.Time) / span;

        // The straight line, bent by how far each end's slope departs from it.
        var (leaving, arriving) = (((from.OutSlope * span) ?? rise) - rise, ((to.InSlope * span) ?? rise) - rise);
        return from.Value + (rise * t) + (t * (1 - t) * (((1 - t) * leaving) - (t * arriving)));
    }

    void IDeserialized.OnAfterDeserialize()
    {
        if (Keys.Zip(Keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
        {
            throw new FormatException("the keys must be in the order of their times");
        }
    }
}
