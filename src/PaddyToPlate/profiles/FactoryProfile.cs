using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;

namespace PaddyToPlate.Profiles;

/// <summary>
/// What makes one factory what it is: its input store (a drop-off), the kind it makes, its two
/// upgrade levels and prices, and how its pile of vats stands. Everything else is the same for all.
/// </summary>
public sealed record FactoryProfile
{
    public required FieldType Input { get; init; }

    public required FieldType Product { get; init; }

    /// <summary>The input store carriers unload into.</summary>
    public required DropOffRule InputStore { get; init; }

    /// <summary>The output stack level: the pile holds level × 9 + 9 vats.</summary>
    public required LevelKey StackLevel { get; init; }

    /// <summary>The next capacity level costs the current level times this.</summary>
    public required int CapacityPriceStep { get; init; }

    /// <summary>The next stack level costs the current level times this.</summary>
    public required int StackPriceStep { get; init; }

    /// <summary>Which of the factory panel's icons shows it.</summary>
    public required int PanelIcon { get; init; }

    /// <summary>The height of one layer of the pile.</summary>
    public required float LayerHeight { get; init; }

    /// <summary>Where a new vat of layer 0 appears on the machine before it jumps onto the pile (a layer higher per layer).</summary>
    public required Vector3 SpawnAt { get; init; }

    public required Vector3 VatScale { get; init; }

    /// <summary>The tag of its pile's trigger, where carriers take its vats.</summary>
    public required string PickupTag { get; init; }

    public LevelKey CapacityLevel => InputStore.CapacityLevel;
}
