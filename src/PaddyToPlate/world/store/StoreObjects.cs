using PaddyToPlate.Engine.Core;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>What the Store's builders hand on: the stalls' root with the store manager, and the stalls in MyLevel order.</summary>
public sealed class StoreObjects
{
    public required GameObject Root { get; init; }

    public required StoreManager Manager { get; init; }

    public required IReadOnlyList<TheStore> Stalls { get; init; }
}
