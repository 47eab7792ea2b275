/*
 * Mixes synthesised voices into one float buffer and turns the result into 16-bit samples.
 * SoundRecipe.Render creates the canvas, lets the recipe draw on it through Add and Apply, then
 * calls ToPcm16. Voices are summed, so their order hardly matters, but an echo works on the buffer
 * as it stands and must follow the voices it should repeat. The seed drives both Dice and the
 * noise of each voice, which keeps a render repeatable.
 */
namespace PaddyToPlate.Sound;

/// <summary>
/// A mono mixing buffer that voices are drawn onto. On a looping canvas a voice that runs past the end
/// carries on from the start, so tails and filters join the loop without a seam.
/// </summary>
public sealed class SoundCanvas
{
    private const int FilterUpdateInterval = 16;

    public SoundCanvas(float length, int sampleRate, bool loop, uint seed)
    {
        SampleRate = sampleRate;
        Loop = loop;
        Seed = seed == 0 ? 1u : seed;
        Samples = new float[SampleCount(length, sampleRate)];
        // Dice has a stream of its own, so drawing more random choices from it does not alter the
        // noise of the voices, which is seeded through Mix.
        Dice = new NoiseSource(Seed * 2654435761u + 1u);
    }

    public int SampleRate { get; }

    public bool Loop { get; }

    public uint Seed { get; }

    public float[] Samples { get; }

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Deterministic choices a recipe makes (which sparkle note, how far apart), fixed per sound.</summary>
    public NoiseSource Dice { get; }

    /// <summary>The number of samples a clip of <paramref name="length"/> seconds holds.</summary>
    public static int SampleCount(float length, int sampleRate) => Math.Max(1, (int)MathF.Round(length * sampleRate));

    public SoundCanvas Add(float at, Voice voice)
    {
        int n = Samples.Length;
        float rate = SampleRate;
        int start = (int)MathF.Round(at * rate);
        int count = (int)MathF.Round(voice.Duration * rate);
        // A negative start passes this check: a one-shot then loses the head of the voice, while a
        // loop wraps it round to the end of the buffer.
        if (count <= 0 || (!Loop && start >= n))
        {
            return this;
        }

        // A tone above the Nyquist limit would only fold back as a stray low whistle.
        if (voice.Wave != Waveform.Noise && Math.Min(voice.Pitch.From, voice.Pitch.To) * (1 + Math.Abs(voice.VibratoDepth)) >= 0.47f * rate)
        {
            // At 22050 Hz the limit is 10363.5 Hz, so the top partial of a 2093 Hz bell (11302 Hz)
            // is dropped. The lower end of the glide is tested, so one that is only partly too
            // high is still drawn. Noise is exempt because its nominal pitch is 1e9 Hz.
            return this;
        }

        var oscillator = new Oscillator(voice.Wave, SampleRate, Mix(Seed, voice.Seed), voice.Duty);
        int stages = Math.Clamp(voice.FilterStages, 1, 2);
        OnePoleLowPass? low1 = null, low2 = null;
        OnePoleHighPass? high1 = null, high2 = null;
        if (voice.LowPassHz > 0)
        {
            low1 = new OnePoleLowPass(voice.LowPassHz, SampleRate);
            low2 = stages > 1 ? new OnePoleLowPass(voice.LowPassHz, SampleRate) : null;
        }

        if (voice.HighPassHz > 0)
        {
            high1 = new OnePoleHighPass(voice.HighPassHz, SampleRate);
            high2 = stages > 1 ? new OnePoleHighPass(voice.HighPassHz, SampleRate) : null;
        }

        bool sweepFilter = low1 is not null && voice.LowPassEndHz > 0 && voice.LowPassEndHz != voice.LowPassHz;
        var cutoffSweep = new PitchSweep(voice.LowPassHz, voice.LowPassEndHz, voice.Duration);
        bool vibrato = voice.VibratoHz > 0 && voice.VibratoDepth != 0;
        bool tremolo = voice.TremoloHz > 0 && voice.TremoloDepth > 0;
        float tremoloDepth = Math.Clamp(voice.TremoloDepth, 0f, 1f);

        for (int i = 0; i < count; i++)
        {
            int index = start + i;
            if (index < 0)
            {
                if (!Loop)
                {
                    continue;
                }

                // The remainder keeps the sign of a negative index, hence the second step: with n
                // = 10, -3 stays -3, then becomes 7.
                index = ((index % n) + n) % n;
            }
            else if (index >= n)
            {
                if (!Loop)
                {
                    break;
                }

                index %= n;
            }

            // Time runs from the start of the voice, not of the buffer, so pitch and envelope
            // continue unbroken across the loop point.
            float t = i / rate;
            double frequency = voice.Pitch.At(t);
            if (vibrato)
            {
                frequency *= 1 + voice.VibratoDepth * MathF.Sin(MathF.Tau * voice.VibratoHz * t);
            }

            float s = oscillator.Next(frequency);
            if (low1 is not null)
            {
                // The cutoff moves once every 16 samples, about 0.7 ms at 22050 Hz, which spares a
                // power calculation on each sample.
                if (sweepFilter && i % FilterUpdateInterval == 0)
                {
                    float cutoff = cutoffSweep.At(t);
                    low1.Cutoff = cutoff;
                    if (low2 is not null)
                    {
                        low2.Cutoff = cutoff;
                    }
                }

                s = low1.Process(s);
                if (low2 is not null)
                {
                    s = low2.Process(s);
                }
            }

            if (high1 is not null)
            {
                s = high1.Process(s);
                if (high2 is not null)
                {
                    s = high2.Process(s);
                }
            }

            float level = voice.Envelope.Level(t) * voice.Gain;
            if (tremolo)
            {
                // The level starts at full and dips to 1 - depth halfway through each cycle: a
                // depth of 0.3 swings between 1 and 0.7.
                level *= 1 - tremoloDepth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * voice.TremoloHz * t));
            }

