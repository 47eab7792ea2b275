using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Shell.Display;

/// <summary>Notes the size its object has while the rules run (in its Update).</summary>
internal sealed class ScaleReader : Component
{
    public Vector3 Seen { get; private set; }

    protected internal override void Update() => Seen = Transform.LocalScale;
}
