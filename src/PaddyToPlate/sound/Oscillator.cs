namespace PaddyToPlate.Sound;

/// <summary>
/// A phase-accumulating oscillator. Square and saw use a polynomial band-limited step so the
/// high notes of jingles do not fold back into harsh aliases at 22 kHz.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform wave;
    private readonly float duty;
    private readonly double sampleRate;
    private readonly NoiseSource noise;
    private double phase;
    private float held;

    public Oscillator(Waveform wave, int sampleRate, uint seed = 1, float duty = 0.5f)
    {
        this.wave = wave;
        this.sampleRate = sampleRate;
        this.duty = Math.Clamp(duty, 0.02f, 0.98f);
        noise = new NoiseSource(seed);
        held = noise.Next();
    }

    /// <summary>Produces one sample at the given frequency and advances the phase.</summary>
    public float Next(double frequency)
    {
        double dt = Math.Max(frequency, 0) / sampleRate;
        float value;
        switch (wave)
        {
            case Waveform.Sine:
                value = MathF.Sin((float)(phase * Math.Tau));
                break;
            case Waveform.Triangle:
                value = (float)(1 - 4 * Math.Abs(phase - 0.5));
                break;
            case Waveform.Saw:
                value = (float)(2 * phase - 1 - Blep(phase, dt));
                break;
            case Waveform.Square:
                {
                    double v = phase < duty ? 1 : -1;
                    v += Blep(phase, dt);
                    double shifted = phase - duty;
                    if (shifted < 0)
                    {
                        shifted += 1;
                    }

                    v -= Blep(shifted, dt);

                    // A pulse narrower than half spends more time low; remove that offset so thin
                    // pulses do not thump when they start and stop.
                    value = (float)(v - (2 * duty - 1));
                    break;
                }

            default:
                if (dt >= 1 || phase + dt >= 1)
                {
                    held = noise.Next();
                }

                value = held;
                break;
        }

        phase += dt;
        if (phase >= 1)
        {
            phase -= Math.Floor(phase);
        }

        return value;
    }

    // Residual that smooths the jump of a naive square/saw over one sample on each side of the edge.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        dt = Math.Min(dt, 0.5);
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
