using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// A column of controls the keys and a gamepad reach one by one: up and down move the focus, the
/// action key takes the focused control, and a marker in the frame rings it.
/// </summary>
public sealed class ControlColumn
{
    private readonly KeyFocus focus = new() { Vertical = true };

    /// <summary>Every control, top to bottom.</summary>
    public List<Button> Controls { get; } = new();

    /// <summary>The frame the controls and the marker stand in.</summary>
    public GameObject? Frame { get; set; }

    public Widget? Marker { get; set; }

    /// <summary>The control the keys would press, or null while there is none.</summary>
    public Button? Focused => focus.Index < Controls.Count ? Controls[focus.Index] : null;

    /// <summary>The focus back at the top.</summary>
    public void Reset()
    {
        focus.Index = 0;
        Mark();
    }

    /// <summary>Reads this step's keys; true when the action key takes the focused control.</summary>
    public bool Step(World world)
    {
        var take = focus.Step(world, Controls.Count);
        Mark();
        return take && Controls.Count > 0;
    }

    // The marker frames the focused control, in the frame's own coordinates.
    private void Mark()
    {
        if (Marker is null || Frame is null || Focused?.GetComponent<Widget>() is not { } over)
        {
            return;
        }

        var at = Vector3.Zero;
        for (var t = over.Transform; t is not null && t.GameObject != Frame; t = t.Parent)
        {
            at += t.LocalPosition;
        }

        Marker.Transform.LocalPosition = at;
        Marker.Size = over.Size + new Vector2(20f, 20f);
    }
}
