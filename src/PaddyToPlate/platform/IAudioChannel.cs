using PaddyToPlate.Engine.Audio;

namespace PaddyToPlate.Platform;

/// <summary>One playback voice of the audio output: plays one clip at a time.</summary>
public interface IAudioChannel
{
    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping), <see cref="Stop"/> is called, or while paused.</summary>
    bool IsPlaying { get; }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    bool IsPaused { get; }

    /// <summary>The clip last put on the channel; kept after it ends or is stopped.</summary>
    AudioClip? Clip { get; }

    /// <summary>0 … 1; may change while playing (the music fade relies on it).</summary>
    float Volume { get; set; }

    float Pitch { get; set; }

    bool Loop { get; set; }

    /// <summary>Starts the clip from its beginning, replacing whatever the channel was playing.</summary>
    void Play(AudioClip clip, float pitch, float volume, bool loop);

    void Stop();

    void Pause();

    void Resume();
}
