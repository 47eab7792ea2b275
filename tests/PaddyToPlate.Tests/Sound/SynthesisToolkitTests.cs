/*
 * Checks the building blocks that sounds are made from: oscillators, noise, envelopes, pitch
 * sweeps, filters, echo and the canvas that mixes voices and turns them into 16-bit samples. Each
 * test runs a block on a small known input and measures the output by counting cycles, taking
 * levels or reading single samples. Expected values follow from the arithmetic of the input,
 * within tolerances.
 */
using PaddyToPlate.Sound;

namespace PaddyToPlate.Tests.Sound;

public sealed class SynthesisToolkitTests
{
    private const int Rate = 22050;

    [Theory]
    [InlineData(Waveform.Sine, 441f)]
    [InlineData(Waveform.Square, 441f)]
    [InlineData(Waveform.Triangle, 441f)]
    [InlineData(Waveform.Saw, 441f)]
    [InlineData(Waveform.Saw, 2093f)]
    public void Oscillators_run_at_the_asked_frequency_within_full_scale(Waveform wave, float hz)
    {
        var oscillator = new Oscillator(wave, Rate);
        // The loop covers one second of samples, so the number of upward zero crossings is the
        // frequency in hertz. The tolerance of 2 covers cycles cut off at either end.
        int rising = 0;
        float previous = oscillator.Next(hz);
        float peak = Math.Abs(previous);
        for (int i = 1; i < Rate; i++)
        {
            float s = oscillator.Next(hz);
            peak = Math.Max(peak, Math.Abs(s));
            if (previous < 0 && s >= 0)
            {
                rising++;
            }

            previous = s;
        }

        Assert.InRange(rising, hz - 2, hz + 2);
        // Band-limiting rounds the edges of high notes a little, so they peak somewhat under 1.
        Assert.InRange(peak, 0.75f, 1.2f);
    }

