namespace PaddyToPlate.Sound;

/// <summary>Buttons, toggles, pops and little UI movements: all short, dry and bright.</summary>
internal static class InterfaceSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        // The main button click: a crisp tick with a tiny falling body.
        yield return new SoundRecipe("Click", 0.06f, 0.7f, c => c
            .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(1800f, 1100f, 0.02f), Envelope.Pluck(0.001f, 0.045f), 0.8f))
            .Add(0f, Voice.Noise(Envelope.Pluck(0.0005f, 0.008f), 0.35f, 0f, 3000f)));

        // A two-step "tu-tick", thinner and more mechanical than Click.
        yield return new SoundRecipe("button-click", 0.08f, 0.65f, c => c
            .Add(0f, Voice.Tone(Waveform.Square, new PitchSweep(900f, 700f, 0.03f), Envelope.Pluck(0.001f, 0.04f), 0.5f) with { Duty = 0.25f, LowPassHz = 4000f })
            .Add(0.025f, Voice.Tone(Waveform.Square, 1350f, Envelope.Pluck(0.001f, 0.03f), 0.4f) with { Duty = 0.25f, LowPassHz = 5000f }));

        // A woody tick: a band of noise with a short knock under it.
        yield return new SoundRecipe("SE_Click_1", 0.055f, 0.6f, c => c
            .Add(0f, Voice.Noise(Envelope.Pluck(0.0005f, 0.02f), 0.8f, 4000f, 1500f) with { FilterStages = 2 })
            .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(1000f, 800f, 0.01f), Envelope.Pluck(0.0005f, 0.03f), 0.5f)));

        // A soft upward "bop".
        yield return new SoundRecipe("SE_button_2", 0.12f, 0.6f, c => c
            .Add(0f, Voice.Tone(Waveform.Triangle, new PitchSweep(520f, 780f, 0.04f), Envelope.Pluck(0.002f, 0.09f, 2f), 0.7f))
            .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(1040f, 1560f, 0.04f), Envelope.Pluck(0.002f, 0.06f, 2f), 0.2f)));

        // A toggle flipping: two clicks close together, the second higher.
        yield return new SoundRecipe("SE_switch", 0.1f, 0.6f, c => c
            .Add(0f, Voice.Noise(Envelope.Pluck(0.0005f, 0.012f), 0.7f, 0f, 2000f, 1))
            .Add(0f, Voice.Tone(Waveform.Sine, 300f, Envelope.Pluck(0.001f, 0.03f), 0.3f))
            .Add(0.04f, Voice.Noise(Envelope.Pluck(0.0005f, 0.012f), 0.6f, 0f, 3500f, 2))
            .Add(0.04f, Voice.Tone(Waveform.Sine, 520f, Envelope.Pluck(0.001f, 0.025f), 0.25f)));

        // Bubble pops: a sine whose pitch shoots up as it dies.
        yield return new SoundRecipe("buble02", 0.14f, 0.7f, c => c
            .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(320f, 1100f, 0.07f), Envelope.Pluck(0.003f, 0.1f, 2.5f), 0.8f)));

        // The popup sound: a brighter pop followed by a smaller one.
        yield return new SoundRecipe("buble04", 0.2f, 0.7f, c => c
            .Add(0f, Voice.Tone(Waveform.Sine, new PitchSweep(420f, 1500f, 0.06f), Envelope.Pluck(0.002f, 0.09f, 2.5f), 0.8f))
            .Add(0.06f, Voice.Tone(Waveform.Sine, new PitchSweep(600f, 2000f, 0.05f), Envelope.Pluck(0.002f, 0.08f, 2.5f), 0.55f)));

        // Picking up a vegetable: a round "plip" with a soft thok of contact.
        yield return new SoundRecipe("SE_Select_Vege", 0.16f, 0.65f, c => c
            .Add(0f, Voice.Tone(Waveform.Triangle, new PitchSweep(700f, 1000f, 0.03f), Envelope.Pluck(0.002f, 0.12f, 2.5f), 0.7f))
            .Add(0f, Voice.Noise(Envelope.Pluck(0.001f, 0.02f), 0.4f, 1500f, 100f)));

        // Sliding the ingredient case: a short swish ending on a wooden knock.
        yield return new SoundRecipe("SE_ToCuttingBoard", 0.22f, 0.55f, c => c
            .Add(0f, Voice.Noise(new Envelope(0.04f, 0.14f, 0f, 0f, 0f, 2f), 0.6f, 800f, 400f) with { LowPassEndHz = 3000f, FilterStages = 2 })
            .Add(0.12f, Voice.Tone(Waveform.Sine, new PitchSweep(400f, 300f, 0.03f), Envelope.Pluck(0.001f, 0.06f), 0.45f)));
    }
}
