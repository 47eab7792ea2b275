using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>The pieces of a factory that the farmer and the staff are wired to.</summary>
public sealed class FactoryObjects
{
    public required GameObject Root { get; init; }

    public required NhaMayBase Factory { get; init; }

    /// <summary>The input drop point: carried paddy or soybeans go in within 4 units of it.</summary>
    public required Transform DropOff { get; init; }

    /// <summary>The parent of the output pile.</summary>
    public required Transform Pile { get; init; }

    /// <summary>Where a worker stands to take vats (inside the reach of the pick-up trigger).</summary>
    public required Transform VatGroup { get; init; }

    /// <summary>The trigger around the pile, tagged "TriggerNhaMayGao" or "TriggerNhaMayNuocTuong".</summary>
    public required BoxCollider PickupTrigger { get; init; }

    /// <summary>The upgrade zone (hidden until the game manager shows it).</summary>
    public required GameObject UpgradeZone { get; init; }

    public required MeshRenderer UpgradeRing { get; init; }

    /// <summary>The input store's counter.</summary>
    public required ItemKho InputCounter { get; init; }
}
