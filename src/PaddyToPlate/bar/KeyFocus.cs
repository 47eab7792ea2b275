using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bar;

/// <summary>
/// A choice made from the keys or a gamepad: left and right on the steering axis move the focus
/// along a row of choices (up and down, a column of them) one move per push, and the action key
/// takes the focused one.
/// </summary>
public sealed class KeyFocus
{
    private bool axisWasPushed;

    public int Index { get; set; }

    /// <summary>The choices stand in a column, the first at the top.</summary>
    public bool Vertical { get; init; }

    /// <summary>Reads this step's keys over <paramref name="count"/> choices; true when the action key takes <see cref="Index"/>.</summary>
    public bool Step(World world, int count)
    {
        var x = Vertical ? -world.Input.MoveAxis.Y : world.Input.MoveAxis.X;
        var pushed = MathF.Abs(x) > 0.5f;
        if (pushed && !axisWasPushed && count > 0)
        {
            Index = Math.Clamp(Index + (x > 0 ? 1 : -1), 0, count - 1);
        }

        axisWasPushed = pushed;
        return BarTouch.ActionPressed(world);
    }
}
