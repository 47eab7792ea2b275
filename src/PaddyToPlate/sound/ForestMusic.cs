namespace PaddyToPlate.Sound;

/// <summary>
/// "BGM_Forest_Light_Wind": eight bars of an easy pentatonic tune over warm pads, a soft bass, a kalimba
/// arpeggio, birds and a breath of wind. Everything is drawn on a looping canvas, so the last bar's
/// tails ring on into the first and the loop has no seam.
/// </summary>
internal static class ForestMusic
{
    public const string Name = "BGM_Forest_Light_Wind";

    private const float Beat = 60f / 96f;
    private const int Bars = 8;
    private const float BarLength = 4 * Beat;
    public const float Length = Bars * BarLength;

    // One chord per bar: C, Am, F, G, C, Em, F, G — pad voicing, bass root, arpeggio tones.
    private static readonly int[][] Pads = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62], [60, 64, 67], [55, 59, 64], [57, 60, 65], [55, 59, 62]];
    private static readonly int[] Bass = [48, 45, 41, 43, 48, 40, 41, 43];
    private static readonly int[][] Arpeggios = [[72, 76, 79, 76], [69, 72, 76, 72], [69, 72, 77, 72], [67, 71, 74, 71], [72, 76, 79, 76], [67, 71, 76, 71], [69, 72, 77, 72], [67, 71, 74, 71]];

    // (start beat, beats, note) — only notes of the C major pentatonic scale.
    private static readonly (float Beat, float Beats, int Note)[] Melody =
    [
        (0f, 1f, 76), (1f, 1f, 79), (2f, 1f, 81), (3f, 1f, 79),
        (4f, 1.5f, 76), (5.5f, 0.5f, 74), (6f, 2f, 72),
        (8f, 1f, 69), (9f, 1f, 72), (10f, 1f, 74), (11f, 1f, 76),
        (12f, 3f, 74),
        (16f, 1f, 76), (17f, 1f, 79), (18f, 1f, 84), (19f, 1f, 81),
        (20f, 1.5f, 79), (21.5f, 0.5f, 76), (22f, 2f, 74),
        (24f, 1f, 72), (25f, 1f, 74), (26f, 1f, 76), (27f, 0.5f, 79), (27.5f, 0.5f, 81),
        (28f, 2f, 79), (30f, 1f, 74),
    ];

    public static SoundRecipe Recipe() => new(Name, Length, 0.6f, Draw, loop: true);

    private static void Draw(SoundCanvas c)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * BarLength;
            foreach (int note in Pads[bar])
            {
                // Two slightly detuned saws, darkened, give a soft chorus-like pad.
                var envelope = Envelope.Held(0.8f, BarLength - 0.5f, 1.2f);
                foreach (float cents in (float[])[-6f, 6f])
                {
                    c.Add(at, Voice.Tone(Waveform.Saw, Notes.Transpose(Notes.Hz(note), cents / 100f), envelope, 0.05f) with { LowPassHz = 1000f, FilterStages = 2 });
                }
            }

            for (int half = 0; half < 2; half++)
            {
                float hz = Notes.Hz(Bass[bar]);
                var envelope = new Envelope(0.01f, 0.3f, 0.5f, 2 * Beat - 0.6f, 0.3f);
                c.Add(at + half * 2 * Beat, Voice.Tone(Waveform.Sine, hz, envelope, 0.22f))
                 .Add(at + half * 2 * Beat, Voice.Tone(Waveform.Triangle, hz * 2f, envelope, 0.05f));
            }

            for (int step = 0; step < 4; step++)
            {
                float hz = Notes.Hz(Arpeggios[bar][step]);
                float when = at + (step + 0.5f) * Beat;
                c.Add(when, Voice.Tone(Waveform.Sine, hz, Envelope.Pluck(0.003f, 0.5f), 0.08f))
                 .Add(when, Voice.Tone(Waveform.Sine, hz * 3f, Envelope.Pluck(0.002f, 0.12f), 0.015f));
            }
        }

        foreach (var (beat, beats, note) in Melody)
        {
            float hz = Notes.Hz(note);
            var envelope = new Envelope(0.015f, 0.25f, 0.55f, Math.Max(0f, beats * Beat - 0.3f), 0.3f);
            c.Add(beat * Beat, Voice.Tone(Waveform.Triangle, hz, envelope, 0.28f) with { VibratoHz = 5f, VibratoDepth = 0.004f })
             .Add(beat * Beat, Voice.Tone(Waveform.Sine, hz * 2f, envelope, 0.06f));
        }

        // Birds answering the tune in the quiet bars.
        foreach (float at in (float[])[2 * BarLength + 1.4f * Beat, 2 * BarLength + 1.7f * Beat, 6 * BarLength + 2.2f * Beat, 6 * BarLength + 2.45f * Beat, 6 * BarLength + 2.7f * Beat])
        {
            c.Add(at, Voice.Tone(Waveform.Sine, new PitchSweep(2800f, 4200f, 0.05f), Envelope.Pluck(0.005f, 0.07f, 2f), 0.05f) with { VibratoHz = 40f, VibratoDepth = 0.03f });
        }

        Wind(c, 0.12f, 700f, 150f, 4, 0.6f, 1);
        Wind(c, 0.04f, 2500f, 800f, 3, 0.8f, 2);
        c.Apply(new Echo(0.75f * Beat, 0.25f));
    }

    // Wind runs one crossfade past the end; on the looping canvas its tail fades out over the start
    // while its head fades in, and the gusts complete a whole number of swells per loop.
    private static void Wind(SoundCanvas c, float gain, float lowPass, float highPass, int gustsPerLoop, float gustDepth, uint seed)
    {
        const float Crossfade = 2f;
        c.Add(0f, Voice.Noise(new Envelope(Crossfade, 0f, 1f, Length - Crossfade, Crossfade, 1f), gain, lowPass, highPass, seed) with
        {
            FilterStages = 2,
            TremoloHz = gustsPerLoop / Length,
            TremoloDepth = gustDepth,
        });
    }
}
