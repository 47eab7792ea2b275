using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Platform;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Builds the one game scene: the four areas, the interface and the game manager wired to them.
/// The game manager's object is activated last, when every reference it needs is in place.
/// </summary>
public static class GameScene
{
    public static void Build(World world)
    {
        var farm = FarmArea.Build(world);
        var farmBuildings = FarmBuildings.Build(world, farm.Root);
        var sea = SeaArea.Build(world);
        var store = StoreArea.Build(world);
        var bar = BarArea.Build(world);
        var hud = HudBuilder.Build(world);
        farmBuildings.BuildPanels(world, hud.Root.GameObject);
        var fields = FieldsBuilder.Build(world);
        var farmer = FarmerBuilder.Build(world, farm, hud, fields, FarmerLinks.From(farmBuildings));
        StaffBuilder.Build(world, fields, farmBuildings, farm.Camera);

        var managerObject = world.CreateObject("GameManager", active: false);
        var gm = managerObject.AddComponent<GameManager>();
        gm.FarmList.AddRange(farm.Shown);
        gm.SeaList.AddRange(sea.Shown);
        gm.StoreList.AddRange(store.Shown);
        gm.BarList.AddRange(bar.Shown);
        gm.BarList.Add(hud.QuitBarButton.GameObject);
        gm.HideOnBarList.Add(hud.TopBar.GameObject);
        gm.HideOnBarList.Add(hud.AreaButtonGrid.GameObject);
        gm.GameLevelLabel = hud.GameLevelLabel;
        gm.ListButton.Add(hud.FarmButton.GameObject);
        gm.ListButton.Add(hud.SeaButton.GameObject);
        gm.ListButton.Add(hud.StoreButton.GameObject);
        gm.SeaButton = hud.SeaButton.GameObject;
        gm.ButtonGrid = hud.AreaButtonGrid;
        gm.CookingButton = hud.CookingButton.GameObject;
        gm.SpecialTimerGroup = hud.SpecialTimerGroup.GameObject;
        gm.HandFarmButton = hud.HandAtFarmButton.GameObject;
        gm.DragTutorial = hud.DragTutorial;
        farmBuildings.Wire(gm);
        FarmTemplatesBuilder.Register(world, gm);
        gm.FarmCharacter = farmer.Player;
        // Until the sushi counter is built, the Bar can be entered and left again.
        gm.Bar = bar.Root.AddComponent<BarStandIn>();

        hud.FarmButton.OnClick += gm.OnButtonFarmClick;
        hud.SeaButton.OnClick += gm.OnButtonSeaClick;
        hud.StoreButton.OnClick += gm.OnButtonStoreClick;
        hud.CookingButton.OnClick += gm.OnButtonBarClick;
        hud.QuitBarButton.OnClick += gm.OnButtonQuitBarClick;

        // Every area starts hidden but the Farm; the game manager shows the Farm when it starts.
        gm.ShowSea(false);
        gm.ShowStore(false);
        gm.ShowBar(false);
        managerObject.SetActive(true);

        // The title covers the Farm until Play is pressed.
        var title = TitleScreenBuilder.Build(world, hud.Root.GameObject);
        title.CoverGuidance(hud.HandAtFarmButton);
        title.CoverGuidance(farmer.Player.handStoreButton?.GetComponent<Widget>());
        title.CoverGuidance(farmer.Player.handButtonControl?.GetComponent<Widget>());
        WireCancelKey(world, hud, title, farmBuildings, gm);
    }

    /// <summary>Escape (or gamepad B) closes the open popup; on the title it asks whether to quit.</summary>
    private static void WireCancelKey(World world, Hud hud, TitleManager title, FarmBuildings farmBuildings, GameManager gm)
    {
        if (world.GetService<ApplicationLifetime>() is null)
        {
            world.SetService(new ApplicationLifetime());
        }

        var router = hud.Root.GameObject.AddComponent<CancelKeyRouter>();
        router.Quit = QuitConfirmBuilder.Build(world, hud.Root.GameObject);
        router.TitleShown = () => title.GameObject.ActiveSelf;
        router.Add(() =>
        {
            if (!title.IsSettingShown)
            {
                return false;
            }

            title.ShowSetting(false);
            return true;
        });
        router.Add(() => CloseIfOpen(farmBuildings.BarnPanel, p => p.OnButtonCloseBarnUIClicked()));
        router.Add(() => CloseIfOpen(farmBuildings.FactoryPanel, p => p.OnButtonCloseBarnUIClicked()));
        // In the Bar, Escape is its quit button.
        router.Add(() =>
        {
            if (gm.sceneType != GameManager.SceneType.Bar)
            {
                return false;
            }

            gm.OnButtonQuitBarClick();
            return true;
        });
    }

    private static bool CloseIfOpen<T>(T? panel, Action<T> close)
        where T : Component
    {
        if (panel is null || !panel.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        close(panel);
        return true;
    }
}
