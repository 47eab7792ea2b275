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
    private readonly MadeAhead<BakedMesh> ahead;
    private GraphicsDevice? device;
    private readonly Dictionary<string, Action<MeshBuilder>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Model> built = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, Action<MeshBuilder>?> Resolve)> families = new();
    private readonly Queue<string> later = new();
    private Model? placeholder;

    public ModelRegistry(GraphicsDevice device, ILog log)
        : this(log)
    {
        this.device = device;
    }

    /// <summary>A registry with no device yet: models can be prepared, and drawn once <see cref="Bind"/> gives it one.</summary>
    public ModelRegistry(ILog log)
    {
        this.log = log;
        ahead = new MadeAhead<BakedMesh>("model", log);
    }

    /// <summary>The device models are put on from now on.</summary>
    public void Bind(GraphicsDevice graphics) => device = graphics;

    /// <summary>
    /// Makes the named models' meshes on workers, so their first draw only puts them on the GPU
    /// (see <see cref="MadeAhead{T}"/>); unknown names are left to the draw. Call it once
    /// registration is done.
    /// </summary>
    public Task Prepare(IReadOnlyCollection<string> names) => ahead.Prepare(names, Bake, namesPerWorker: 8, maxWorkers: 4);

    public IEnumerable<string> Names => builders.Keys;

    public void Add(string name, Action<MeshBuilder> build) => builders[name] = build;

    /// <summary>
    /// A numbered or per-kind family ("Item_Lua", "Icon3D_Gao" …): <paramref name="resolve"/> gets
    /// the text after the prefix and returns the builder, or null when it names nothing.
    /// </summary>
    public void AddFamily(string prefix, Func<string, Action<MeshBuilder>?> resolve) => families.Add((prefix, resolve));

    public bool Has(string name) => Find(name) is not null;

    /// <summary>
    /// Models that first appear in play (a kind's goods when its first crate is carried), built a
    /// few a frame once the game is drawing (<see cref="BuildSomeLater"/>) instead of in the frame
    /// that first shows them, which then allocated a model's whole mesh.
    /// </summary>
    public void BuildLater(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            later.Enqueue(name);
        }
    }

    /// <summary>Builds up to <paramref name="count"/> of the models given to <see cref="BuildLater"/> not built yet.</summary>
    public void BuildSomeLater(int count)
    {
        while (count > 0 && device is not null && later.TryDequeue(out var name))
        {
            if (!built.ContainsKey(name))
            {
                Get(name);
                count--;
            }
        }
    }

    public Model Get(string name)
    {
        if (built.TryGetValue(name, out var model))
        {
            return model;
        }

        var graphics = device ?? throw new InvalidOperationException("No device bound yet.");
        if (ahead.Take(name) is { } baked)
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

    /// <summary>The named model's vertices in memory, as a worker makes them (null for an unknown name); no device is needed.</summary>
    public BakedMesh? Bake(string name)
    {
        if (Find(name) is not { } build)
        {
            return null;
        }

        var b = new MeshBuilder();
        build(b);
        return b.Bake();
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
