using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Shell;

/// <summary>Turns its object steadily; only seen, so on the view tick.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second about each local axis.</summary>
    public Vector3 EulersPerSecond;

    protected override void ViewUpdate(float deltaTime) => Transform.Rotate(EulersPerSecond * deltaTime);
}
