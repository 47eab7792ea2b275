namespace PaddyToPlate.Sound;

/// <summary>
/// A frequency that glides from <see cref="From"/> to <see cref="To"/> over <see cref="Time"/> seconds
/// and then stays. The glide is exponential, which the ear hears as an even slide in pitch.
/// </summary>
public readonly record struct PitchSweep(float From, float To, float Time)
{
    public static PitchSweep Constant(float hz) => new(hz, hz, 0f);

    public static implicit operator PitchSweep(float hz) => Constant(hz);

    public float At(float time)
    {
        if (Time <= 0 || time >= Time)
        {
            return To;
        }

        float x = Math.Max(0, time) / Time;
        if (From <= 0 || To <= 0)
        {
            return From + (To - From) * x;
        }

        return From * MathF.Pow(To / From, x);
    }
}
