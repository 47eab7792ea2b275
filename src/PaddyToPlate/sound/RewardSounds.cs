namespace PaddyToPlate.Sound;

/// <summary>Coins, item pick-ups, unlocks and the jingles that judge a result.</summary>
internal static class RewardSounds
{
    // Major pentatonic steps, for sparkles that never clash with the jingle under them.
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    public static IEnumerable<SoundRecipe> Recipes()
    {
        // The classic coin: a short B5 flipping to a ringing E6.
        yield return new SoundRecipe("SE_Getcash", 0.36f, 0.5f, c => c
            .Add(0f, Voice.Tone(Waveform.Square, Notes.Hz(83), Envelope.Held(0.002f, 0.05f, 0.008f), 0.5f) with { LowPassHz = 5000f })
            .Add(0.06f, Voice.Tone(Waveform.Square, Notes.Hz(88), Envelope.Pluck(0.002f, 0.28f, 2f), 0.5f) with { LowPassHz = 5000f }));

        // Coins collected from a stall: two quick bell tings.
        yield return new SoundRecipe("SE_mixkit_1", 0.46f, 0.65f, c => c
            .Add(0f, Bell(1760f, 0.3f, 0.6f))
            .Add(0.08f, Bell(2349f, 0.34f, 0.6f)));

        // A soft marimba "ding-dong" going up a fourth.
        yield return new SoundRecipe("SE_mixkit_2", 0.62f, 0.6f, c => c
            .Add(0f, Marimba(Notes.Hz(79), 0.3f, 0.6f))
            .Add(0.14f, Marimba(Notes.Hz(84), 0.45f, 0.6f)));

        // A dropped coin being picked up: one bright metallic ting.
        yield return new SoundRecipe("se_maoudamashii_se_sound12", 0.4f, 0.6f, c => c
            .Add(0f, Voice.Tone(Waveform.Triangle, 2637f, Envelope.Pluck(0.001f, 0.36f), 0.55f))
            .Add(0f, Voice.Tone(Waveform.Sine, 3951f, Envelope.Pluck(0.001f, 0.2f), 0.3f))
            .Add(0f, Voice.Noise(Envelope.Pluck(0.0005f, 0.01f), 0.3f, 0f, 5000f)));

        // Ka-ching: the drawer's clunk, two bell strikes with a rattling clapper, then loose coins.
        yield return new SoundRecipe("cash-register-fake-88639", 1.1f, 0.75f, c =>
        {
            c.Add(0f, Voice.Noise(Envelope.Pluck(0.001f, 0.045f), 0.7f, 3500f, 800f) with { FilterStages = 2 })
             .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(180f, 120f, 0.05f), Envelope.Pluck(0.001f, 0.07f), 0.55f))
             .Add(0.07f, Bell(2093f, 0.95f, 0.55f).Select(v => v with { TremoloHz = 18f, TremoloDepth = 0.3f }))
             .Add(0.095f, Bell(2637f, 0.85f, 0.4f).Select(v => v with { TremoloHz = 21f, TremoloDepth = 0.25f }));
            float[] rattle = [0.2f, 0.26f, 0.31f, 0.37f, 0.44f];
            for (int i = 0; i < rattle.Length; i++)
            {
                c.Add(rattle[i], Voice.Noise(Envelope.Pluck(0.0005f, 0.015f), 0.28f - i * 0.03f, 0f, 5000f, (uint)(10 + i)));
            }
        });

        // Item get: a quick rising pair.
        yield return new SoundRecipe("get_item", 0.42f, 0.65f, c => c
            .Add(0f, Chime(Notes.Hz(88), 0.14f, 0.55f))
            .Add(0.07f, Chime(Notes.Hz(95), 0.3f, 0.55f)));

        // Selling: a thin square arpeggio up a G major triad.
        yield return new SoundRecipe("get_item_2", 0.58f, 0.65f, c =>
        {
            int[] notes = [79, 84, 88, 91];
            for (int i = 0; i < notes.Length; i++)
            {
                float decay = i == notes.Length - 1 ? 0.38f : 0.18f;
                c.Add(i * 0.05f, Voice.Tone(Waveform.Square, Notes.Hz(notes[i]), Envelope.Pluck(0.002f, decay, 2.5f), 0.45f) with { Duty = 0.25f, LowPassHz = 4500f });
            }
        });

        // Equip: a blade-like "shing" — a swish of air and a high metallic ring.
        yield return new SoundRecipe("item-equip-6904", 0.5f, 0.65f, c =>
        {
            c.Add(0f, Voice.Noise(new Envelope(0.01f, 0.12f, 0f, 0f, 0f, 2f), 0.4f, 9000f, 3000f));
            float[] partials = [3136f, 4700f, 6272f];
            for (int i = 0; i < partials.Length; i++)
            {
                c.Add(0.01f, Voice.Tone(Waveform.Sine, partials[i], Envelope.Pluck(0.003f, 0.45f - i * 0.1f), 0.4f / (i + 1)) with { VibratoHz = 6f, VibratoDepth = 0.003f });
            }
        });

        // Unlocking a field or skin: the lock clacks open, then a chime climbs to the octave.
        yield return new SoundRecipe("item_unlock", 1.0f, 0.7f, c =>
        {
            c.Add(0f, Voice.Noise(Envelope.Pluck(0.001f, 0.03f), 0.6f, 6000f, 1000f))
             .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(260f, 200f, 0.03f), Envelope.Pluck(0.001f, 0.05f), 0.5f));
            int[] notes = [84, 88, 91, 96];
            for (int i = 0; i < notes.Length; i++)
            {
                float decay = i == notes.Length - 1 ? 0.55f : 0.3f;
                c.Add(0.08f + i * 0.08f, Chime(Notes.Hz(notes[i]), decay, 0.45f));
            }

            c.Apply(new Echo(0.09f, 0.3f));
        });

        // Paying into an unlock, coin after coin, each a little higher.
        yield return new SoundRecipe("SE_unlocking", 1.2f, 0.55f, c =>
        {
            const int coins = 10;
            for (int i = 0; i < coins; i++)
            {
                float pitch = 1400f * MathF.Pow(2600f / 1400f, i / (float)(coins - 1));
                c.Add(i * 0.11f, Voice.Tone(Waveform.Square, pitch, Envelope.Pluck(0.001f, 0.07f), 0.4f) with { Duty = 0.25f, LowPassHz = 6000f })
                 .Add(i * 0.11f, Voice.Tone(Waveform.Sine, pitch * 2f, Envelope.Pluck(0.001f, 0.05f), 0.15f))
                 .Add(i * 0.11f, Voice.Noise(Envelope.Pluck(0.0005f, 0.012f), 0.15f, 0f, 4000f, (uint)(20 + i)));
            }
        });

        // Energy up: a wobbling rise with a sparkle at the top.
        yield return new SoundRecipe("Energy_Get", 0.62f, 0.55f, c => c
            .Add(0f, Voice.Tone(Waveform.Square, new PitchSweep(300f, 1200f, 0.35f), new Envelope(0.01f, 0.1f, 0.7f, 0.25f, 0.2f), 0.45f) with { Duty = 0.3f, LowPassHz = 3500f, VibratoHz = 20f, VibratoDepth = 0.02f })
            .Add(0.3f, Voice.Tone(Waveform.Sine, new PitchSweep(2400f, 3200f, 0.05f), Envelope.Pluck(0.002f, 0.28f), 0.3f)));

        // Energy down (also a poor review): a sagging, wobbling slide — sad but not harsh.
        yield return new SoundRecipe("Energy_Lose", 0.72f, 0.6f, c => c
            .Add(0f, Voice.Tone(Waveform.Triangle, new PitchSweep(660f, 220f, 0.55f), new Envelope(0.01f, 0.1f, 0.8f, 0.35f, 0.22f), 0.6f) with { VibratoHz = 7f, VibratoDepth = 0.025f })
            .Add(0f, Voice.Tone(Waveform.Square, new PitchSweep(660f, 220f, 0.55f), new Envelope(0.01f, 0.1f, 0.8f, 0.35f, 0.22f), 0.2f) with { LowPassHz = 1500f, VibratoHz = 7f, VibratoDepth = 0.025f }));

        // Failure: a muted "wah, wah, wahhh" stepping down, the last note drooping with vibrato.
        yield return new SoundRecipe("Failed", 1.05f, 0.65f, c => c
            .Add(0f, Wah(new PitchSweep(392f, 392f, 0f), 0.2f))
            .Add(0.26f, Wah(new PitchSweep(370f, 370f, 0f), 0.2f))
            .Add(0.52f, Wah(new PitchSweep(349f, 311f, 0.4f), 0.32f) with { VibratoHz = 6f, VibratoDepth = 0.03f }));

        // A good review: a quick major climb into a held bright chord with a few sparkles.
        yield return new SoundRecipe("SE_Clear", 1.2f, 0.7f, c =>
        {
            int[] run = [72, 76, 79, 84];
            for (int i = 0; i < run.Length; i++)
            {
                c.Add(i * 0.06f, Chime(Notes.Hz(run[i]), 0.35f, 0.4f));
            }

            foreach (int note in (int[])[84, 88, 91])
            {
                c.Add(0.26f, Voice.Tone(Waveform.Triangle, Notes.Hz(note), new Envelope(0.005f, 0.2f, 0.4f, 0.2f, 0.35f), 0.25f));
            }

            Sparkles(c, 0.35f, 0.45f, 5, 86, 0.2f);
            c.Apply(new Echo(0.12f, 0.3f));
        });

        // The results fanfare: ta-ta-ta-taaa with a splash of cymbal on the last note.
        yield return new SoundRecipe("Result_total", 1.5f, 0.7f, c =>
        {
            int[] notes = [72, 76, 79];
            for (int i = 0; i < notes.Length; i++)
            {
                c.Add(i * 0.12f, Brass(Notes.Hz(notes[i]), 0.08f, 0.05f));
            }

            c.Add(0.36f, Brass(Notes.Hz(84), 0.55f, 0.45f).Select(v => v with { VibratoHz = 5.5f, VibratoDepth = 0.01f }))
             .Add(0.36f, Voice.Tone(Waveform.Triangle, Notes.Hz(76), Envelope.Held(0.01f, 0.5f, 0.45f), 0.2f))
             .Add(0.36f, Voice.Tone(Waveform.Triangle, Notes.Hz(79), Envelope.Held(0.01f, 0.5f, 0.45f), 0.2f))
             .Add(0.36f, Voice.Noise(Envelope.Pluck(0.002f, 0.5f), 0.15f, 0f, 6000f));
        });

        // Sowing at sea: a gentle pentatonic shimmer, quiet because it repeats while working.
        yield return new SoundRecipe("sunshine", 0.62f, 0.5f, c =>
        {
            int[] notes = [84, 86, 88, 91, 93];
            for (int i = 0; i < notes.Length; i++)
            {
                c.Add(i * 0.04f, Voice.Tone(Waveform.Sine, Notes.Hz(notes[i]), Envelope.Pluck(0.003f, 0.25f), 0.45f - i * 0.05f));
            }

            c.Apply(new Echo(0.07f, 0.35f));
        });

        // The reward capsule: ratchet turns, a pop, then a sparkle run.
        yield return new SoundRecipe("Gacha", 1.3f, 0.7f, c =>
        {
            for (int i = 0; i < 4; i++)
            {
                c.Add(i * 0.1f, Voice.Noise(Envelope.Pluck(0.0005f, 0.015f), 0.6f, 6000f, 2000f, (uint)(30 + i)))
                 .Add(i * 0.1f, Voice.Tone(Waveform.Sine, 800f + i * 60f, Envelope.Pluck(0.001f, 0.02f), 0.35f));
            }

            c.Add(0.45f, Voice.Tone(Waveform.Sine, new PitchSweep(300f, 900f, 0.06f), Envelope.Pluck(0.002f, 0.12f, 2.5f), 0.7f))
             .Add(0.45f, Voice.Noise(Envelope.Pluck(0.001f, 0.04f), 0.35f, 5000f, 600f));
            int[] run = [88, 91, 95, 100];
            for (int i = 0; i < run.Length; i++)
            {
                c.Add(0.56f + i * 0.05f, Chime(Notes.Hz(run[i]), i == run.Length - 1 ? 0.5f : 0.25f, 0.35f));
            }

            c.Apply(new Echo(0.1f, 0.3f));
        });

        // A power-up drink: bubbles rising through it, then a bright shimmering lift.
        yield return new SoundRecipe("powerupdrink_popup", 0.8f, 0.7f, c =>
        {
            for (int i = 0; i < 5; i++)
            {
                float from = 300f * MathF.Pow(1.3f, i);
                c.Add(i * 0.05f, Voice.Tone(Waveform.Sine, new PitchSweep(from, from * 2.5f, 0.04f), Envelope.Pluck(0.002f, 0.06f, 2.5f), 0.5f));
            }

            c.Add(0.28f, Voice.Tone(Waveform.Square, new PitchSweep(523f, 1046f, 0.25f), new Envelope(0.01f, 0.1f, 0.6f, 0.2f, 0.2f), 0.4f) with { Duty = 0.125f, LowPassHz = 4000f, VibratoHz = 12f, VibratoDepth = 0.015f });
            Sparkles(c, 0.4f, 0.3f, 3, 84, 0.15f);
        });
    }

    /// <summary>A struck bell: a handful of inharmonic partials, the higher ones dying sooner.</summary>
    internal static IEnumerable<Voice> Bell(float hz, float decay, float gain)
    {
        yield return Voice.Tone(Waveform.Sine, hz, Envelope.Pluck(0.001f, decay, 4f), gain);
        yield return Voice.Tone(Waveform.Sine, hz * 2.0f, Envelope.Pluck(0.001f, decay * 0.7f, 4f), gain * 0.45f);
        yield return Voice.Tone(Waveform.Sine, hz * 2.76f, Envelope.Pluck(0.001f, decay * 0.5f, 4f), gain * 0.35f);
        yield return Voice.Tone(Waveform.Sine, hz * 5.4f, Envelope.Pluck(0.001f, decay * 0.3f, 4f), gain * 0.18f);
    }

    /// <summary>A light glockenspiel-like note: triangle body with a quiet octave.</summary>
    internal static IEnumerable<Voice> Chime(float hz, float decay, float gain)
    {
        yield return Voice.Tone(Waveform.Triangle, hz, Envelope.Pluck(0.002f, decay), gain);
        yield return Voice.Tone(Waveform.Sine, hz * 2f, Envelope.Pluck(0.002f, decay * 0.6f), gain * 0.3f);
    }

    private static IEnumerable<Voice> Marimba(float hz, float decay, float gain)
    {
        yield return Voice.Tone(Waveform.Sine, hz, Envelope.Pluck(0.002f, decay, 3f), gain);
        yield return Voice.Tone(Waveform.Sine, hz * 4f, Envelope.Pluck(0.001f, decay * 0.2f, 3f), gain * 0.25f);
        yield return Voice.Noise(Envelope.Pluck(0.0005f, 0.008f), gain * 0.2f, 3000f, 800f);
    }

    private static IEnumerable<Voice> Brass(float hz, float hold, float release)
    {
        var envelope = new Envelope(0.015f, 0.05f, 0.8f, hold, release);
        yield return Voice.Tone(Waveform.Square, hz, envelope, 0.35f) with { Duty = 0.25f, LowPassHz = 3000f };
        yield return Voice.Tone(Waveform.Triangle, hz, envelope, 0.3f);
    }

    private static Voice Wah(PitchSweep pitch, float hold) =>
        Voice.Tone(Waveform.Saw, pitch, new Envelope(0.03f, 0.05f, 0.8f, hold, 0.12f), 0.6f) with
        {
            LowPassHz = 450f,
            LowPassEndHz = 1400f,
            FilterStages = 2,
        };

    /// <summary>Scatters short high pings over a span, on pentatonic notes above <paramref name="baseMidi"/>.</summary>
    internal static void Sparkles(SoundCanvas canvas, float start, float span, int count, int baseMidi, float gain)
    {
        for (int i = 0; i < count; i++)
        {
            float at = start + span * i / Math.Max(1, count) + canvas.Dice.NextUnit() * 0.03f;
            int note = baseMidi + Pentatonic[canvas.Dice.NextInt(Pentatonic.Length)] + 12 * canvas.Dice.NextInt(2);
            float level = gain * (1f - 0.5f * i / Math.Max(1, count));
            canvas.Add(at, Voice.Tone(Waveform.Sine, Notes.Hz(Math.Min(note, 108)), Envelope.Pluck(0.002f, 0.12f), level));
        }
    }
}
