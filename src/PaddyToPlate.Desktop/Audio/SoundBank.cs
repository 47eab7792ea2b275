using System.Diagnostics;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Audio;

/// <summary>
/// The game's sounds as bytes for the sound device, made on a worker thread from start-up on: read
/// from the data folder's cache where it holds them intact, synthesised otherwise (the first clip
/// given first: the music, which the title starts at once). A clip is ready the moment its bytes
/// are published; nothing ever waits for one.
/// </summary>
internal sealed class SoundBank
{
    private readonly Dictionary<AudioClip, int> index = new(ReferenceEqualityComparer.Instance);
    private AudioClip[] clips = [];
    private byte[]?[] ready = [];
    private volatile bool listed;
    private int readyCount;

    private SoundBank()
    {
    }

    /// <summary>All the bank's clips are ready (or the worker has given up on the rest).</summary>
    public Task Completion { get; private set; } = Task.CompletedTask;

    public int Count => listed ? clips.Length : 0;

    public int ReadyCount => Volatile.Read(ref readyCount);

    /// <summary>Clips read intact from the cache on this start.</summary>
    public int FromCache { get; private set; }

    /// <summary>Clips synthesised on this start (none cached, or the cached copy was damaged or stale).</summary>
    public int Synthesised { get; private set; }

    /// <summary>
    /// Starts making <paramref name="clips"/> (the first is made first). <paramref name="cacheFolder"/>
    /// null keeps no cache. <paramref name="build"/> names the code that synthesises them: a cache
    /// from other code is not used.
    /// </summary>
    /// <remarks>The list itself is read on the worker too: making the sound table costs start-up time.</remarks>
    public static SoundBank Start(Func<IEnumerable<AudioClip>> clips, string? cacheFolder, string build, ILog log)
    {
        var bank = new SoundBank();
        bank.Completion = Task.Factory.StartNew(() => bank.Fill(clips, cacheFolder, build, log), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return bank;
    }

    /// <summary>
    /// Whether the clip is one of the bank's (a clip it does not know is made on demand). Until the
    /// worker has listed its clips every clip counts as the bank's, not ready.
    /// </summary>
    public bool Knows(AudioClip clip) => !listed || index.ContainsKey(clip);

    /// <summary>The clip's bytes (16-bit mono PCM), or null while they are still being made.</summary>
    public byte[]? TryGet(AudioClip clip) => listed && index.TryGetValue(clip, out var i) ? Volatile.Read(ref ready[i]) : null;

    private void Fill(Func<IEnumerable<AudioClip>> list, string? cacheFolder, string build, ILog log)
    {
        clips = [.. list()];
        ready = new byte[]?[clips.Length];
        for (var i = 0; i < clips.Length; i++)
        {
            index[clips[i]] = i;
        }

        listed = true;
        var watch = Stopwatch.StartNew();
        var path = cacheFolder is null ? null : Path.Combine(cacheFolder, SoundCache.FileName);
        var rate = clips.Length > 0 ? clips[0].SampleRate : 0;
        Dictionary<string, byte[]> cached = new(StringComparer.Ordinal);
        string? problem = null;
        if (path is not null)
        {
            cached = SoundCache.Read(path, build, rate, out problem);
        }

        var made = 0;
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            byte[] bytes;
            if (cached.TryGetValue(clip.Name, out var kept) && clip.SampleRate == rate && kept.Length == SampleBytes(clip))
            {
                bytes = kept;
                FromCache++;
            }
            else
            {
                try
                {
                    bytes = ToBytes(clip.Samples);
                }
                catch (Exception e)
                {
                    log.Error($"Sound '{clip.Name}' could not be made ({e.GetType().Name}: {e.Message}): it stays silent");
                    continue;
                }

                made++;
            }

            Volatile.Write(ref ready[i], bytes);
            Interlocked.Increment(ref readyCount);
        }

        Synthesised = made;
        log.Info($"Sounds: {ReadyCount} of {clips.Length} ready in {watch.Elapsed.TotalMilliseconds:0} ms ({FromCache} from the cache, {made} made{(problem is null || made == 0 ? string.Empty : "; the cache was " + problem)})");
        if (path is null || made == 0)
        {
            return;
        }

        try
        {
            var all = new List<(string, byte[])>(clips.Length);
            for (var i = 0; i < clips.Length; i++)
            {
                if (ready[i] is { } b)
                {
                    all.Add((clips[i].Name, b));
                }
            }

            SoundCache.Write(path, build, rate, all);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The sound cache could not be written ({e.Message}): the next start makes the sounds again");
        }
    }

    private static int SampleBytes(AudioClip clip) => (int)MathF.Round(clip.Length * clip.SampleRate) * 2;

    internal static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }
}
