using System.Collections.Concurrent;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Things a first draw needs (meshes, painted sprites), made ahead on workers by name so the draw only
/// puts them on the GPU. A name the draw needs before a worker reaches it is made by the draw (the
/// workers then skip it); one a worker is making right now is waited for; nothing is made twice.
/// </summary>
internal sealed class MadeAhead<T>
    where T : class
{
    private const byte ByWorker = 1;
    private const byte ByDraw = 2;

    private readonly string what;
    private readonly ILog? log;

    // What the workers made, by name (null: nothing to make, or making it failed); guarded by gate.
    private readonly Dictionary<string, T?> made = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> claimed = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <param name="what">What is made, for the log ("model", "sprite").</param>
    public MadeAhead(string what, ILog? log)
    {
        this.what = what;
        this.log = log;
    }

    /// <summary>Things made ahead and not taken yet.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return made.Count;
            }
        }
    }

    /// <summary>
    /// Makes <paramref name="names"/> with <paramref name="make"/> (null for a name that makes
    /// nothing) on a worker per <paramref name="namesPerWorker"/> names, at most
    /// <paramref name="maxWorkers"/>. Names already made or being made are skipped, so overlapping
    /// lists cost nothing twice.
    /// </summary>
    public Task Prepare(IReadOnlyCollection<string> names, Func<string, T?> make, int namesPerWorker, int maxWorkers)
    {
        var queue = new ConcurrentQueue<string>(names);
        var wanted = (names.Count + namesPerWorker - 1) / namesPerWorker;
        var workers = Math.Clamp(Math.Min(Environment.ProcessorCount - 1, wanted), 1, maxWorkers);
        var running = new Task[workers];
        for (var i = 0; i < workers; i++)
        {
            running[i] = Task.Factory.StartNew(() => MakeFrom(queue, make), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }

        return Task.WhenAll(running);
    }

    /// <summary>
    /// What a worker made for <paramref name="name"/>, waiting while a worker is making it; null when
    /// no worker took it on (the caller makes it now, and no worker will) or when making it failed.
    /// </summary>
    public T? Take(string name)
    {
        if (claimed.GetOrAdd(name, ByDraw) == ByDraw)
        {
            return null;
        }

        // A worker stores its result, made or failed, as soon as it is done with the name.
        lock (gate)
        {
            T? thing;
            while (!made.Remove(name, out thing))
            {
                Monitor.Wait(gate);
            }

            return thing;
        }
    }

    private void MakeFrom(ConcurrentQueue<string> queue, Func<string, T?> make)
    {
        while (queue.TryDequeue(out var name))
        {
            if (!claimed.TryAdd(name, ByWorker))
            {
                continue;
            }

            T? thing = null;
            try
            {
                thing = make(name);
            }
            catch (Exception e)
            {
                log?.Error($"The {what} '{name}' could not be made ahead ({e.GetType().Name}: {e.Message}); its first draw makes it");
            }
            finally
            {
                lock (gate)
                {
                    made[name] = thing;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
