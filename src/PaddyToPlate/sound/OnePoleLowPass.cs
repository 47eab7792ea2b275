/*
 * Smooths a signal by moving a remembered value part-way toward each input, so every stream needs
 * its own instance.
 */
namespace PaddyToPlate.Sound;

/// <summary>A 6 dB/octave low-pass: cheap enough to run per voice and per sample.</summary>
public sealed class OnePoleLowPass
{
    private readonly int sampleRate;
    private float coefficient;
    private float state;

    public OnePoleLowPass(float cutoffHz, int sampleRate)
    {
        // Must precede Cutoff, whose setter reads it.
        this.sampleRate = sampleRate;
        Cutoff = cutoffHz;
    }

    public float Cutoff
    {
        get;
        set
        {
            field = Math.Clamp(value, 1f, sampleRate * 0.49f);
            // Share of the gap closed per sample: 1000 Hz at 22050 gives about 0.25.
            coefficient = 1f - MathF.Exp(-MathF.Tau * field / sampleRate);
        }
    }

    public float Process(float input)
    {
        state += coefficient * (input - state);
        return state;
    }
}
