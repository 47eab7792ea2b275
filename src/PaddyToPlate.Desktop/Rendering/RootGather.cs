using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// What one root of the world and everything under it draws (active objects only, enabled
/// components only), kept as it was while the root's <see cref="GameObject.SceneVersion"/>
/// stands still: an area's objects move every step, but are made, turned on and off far less.
/// </summary>
internal sealed class RootGather
{
    private readonly List<Transform> stack = new();

    // The DrawnMesh objects this root holds, reused walk after walk; those a walk no longer needs
    // go to the spares every root shares (crops ripen under one root while diners leave another).
    private readonly List<DrawnMesh> pool = new();

    public GameObject? Root { get; private set; }

    public List<Camera> Cameras { get; } = new();

    public List<MeshRenderer> Meshes { get; } = new();

    /// <summary>The meshes as the passes read them, in the same order, kept with what they know while the root stands still.</summary>
    public List<DrawnMesh> Drawn { get; } = new();

    public List<TextMesh3D> Texts { get; } = new();

    public List<ParticleEffect> Particles { get; } = new();

    public List<UiRoot> UiRoots { get; } = new();

    private long version = -1;

    /// <summary>
    /// Walks <paramref name="root"/> again if it is another root or has changed since the last
    /// walk, taking DrawnMesh objects from <paramref name="spares"/> and leaving there those it no longer needs.
    /// </summary>
    public void Gather(GameObject root, Stack<DrawnMesh> spares)
    {
        if (root == Root && root.SceneVersion == version)
        {
            return;
        }

        Root = root;
        version = root.SceneVersion;
        Empty();
        stack.Clear();
        stack.Add(root.Transform);
        while (stack.Count > 0)
        {
            var t = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            var go = t.GameObject;
            if (!go.ActiveInHierarchy || go.IsDestroyed)
            {
                continue;
            }

            var components = go.Components;
            var isUi = false;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer { Enabled: true } m:
                        Meshes.Add(m);
                        if (pool.Count < Meshes.Count)
                        {
                            pool.Add(spares.TryPop(out var spare) ? spare : Grow(spares));
                        }

                        var drawn = pool[Meshes.Count - 1];
                        drawn.Hold(m);
                        Drawn.Add(drawn);
                        break;
                    case TextMesh3D { Enabled: true } text:
                        Texts.Add(text);
                        break;
                    case ParticleEffect { Enabled: true } p:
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

        while (pool.Count > Meshes.Count)
        {
            spares.Push(pool[^1]);
            pool.RemoveAt(pool.Count - 1);
        }
    }

    // The spares have run out: a world that grows keeps growing (crops, stock, diners), so a
    // quarter as many again as this root holds are made with the one asked for, and the next
    // frames that grow take them instead of each making its own.
    private DrawnMesh Grow(Stack<DrawnMesh> spares)
    {
        for (var i = Math.Max(16, pool.Count / 4); i > 0; i--)
        {
            spares.Push(new DrawnMesh());
        }

        return new DrawnMesh();
    }

    /// <summary>Forgets the root, its DrawnMesh objects left in <paramref name="spares"/>.</summary>
    public void Clear(Stack<DrawnMesh> spares)
    {
        Root = null;
        version = -1;
        Empty();
        foreach (var d in pool)
        {
            spares.Push(d);
        }

        pool.Clear();
    }

    private void Empty()
    {
        Cameras.Clear();
        Meshes.Clear();
        Drawn.Clear();
        Texts.Clear();
        Particles.Clear();
        UiRoots.Clear();
    }
}
