using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>The buildings the farmer works with; anything left out gets a stand-in point from the floor plan.</summary>
public sealed class FarmerLinks
{
    public Transform? BarnUnloadCentre { get; init; }

    public GameObject? BarnUpgradeZone { get; init; }

    public MeshRenderer? BarnUpgradeRing { get; init; }

    /// <summary>
    /// From passes this on unchecked, so it can be null even in a bundle built from a
    /// FarmBuildings.
    /// </summary>
    public UIBarnManager? BarnPanel { get; init; }

    public Transform? RiceDropOff { get; init; }

    /// <summary>Where the rice mill's vats wait (the tutorial points there).</summary>
    public Transform? RiceVat { get; init; }

    public GameObject? RiceUpgradeZone { get; init; }

    public Transform? SoyDropOff { get; init; }

    public GameObject? SoyUpgradeZone { get; init; }

    public static FarmerLinks From(FarmBuildings buildings) => new()
    {
        BarnUnloadCentre = buildings.Barn.UnloadCentre,
        BarnUpgradeZone = buildings.Barn.UpgradeZone,
        BarnUpgradeRing = buildings.Barn.UpgradeRing,
        BarnPanel = buildings.BarnPanel,
        RiceDropOff = buildings.RiceMill.DropOff,
        RiceVat = buildings.RiceMill.VatGroup,
        RiceUpgradeZone = buildings.RiceMill.UpgradeZone,
        SoyDropOff = buildings.SoyFactory.DropOff,
        SoyUpgradeZone = buildings.SoyFactory.UpgradeZone,
    };
}
