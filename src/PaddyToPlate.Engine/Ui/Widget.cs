using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// A rectangle of the screen UI, centred on its object. Sizes and positions are reference pixels
/// of the <see cref="UiRoot"/> above (x right, y up): the object's local x/y place the centre
/// relative to the parent's centre, local scale scales the rectangle, local z rotation turns it,
/// and local z position is ignored.
/// </summary>
/// <remarks>
/// Alpha multiplies down the hierarchy through the nearest widget of each ancestor object, so
/// fading a panel fades everything on it. Colour alpha and <see cref="Alpha"/> are kept apart:
/// tweens drive <see cref="Alpha"/>, scenes set <see cref="Color"/>; the renderer draws
/// <see cref="FinalColor"/>.
/// </remarks>
public abstract class Widget : Component, IAlphaTarget
{
    private float width = 100f;
    private float height = 100f;
    private float alpha = 1f;

    public float Width
    {
        get => width;
        set => width = Sanitize(value);
    }

    public float Height
    {
        get => height;
        set => height = Sanitize(value);
    }

    public Vector2 Size
    {
        get => new(width, height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Own opacity in 0 … 1 (values outside are clamped).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Drawing layer among siblings: a sibling (or a widget on the same object) with a higher
    /// depth draws and hit-tests above one with a lower depth; equal depths keep sibling order.
    /// </summary>
    public int Depth { get; set; }

    /// <summary>Presses on this rectangle stop here instead of reaching what lies below (modal panels).</summary>
    public bool BlocksInput { get; set; }

    /// <summary>The first widget of the nearest ancestor object that has one.</summary>
    public Widget? ParentWidget
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var w = t.GameObject.GetComponent<Widget>();
                if (w is not null)
                {
                    return w;
                }

                if (t.GameObject.GetComponent<UiRoot>() is not null)
                {
                    return null;
                }
            }

            return null;
        }
    }

    /// <summary>Own alpha times the effective alpha of <see cref="ParentWidget"/>.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var a = alpha;
            for (var p = ParentWidget; p is not null && a > 0f; p = p.ParentWidget)
            {
                a *= p.alpha;
            }

            return a;
        }
    }

    /// <summary>The colour to draw: <see cref="Color"/> with its alpha multiplied by <see cref="EffectiveAlpha"/>.</summary>
    public Color4 FinalColor => Color.WithAlpha(Color.A * EffectiveAlpha);

    public UiRoot? Root => GetComponentInParent<UiRoot>();

    /// <summary>
    /// Maps a point of this widget's local space (origin at its centre, reference pixels) to the
    /// root's reference space (origin at the screen centre). Without a root, world x/y are used.
    /// </summary>
    public Matrix3x2 LocalToReference
    {
        get
        {
            if (Root is { } root && Matrix4x4.Invert(root.Transform.LocalToWorld, out var inverse))
            {
                return LocalToReferenceUnder(inverse);
            }

            return LocalToReferenceUnder(Matrix4x4.Identity);
        }
    }

    /// <summary>The centre in reference pixels.</summary>
    public Vector2 ReferencePosition => LocalToReference.Translation;

    /// <summary>The axis-aligned bounds of the (possibly turned or scaled) rectangle in reference pixels.</summary>
    public UiRect ReferenceRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetReferenceCorners(c);
            var minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            var maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            var minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            var maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new UiRect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>Fills four corners in reference pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetReferenceCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var m = LocalToReference;
        var hw = width * 0.5f;
        var hh = height * 0.5f;
        corners[0] = Vector2.Transform(new Vector2(-hw, -hh), m);
        corners[1] = Vector2.Transform(new Vector2(-hw, hh), m);
        corners[2] = Vector2.Transform(new Vector2(hw, hh), m);
        corners[3] = Vector2.Transform(new Vector2(hw, -hh), m);
    }

    /// <summary>Whether a reference point lies on the rectangle itself (turning and scale included, clipping not).</summary>
    public bool ContainsReferencePoint(Vector2 point) => Contains(point, LocalToReference);

    /// <summary>
    /// The visible area left by the clipping scroll views above this widget, in reference pixels.
    /// False when nothing clips it.
    /// </summary>
    public bool TryGetClipRect(out UiRect clip)
    {
        clip = default;
        var clipped = false;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollView>() is { ClipsContent: true, IsActiveAndEnabled: true } view)
            {
                clip = clipped ? clip.Intersect(view.ReferenceRect) : view.ReferenceRect;
                clipped = true;
            }

            if (t.GameObject.GetComponent<UiRoot>() is not null)
            {
                break;
            }
        }

        return clipped;
    }

    /// <summary>Whether a reference point lands on this widget where it is visible (inside its clip area).</summary>
    public bool HitsReferencePoint(Vector2 point) =>
        ContainsReferencePoint(point) && (!TryGetClipRect(out var clip) || clip.Contains(point));

    internal Matrix3x2 LocalToReferenceUnder(in Matrix4x4 rootInverse)
    {
        var m = Transform.LocalToWorld * rootInverse;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    internal bool Contains(Vector2 point, in Matrix3x2 localToReference)
    {
        if (width <= 0f || height <= 0f || !Matrix3x2.Invert(localToReference, out var inverse))
        {
            return false;
        }

        var local = Vector2.Transform(point, inverse);
        return MathF.Abs(local.X) <= width * 0.5f && MathF.Abs(local.Y) <= height * 0.5f;
    }

    /// <summary>Whether a press on this widget stops here (scroll views and blockers do; buttons are asked separately).</summary>
    internal virtual bool CatchesPointer => BlocksInput;

    private static float Sanitize(float value) => float.IsNaN(value) ? 0f : MathF.Max(0f, value);
}
