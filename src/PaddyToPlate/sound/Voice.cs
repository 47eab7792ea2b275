namespace PaddyToPlate.Sound;

/// <summary>
/// One sounding event: a waveform at a (sweeping) pitch, shaped by an envelope, optionally filtered
/// and wobbled. Its length is the envelope's duration.
/// </summary>
public sealed record Voice
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public PitchSweep Pitch { get; init; } = PitchSweep.Constant(440f);

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.005f, 0.2f);

    public float Gain { get; init; } = 0.5f;

    /// <summary>Pulse width of <see cref="Waveform.Square"/> (0.5 = hollow square, 0.125 = thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Low-pass cutoff at the start of the voice; 0 leaves the voice unfiltered.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Low-pass cutoff reached at the end of the voice; 0 keeps <see cref="LowPassHz"/>.</summary>
    public float LowPassEndHz { get; init; }

    /// <summary>High-pass cutoff; 0 leaves the lows in.</summary>
    public float HighPassHz { get; init; }

    /// <summary>1 or 2 filter stages (2 = steeper band edges, useful to colour noise).</summary>
    public int FilterStages { get; init; } = 1;

    public float VibratoHz { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch (0.01 ≈ a sixth of a semitone).</summary>
    public float VibratoDepth { get; init; }

    public float TremoloHz { get; init; }

    /// <summary>0 = steady, 1 = the level dips to silence once per tremolo cycle.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Distinguishes the noise of voices that would otherwise be identical.</summary>
    public uint Seed { get; init; } = 1;

    public float Duration => Envelope.Duration;

    public static Voice Tone(Waveform wave, PitchSweep pitch, Envelope envelope, float gain) =>
        new() { Wave = wave, Pitch = pitch, Envelope = envelope, Gain = gain };

    /// <summary>White noise, band-limited by the given cutoffs (0 = no filter on that side).</summary>
    public static Voice Noise(Envelope envelope, float gain, float lowPassHz, float highPassHz, uint seed = 1) =>
        new()
        {
            Wave = Waveform.Noise,
            Pitch = PitchSweep.Constant(1e9f),
            Envelope = envelope,
            Gain = gain,
            LowPassHz = lowPassHz,
            HighPassHz = highPassHz,
            Seed = seed,
        };
}
