using PaddyToPlate.Engine.Core;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>What the thieves' builder hands on: the managers, their thieves and the guard who watches them.</summary>
public sealed class ThievesObjects
{
    public required GameObject Root { get; init; }

    public required IReadOnlyList<ThiefManager> Managers { get; init; }

    public required IReadOnlyList<TheThief> Thieves { get; init; }

    public required TheSecurity Guard { get; init; }
}
