using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Physics;

/// <summary>
/// Overlap and ray queries over the enabled colliders. Each collider is filed in every cell of a
/// uniform grid (cells of <see cref="CellSize"/> units on the ground plane) that its bounds cover,
/// refreshed once per step for the colliders whose transforms said they moved (most never do); an overlap query visits only the cells it touches, so its cost does
/// not grow with the number of colliders elsewhere in the world. Shapes covering more than
/// <see cref="MaxCellsPerCollider"/> cells (the ground) sit in a short list every query checks.
/// </summary>
public sealed class PhysicsWorld
{
    public const float CellSize = 4f;
    public const int MaxCellsPerCollider = 64;

    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> moved = new();
    private readonly List<Collider> large = new();
    private readonly CellGrid cells = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> scratch = new();
    private readonly List<Collider> triggerScratch = new();
    private readonly List<Component> callbackScratch = new();
    private long refreshedFrame = -1;
    private int nextQueryId;
    private int queryStamp;

    internal PhysicsWorld(World world) => this.world = world;

    public int ColliderCount => colliders.Count;

    /// <summary>Colliders whose shape touches the sphere, in registration order.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, bool includeTriggers = true)
    {
        Refresh();
        var start = results.Count;
        var stamp = ++queryStamp;
        var minX = CellOf(center.X - radius);
        var maxX = CellOf(center.X + radius);
        var minZ = CellOf(center.Z - radius);
        var maxZ = CellOf(center.Z + radius);
        for (var cx = minX; cx <= maxX; cx++)
        {
            for (var cz = minZ; cz <= maxZ; cz++)
            {
                for (var entry = cells.First(cx, cz); entry != 0; entry = cells.Next(entry))
                {
                    var c = cells.ColliderOf(entry);
                    if (c.QueryStamp != stamp)
                    {
                        c.QueryStamp = stamp;
                        Consider(c, center, radius, results, layerMask, includeTriggers);
                    }
                }
            }
        }

        foreach (var c in large)
        {
            Consider(c, center, radius, results, layerMask, includeTriggers);
        }

        SortById(results, start);
        return results.Count - start;
    }
    /// <summary>
    /// The colliders of <paramref name="among"/> whose shape touches the sphere, in registration
    /// order, without visiting the grid: for shapes that never move, exactly what
    /// <see cref="OverlapSphere"/> (every layer, triggers too) finds of them, asked of a few known
    /// shapes (a worker's own fields) at a fraction of the cost. Unregistered ones (disabled, on a
    /// hidden object) are not found.
    /// </summary>
    public int OverlapSphereAmong(Vector3 center, float radius, IReadOnlyList<Collider> among, List<Collider> results)
    {
        var start = results.Count;
        for (var i = 0; i < among.Count; i++)
        {
            var c = among[i];
            if (c.Registered && c.MayTouch(center, radius) && c.OverlapsSphere(center, radius))
            {
                results.Add(c);
            }
        }

        SortById(results, start);
        return results.Count - start;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = ~0)
    {
        scratch.Clear();
        return OverlapSphere(center, radius, scratch, layerMask) > 0;
    }

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/>, nearest first.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        Refresh();
        var start = results.Count;
        // A unit direction makes hit distances world units, comparable with maxDistance. A zero
        // direction would normalize to NaN, so it falls back to +Z.
        var dir = ray.Direction.LengthSquared() > 0 ? Vector3.Normalize(ray.Direction) : Vector3.UnitZ;
        var r = ray with { Direction = dir };
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.GameObject.Layer)) == 0)
            {
                continue;
            }

            if (c.Raycast(r, maxDistance, out var d))
            {
                results.Add(new RaycastHit(c, r.GetPoint(d), d));
            }
        }

        // Insertion sort: hit lists are short and this keeps the query allocation-free.
        for (var i = start + 1; i < results.Count; i++)
        {
            var hit = results[i];
            var j = i - 1;
            // The strict comparison keeps hits at equal distance in registration order.
            while (j >= start && results[j].Distance > hit.Distance)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = hit;
        }

        return results.Count - start;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        var found = false;
        var dir = ray.Direction.LengthSquared() > 0 ? Vector3.Normalize(ray.Direction) : Vector3.UnitZ;
        var r = ray with { Direction = dir };
        Refresh();
        foreach (var c in colliders)
        {
            // The found test lets the first hit in, since the default hit's distance of 0 would
            // beat it. After that only a strictly nearer hit replaces it, so ties go to the
            // collider registered first.
            if ((layerMask & (1 << c.GameObject.Layer)) != 0 && c.Raycast(r, maxDistance, out var d) && (!found || d < hit.Distance))
            {
                hit = new RaycastHit(c, r.GetPoint(d), d);
                found = true;
            }
        }

        return found;
    }

    /// <summary>True when something lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = ~0)
    {
        var delta = end - start;
        var length = delta.Length();
        // Coinciding points would divide by zero below, so they count as nothing hit.
        if (length <= 0f)
        {
            hit = default;
            return false;
        }

        return Raycast(new Ray(start, delta / length), out hit, length, layerMask);
    }

    internal void Add(Collider c)
    {
        if (c.QueryId < 0)
        {
            c.QueryId = nextQueryId++;
        }

        var i = colliders.Count;
        while (i > 0 && colliders[i - 1].QueryId > c.QueryId)
        {
            i--;
        }

        colliders.Insert(i, c);
        c.Registered = true;
        c.Transform.Watch(c);
        c.PlacementWentStale();
        refreshedFrame = -1;
    }

    internal void Remove(Collider c)
    {
        if (c.Registered)
        {
            c.Registered = false;
            c.Transform.Unwatch(c);
        }

        colliders.Remove(c);
        Unplace(c);
    }

    /// <summary>Files <paramref name="c"/> again at the next refresh (its placement or shape changed).</summary>
    internal void Requeue(Collider c) => moved.Add(c);

    internal void AddBody(Rigidbody body) => bodies.Add(body);

    internal void RemoveBody(Rigidbody body) => bodies.Remove(body);

    /// <summary>
    /// Harmless for components that were already removed on disable: a second removal finds nothing
    /// to take out.
    /// </summary>
    internal void RemoveAll(GameObject go)
    {
        foreach (var component in go.Components)
        {
            if (component is Collider c)
            {
                Remove(c);
            }
            else if (component is Rigidbody b)
            {
                bodies.Remove(b);
            }
        }
    }

    internal void Step(float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(deltaTime);
        }

        // A query earlier in this step may have filed the colliders before the bodies moved, so
        // the frame number alone would not trigger a refresh.
        refreshedFrame = -1;
        DispatchTriggerStay();
    }

    private void DispatchTriggerStay()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsActiveAndEnabled)
            {
                continue;
            }

            var own = body.GameObject.GetComponent<Collider>();
            if (own is null || !own.IsActiveAndEnabled)
            {
                continue;
            }

            triggerScratch.Clear();
            OverlapSphere(own.WorldCenter, own.BoundingRadius, triggerScratch);
            foreach (var other in triggerScratch)
            {
                // Only the other collider has to be a trigger. Contact means its centre lies
                // inside the body's shape, or it touches the body's bounding sphere, which is
                // wider than the shape: a 2×2×2 box has a radius of about 1.73.
                if (other == own || !other.IsTrigger || !own.OverlapsSphere(other.WorldCenter, 0f) && !other.OverlapsSphere(own.WorldCenter, own.BoundingRadius))
                {
                    continue;
                }

                Notify(other.GameObject, own);
                Notify(body.GameObject, other);
            }
        }
    }

    private void Notify(GameObject target, Collider other)
    {
        callbackScratch.Clear();
        target.GetComponents(callbackScratch);
        foreach (var c in callbackScratch)
        {
            // Checked for each component in turn, because an earlier callback may have disabled a
            // later one.
            if (c.IsActiveAndEnabled && LifecycleOverrides.Overrides(c.GetType(), nameof(Component.OnTriggerStay)))
            {
                c.OnTriggerStay(other);
            }
        }
    }

    private void Consider(Collider c, Vector3 center, float radius, List<Collider> results, int layerMask, bool includeTriggers)
    {
        if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (!includeTriggers && c.IsTrigger))
        {
            return;
        }

        if (c.MayTouch(center, radius) && c.OverlapsSphere(center, radius))
        {
            results.Add(c);
        }
    }

    private void Refresh()
    {
        var frame = world.Time.FrameCount;
        if (refreshedFrame == frame)
        {
            return;
        }

        refreshedFrame = frame;

        // Only the colliders that moved since the last refresh are looked at: most never move
        // (the fields, the plots, the stands), and their cells stand.
        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.Queued = false;
            if (!c.Registered)
            {
                continue;
            }

            var transform = c.Transform;
            if (c.Placed && c.PlacedAtChange == transform.Changes)
            {
                continue;
            }

            var p = c.WorldCenter;
            var r = c.BoundingRadius;
            c.PlacedAtChange = transform.Changes;
            int minX = CellOf(p.X - r), maxX = CellOf(p.X + r), minZ = CellOf(p.Z - r), maxZ = CellOf(p.Z + r);
            if (c.Placed && minX == c.CellMinX && maxX == c.CellMaxX && minZ == c.CellMinZ && maxZ == c.CellMaxZ)
            {
                continue;
            }

            Unplace(c);
            c.CellMinX = minX;
            c.CellMaxX = maxX;
            c.CellMinZ = minZ;
            c.CellMaxZ = maxZ;
            c.Placed = true;
            c.IsLarge = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider;
            if (c.IsLarge)
            {
                large.Add(c);
                continue;
            }

            for (var x = minX; x <= maxX; x++)
            {
                for (var z = minZ; z <= maxZ; z++)
                {
                    cells.Add(x, z, c);
                }
            }
        }

        moved.Clear();
    }

    private void Unplace(Collider c)
    {
        if (!c.Placed)
        {
            return;
        }

        c.Placed = false;
        if (c.IsLarge)
        {
            large.Remove(c);
            return;
        }

        for (var x = c.CellMinX; x <= c.CellMaxX; x++)
        {
            for (var z = c.CellMinZ; z <= c.CellMaxZ; z++)
            {
                cells.Remove(x, z, c);
            }
        }
    }

    private static void SortById(List<Collider> list, int start)
    {
        // Results from one cell come in order already; most queries touch one or two.
        var sorted = true;
        for (var i = start + 1; i < list.Count && sorted; i++)
        {
            sorted = list[i - 1].QueryId <= list[i].QueryId;
        }

        if (sorted)
        {
            return;
        }

        for (var i = start + 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= start && list[j].QueryId > item.QueryId)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    /// <summary>
    /// Floor, because a plain cast rounds toward zero: -1 / 4 = -0.25 belongs in cell -1, not in
    /// cell 0.
    /// </summary>
    private static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

}
