using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// Keys and a gamepad over a screen of buttons: a push of the steering axis moves the focus to the
/// nearest button that way on screen (one move per push), the action key presses it. Only buttons
/// that can be pressed and are in sight count (one on a page scrolled out of its window does not),
/// so a focus whose button goes away moves to the nearest one left. The marker rides on the
/// focused button, shown from the first key used on the screen (a mouse player never sees it) or,
/// for a popup, from the start.
/// Nothing moves while a screen listed in <see cref="Above"/> is open over it.
/// </summary>
public sealed class KeyNavigation : Component
{
    public List<Button> Buttons = new();

    /// <summary>Screens over this one that take the keys while they are open (a popup).</summary>
    public List<GameObject> Above = new();

    public Widget? focusMarker;

    /// <summary>The marker shows as the screen opens (a popup's few buttons), not only once a key is used.</summary>
    public bool MarkerFromStart;

    /// <summary>
    /// Grey buttons take the focus too (an upgrade panel's, which say under them why they are grey);
    /// pressing one does what a tap on it does: nothing.
    /// </summary>
    public bool GreyTakesFocus;

    /// <summary>
    /// When set, the marker is this much larger than the button it marks, whatever that button's
    /// size; else it keeps its own size (a panel whose buttons are all alike).
    /// </summary>
    public Vector2? MarkerMargin;

    /// <summary>The button focused as the screen opens; the first one in sight when unset.</summary>
    public Func<Button?>? FirstFocus;

    private bool axisWasPushed;
    private bool keysUsed;
    private bool aboveLastStep;
    private Vector2 lastAt;

    public Button? Focused { get; private set; }

    protected override void OnEnable()
    {
        Focused = null;
        keysUsed = MarkerFromStart;
        axisWasPushed = true;
        focusMarker?.GameObject.SetActive(false);
    }

    protected override void OnDisable() => focusMarker?.GameObject.SetActive(false);

    protected override void Update()
    {
        // A step after the screen above closes is still its: the key that closed it may be read
        // here after it, and must not press what lies below as well.
        var above = Above.Any(a => a.ActiveInHierarchy);
        if (above || aboveLastStep)
        {
            aboveLastStep = above;
            axisWasPushed = true;
            return;
        }

        if (Focused is null || !InSight(Focused))
        {
            Focus(Focused is null ? (FirstFocus?.Invoke() is { } first && InSight(first) ? first : FirstInSight()) : Nearest(lastAt, Vector2.Zero));
        }

        var axis = World.Input.MoveAxis;
        var pushed = axis.LengthSquared() > 0.25f;
        var action = World.Input.KeyPressed(GameKeys.Action);
        if (!keysUsed && ((pushed && !axisWasPushed) || action))
        {
            // The first key shows where the focus is before it moves anything.
            keysUsed = true;
            axisWasPushed = pushed;
            Focus(Focused);
            return;
        }

        if (pushed && !axisWasPushed && Focused is not null)
        {
            var way = MathF.Abs(axis.X) >= MathF.Abs(axis.Y) ? new Vector2(MathF.Sign(axis.X), 0f) : new Vector2(0f, MathF.Sign(axis.Y));
            if (Nearest(Centre(Focused), way) is { } next)
            {
                Focus(next);
            }
        }

        axisWasPushed = pushed;
        if (Focused is not null && action)
        {
            Focused.Click();
        }
    }

    private static Vector2 Centre(Button b) => b.Area?.ReferencePosition ?? Vector2.Zero;

    // A loop, not FirstOrDefault(InSight): the method group made a delegate at every screen opened.
    private Button? FirstInSight()
    {
        foreach (var b in Buttons)
        {
            if (InSight(b))
            {
                return b;
            }
        }

        return null;
    }

    private bool InSight(Button b) => (b.IsInteractable || (GreyTakesFocus && b.IsActiveAndEnabled)) && b.Area is { } area && area.HitsReferencePoint(area.ReferencePosition);

    /// <summary>The button in sight nearest to <paramref name="from"/> along <paramref name="way"/> (any way when zero).</summary>
    private Button? Nearest(Vector2 from, Vector2 way)
    {
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in Buttons)
        {
            if ((b == Focused && way != Vector2.Zero) || !InSight(b))
            {
                continue;
            }

            var d = Centre(b) - from;
            var along = way == Vector2.Zero ? d.Length() : Vector2.Dot(d, way);
            if (way != Vector2.Zero && along <= 1f)
            {
                continue;
            }

            // Straight ahead beats a nearer button off to the side.
            var across = way == Vector2.Zero ? 0f : MathF.Abs((d.X * way.Y) - (d.Y * way.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    private void Focus(Button? button)
    {
        Focused = button;
        if (button is null)
        {
            focusMarker?.GameObject.SetActive(false);
            return;
        }

        lastAt = Centre(button);
        if (focusMarker is not null && keysUsed)
        {
            focusMarker.Transform.SetParent(button.Transform, worldPositionStays: false);
            focusMarker.Transform.LocalPosition = Vector3.Zero;
            if (MarkerMargin is { } margin && button.Area is { } area)
            {
                focusMarker.Size = area.Size + margin;
            }

            focusMarker.GameObject.SetActive(true);
        }
    }
}
