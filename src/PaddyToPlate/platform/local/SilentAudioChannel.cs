using PaddyToPlate.Engine.Audio;

namespace PaddyToPlate.Platform;

/// <summary>Accepts every request and never sounds: each clip is over as soon as it starts.</summary>
internal sealed class SilentAudioChannel : IAudioChannel
{
    public bool IsPlaying => false;

    public bool IsPaused => false;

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
    }

    public void Stop()
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }
}
