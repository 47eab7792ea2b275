using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Store;

/// <summary>Marks the bowl inside a diner's look; it has no behaviour of its own.</summary>
public sealed class TheCustomerBowl : Component
{
}