    [Fact]
    public void Noise_is_repeatable_per_seed_and_centred()
    {
        // Creates a new source on each call, so equal results come from the seed and not from
        // shared state.
        float[] Draw(uint seed)
        {
            var noise = new NoiseSource(seed);
            return Enumerable.Range(0, 20000).Select(_ => noise.Next()).ToArray();
        }

        float[] a = Draw(7), again = Draw(7), other = Draw(8);
        Assert.Equal(a, again);
        Assert.NotEqual(a, other);
        Assert.All(a, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(a.Average(), -0.02f, 0.02f);
        // Seed 0 must not leave the generator stuck at silence.
        Assert.Contains(Draw(0), v => v != 0f);
    }

    [Fact]
    public void Envelope_rises_holds_at_sustain_and_ends_silent()
    {
        // The parts add up to 1 second: attack ends at 0.1, decay at 0.3, hold at 0.6 and release
        // at 1.0. So 0.45 falls in the hold and 0.8 halfway through the release.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Hold: 0.3f, Release: 0.4f);

        Assert.Equal(1.0f, envelope.Duration, 5);
        Assert.Equal(0f, envelope.Level(0f));
        Assert.Equal(0.5f, envelope.Level(0.05f), 3);
        Assert.Equal(1f, envelope.Level(0.1f), 3);
        Assert.Equal(0.5f, envelope.Level(0.45f), 3);
        Assert.InRange(envelope.Level(0.8f), 0.001f, 0.5f);
        Assert.Equal(0f, envelope.Level(1.0f), 5);
        Assert.Equal(0f, envelope.Level(-0.1f));
    }

    [Fact]
    public void Pitch_sweeps_glide_exponentially_between_their_ends()
    {
        var sweep = new PitchSweep(200f, 800f, 1f);

        Assert.Equal(200f, sweep.At(0f), 2);
        // Halfway in time is the geometric mean, sqrt(200 * 800) = 400. A linear glide would give
        // 500.
        Assert.Equal(400f, sweep.At(0.5f), 2);
        Assert.Equal(800f, sweep.At(1f), 2);
        Assert.Equal(800f, sweep.At(5f), 2);
        // A plain number converts to a sweep that stays at that pitch.
        Assert.Equal(440f, ((PitchSweep)440f).At(0.3f), 2);
    }

    [Fact]
    public void Filters_pass_their_own_band_and_cut_the_other()
    {
        // Measures how much of a sine gets through a filter. Samples up to index 2205 are left out
        // so that the filter can settle, which leaves 8819 of 11025. A full-scale sine has a mean
        // square of one half, so doubling the mean before the root makes an unchanged signal read
        // as 1.
        static double Gain(Func<float, float> filter, float hz)
        {
            var sine = new Oscillator(Waveform.Sine, Rate);
            double sum = 0;
            for (int i = 0; i < Rate / 2; i++)
            {
                float y = filter(sine.Next(hz));
                if (i > Rate / 10)
                {
                    sum += y * y;
                }
            }

            return Math.Sqrt(sum / (Rate / 2 - Rate / 10 - 1) * 2);
        }

        Assert.InRange(Gain(new OnePoleLowPass(500f, Rate).Process, 100f), 0.9, 1.01);
        Assert.InRange(Gain(new OnePoleLowPass(500f, Rate).Process, 8000f), 0, 0.12);
        Assert.InRange(Gain(new OnePoleHighPass(2000f, Rate).Process, 8000f), 0.9, 1.01);
        Assert.InRange(Gain(new OnePoleHighPass(2000f, Rate).Process, 100f), 0, 0.12);
    }

    [Fact]
    public void A_voice_running_past_the_end_of_a_looping_canvas_carries_on_at_the_start()
    {
        // Only 0.1 seconds of canvas remain after the start at 0.9, and the voice is longer than
        // that.
        var voice = Voice.Tone(Waveform.Sine, 300f, Envelope.Held(0.01f, 0.3f, 0.01f), 0.5f);
        var loop = new SoundCanvas(1f, Rate, loop: true, seed: 1).Add(0.9f, voice);
        var once = new SoundCanvas(1f, Rate, loop: false, seed: 1).Add(0.9f, voice);

        Assert.Contains(loop.Samples.Take(Rate / 10), s => Math.Abs(s) > 0.4f);
        Assert.All(once.Samples.Take(Rate / 10), s => Assert.Equal(0f, s));
        // Wrapping must not change the part that fits before the end.
        Assert.Equal(loop.Samples[Rate - 1], once.Samples[Rate - 1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Echo_repeats_an_impulse_after_its_delay_and_wraps_on_loops(bool wrap)
    {
        // The echoes of the impulse fall at 800 and 1100. In a buffer of 1000 the second one lands
        // at index 100 when wrapping and is dropped otherwise. Two passes of the 0.5 feedback give
        // 0.25.
        const int start = 500;
        var buffer = new float[1000];
        buffer[start] = 1f;

        new Echo(delaySeconds: 300f / Rate, feedback: 0.5f, taps: 2).Apply(buffer, Rate, wrap);

        Assert.Equal(1f, buffer[start]);
        Assert.Equal(0.5f, buffer[start + 300], 5);
        Assert.Equal(wrap ? 0.25f : 0f, buffer[(start + 600) % 1000], 5);
    }

    [Fact]
    public void Pcm_output_is_normalised_to_the_asked_peak_with_soft_edges()
    {
        // The tone is three times full scale and has no attack or release, so both the level and
        // the soft edges must come from ToPcm16.
        var canvas = new SoundCanvas(0.2f, Rate, loop: false, seed: 1)
            .Add(0f, Voice.Tone(Waveform.Square, 200f, Envelope.Held(0f, 0.2f, 0f), 3f));

        short[] pcm = canvas.ToPcm16(0.5f);

        Assert.Equal(SoundCanvas.SampleCount(0.2f, Rate), pcm.Length);
        Assert.InRange(pcm.Max(s => Math.Abs((int)s)), 0.49f * short.MaxValue, 0.5f * short.MaxValue + 1);
        Assert.Equal(0, pcm[0]);
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, 10);
    }
}
