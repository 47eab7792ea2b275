namespace PaddyToPlate.Sound;

/// <summary>Things in the world: the truck, doors, the thief alarm, swings, hits and the boost effects.</summary>
internal static class WorldSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        // A small engine puttering and picking up a little speed.
        yield return new SoundRecipe("car", 1.4f, 0.6f, c =>
        {
            var body = new Envelope(0.1f, 0f, 1f, 1.0f, 0.3f);
            c.Add(0f, Voice.Tone(Waveform.Saw, new PitchSweep(50f, 68f, 1.2f), body, 0.6f) with { LowPassHz = 600f, FilterStages = 2, TremoloHz = 12f, TremoloDepth = 0.7f })
             .Add(0f, Voice.Tone(Waveform.Square, new PitchSweep(100f, 136f, 1.2f), body, 0.2f) with { Duty = 0.2f, LowPassHz = 500f, TremoloHz = 12f, TremoloDepth = 0.8f })
             .Add(0f, Voice.Noise(body, 0.3f, 400f, 60f) with { FilterStages = 2, TremoloHz = 12f, TremoloDepth = 0.9f });
        });

        // The latch clicks, the hinge creaks with a stick-slip wobble, and the door swings through the air.
        yield return new SoundRecipe("opendoor", 0.95f, 0.6f, c => c
            .Add(0f, Voice.Noise(Envelope.Pluck(0.0005f, 0.015f), 0.6f, 0f, 1500f))
            .Add(0f, Voice.Tone(Waveform.Sine, 600f, Envelope.Pluck(0.001f, 0.02f), 0.35f))
            .Add(0.06f, Voice.Tone(Waveform.Saw, new PitchSweep(160f, 235f, 0.6f), new Envelope(0.05f, 0.1f, 0.7f, 0.35f, 0.2f), 0.5f) with
            {
                LowPassHz = 1800f,
                HighPassHz = 300f,
                FilterStages = 2,
                VibratoHz = 11f,
                VibratoDepth = 0.06f,
                TremoloHz = 23f,
                TremoloDepth = 0.5f,
            })
            .Add(0.3f, Voice.Noise(new Envelope(0.15f, 0.4f, 0f, 0f, 0f, 2f), 0.25f, 600f, 100f)));

        // The thief alarm: two tones alternating, eight beats.
        yield return new SoundRecipe("SE_Alarm", 1.0f, 0.45f, c =>
        {
            for (int i = 0; i < 8; i++)
            {
                float hz = i % 2 == 0 ? 880f : 660f;
                c.Add(i * 0.125f, Voice.Tone(Waveform.Square, hz, Envelope.Held(0.005f, 0.105f, 0.012f), 0.5f) with { LowPassHz = 3000f });
            }
        });

        // A whoosh through the air.
        yield return new SoundRecipe("swing", 0.36f, 0.6f, c => c
            .Add(0f, Voice.Noise(new Envelope(0.12f, 0.22f, 0f, 0f, 0f, 2f), 0.8f, 500f, 200f) with { LowPassEndHz = 3000f, FilterStages = 2 }));

        // A slider gliding: a soft rising glide over a swish.
        yield return new SoundRecipe("thanhtruot", 0.42f, 0.55f, c => c
            .Add(0f, Voice.Tone(Waveform.Triangle, new PitchSweep(500f, 1000f, 0.25f), new Envelope(0.02f, 0.05f, 0.6f, 0.15f, 0.15f), 0.45f))
            .Add(0f, Voice.Noise(new Envelope(0.05f, 0.25f, 0f, 0f, 0f, 2f), 0.3f, 1500f, 400f) with { LowPassEndHz = 4000f }));

        // A punch: a dropping thump, a crack and a low buzz.
        yield return new SoundRecipe("hit_p12", 0.3f, 0.75f, c => c
            .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(200f, 55f, 0.08f), Envelope.Pluck(0.001f, 0.22f), 0.9f))
            .Add(0f, Voice.Noise(Envelope.Pluck(0.0005f, 0.03f), 0.6f, 3000f, 0f))
            .Add(0f, Voice.Tone(Waveform.Square, 90f, Envelope.Pluck(0.001f, 0.06f), 0.3f) with { LowPassHz = 400f }));

        // The guard arrives: a soft boom bursting into sparkles.
        yield return new SoundRecipe("etfx_explosion_sparkle2", 1.3f, 0.75f, c =>
        {
            c.Add(0f, Voice.Noise(Envelope.Pluck(0.003f, 0.7f), 0.9f, 900f, 0f) with { LowPassEndHz = 200f, FilterStages = 2 })
             .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(90f, 35f, 0.3f), Envelope.Pluck(0.002f, 0.5f), 0.8f))
             .Add(0f, Voice.Noise(Envelope.Pluck(0.001f, 0.15f), 0.3f, 0f, 2000f, 2) with { TremoloHz = 45f, TremoloDepth = 0.8f });
            RewardSounds.Sparkles(c, 0.15f, 0.85f, 10, 84, 0.3f);
            c.Apply(new Echo(0.11f, 0.3f));
        });

        // The speed boost: a quick magic zap upwards with a shimmering tail.
        yield return new SoundRecipe("etfx_shoot_magic", 0.7f, 0.7f, c => c
            .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(500f, 2200f, 0.18f), new Envelope(0.005f, 0.05f, 0.6f, 0.1f, 0.2f), 0.6f) with { VibratoHz = 30f, VibratoDepth = 0.02f })
            .Add(0f, Voice.Tone(Waveform.Square, new PitchSweep(1000f, 4400f, 0.18f), new Envelope(0.005f, 0.05f, 0.6f, 0.1f, 0.2f), 0.15f) with { Duty = 0.125f, LowPassHz = 3000f })
            .Add(0f, Voice.Noise(new Envelope(0.02f, 0.3f, 0f, 0f, 0f, 2f), 0.2f, 0f, 4000f))
            .Apply(new Echo(0.08f, 0.4f, 4)));
    }
}
