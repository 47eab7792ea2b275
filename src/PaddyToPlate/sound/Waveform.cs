namespace PaddyToPlate.Sound;

/// <summary>The basic shapes an <see cref="Oscillator"/> can produce.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Sample-and-hold noise: a fresh random value every cycle, white when the rate reaches the sample rate.</summary>
    Noise,
}
