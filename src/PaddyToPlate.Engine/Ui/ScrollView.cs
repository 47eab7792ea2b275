using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// A clipped window (its own rectangle) over a draggable content object. Presses on the window or
/// on anything inside it may turn into a drag: once the pointer has moved farther than the root's
/// drag threshold, a press on a button inside is cancelled and the content follows the pointer
/// along <see cref="Movement"/>. After the release the content coasts on and slows down when
/// <see cref="Momentum"/> is set.
/// </summary>
public sealed class ScrollView : Widget
{
    private Transform? content;
    private Vector2 velocity;

    /// <summary>Raised when a drag of the content begins.</summary>
    public event Action OnDragStarted = delegate { };

    /// <summary>Raised when the pointer lets go of a drag (before any coasting).</summary>
    public event Action OnDragFinished = delegate { };

    /// <summary>The moving object; a direct child of the scroll view (its first child unless set).</summary>
    public Transform? Content
    {
        get => content ?? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null);
        set
        {
            if (value is not null && value.Parent != Transform)
            {
                throw new ArgumentException("The content must be a direct child of the scroll view.", nameof(value));
            }

            content = value;
        }
    }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;

    /// <summary>Children are drawn and hit only inside the window when set.</summary>
    public bool ClipsContent { get; set; } = true;

    public bool Momentum { get; set; } = true;

    /// <summary>How fast coasting dies away: the speed falls by a factor e every 1 / damping seconds.</summary>
    public float MomentumDamping { get; set; } = 8f;

    public bool IsDragging { get; private set; }

    /// <summary>The content's speed in the window's local pixels per second (drag estimate, then coasting).</summary>
    public Vector2 Velocity => velocity;

    internal override bool CatchesPointer => true;

    /// <summary>Moves the content by a local offset, keeping only the allowed axes.</summary>
    public void MoveContent(Vector2 localDelta)
    {
        if (Content is not { } c)
        {
            return;
        }

        var d = Restrict(localDelta);
        var p = c.LocalPosition;
        c.LocalPosition = new Vector3(p.X + d.X, p.Y + d.Y, p.Z);
    }

    public void StopMomentum() => velocity = Vector2.Zero;

    /// <summary>The offset that keeps only the axes this view scrolls along.</summary>
    public Vector2 Restrict(Vector2 v) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(v.X, 0f),
        ScrollMovement.Vertical => new Vector2(0f, v.Y),
        _ => v,
    };

    internal void BeginDrag()
    {
        IsDragging = true;
        velocity = Vector2.Zero;
        OnDragStarted();
    }

    /// <summary>Follows the pointer by a move measured in reference pixels.</summary>
    internal void DragBy(Vector2 referenceDelta)
    {
        if (!Matrix3x2.Invert(LocalToReference, out var inverse))
        {
            return;
        }

        var local = Restrict(Vector2.TransformNormal(referenceDelta, inverse));
        MoveContent(local);
        var dt = World.Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            // Smoothed so that one still step at the end of a flick does not kill the coast.
            velocity = Vector2.Lerp(velocity, local / dt, 0.5f);
        }
    }

    internal void EndDrag()
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        if (!Momentum)
        {
            velocity = Vector2.Zero;
        }

        OnDragFinished();
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        if (IsDragging || velocity == Vector2.Zero)
        {
            return;
        }

        var dt = World.Time.UnscaledDeltaTime;
        MoveContent(velocity * dt);
        velocity *= MathF.Exp(-MathF.Max(0f, MomentumDamping) * dt);
        if (velocity.LengthSquared() < 1f)
        {
            velocity = Vector2.Zero;
        }
    }
}
