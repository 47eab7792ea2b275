namespace PaddyToPlate.Sound;

/// <summary>
/// Steps on grass, farm soil, hard floor and water. They repeat constantly while walking, so they are
/// kept soft and short, and each variant differs in body and colour so left and right do not sound cloned.
/// </summary>
internal static class FootstepSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        const float StepPeak = 0.45f;

        yield return new SoundRecipe("grass_step", 0.16f, StepPeak, c => Grass(c, 0f, 2800f, 350f, 0.13f, 48f, 1f, thudHz: 90f));
        yield return new SoundRecipe("grass_step_2", 0.2f, StepPeak, c => Grass(c, 0f, 2200f, 250f, 0.16f, 37f, 1f, thudHz: 80f));

        // A soft heel-then-toe brush through grass, no thud.
        yield return new SoundRecipe("soft-grass-foot-step", 0.3f, 0.4f, c =>
        {
            Grass(c, 0f, 1600f, 200f, 0.18f, 29f, 0.6f, thudHz: 0f);
            Grass(c, 0.07f, 1900f, 250f, 0.16f, 33f, 0.4f, thudHz: 0f);
        });

        yield return new SoundRecipe("SE_Foot_Farm", 0.15f, StepPeak, c => Soil(c, 110f, 1800f, 70f));
        yield return new SoundRecipe("SE_Foot_Farm_L", 0.15f, StepPeak, c => Soil(c, 100f, 1600f, 62f));
        yield return new SoundRecipe("SE_Foot_Farm_R", 0.15f, StepPeak, c => Soil(c, 122f, 2100f, 78f));

        yield return new SoundRecipe("SE_Foot_L", 0.1f, 0.4f, c => Floor(c, 230f, 3500f));
        yield return new SoundRecipe("SE_Foot_R", 0.1f, 0.4f, c => Floor(c, 252f, 3900f));

        yield return new SoundRecipe("SE_Foot_Water", 0.32f, StepPeak, c => Splash(c, 0.18f, 1500f, 5000f, [0.06f, 0.13f], 900f));
        yield return new SoundRecipe("SE_Step_water_1", 0.26f, StepPeak, c => Splash(c, 0.15f, 1200f, 3500f, [0.06f], 1100f));
        yield return new SoundRecipe("SE_Step_water_2", 0.28f, StepPeak, c => Splash(c, 0.16f, 1500f, 4500f, [0.08f, 0.13f], 1300f));
        yield return new SoundRecipe("SE_w_step_1", 0.22f, 0.4f, c => Splash(c, 0.12f, 2000f, 4000f, [0.05f], 700f));
        yield return new SoundRecipe("SE_w_step_2", 0.25f, 0.4f, c =>
        {
            Splash(c, 0.13f, 1800f, 3800f, [0.07f], 800f);
            c.Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(300f, 500f, 0.05f), Envelope.Pluck(0.003f, 0.08f), 0.3f));
        });
    }

    // Grass crunches: band-limited noise chopped into grains by a fast tremolo, over a soft thud.
    private static void Grass(SoundCanvas c, float at, float lowPass, float highPass, float decay, float grainHz, float gain, float thudHz)
    {
        c.Add(at, Voice.Noise(new Envelope(0.006f, decay, 0f, 0f, 0f, 2.5f), 0.8f * gain, lowPass, highPass) with
        {
            TremoloHz = grainHz,
            TremoloDepth = 0.55f,
            Seed = (uint)(grainHz * 10),
        });
        if (thudHz > 0)
        {
            c.Add(at, Voice.Tone(Waveform.Sine, new PitchSweep(thudHz, thudHz * 0.7f, 0.04f), Envelope.Pluck(0.003f, 0.05f), 0.3f * gain));
        }
    }

    // Packed soil: a duller thud and gritty grains.
    private static void Soil(SoundCanvas c, float thudHz, float lowPass, float grainHz)
    {
        c.Add(0f, Voice.Noise(Envelope.Pluck(0.003f, 0.09f, 3f), 0.6f, lowPass, 120f) with { TremoloHz = grainHz, TremoloDepth = 0.4f })
         .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(thudHz, thudHz * 0.65f, 0.05f), Envelope.Pluck(0.002f, 0.07f), 0.55f));
    }

    // A shoe on a hard floor: a short tap and a small knock.
    private static void Floor(SoundCanvas c, float knockHz, float lowPass)
    {
        c.Add(0f, Voice.Noise(Envelope.Pluck(0.001f, 0.035f), 0.6f, lowPass, 500f))
         .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(knockHz, knockHz * 0.78f, 0.03f), Envelope.Pluck(0.001f, 0.055f), 0.5f));
    }

    // A splash brightens as the water is thrown up, and a droplet or two plinks after it.
    private static void Splash(SoundCanvas c, float decay, float fromHz, float toHz, float[] drops, float dropHz)
    {
        c.Add(0f, Voice.Noise(new Envelope(0.005f, decay, 0f, 0f, 0f, 2f), 0.7f, fromHz, 400f) with { LowPassEndHz = toHz, FilterStages = 2 });
        for (int i = 0; i < drops.Length; i++)
        {
            float hz = dropHz * (1f + 0.3f * i);
            c.Add(drops[i], Voice.Tone(Waveform.Sine, new PitchSweep(hz, hz * 2f, 0.025f), Envelope.Pluck(0.002f, 0.035f, 2.5f), 0.25f));
        }
    }
}
