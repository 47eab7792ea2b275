using System.Globalization;

namespace PaddyToPlate.Store;

/// <summary>
/// The time left of a boost, counted on the wall clock (it runs on while the game is paused) in
/// whole seconds from its start. A clock set back does not give the time back: the count carries
/// on from where it was, so it never rises. A clock set forward counts as time gone by.
/// </summary>
public sealed class BoostCountdown
{
    public const int SECONDS = 180;

    private static readonly string[] Texts = new string[SECONDS + 1];

    private DateTime start;
    private int elapsed;

    /// <summary>When the boost began (moved on when the clock is set back).</summary>
    public DateTime Start => start;

    public void Begin(DateTime startedAt)
    {
        start = startedAt;
        elapsed = 0;
    }

    /// <summary>Whole seconds left at <paramref name="now"/>, 180 down to 0.</summary>
    public int Remaining(DateTime now)
    {
        var seconds = (now - start).TotalSeconds;
        var whole = seconds >= SECONDS ? SECONDS : (int)Math.Floor(seconds);
        if (whole < elapsed)
        {
            // The clock went back: the boost goes on from the second it had reached.
            start = now - TimeSpan.FromSeconds(elapsed);
            whole = elapsed;
        }

        elapsed = whole;
        return SECONDS - whole;
    }

    /// <summary>"mm:ss" for 0 … 180 seconds, made once each.</summary>
    public static string Format(int seconds)
    {
        var s = Math.Clamp(seconds, 0, SECONDS);
        return Texts[s] ??= TimeSpan.FromSeconds(s).ToString("mm\\:ss", CultureInfo.InvariantCulture);
    }
}
