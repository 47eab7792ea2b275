using Microsoft.Xna.Framework.Audio;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL). Each clip becomes one <see cref="SoundEffect"/>, made on first
/// play and kept. A machine without a sound device, or a device that fails later, turns the output
/// silent with one log line; the game never notices beyond the quiet.
/// With a <see cref="SoundBank"/> attached, the bank's clips come from its worker: a clip asked for
/// before it is ready is skipped (a loop, such as the music, starts once it is ready), and a play
/// asked for off the window's thread (the world is built on a worker) starts at the next
/// <see cref="Pump"/>. Nothing waits for a sound.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly ILog log;
    private readonly Dictionary<AudioClip, SoundEffect> effects = new();
    private readonly List<MonoGameAudioChannel> channels = new();
    private readonly SilentAudioOutput silent = new();
    private readonly List<MonoGameAudioChannel> waiting = new();
    private readonly int ownerThread = Environment.CurrentManagedThreadId;
    private SoundBank? bank;

    private MonoGameAudioOutput(ILog log, bool available)
    {
        this.log = log;
        IsAvailable = available;
    }

    public bool IsAvailable { get; private set; }

    /// <summary>Plays of a clip not ready yet that were skipped.</summary>
    public int Skipped { get; private set; }

    /// <summary>Takes the bank's clips from now on (see the class summary).</summary>
    public void Attach(SoundBank soundBank) => bank = soundBank;

    /// <summary>The bank attached, if any.</summary>
    public SoundBank? Bank => bank;

    /// <summary>
    /// Whether a play of <paramref name="clip"/> on <paramref name="channel"/> must wait: the
    /// channel is then kept and started by <see cref="Pump"/>, or — a one-shot on the window's
    /// thread whose clip is not ready — dropped.
    /// </summary>
    internal bool Defers(MonoGameAudioChannel channel, AudioClip clip, bool looping)
    {
        if (!IsAvailable || bank is null || !bank.Knows(clip))
        {
            return false;
        }

        var offThread = Environment.CurrentManagedThreadId != ownerThread;
        if (!offThread && bank.TryGet(clip) is not null)
        {
            return false;
        }

        if (offThread || looping)
        {
            lock (waiting)
            {
                channel.Waiting = clip;
                waiting.Add(channel);
            }

            return true;
        }

        Skipped++;
        log.Info($"Sound '{clip.Name}' was asked for before it was ready: skipped");
        return true;
    }

    /// <summary>Starts the plays that waited and whose clips are now ready (on the window's thread, every update).</summary>
    public void Pump()
    {
        lock (waiting)
        {
            for (var i = waiting.Count - 1; i >= 0; i--)
            {
                var channel = waiting[i];
                if (channel.Waiting is not { } clip)
                {
                    waiting.RemoveAt(i);
                }
                else if (bank?.TryGet(clip) is not null || !IsAvailable)
                {
                    waiting.RemoveAt(i);
                    channel.StartWaiting();
                }
            }
        }
    }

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
        lock (channels)
        {
            channels.Add(channel);
        }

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
            var bytes = bank?.TryGet(clip) ?? SoundBank.ToBytes(clip.Samples);
            effect = new SoundEffect(bytes, clip.SampleRate, AudioChannels.Mono);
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
        lock (channels)
        {
            foreach (var c in channels)
            {
                c.Release();
            }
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
}
