namespace PaddyToPlate.Engine.Timing;

/// <summary>Yielded by a timed sequence: resume after this many unscaled seconds.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
