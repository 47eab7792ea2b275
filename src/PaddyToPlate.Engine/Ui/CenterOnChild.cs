using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Pages a <see cref="ScrollView"/>: after each drag (and on <see cref="CenterOn"/>) the content
/// glides until the chosen child sits at the window's centre, then <see cref="OnCenter"/> reports
/// that child. Place it on the scroll view's object or below it.
/// </summary>
public sealed class CenterOnChild : Component
{
    private const float ArriveDistance = 0.5f;
    private ScrollView? subscribed;
    private Transform? pending;
    private Vector2 targetPosition;

    /// <summary>Raised once the content has come to rest with the child centred.</summary>
    public event Action<GameObject> OnCenter = delegate { };

    /// <summary>The view it pages; the scroll view on this object or the nearest one above.</summary>
    public ScrollView? ScrollView => GetComponentInParent<ScrollView>();

    /// <summary>Glide speed: the remaining distance falls by a factor e every 1 / strength seconds.</summary>
    public float Strength { get; set; } = 8f;

    /// <summary>Glides on real time, so a paused game (time scale 0) still pages.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Picks the nearest child after every drag when set.</summary>
    public bool CenterOnDragEnd { get; set; } = true;

    /// <summary>How far ahead (seconds of the release speed) the nearest child is looked for, so a flick turns the page.</summary>
    public float FlickLookAhead { get; set; } = 0.15f;

    public GameObject? CenteredObject { get; private set; }

    public bool IsMoving => pending is not null;

    /// <summary>Starts gliding the content so that <paramref name="child"/> (inside the content) ends at the centre.</summary>
    public void CenterOn(Transform child)
    {
        var view = ScrollView;
        if (view?.Content is not { } content)
        {
            World.Log.Info($"{Name}: nothing to centre on without a scroll view content.");
            return;
        }

        var inView = view.Transform.InverseTransformPoint(child.Position);
        var offset = view.Restrict(new Vector2(inView.X, inView.Y));
        targetPosition = new Vector2(content.LocalPosition.X, content.LocalPosition.Y) - offset;
        view.StopMomentum();
        pending = child;
    }

    /// <summary>Centres on the active child of the content nearest to the window's centre.</summary>
    public void Recenter()
    {
        var view = ScrollView;
        if (view?.Content is not { } content)
        {
            return;
        }

        var ahead = view.Velocity * FlickLookAhead;
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var child in content.Children)
        {
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            var p = view.Transform.InverseTransformPoint(child.Position);
            var d = view.Restrict(new Vector2(p.X, p.Y) + ahead).LengthSquared();
            if (d < bestDistance)
            {
                bestDistance = d;
                best = child;
            }
        }

        if (best is not null)
        {
            CenterOn(best);
        }
    }

    protected internal override void OnEnable() => Subscribe();

    protected internal override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.OnDragStarted -= HandleDragStarted;
            subscribed.OnDragFinished -= HandleDragFinished;
            subscribed = null;
        }

        pending = null;
    }

    protected internal override void Update()
    {
        Subscribe();
        if (pending is null || ScrollView?.Content is not { } content)
        {
            return;
        }

        var dt = IgnoreTimeScale ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        var p = content.LocalPosition;
        var current = new Vector2(p.X, p.Y);
        var next = Vector2.Lerp(current, targetPosition, 1f - MathF.Exp(-MathF.Max(0f, Strength) * dt));
        if (Vector2.Distance(next, targetPosition) <= ArriveDistance)
        {
            next = targetPosition;
        }

        content.LocalPosition = new Vector3(next.X, next.Y, p.Z);
        if (next == targetPosition)
        {
            var child = pending;
            pending = null;
            CenteredObject = child.GameObject;
            OnCenter(child.GameObject);
        }
    }

    private void Subscribe()
    {
        if (subscribed is not null || ScrollView is not { } view)
        {
            return;
        }

        subscribed = view;
        view.OnDragStarted += HandleDragStarted;
        view.OnDragFinished += HandleDragFinished;
    }

    private void HandleDragStarted() => pending = null;

    private void HandleDragFinished()
    {
        if (CenterOnDragEnd)
        {
            Recenter();
        }
    }
}
