using System.Numerics;

namespace PaddyToPlate.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. Coordinates are the
/// game's own: y up, x right, z forward (a left-handed frame). World values are derived on demand
/// and cached until something in the chain above changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool dirty = true;
    private long changes;
    private Matrix4x4 inverse;
    private long inverseAt = -1;

    // The colliders on this object that the physics grid files, told when the placement goes stale.
    private List<Physics.Collider>? colliders;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    /// <summary>
    /// Counts the times the world placement went stale (this transform or one above it moved,
    /// turned or scaled since it was last read): equal counts on either side of a read of the
    /// world values mean those values did not change in between.
    /// </summary>
    public long Changes => changes;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Room for <paramref name="count"/> children, so parenting that many later allocates nothing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                Recompute();
            }

            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (dirty)
            {
                Recompute();
            }

            return worldRotation;
        }

        // Undoes the parent's turn on the left, so that Parent.Rotation times the result gives
        // value again.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>Scale as seen in the world (product of the chain; rotation-free approximation).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (dirty)
            {
                Recompute();
            }

            return worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Kept until the placement goes stale: a walker placed in world space under a parent that
        // never moves asks for the same inverse every step.
        var matrix = LocalToWorld;
        if (inverseAt != changes)
        {
            Matrix4x4.Invert(matrix, out inverse);
            inverseAt = changes;
        }

        return Vector3.Transform(world, inverse);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        GameObject.SceneChanged();
        Parent?.RemoveFromChildren(this);
        Parent = parent;
        parent?.children.Add(this);
        GameObject.SceneChanged();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? 0 : scale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : scale.Z / parentScale.Z);
        }
        else
        {
            MarkDirty();
        }

        GameObject.OnParentChanged();
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        // Within about a millionth of a unit there is no usable direction to normalise, so the
        // rotation stays as it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
        }
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            // Looks at direct children only, active or not, and the first match in the order of
            // attachment wins.
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// The new turn is the right-hand factor and so is applied first: it goes about the object's
    /// own axes, whereas Translate moves along the world's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathUtil.FromEuler(eulerDegrees);

    internal void RemoveChildForDestroy(Transform child)
    {
        RemoveFromChildren(child);
        GameObject.SceneChanged();
    }

    // Looked for from the end, by reference: a pool's store holds hundreds of children, and the one
    // taken out is most often among the last put in.
    private void RemoveFromChildren(Transform child)
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(children[i], child))
            {
                children.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Tells <paramref name="collider"/> each time this placement goes stale, until <see cref="Unwatch"/>.</summary>
    internal void Watch(Physics.Collider collider) => (colliders ??= new List<Physics.Collider>(1)).Add(collider);

    internal void Unwatch(Physics.Collider collider) => colliders?.Remove(collider);

    // The world matrix, rotation and scale go stale together, so they are worked out together:
    // the physics queries read the rotation and scale of every shape they test, often of
    // objects several levels deep, and a walk up the chain at each read cost more than the query.
    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(localScale)
            * Matrix4x4.CreateFromQuaternion(localRotation)
            * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldMatrix = local * Parent.LocalToWorld;
            worldRotation = Parent.Rotation * localRotation;
            worldScale = localScale * Parent.LossyScale;
        }

        dirty = false;
    }

    private void MarkDirty()
    {
        if (dirty)
        {
            // Children of a dirty transform are dirty already.
            return;
        }

        dirty = true;
        changes++;
        if (colliders is not null)
        {
            foreach (var c in colliders)
            {
                c.PlacementWentStale();
            }
        }

        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }
}
