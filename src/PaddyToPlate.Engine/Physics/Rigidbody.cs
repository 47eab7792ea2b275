using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Physics;

/// <summary>
/// A moving body. A non-kinematic body moves by its velocity each physics step; a kinematic one
/// only where <see cref="MovePosition"/> sends it. Either way the move happens in the physics step.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3? pendingPosition;

    public Vector3 Velocity { get; set; }

    public bool IsKinematic { get; set; }

    public void MovePosition(Vector3 position) => pendingPosition = position;

    protected internal override void OnEnable() => World.Physics.AddBody(this);

    protected internal override void OnDisable() => World.Physics.RemoveBody(this);

    internal void Integrate(float deltaTime)
    {
        if (pendingPosition is { } target)
        {
            Transform.Position = target;
            pendingPosition = null;
        }
        else if (!IsKinematic && Velocity != Vector3.Zero)
        {
            Transform.Position += Velocity * deltaTime;
        }
    }
}
