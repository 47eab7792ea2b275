using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// The Farm's barn, two factories and their upgrade panels, as built for one world. Registered as
/// a world service so that the builders of the farmer, the staff and the truck can find them.
/// </summary>
public sealed class FarmBuildings
{
    public required BarnObjects Barn { get; init; }

    public required FactoryObjects RiceMill { get; init; }

    public required FactoryObjects SoyFactory { get; init; }

    public NhaMayGao NhaMayGao => (NhaMayGao)RiceMill.Factory;

    public NhaMayNuocTuong NhaMayNuocTuong => (NhaMayNuocTuong)SoyFactory.Factory;

    /// <summary>The barn upgrade panel (set once the interface is built).</summary>
    public UIBarnManager? BarnPanel { get; set; }

    /// <summary>The factory upgrade panel (set once the interface is built).</summary>
    public UIFactoryManager? FactoryPanel { get; set; }

    public static FarmBuildings? Of(World world) => world.GetService<FarmBuildings>();

    /// <summary>Builds the barn and both factories under the Farm root and registers them with the world.</summary>
    public static FarmBuildings Build(World world, GameObject farmRoot)
    {
        var buildings = new FarmBuildings
        {
            Barn = BarnBuilder.Build(world, farmRoot),
            RiceMill = FactoryBuilder.BuildRiceMill(world, farmRoot),
            SoyFactory = FactoryBuilder.BuildSoyFactory(world, farmRoot),
        };
        world.SetService(buildings);
        return buildings;
    }

    /// <summary>Builds both upgrade panels under the interface root and links them to the buildings.</summary>
    public void BuildPanels(World world, GameObject uiRoot)
    {
        var barnPanel = BarnPanelBuilder.Build(world, uiRoot);
        barnPanel.BarnOfFarm = Barn.Board;
        Barn.Board.uIBarnManager = barnPanel;
        BarnPanel = barnPanel;

        var factoryPanel = FactoryPanelBuilder.Build(world, uiRoot);
        RiceMill.Factory.uIFactoryManager = factoryPanel;
        SoyFactory.Factory.uIFactoryManager = factoryPanel;
        FactoryPanel = factoryPanel;
    }

    /// <summary>The three upgrade zones, shown once the game allows upgrades: the barn's, the rice mill's, the soy factory's.</summary>
    public IEnumerable<GameObject> UpgradeZones => [Barn.UpgradeZone, RiceMill.UpgradeZone, SoyFactory.UpgradeZone];
}
