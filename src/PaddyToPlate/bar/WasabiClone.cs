using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bar;

/// <summary>Marks the chosen wasabi laid on the plate, so the plate can clear it with the last piece.</summary>
public sealed class WasabiClone : Component
{
}
