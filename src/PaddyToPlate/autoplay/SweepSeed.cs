namespace PaddyToPlate.Autoplay;

/// <summary>How one seed's autoplay of a sweep ended.</summary>
/// <param name="Fault">Why the player stopped (or the game failed), null when it did not.</param>
public sealed record SweepSeed(ulong Seed, bool ReachedLastStall, string? Fault, long Frames, int Level, int Stalls, int StallCount, int Coins)
{
    public bool Stopped => Fault is not null;

    /// <summary>How many times the seed's game was killed and started again on the way.</summary>
    public int Restarts { get; init; }

    /// <summary>The result column: the last stall, the reason it stopped, or the time limit.</summary>
    public string Result => Fault is { } fault ? "stopped " + fault : ReachedLastStall ? "reached the last stall" : "time limit";
}
