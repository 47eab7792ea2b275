/*
 * Flattens the world's object tree into one list per kind of drawable, using an explicit stack
 * instead of recursion. Collect empties the lists, walks the tree depth first from the roots,
 * files each enabled component by type and finally orders the cameras. The lists are shared state:
 * their contents hold until the next Collect, which overwrites them in place.
 */
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// What one frame draws, gathered by walking the world's roots (active objects only, enabled
/// components only). The lists are reused from frame to frame so gathering allocates nothing.
/// </summary>
internal sealed class SceneSnapshot
{
    /// <summary>
    /// Lower depth comes first. List.Sort is not stable, so cameras of equal depth may come out in
    /// either order.
    /// </summary>
    private static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    private readonly List<Transform> stack = new();

    public List<Camera> Cameras { get; } = new();

    public List<MeshRenderer> Meshes { get; } = new();

    public List<TextMesh3D> Texts { get; } = new();

    public List<ParticleEffect> Particles { get; } = new();

    public List<UiRoot> UiRoots { get; } = new();

    public void Collect(World world)
    {
        Cameras.Clear();
        Meshes.Clear();
        Texts.Clear();
        Particles.Clear();
        UiRoots.Clear();
        stack.Clear();
        var roots = world.Roots;
        // Pushed last to first because the stack pops from its end: roots A, B, C are visited as
        // A, B, C. Children are pushed the same way below.
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            stack.Add(roots[i].Transform);
        }

        while (stack.Count > 0)
        {
            var t = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            var go = t.GameObject;
            // Skipping here also drops the whole subtree, since its children are never pushed.
            if (!go.ActiveInHierarchy || go.IsDestroyed)
            {
                continue;
            }

            var components = go.Components;
            // Set by an enabled UiRoot only; under a disabled one the children are still walked
            // like ordinary scenery.
            var isUi = false;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer { Enabled: true } m:
                        Meshes.Add(m);
                        break;
                    case TextMesh3D { Enabled: true } text:
                        Texts.Add(text);
                        break;
                    case ParticleEffect { Enabled: true, IsPlaying: true } p:
                        Particles.Add(p);
                        break;
                    case Camera { Enabled: true } cam:
                        Cameras.Add(cam);
                        break;
                    case UiRoot { Enabled: true } ui:
                        UiRoots.Add(ui);
                        isUi = true;
                        break;
                }
            }

            if (isUi)
            {
                // Widgets are drawn by the UI pass from the root down.
                continue;
            }

            for (var i = t.ChildCount - 1; i >= 0; i--)
            {
                stack.Add(t.GetChild(i));
            }
        }

        if (Cameras.Count > 1)
        {
            Cameras.Sort(ByDepth);
        }
    }
}
