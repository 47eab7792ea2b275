/*
 * Plays one clip at a time for the game, and keeps the requested volume, pitch and loop in fields
 * that outlive the sound-effect instance. Play stores the request, drops the old instance and asks
 * the output whether the clip must wait; if not, Start builds an instance from the output's shared
 * effect. A queued clip reaches Start later, when the output's Pump calls StartWaiting. Device
 * errors mostly go to the output's Fail, which silences the whole output.
 */
using Microsoft.Xna.Framework.Audio;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Desktop.Audio;

/// <summary>One voice: a sound-effect instance per play, replaced when the next clip starts.</summary>
internal sealed class MonoGameAudioChannel : IAudioChannel
{
    private readonly MonoGameAudioOutput output;
    private SoundEffectInstance? instance;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;

    public MonoGameAudioChannel(MonoGameAudioOutput output) => this.output = output;

    /// <summary>
    /// False with no instance, so also while a clip is still waiting to start.
    /// </summary>
    public bool IsPlaying => Safe(() => instance?.State == SoundState.Playing);

    public bool IsPaused => Safe(() => instance?.State == SoundState.Paused);

    /// <summary>
    /// The last clip asked for; it stays set after Stop, and even if that play was skipped.
    /// </summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>The clip this channel waits to start (see <see cref="MonoGameAudioOutput.Pump"/>), if any.</summary>
    internal AudioClip? Waiting { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            // Math.Clamp passes NaN through, so NaN becomes 0 first. The field is set even without
            // an instance, because Start applies it to a clip that waited.
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (instance is null)
            {
                return;
            }

            // Music fades set this every step: no closure here, so a fade allocates nothing.
            try
            {
                instance.Volume = volume;
            }
            catch (Exception e)
            {
                output.Fail(e);
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            // Kept as the speed factor and converted on use: 2 becomes 1 octave, 0.5 becomes −1,
            // and 4 is clamped to 1.
            pitch = value;
            Do(i => i.Pitch = ToOctaves(pitch));
        }
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public void Play(AudioClip clip, float pitchValue, float volumeValue, bool looping)
    {
        Clip = clip;
        pitch = pitchValue;
        volume = Math.Clamp(float.IsNaN(volumeValue) ? 0f : volumeValue, 0f, 1f);
        loop = looping;
        Release();
        // Must come before Defers, which sets Waiting itself when it queues this channel.
        Waiting = null;
        if (output.Defers(this, clip, looping))
        {
            return;
        }

        Start(clip);
    }

    /// <summary>Starts the clip that waited, as it was asked for.</summary>
    internal void StartWaiting()
    {
        if (Waiting is { } clip)
        {
            Waiting = null;
            Start(clip);
        }
    }

    private void Start(AudioClip clip)
    {
        var effect = output.EffectFor(clip);
        if (effect is null)
        {
            return;
        }

        try
        {
            instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = volume;
            instance.Pitch = ToOctaves(pitch);
            instance.Play();
        }
        catch (Exception e)
        {
            output.Fail(e);
        }
    }

    public void Stop()
    {
        // Cancels a queued start: Pump drops a channel with nothing waiting.
        Waiting = null;
        Do(i => i.Stop());
    }

    public void Pause() => Do(i =>
    {
        if (i.State == SoundState.Playing)
        {
            i.Pause();
        }
    });

    public void Resume() => Do(i =>
    {
        // Only a paused voice continues, so a stopped or finished one is not restarted.
        if (i.State == SoundState.Paused)
        {
            i.Resume();
        }
    });

    /// <summary>
    /// Swallows errors so that the output's loops over its channels reach the remaining voices.
    /// </summary>
    internal void Release()
    {
        try
        {
            instance?.Dispose();
        }
        catch (Exception)
        {
            // A device that is already gone cannot complain about its voices.
        }

        instance = null;
    }

    // The game speaks of pitch as a speed factor (1 = as recorded); MonoGame in octaves, −1 … 1.
    private static float ToOctaves(float factor) => factor <= 0f ? -1f : Math.Clamp(MathF.Log2(factor), -1f, 1f);

    private void Do(Action<SoundEffectInstance> action)
    {
        if (instance is null)
        {
            return;
        }

        try
        {
            action(instance);
        }
        catch (Exception e)
        {
            output.Fail(e);
        }
    }

    private bool Safe(Func<bool> read)
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            output.Fail(e);
            return false;
        }
    }
}
