namespace PaddyToPlate.Sound;

/// <summary>Cooking and eating: knife, steam, the watering spray, munching and sprinkling flavour.</summary>
internal static class KitchenSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        // Three knife chops: the blade's snap and the board's wooden thud.
        yield return new SoundRecipe("SE_Cutting", 0.5f, 0.7f, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                float at = i * 0.15f;
                c.Add(at, Voice.Noise(Envelope.Pluck(0.0005f, 0.02f), 0.6f, 8000f, 2500f, (uint)(40 + i)))
                 .Add(at, Voice.Tone(Waveform.Sine, new PitchSweep(170f, 120f, 0.04f), Envelope.Pluck(0.001f, 0.07f), 0.7f))
                 .Add(at, Voice.Tone(Waveform.Triangle, 420f + i * 15f, Envelope.Pluck(0.001f, 0.04f), 0.2f));
            }
        });

        // Steam hiss, puffing a little; it repeats once a second in the good zone.
        yield return new SoundRecipe("SE_steam", 0.9f, 0.45f, c => c
            .Add(0f, Voice.Noise(new Envelope(0.08f, 0.1f, 0.7f, 0.45f, 0.25f), 0.7f, 7000f, 3000f) with { FilterStages = 2, TremoloHz = 9f, TremoloDepth = 0.15f }));

        // The watering can's spray: a mid band of noise with a pulsing patter of drops.
        yield return new SoundRecipe("SE_water", 0.9f, 0.45f, c =>
        {
            c.Add(0f, Voice.Noise(new Envelope(0.05f, 0.1f, 0.8f, 0.5f, 0.25f), 0.7f, 4500f, 800f) with { FilterStages = 2, TremoloHz = 14f, TremoloDepth = 0.25f });
            for (int i = 0; i < 6; i++)
            {
                float at = 0.05f + i * 0.12f + c.Dice.NextUnit() * 0.04f;
                c.Add(at, Voice.Noise(Envelope.Pluck(0.0005f, 0.012f), 0.2f, 0f, 5000f, (uint)(50 + i)));
            }
        });

        yield return new SoundRecipe("eat02", 0.36f, 0.6f, c => Munch(c, [0f, 0.15f], 2200f, 900f, 60f, 0.1f));
        yield return new SoundRecipe("eat03", 0.5f, 0.6f, c => Munch(c, [0f, 0.13f, 0.27f], 3500f, 1200f, 85f, 0.1f));

        // A single soft, wet munch.
        yield return new SoundRecipe("eat04", 0.3f, 0.55f, c =>
        {
            Munch(c, [0f], 1200f, 500f, 30f, 0.18f);
            c.Add(0.02f, Voice.Tone(Waveform.Sine, new PitchSweep(200f, 140f, 0.1f), Envelope.Pluck(0.01f, 0.12f), 0.3f));
        });

        // A quick double crunch and a gulp.
        yield return new SoundRecipe("eat05", 0.42f, 0.6f, c =>
        {
            Munch(c, [0f, 0.09f], 3000f, 1500f, 110f, 0.07f);
            c.Add(0.22f, Voice.Tone(Waveform.Sine, new PitchSweep(250f, 500f, 0.06f), Envelope.Pluck(0.004f, 0.1f, 2.5f), 0.5f));
        });

        // Sprinkling flavour over the sushi: a shaker's rustle with a few tiny pings.
        yield return new SoundRecipe("SE_Decor", 0.46f, 0.5f, c =>
        {
            c.Add(0f, Voice.Noise(new Envelope(0.02f, 0.35f, 0f, 0f, 0f, 1.5f), 0.35f, 0f, 4000f) with { TremoloHz = 25f, TremoloDepth = 0.8f });
            RewardSounds.Sparkles(c, 0f, 0.3f, 6, 86, 0.3f);
        });
    }

    // Bites: a burst of noise darkening as the jaw closes, crackling from a fast tremolo, with a jaw thump.
    private static void Munch(SoundCanvas c, float[] bites, float brightHz, float darkHz, float crunchHz, float decay)
    {
        for (int i = 0; i < bites.Length; i++)
        {
            c.Add(bites[i], Voice.Noise(new Envelope(0.008f, decay, 0f, 0f, 0f, 2f), 0.7f, brightHz, 250f, (uint)(60 + i)) with
            {
                LowPassEndHz = darkHz,
                FilterStages = 2,
                TremoloHz = crunchHz + 7f * i,
                TremoloDepth = 0.7f,
            });
            c.Add(bites[i], Voice.Tone(Waveform.Sine, 140f - 8f * i, Envelope.Pluck(0.002f, 0.04f), 0.3f));
        }
    }
}
