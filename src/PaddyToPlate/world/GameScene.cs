using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.SceneData.Bar;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.SceneData.Sea;
using PaddyToPlate.SceneData.Skins;
using PaddyToPlate.SceneData.Store;
using PaddyToPlate.Platform;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Builds the one game scene: the areas, the interface and the game manager wired to them. Every
/// area runs through the same phases in the builders' order (see <see cref="IAreaBuilder"/>); the
/// game manager's object is activated last, when every reference it needs is in place.
/// </summary>
public static class GameScene
{
    /// <summary>
    /// The areas of the world, in <see cref="GameManager.SceneType"/> order: the one list of them.
    /// A new area is one more builder here; the game manager, the area buttons and the renderer's
    /// light all follow from its builder.
    /// </summary>
    public static IReadOnlyList<IAreaBuilder> Areas() => [new FarmArea(), new SeaArea(), new StoreArea(), new BarArea()];

    public static void Build(World world) => Build(world, Areas());

    /// <summary>Builds the scene of <paramref name="areas"/> (fresh builders: each keeps what it built).</summary>
    public static void Build(World world, IReadOnlyList<IAreaBuilder> areas)
    {
        var built = areas.Select(a => a.Build(world)).ToList();
        var hud = HudBuilder.Build(world, areas);
        foreach (var area in areas)
        {
            area.Furnish(world, hud);
        }

        var managerObject = world.CreateObject("GameManager", active: false);
        var gm = managerObject.AddComponent<GameManager>();
        var declared = new List<GameArea>();
        for (var i = 0; i < areas.Count; i++)
        {
            var builder = areas[i];
            var area = new GameArea(builder.Type)
            {
                Music = builder.Music,
                Button = hud.AreaButton(builder.Type)?.GameObject,
                ButtonOpensWithUpgrades = builder.Button?.OpensWithUpgrades ?? false,
            };
            area.Objects.AddRange(built[i].Shown);
            built[i].Camera.GameObject.AddComponent(new CameraLook(builder.Type, builder.Look));
            gm.AddArea(area);
            declared.Add(area);
        }

        gm.HideOnBarList.Add(hud.TopBar.GameObject);
        gm.HideOnBarList.Add(hud.AreaButtonGrid.GameObject);
        gm.GameLevelLabel = hud.GameLevelLabel;
        gm.ButtonGrid = hud.AreaButtonGrid;
        gm.CookingButton = hud.CookingButton.GameObject;
        gm.SpecialTimerGroup = hud.SpecialTimerGroup.GameObject;
        gm.HandFarmButton = hud.HandAtFarmButton.GameObject;
        gm.DragTutorial = hud.DragTutorial;
        var levelUp = LevelUpPopupBuilder.Build(world, hud.Root.GameObject, gm);
        var seaNotice = AreaStatusNoticeBuilder.Build(world, hud.Root.GameObject, gm);
        for (var i = 0; i < areas.Count; i++)
        {
            areas[i].Wire(gm, declared[i]);
        }

        foreach (var (type, button) in hud.AreaButtons)
        {
            button.OnClick += () => gm.OnButtonAreaClick(type);
        }

        var skins = SkinScreenBuilder.Build(world, hud, gm);
        var shop = ShopPanelBuilder.Build(world, hud, gm, skins);

        // The cooking button's own component (the Bar's) leads into the Bar.
        hud.QuitBarButton.OnClick += gm.OnButtonQuitBarClick;

        // Every area starts hidden but the Farm; the game manager shows the Farm when it starts.
        foreach (var area in gm.Areas)
        {
            if (area.Type != GameManager.SceneType.Farm)
            {
                area.Show(false);
            }
        }

        managerObject.SetActive(true);

        // The title covers the Farm until Play is pressed.
        var title = TitleScreenBuilder.Build(world, hud.Root.GameObject);
        hud.SettingButton.GameObject.AddComponent<TitleButtonSetting>().title = title;
        hud.Root.GameObject.AddComponent<SettingsKeyBinding>().title = title;
        title.CoverGuidance(hud.HandAtFarmButton);
        title.CoverGuidance(shop.HudButton.Target);
        foreach (var pointer in areas.SelectMany(a => a.Guidance))
        {
            title.CoverGuidance(pointer);
        }

        var offline = OfflineRewardBuilder.Build(world, hud.Root.GameObject, title.GameObject);
        BuildCelebration(world, hud);
        var quit = WireCancelKey(world, hud, title, [OfflineRewardBuilder.CancelRoute(offline), AreaStatusNoticeBuilder.CancelRoute(seaNotice), LevelUpPopupBuilder.CancelRoute(levelUp), SkinScreenBuilder.CancelRoute(skins), ShopPanelBuilder.CancelRoute(shop.Manager), .. areas.SelectMany(a => a.CancelRoutes)]);
        title.GetComponent<TitlePlayKey>()!.Covered = () =>
            title.IsSettingShown || quit.IsShown || offline.IsOpen || offline.Loading is { ActiveSelf: true };
    }

    /// <summary>The celebration's spots in the world and its badges over the whole interface, title included.</summary>
    private static void BuildCelebration(World world, Hud hud)
    {
        var overlay = SceneKit.Widget<UiPanel>(world, "CelebrationOverlay", hud.Root.GameObject, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(640, 960));
        overlay.Color = Engine.Rendering.Color4.Clear;
        overlay.Depth = 1000;
        world.CreateObject("Celebration").AddComponent(new Celebration { Overlay = overlay.GameObject });
    }

    /// <summary>Escape (or gamepad B) closes the open popup; on the title it asks whether to quit (the question it returns).</summary>
    private static QuitConfirm WireCancelKey(World world, Hud hud, TitleManager title, IEnumerable<Func<bool>> routes)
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

            // Out of the list of keys (or out of its wait for a key) first, then out of the panel.
            if (title.settings?.Back() != true)
            {
                title.ShowSetting(false);
            }

            return true;
        });
        foreach (var route in routes)
        {
            router.Add(route);
        }

        return router.Quit;
    }

    /// <summary>Closes <paramref name="panel"/> when it is open; says whether it did.</summary>
    internal static bool CloseIfOpen<T>(T? panel, Action<T> close)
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
