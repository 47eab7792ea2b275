using Microsoft.Xna.Framework.Audio;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL). Each clip becomes one <see cref="SoundEffect"/>, made on first
/// play and kept. A machine without a sound device, or a device that fails later, turns the output
/// silent with one log line; the game never notices beyond the quiet.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly ILog log;
    private readonly Dictionary<AudioClip, SoundEffect> effects = new();
    private readonly List<MonoGameAudioChannel> channels = new();
    private readonly SilentAudioOutput silent = new();

    private MonoGameAudioOutput(ILog log, bool available)
    {
        this.log = log;
        IsAvailable = available;
    }

    public bool IsAvailable { get; private set; }

    /// <summary>
    /// Opens the sound device, or returns an output that stays silent. <paramref name="openDevice"/>
    /// stands in for the real device (tests give one that fails).
    /// </summary>
    public static MonoGameAudioOutput Open(ILog log, Action? openDevice = null)
    {
        try
        {
            (openDevice ?? OpenOpenAl)();
            return new MonoGameAudioOutput(log, true);
        }
        catch (Exception e)
        {
            log.Error($"No sound device ({e.GetType().Name}): the game runs silently");
            return new MonoGameAudioOutput(log, false);
        }
    }

    public IAudioChannel CreateChannel()
    {
        if (!IsAvailable)
        {
            return silent.CreateChannel();
        }

        var channel = new MonoGameAudioChannel(this);
        channels.Add(channel);
        return channel;
    }

    /// <summary>The clip as a sound effect, or null once sound has failed.</summary>
    internal SoundEffect? EffectFor(AudioClip clip)
    {
        if (!IsAvailable)
        {
            return null;
        }

        if (effects.TryGetValue(clip, out var effect))
        {
            return effect;
        }

        try
        {
            effect = new SoundEffect(ToBytes(clip.Samples), clip.SampleRate, AudioChannels.Mono);
            effects[clip] = effect;
            return effect;
        }
        catch (Exception e)
        {
            Fail(e);
            return null;
        }
    }

    /// <summary>Anything thrown by the device from now on silences the output for good.</summary>
    internal void Fail(Exception e)
    {
        if (!IsAvailable)
        {
            return;
        }

        IsAvailable = false;
        log.Error($"Sound stopped working ({e.GetType().Name}: {e.Message}): the game goes on silently");
        foreach (var c in channels)
        {
            c.Release();
        }
    }

    public void Dispose()
    {
        foreach (var c in channels)
        {
            c.Release();
        }

        foreach (var e in effects.Values)
        {
            e.Dispose();
        }

        effects.Clear();
    }

    // Touching the master volume initialises OpenAL and throws when there is no device.
    private static void OpenOpenAl() => SoundEffect.MasterVolume = 1f;

    private static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }
}
