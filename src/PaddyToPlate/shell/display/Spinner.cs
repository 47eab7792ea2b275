using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Shell;

/// <summary>Turns its object steadily.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second about each local axis.</summary>
    public Vector3 EulersPerSecond;

    protected override void Update() => Transform.Rotate(EulersPerSecond * World.Time.DeltaTime);
}
