namespace PaddyToPlate.Engine.Timing;

/// <summary>Yielded by a timed sequence: resume after this many seconds of scaled game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
