using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bar;

/// <summary>Marks one segment of the seaweed wall of a gunkan.</summary>
public sealed class RongObject : Component
{
}
