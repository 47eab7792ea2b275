namespace PaddyToPlate.Engine.Audio;

/// <summary>
/// A sound by name: mono 16-bit PCM. The samples are produced on first use so that a headless
/// world can know a clip's length without paying for its synthesis.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]> produce;
    private short[]? samples;

    public AudioClip(string name, int sampleRate, float length, Func<short[]> produce)
    {
        Name = name;
        SampleRate = sampleRate;
        Length = length;
        this.produce = produce;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length { get; }

    public short[] Samples => samples ??= produce();
}
