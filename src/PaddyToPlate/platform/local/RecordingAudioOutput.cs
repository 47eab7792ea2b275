using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Platform;

/// <summary>
/// Headless audio for tests and replays: channels keep time as if the clips sounded, and every
/// clip start is recorded so that a test can tell which sound played on which channel.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly World world;
    private readonly List<TimedAudioChannel> channels = new();
    private readonly List<AudioPlayRecord> plays = new();

    /// <summary>Creates the output and hooks its clock to the end of every step of <paramref name="world"/>.</summary>
    public RecordingAudioOutput(World world)
    {
        this.world = world;
        world.AddStepListener(() => Tick(world.Time.UnscaledDeltaTime));
    }

    public IReadOnlyList<AudioPlayRecord> Plays => plays;

    /// <summary>Every channel created so far, in creation order; index = <see cref="AudioPlayRecord.Channel"/>.</summary>
    public IReadOnlyList<IAudioChannel> Channels => channels;

    internal long CurrentStep => world.Time.FrameCount;

    public IAudioChannel CreateChannel()
    {
        var channel = new TimedAudioChannel(this, channels.Count);
        channels.Add(channel);
        return channel;
    }

    /// <summary>Number of channels playing right now.</summary>
    public int CountPlaying()
    {
        var n = 0;
        foreach (var c in channels)
        {
            if (c.IsPlaying)
            {
                n++;
            }
        }

        return n;
    }

    public void ClearRecord() => plays.Clear();

    internal void Record(TimedAudioChannel channel) =>
        plays.Add(new AudioPlayRecord(CurrentStep, channel.Index, channel.Clip!.Name, channel.Volume, channel.Pitch, channel.Loop));

    private void Tick(float seconds)
    {
        var step = CurrentStep;
        foreach (var c in channels)
        {
            c.Tick(seconds, step);
        }
    }
}
