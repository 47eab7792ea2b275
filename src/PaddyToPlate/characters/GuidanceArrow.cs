using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Characters;

/// <summary>
/// The tutorial's guidance arrow on the ground at a character's feet: it turns to the step's
/// target and stretches to reach it (one unit of length for every 5 of distance), or hides when
/// the step has none. The farmer and the shopkeeper each hold one.
/// </summary>
public sealed class GuidanceArrow
{
    private Transform? guided;

    /// <summary>The arrow's model, stretched along its local z.</summary>
    public GameObject? Arrow;

    /// <summary>
    /// Squared distance within which the arrow keeps the way it faces rather than turn to a target
    /// it all but stands on (the shopkeeper's arrow; the farmer's turns however near).
    /// </summary>
    public float HoldsStillWithinSquared;

    /// <summary>What the arrow points at; none while it is hidden.</summary>
    public Transform? Target => Arrow is { ActiveSelf: true } ? guided : null;

    /// <summary>
    /// Points at <paramref name="to"/> (none hides the arrow). With <paramref name="shortWhenNear"/>
    /// the arrow shrinks to nothing within 3 units, where the target needs no pointing at.
    /// </summary>
    public void Point(Transform? to, bool shortWhenNear = false)
    {
        if (Arrow is null)
        {
            return;
        }

        guided = to;
        if (to is null)
        {
            Arrow.SetActive(false);
            return;
        }

        Arrow.SetActive(true);
        var arrow = Arrow.Transform;
        var aim = to.Position;
        aim.Y = arrow.Position.Y;
        var flat = aim - arrow.Position;
        if (flat.LengthSquared() > HoldsStillWithinSquared)
        {
            arrow.LookAt(aim);
        }

        var distance = flat.Length();
        if (shortWhenNear && distance < 3f)
        {
            distance = 0f;
        }

        var s = arrow.LocalScale;
        arrow.LocalScale = new Vector3(s.X, s.Y, -distance / 5f);
    }
}
