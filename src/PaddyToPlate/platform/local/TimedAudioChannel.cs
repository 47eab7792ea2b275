using PaddyToPlate.Engine.Audio;

namespace PaddyToPlate.Platform;

/// <summary>
/// A channel without a device: it counts "playing" for the clip's length divided by the pitch,
/// measured in unscaled step time, so that busy-channel rules behave as with real sound.
/// </summary>
internal sealed class TimedAudioChannel : IAudioChannel
{
    private const float Epsilon = 1e-5f;
    private readonly RecordingAudioOutput owner;
    private bool playing;
    private double remaining;
    private long startedStep = -1;

    public TimedAudioChannel(RecordingAudioOutput owner, int index)
    {
        this.owner = owner;
        Index = index;
    }

    public int Index { get; }

    public bool IsPlaying => playing && !IsPaused;

    public bool IsPaused { get; private set; }

    public AudioClip? Clip { get; private set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public void Play(AudioClip clip, float pitch, float volume, bool loop)
    {
        Clip = clip;
        Pitch = pitch;
        Volume = volume;
        Loop = loop;
        playing = true;
        IsPaused = false;
        remaining = clip.Length;
        startedStep = owner.CurrentStep;
        owner.Record(this);
    }

    public void Stop()
    {
        playing = false;
        IsPaused = false;
    }

    public void Pause()
    {
        if (playing)
        {
            IsPaused = true;
        }
    }

    public void Resume() => IsPaused = false;

    /// <summary>Advances the clip by <paramref name="seconds"/> of real time; the step that started it does not count.</summary>
    public void Tick(float seconds, long step)
    {
        if (!playing || IsPaused || Loop || step == startedStep)
        {
            return;
        }

        // A pitch of 0 holds the sound forever, as a stalled tape would.
        remaining -= seconds * Math.Abs(Pitch);
        if (remaining <= Epsilon)
        {
            playing = false;
        }
    }
}
