using PaddyToPlate.Engine.Ui;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>Where a widget sits in reference space: centre, per-axis scale and turn (radians, screen clockwise).</summary>
internal readonly record struct WidgetPlacement(N.Vector2 Centre, float ScaleX, float ScaleY, float Rotation)
{
    private const float MaxSquashWidth = 400f;
    private const float MaxSquashHeight = 300f;

    public static WidgetPlacement Of(Widget w, float rootScale, float extraScale)
    {
        var m = w.LocalToReference;
        var axisX = new N.Vector2(m.M11, m.M12);
        var axisY = new N.Vector2(m.M21, m.M22);
        var angle = MathF.Atan2(axisX.Y, axisX.X);

        // Reference space has y up and the target y down, so a counter-clockwise turn on screen
        // is a negative SpriteBatch rotation.
        return new WidgetPlacement(m.Translation, axisX.Length() * extraScale, axisY.Length() * extraScale, -angle);
    }

    /// <summary>The placement shrunk or grown by <paramref name="factor"/> about <paramref name="pivot"/> (a button's squash).</summary>
    public WidgetPlacement ScaledAbout(N.Vector2 pivot, float factor) =>
        factor == 1f ? this : new WidgetPlacement(pivot + ((Centre - pivot) * factor), ScaleX * factor, ScaleY * factor, Rotation);

    /// <summary>
    /// The squash of the nearest button at or above <paramref name="w"/>, and the centre it
    /// squashes about: a button's icons and texts squash with it. A tap-anywhere backdrop the size
    /// of a popup is a button too; it keeps still.
    /// </summary>
    public static float SquashOf(Widget w, out N.Vector2 pivot)
    {
        for (var t = w.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { } b)
            {
                var area = b.Area ?? w;
                pivot = area.ReferencePosition;
                return area.Width <= MaxSquashWidth && area.Height <= MaxSquashHeight ? b.SquashScale : 1f;
            }

            if (t.GameObject.GetComponent<UiRoot>() is not null)
            {
                break;
            }
        }

        pivot = default;
        return 1f;
    }
}
