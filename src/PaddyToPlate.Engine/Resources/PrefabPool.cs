using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Resources;

/// <summary>
/// Keeps released copies of templates for reuse, so that short-lived things made per event
/// (flying items, carried rows, icons) do not build a new object tree every time.
/// A spawned copy comes back with the transform, name, tag and active state its template
/// built it with; released copies wait, inactive, under one hidden root.
/// </summary>
public sealed class PrefabPool
{
    private readonly World world;
    private readonly Dictionary<Prefab, Stack<Entry>> free = new();
    private GameObject? store;

    internal PrefabPool(World world) => this.world = world;

    /// <summary>How many released copies of <paramref name="prefab"/> are waiting for reuse.</summary>
    public int FreeCount(Prefab prefab) => free.TryGetValue(prefab, out var stack) ? stack.Count : 0;

    /// <summary>A copy of <paramref name="prefab"/> under <paramref name="parent"/>: a released one if any, else a new one.</summary>
    public GameObject Spawn(Prefab prefab, GameObject? parent = null)
    {
        if (free.TryGetValue(prefab, out var stack))
        {
            while (stack.Count > 0)
            {
                var entry = stack.Pop();
                var go = entry.Instance;
                if (go.IsDestroyed)
                {
                    continue;
                }

                entry.InPool = false;
                go.Transform.SetParent(parent?.Transform, false);
                go.Transform.LocalPosition = entry.Position;
                go.Transform.LocalRotation = entry.Rotation;
                go.Transform.LocalScale = entry.Scale;
                go.Name = entry.Name;
                go.Tag = entry.Tag;
                go.SetActive(entry.Active);
                return go;
            }
        }

        var built = world.Instantiate(prefab, parent);
        built.PoolEntry = new Entry(prefab, built);
        return built;
    }

    /// <summary>
    /// Builds <paramref name="copies"/> more copies of <paramref name="prefab"/> straight into the
    /// pool, with their <see cref="Releaser"/> callbacks, so that as many may be out at once later
    /// without building anything during play. Each caller adds its own share: a character that can
    /// have ten copies in flight asks for ten.
    /// </summary>
    public void Prewarm(Prefab prefab, int copies)
    {
        for (var i = 0; i < copies; i++)
        {
            var built = world.Instantiate(prefab);
            built.PoolEntry = new Entry(prefab, built) { Releaser = NewReleaser(built) };
            Release(built);
        }
    }

    /// <summary>
    /// Hands a copy back: its tweens and timed sequences stop and it goes inactive until spawned again.
    /// Objects this pool did not spawn are destroyed instead.
    /// </summary>
    public void Release(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        if (go.PoolEntry is not { } entry)
        {
            world.Destroy(go);
            return;
        }

        if (entry.InPool)
        {
            return;
        }

        entry.InPool = true;
        go.SetActive(false);
        KillTweens(go);
        go.Transform.SetParent(Store().Transform, false);
        if (!free.TryGetValue(entry.Prefab, out var stack))
        {
            stack = new Stack<Entry>();
            free.Add(entry.Prefab, stack);
        }

        stack.Push(entry);
    }

    /// <summary>
    /// A callback that releases <paramref name="go"/>, for the end of its last tween; made once per
    /// copy, so handing a copy back from a sequence costs nothing per event.
    /// </summary>
    public Action Releaser(GameObject go) =>
        go.PoolEntry is { } entry ? entry.Releaser ??= NewReleaser(go) : NewReleaser(go);

    // Kept apart so that the captured copy is only allocated when a callback is really made.
    private Action NewReleaser(GameObject go) => () => Release(go);

    private void KillTweens(GameObject go)
    {
        world.Tweens.KillAll(go);
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            KillTweens(go.Transform.GetChild(i).GameObject);
        }
    }

    private GameObject Store()
    {
        if (store is null || store.IsDestroyed)
        {
            // Loading a scene destroys every root, this one and what it held included.
            foreach (var stack in free.Values)
            {
                stack.Clear();
            }

            store = world.CreateObject("PrefabPool", active: false);
        }

        return store;
    }

    internal sealed class Entry
    {
        public Entry(Prefab prefab, GameObject instance)
        {
            Prefab = prefab;
            Instance = instance;
            Position = instance.Transform.LocalPosition;
            Rotation = instance.Transform.LocalRotation;
            Scale = instance.Transform.LocalScale;
            Name = instance.Name;
            Tag = instance.Tag;
            Active = instance.ActiveSelf;
        }

        public Prefab Prefab { get; }

        public GameObject Instance { get; }

        public Vector3 Position { get; }

        public Quaternion Rotation { get; }

        public Vector3 Scale { get; }

        public string Name { get; }

        public string Tag { get; }

        public bool Active { get; }

        public bool InPool { get; set; }

        public Action? Releaser { get; set; }
    }
}
