using System.Numerics;
using System.Runtime.CompilerServices;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Physics;

/// <summary>A shape the physics queries can find. Registered while enabled on an active object.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    private Vector3 center;
    private Vector3 worldCenter;
    private float worldBounds;
    private long worldShapeAt = -1;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Registration number; queries return colliders in this order.</summary>
    internal int QueryId { get; set; } = -1;

    /// <summary>The grid cells the shape covers (x and z ranges, inclusive); unplaced while <see cref="Placed"/> is false.</summary>
    internal int CellMinX { get; set; }

    internal int CellMaxX { get; set; }

    internal int CellMinZ { get; set; }

    internal int CellMaxZ { get; set; }

    internal bool Placed { get; set; }

    /// <summary>The transform's <see cref="Transform.Changes"/> when the cells were last worked out; -1 when the shape changed since.</summary>
    internal long PlacedAtChange { get; set; } = -1;

    internal bool IsLarge { get; set; }

    /// <summary>Filed by the grid's registration (enabled on an active object) and watching its transform.</summary>
    internal bool Registered { get; set; }

    /// <summary>Waiting in the grid's list of colliders to file again at its next refresh.</summary>
    internal bool Queued { get; set; }

    /// <summary>Its transform or one above it moved, turned or scaled: it is filed again at the grid's next refresh.</summary>
    internal void PlacementWentStale()
    {
        if (Registered && !Queued)
        {
            Queued = true;
            World.Physics.Requeue(this);
        }
    }

    /// <summary>The last query that looked at this collider, so one found in several cells is reported once.</summary>
    internal int QueryStamp { get; set; }

    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    public Vector3 WorldCenter
    {
        get
        {
            FreshWorldShape();
            return worldCenter;
        }
    }

    /// <summary>Radius of a sphere around <see cref="WorldCenter"/> that holds the whole shape.</summary>
    public abstract float BoundingRadius { get; }

    public abstract bool OverlapsSphere(Vector3 center, float radius);

    public abstract bool Raycast(Ray ray, float maxDistance, out float distance);

    /// <summary>A size or offset changed: the cells and the shape in the world are worked out again at the next query.</summary>
    protected void ShapeChanged()
    {
        PlacedAtChange = -1;
        worldShapeAt = -1;
        PlacementWentStale();
    }

    /// <summary>
    /// Brings the shape in the world up to date when its transform, one above it, or the shape
    /// changed since it was last worked out. A query tests every shape in the cells it touches,
    /// most of which never move (the fields, the plots, the stands), so each is worked out once
    /// and read back as it was, to the bit.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void FreshWorldShape()
    {
        if (worldShapeAt != Transform.Changes)
        {
            WorkOutWorld();
        }
    }

    /// <summary>
    /// Whether the shape may touch the sphere: false only when the sphere lies past the shape's
    /// bounding sphere (with room for rounding, so a touch the exact test finds is never ruled
    /// out). A query rules most shapes out this way, without a call to the exact test.
    /// </summary>
    internal bool MayTouch(Vector3 center, float radius)
    {
        FreshWorldShape();
        var reach = radius + worldBounds;
        return Vector3.DistanceSquared(center, worldCenter) <= (reach * reach * 1.0001f) + 1e-4f;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WorkOutWorld()
    {
        worldCenter = Transform.TransformPoint(center);
        worldBounds = WorkOutWorldShape();
        worldShapeAt = Transform.Changes;
    }

    /// <summary>
    /// Works out the subclass's own world values (its rotation, extents or radius) from the
    /// transform as it now is; returns the radius of its bounding sphere round the world centre.
    /// </summary>
    protected abstract float WorkOutWorldShape();

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
