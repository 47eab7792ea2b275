namespace PaddyToPlate.Sound;

/// <summary>
/// How one named sound is made. The length is declared up front so a clip's duration is known without
/// running the synthesis.
/// </summary>
public sealed class SoundRecipe
{
    private readonly Action<SoundCanvas> draw;

    public SoundRecipe(string name, float length, float peak, Action<SoundCanvas> draw, bool loop = false)
    {
        Name = name;
        Length = length;
        Peak = peak;
        Loop = loop;
        this.draw = draw;
    }

    public string Name { get; }

    /// <summary>Seconds; the rendered clip holds exactly <see cref="SoundCanvas.SampleCount"/> samples of it.</summary>
    public float Length { get; }

    /// <summary>Loudest sample as a fraction of full scale, which also sets how loud the sound is next to the others.</summary>
    public float Peak { get; }

    public bool Loop { get; }

    public short[] Render(int sampleRate)
    {
        var canvas = new SoundCanvas(Length, sampleRate, Loop, StableHash(Name));
        draw(canvas);
        return canvas.ToPcm16(Peak);
    }

    // string.GetHashCode is randomised per process; the noise of a sound must not change between runs.
    private static uint StableHash(string text)
    {
        uint hash = 2166136261u;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }
}
