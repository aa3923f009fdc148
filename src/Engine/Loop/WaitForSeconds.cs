namespace Engine;

/// <summary>Pauses a routine for a time that starts when it is yielded, so one can be yielded again and again.</summary>
public sealed class WaitForSeconds(float seconds, TimeBase timeBase = TimeBase.Scaled)
{
    public float Seconds => seconds;

    public TimeBase TimeBase => timeBase;
}
