namespace PaddyToPlate.Sound;

/// <summary>Equal-tempered pitches by MIDI number (69 = A4 = 440 Hz, 60 = middle C).</summary>
public static class Notes
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Frequency moved by a (possibly fractional) number of semitones.</summary>
    public static float Transpose(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);
}
