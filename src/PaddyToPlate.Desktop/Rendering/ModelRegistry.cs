using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Models by the names the scenes give their renderers. Each is built in code the first time it
/// is drawn, or ahead of that on a worker (<see cref="Prepare"/>: the models the opening scene shows,
/// made while the window opens), then put on the GPU at its first draw. A name nobody registered
/// draws a loud placeholder and is logged once, so a typo in scene data shows on screen instead of
/// leaving a hole.
/// </summary>
internal sealed class ModelRegistry : IDisposable
{
    private readonly ILog log;
    // Models made ahead, by name (null: making it failed, the draw tries again); guarded by gate.
    private readonly Dictionary<string, BakedMesh?> prepared = new(StringComparer.Ordinal);

    // Names somebody has started making (by the worker or by a draw), so none is made twice.
    private const byte ByWorker = 1;
    private const byte ByDraw = 2;
    private readonly ConcurrentDictionary<string, byte> claimed = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private GraphicsDevice? device;
    private readonly Dictionary<string, Action<MeshBuilder>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Model> built = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, Action<MeshBuilder>?> Resolve)> families = new();
    private Model? placeholder;

    public ModelRegistry(GraphicsDevice device, ILog log)
    {
        this.device = device;
        this.log = log;
    }

    /// <summary>A registry with no device yet: models can be prepared, and drawn once <see cref="Bind"/> gives it one.</summary>
    public ModelRegistry(ILog log) => this.log = log;

    /// <summary>The device models are put on from now on.</summary>
    public void Bind(GraphicsDevice graphics) => device = graphics;

    /// <summary>Models made ahead and not drawn yet.</summary>
    public int PreparedCount
    {
        get
        {
            lock (gate)
            {
                return prepared.Count;
            }
        }
    }

    /// <summary>
    /// Makes the named models' meshes on workers, so their first draw only puts them on the GPU.
    /// A name drawn before a worker reaches it is made by the draw (the workers then skip it); one a
    /// worker is making is waited for, never made twice. Unknown names are left to the draw.
    /// Call it once registration is done.
    /// </summary>
    public Task Prepare(IReadOnlyCollection<string> names)
    {
        var queue = new ConcurrentQueue<string>(names);
        var workers = Math.Clamp(Math.Min(Environment.ProcessorCount - 1, names.Count / 8), 1, 4);
        var running = new Task[workers];
        for (var i = 0; i < workers; i++)
        {
            running[i] = Task.Factory.StartNew(() => PrepareFrom(queue), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }

        return Task.WhenAll(running);
    }

    private void PrepareFrom(ConcurrentQueue<string> queue)
    {
        while (queue.TryDequeue(out var name))
        {
            if (Find(name) is not { } build || !claimed.TryAdd(name, ByWorker))
            {
                continue;
            }

            BakedMesh? baked = null;
            try
            {
                var b = new MeshBuilder();
                build(b);
                baked = b.Bake();
            }
            catch (Exception e)
            {
                log.Error($"Model '{name}' could not be made ahead ({e.GetType().Name}: {e.Message})");
            }
            finally
            {
                lock (gate)
                {
                    prepared[name] = baked;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    public IEnumerable<string> Names => builders.Keys;

    public void Add(string name, Action<MeshBuilder> build) => builders[name] = build;

    /// <summary>
    /// A numbered or per-kind family ("Item_Lua", "Icon3D_Gao" …): <paramref name="resolve"/> gets
    /// the text after the prefix and returns the builder, or null when it names nothing.
    /// </summary>
    public void AddFamily(string prefix, Func<string, Action<MeshBuilder>?> resolve) => families.Add((prefix, resolve));

    public bool Has(string name) => Find(name) is not null;

    public Model Get(string name)
    {
        if (built.TryGetValue(name, out var model))
        {
            return model;
        }

        var graphics = device ?? throw new InvalidOperationException("No device bound yet.");
        if (TakePrepared(name) is { } baked)
        {
            model = baked.Upload(graphics, name);
        }
        else if (Find(name) is { } build)
        {
            var b = new MeshBuilder();
            build(b);
            model = b.Build(graphics, name);
        }
        else
        {
            log.Error($"Unknown model '{name}': drawing a placeholder");
            model = Placeholder;
        }

        built[name] = model;
        return model;
    }

    private Model Placeholder => placeholder ??= BuildPlaceholder();

    // The model made ahead, waiting for the worker when it is making this one right now; null when
    // nobody made it (the caller makes it) or making it ahead failed.
    private BakedMesh? TakePrepared(string name)
    {
        if (claimed.GetOrAdd(name, ByDraw) == ByDraw)
        {
            return null;
        }

        // The worker writes its result, made or failed, as soon as it is done with the name.
        lock (gate)
        {
            BakedMesh? baked;
            while (!prepared.Remove(name, out baked))
            {
                Monitor.Wait(gate);
            }

            return baked;
        }
    }

    private Action<MeshBuilder>? Find(string name)
    {
        if (builders.TryGetValue(name, out var build))
        {
            return build;
        }

        foreach (var (prefix, resolve) in families)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && resolve(name[prefix.Length..]) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void Dispose()
    {
        foreach (var m in built.Values)
        {
            if (m != placeholder)
            {
                m.Dispose();
            }
        }

        placeholder?.Dispose();
        built.Clear();
    }

    private Model BuildPlaceholder()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(1f), Palette.Placeholder, Color.Yellow);
        b.Box(new Vector3(0, 1.15f, 0), new Vector3(0.3f), Color.Yellow);
        return b.Build(device!, "?");
    }
}
