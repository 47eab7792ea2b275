namespace PaddyToPlate.Platform;

/// <summary>A vibrator for machines without one: it only counts the requests.</summary>
public sealed class NullVibrator : IVibrator
{
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
