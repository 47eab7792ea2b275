namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Turns real elapsed time into whole 1/60 s logic steps. Time left over waits for the next frame;
/// after a stall (a dragged window, a debugger) at most <see cref="MaxCatchUp"/> steps run and the
/// rest is dropped, so the game slows down instead of fast-forwarding.
/// </summary>
internal sealed class FixedStepper
{
    public const double StepSeconds = 1.0 / 60.0;
    public const int MaxCatchUp = 5;
    private double accumulator;

    /// <summary>How many steps to run for <paramref name="elapsedSeconds"/> of real time.</summary>
    public int Advance(double elapsedSeconds)
    {
        if (double.IsNaN(elapsedSeconds) || elapsedSeconds < 0)
        {
            elapsedSeconds = 0;
        }

        accumulator += elapsedSeconds;
        var steps = (int)Math.Floor((accumulator + 1e-9) / StepSeconds);
        if (steps > MaxCatchUp)
        {
            accumulator = 0;
            return MaxCatchUp;
        }

        accumulator -= steps * StepSeconds;
        return steps;
    }

    /// <summary>Fraction of a step waiting to run (0 … 1), for drawing between steps.</summary>
    public double Alpha => accumulator / StepSeconds;

    public void Reset() => accumulator = 0;
}