            // Sums may go beyond ±1 here; ToPcm16 scales them back.
            Samples[index] += s * level;
        }

        return this;
    }

    public SoundCanvas Add(float at, IEnumerable<Voice> voices)
    {
        foreach (var voice in voices)
        {
            Add(at, voice);
        }

        return this;
    }

    public SoundCanvas Apply(Echo echo)
    {
        echo.Apply(Samples, SampleRate, Loop);
        return this;
    }

    /// <summary>
    /// Scales the mix so its loudest sample sits at <paramref name="peak"/> of full scale and converts to
    /// 16-bit. One-shot sounds get a very short fade at both ends so they never start or stop on a step.
    /// </summary>
    public short[] ToPcm16(float peak)
    {
        int n = Samples.Length;
        var mix = (float[])Samples.Clone();
        if (!Loop)
        {
            // At 22050 Hz the fades last 22 and 176 samples. The cap of a quarter of the clip
            // keeps them from overlapping in very short sounds. Loops skip them, as a fade would
            // leave a dip at the join.
            int fadeIn = Math.Min(n / 4, (int)(0.001f * SampleRate));
            int fadeOut = Math.Min(n / 4, (int)(0.008f * SampleRate));
            for (int i = 0; i < fadeIn; i++)
            {
                mix[i] *= Smooth(i / (float)fadeIn);
            }

            for (int i = 0; i < fadeOut; i++)
            {
                mix[n - 1 - i] *= Smooth(i / (float)fadeOut);
            }
        }

        // The peak is measured after the fades, so a loud attack that they soften does not hold
        // the rest down.
        float max = 0;
        for (int i = 0; i < n; i++)
        {
            max = Math.Max(max, Math.Abs(mix[i]));
        }

        var pcm = new short[n];
        // A silent mix returns zeros instead of dividing by a maximum of zero or nearly so.
        if (max <= 1e-9f)
        {
            return pcm;
        }

        float scale = Math.Clamp(peak, 0f, 1f) / max;
        for (int i = 0; i < n; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(mix[i] * scale, -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }

    private static float Smooth(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

    /// <summary>
    /// Blends the canvas and voice seeds, with multiplications that wrap, into a non-zero seed for
    /// the oscillator.
    /// </summary>
    private static uint Mix(uint a, uint b)
    {
        uint h = a ^ (b * 0x9E3779B9u);
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        return h == 0 ? 1u : h;
    }
}
