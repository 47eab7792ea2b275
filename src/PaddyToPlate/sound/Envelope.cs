namespace PaddyToPlate.Sound;

/// <summary>
/// Attack–decay–sustain–release amplitude shape with an explicit hold time, so a voice knows its
/// full duration before it is rendered. Decay and release bend by <see cref="Curve"/> (1 = straight,
/// higher = snappier, closer to a natural exponential die-away).
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Hold, float Release, float Curve = 2f)
{
    public float Duration => Math.Max(0, Attack) + Math.Max(0, Decay) + Math.Max(0, Hold) + Math.Max(0, Release);

    /// <summary>A struck or plucked shape: rise, then die away to silence.</summary>
    public static Envelope Pluck(float attack, float decay, float curve = 3f) => new(attack, decay, 0f, 0f, 0f, curve);

    /// <summary>A held shape: rise, stay at full level, fall away.</summary>
    public static Envelope Held(float attack, float hold, float release, float curve = 2f) => new(attack, 0f, 1f, hold, release, curve);

    /// <summary>Level in [0, 1] at <paramref name="time"/> seconds after the voice starts.</summary>
    public float Level(float time)
    {
        if (time < 0)
        {
            return 0;
        }

        float a = Math.Max(0, Attack);
        if (time < a)
        {
            return time / a;
        }

        time -= a;
        float d = Math.Max(0, Decay);
        if (time < d)
        {
            return Sustain + (1 - Sustain) * Bend(1 - time / d);
        }

        time -= d;
        float h = Math.Max(0, Hold);
        if (time < h)
        {
            return Sustain;
        }

        time -= h;
        float r = Math.Max(0, Release);
        if (time < r)
        {
            return Sustain * Bend(1 - time / r);
        }

        return 0;
    }

    private float Bend(float remaining) => Curve == 1f ? remaining : MathF.Pow(remaining, Curve);
}
