using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>The pieces of a barn that the farmer, the staff and the truck are wired to.</summary>
public sealed class BarnObjects
{
    public required GameObject Root { get; init; }

    /// <summary>The board with one row per unlocked kind.</summary>
    public required StoreOfFarm Board { get; init; }

    /// <summary>The centre of the unloading zone: carried rows go into the barn within 6 units of it.</summary>
    public required Transform UnloadCentre { get; init; }

    /// <summary>Where workers stand to unload.</summary>
    public required Transform StaffDropOff { get; init; }

    /// <summary>The upgrade zone (hidden until the game manager shows it); the panel opens after 80 frames within 1.5 units.</summary>
    public required GameObject UpgradeZone { get; init; }

    /// <summary>The countdown ring of the upgrade zone ("_Arc2" in degrees).</summary>
    public required MeshRenderer UpgradeRing { get; init; }

    /// <summary>The board's stock counters, row order.</summary>
    public required IReadOnlyList<ItemKho> Counters { get; init; }
}
