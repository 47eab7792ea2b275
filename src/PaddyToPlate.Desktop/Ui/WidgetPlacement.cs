using PaddyToPlate.Engine.Ui;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>Where a widget sits in reference space: centre, per-axis scale and turn (radians, screen clockwise).</summary>
internal readonly record struct WidgetPlacement(N.Vector2 Centre, float ScaleX, float ScaleY, float Rotation)
{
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
}
