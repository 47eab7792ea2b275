using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// What one frame draws, gathered root by root in the world's order (see <see cref="RootGather"/>:
/// a root is walked again only when something under it was made, destroyed, moved to another
/// parent, turned on or off). The lists are reused from frame to frame so gathering allocates nothing.
/// </summary>
internal sealed class SceneSnapshot
{
    private static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    private readonly List<RootGather> gathers = new();
    private readonly Stack<DrawnMesh> spares = new();

    public List<Camera> Cameras { get; } = new();

    public List<MeshRenderer> Meshes { get; } = new();

    /// <summary><see cref="Meshes"/> as the passes read them, one for one.</summary>
    public List<DrawnMesh> Drawn { get; } = new();

    public List<TextMesh3D> Texts { get; } = new();

    /// <summary>The enabled particle effects, playing or not (the pass draws those playing).</summary>
    public List<ParticleEffect> Particles { get; } = new();

    public List<UiRoot> UiRoots { get; } = new();

    public void Collect(World world)
    {
        Cameras.Clear();
        Meshes.Clear();
        Drawn.Clear();
        Texts.Clear();
        Particles.Clear();
        UiRoots.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (i == gathers.Count)
            {
                gathers.Add(new RootGather());
            }

            var g = gathers[i];
            g.Gather(roots[i], spares);
            Cameras.AddRange(g.Cameras);
            Meshes.AddRange(g.Meshes);
            Drawn.AddRange(g.Drawn);
            Texts.AddRange(g.Texts);
            Particles.AddRange(g.Particles);
            UiRoots.AddRange(g.UiRoots);
        }

        for (var i = roots.Count; i < gathers.Count; i++)
        {
            gathers[i].Clear(spares);
        }

        if (Cameras.Count > 1)
        {
            Cameras.Sort(ByDepth);
        }
    }
}
