namespace PaddyToPlate.Autoplay;

/// <summary>
/// When a seeded autoplay is killed and started again: one seed in three is, first 10 to 60
/// minutes of game time in and again every 10 to 60 minutes after each start; the game then stays
/// down from a few seconds to five minutes (now and then long enough to earn the offline reward).
/// </summary>
public sealed class KillPlan
{
    private const int MinMinutes = 10;
    private const int MaxMinutes = 60;

    private readonly Random random;

    public KillPlan(ulong seed)
    {
        // Its own numbers: the player's choices and the world's stay as they were for the seed.
        random = new Random(unchecked((int)(seed ^ (seed >> 32)) ^ 0x6B11_0D0E));
        Kills = random.Next(3) == 0;
        NextAt = Kills ? Interval() : long.MaxValue;
    }

    /// <summary>Whether this seed is ever killed.</summary>
    public bool Kills { get; }

    /// <summary>The step of the run (counted over every start) the next kill comes at.</summary>
    public long NextAt { get; private set; }

    /// <summary>Books a kill at step <paramref name="at"/> and says how long the game stays down.</summary>
    public TimeSpan Killed(long at)
    {
        NextAt = at + Interval();
        return TimeSpan.FromSeconds(random.Next(2, 301));
    }

    private long Interval() => (long)random.Next(MinMinutes * 60, (MaxMinutes * 60) + 1) * Engine.Timing.GameTime.StepsPerSecond;
}
