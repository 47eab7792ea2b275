namespace PaddyToPlate.Sound;

/// <summary>
/// A 6 dB/octave high-pass in bilinear form, so it keeps full level right up to the top of the band
/// (the simpler "input minus low-pass" loses a third of the level near 8 kHz at 22 kHz).
/// </summary>
public sealed class OnePoleHighPass
{
    private readonly int sampleRate;
    private float pole;
    private float gain;
    private float lastInput;
    private float lastOutput;

    public OnePoleHighPass(float cutoffHz, int sampleRate)
    {
        this.sampleRate = sampleRate;
        Cutoff = cutoffHz;
    }

    public float Cutoff
    {
        get;
        set
        {
            field = Math.Clamp(value, 1f, sampleRate * 0.49f);
            float k = MathF.Tan(MathF.PI * field / sampleRate);
            pole = (1f - k) / (1f + k);
            gain = (1f + pole) / 2f;
        }
    }

    public float Process(float input)
    {
        lastOutput = gain * (input - lastInput) + pole * lastOutput;
        lastInput = input;
        return lastOutput;
    }
}
