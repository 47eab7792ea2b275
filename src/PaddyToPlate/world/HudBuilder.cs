using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Builds the top bar, the area buttons (one for each area whose builder declares one, in the
/// builders' order) and the overlays, laid out on the 640 × 960 reference screen.
/// </summary>
public static class HudBuilder
{
    public const string DRAG_TEXT_EN = "Drag to move";
    public const string DRAG_TEXT_JP = "ドラッグで移動";

    private static readonly Color4 Cream = new(1f, 0.97f, 0.88f, 1f);

    /// <summary>The hand's sweep inside the drag hint, in reference pixels.</summary>
    private static readonly (float X, float Y)[] DragPath = { (-120f, -30f), (0f, -10f), (120f, -30f), (0f, -55f), (-120f, -30f) };

    public static Hud Build(World world, IEnumerable<IAreaBuilder> areas)
    {
        var uiObject = world.CreateObject("UI");
        var root = uiObject.AddComponent<UiRoot>();
        uiObject.AddComponent<TextSizeFollower>();

        var topBar = SceneKit.Widget<UiPanel>(world, "TopBar", uiObject, new Vector2(0, 440), new Vector2(640, 80));
        topBar.Color = new Color4(0.27f, 0.45f, 0.25f, 0.85f);
        // A panel draws nothing itself: the bar's backdrop is its first child, under the counters.
        SceneKit.Sprite(world, "Backdrop", topBar.GameObject, Vector2.Zero, new Vector2(620, 76), "topbar");
        var coinIcon = SceneKit.Sprite(world, "CoinIcon", topBar.GameObject, new Vector2(-270, 0), new Vector2(52, 52), "icon_coin");
        var coinText = SceneKit.Text(world, "CoinText", topBar.GameObject, new Vector2(-150, 0), "500", 36, Cream, 180);
        coinText.Alignment = LabelAlignment.Left;
        coinText.Outline = true;
        // Set before it is added: the counter reads the balance as it is enabled.
        var coins = topBar.GameObject.AddComponent(new CoinManager { CoinText = coinText, CoinIcon = coinIcon });
        var level = SceneKit.Text(world, "GameLevelLabel", topBar.GameObject, new Vector2(110, 0), "Game Lv.1", 30, Cream, 200);
        level.Outline = true;

        // The developer's coin button exists only when the developer's tools were asked for. It
        // sits in the gap between the balance and the level, clear of play and of the title's
        // settings gear over the bar's right end.
        if (DeveloperTools.IsOn(world))
        {
            var debugCoins = SceneKit.ButtonSprite(world, "ButtonDebugCoins", topBar.GameObject, new Vector2(-25, 0), new Vector2(40, 40), "icon_coin");
            debugCoins.GameObject.AddComponent<ButtonAssistant>();
            debugCoins.GameObject.AddComponent<DebugAddCoin>();
        }

        // The settings in play, after the level (under the title's own gear while the title is up).
        var settings = SceneKit.ButtonSprite(world, "ButtonSetting", topBar.GameObject, new Vector2(246, 0), new Vector2(52, 52), "btn_setting");

        var gridObject = SceneKit.Node(world, "AreaButtons", uiObject, new Vector3(0, -400, 0));
        var grid = gridObject.AddComponent<Grid>();
        grid.CellWidth = 150;
        grid.CellHeight = 120;
        grid.Centered = true;
        var buttons = new Dictionary<GameManager.SceneType, Button>();
        foreach (var area in areas)
        {
            if (area.Button is { } declared)
            {
                buttons.Add(area.Type, AreaButton(world, gridObject, declared.Name, declared.Sprite));
            }
        }

        grid.Reposition();

        // On the Farm's button, not in the row: a child of the row would take a cell of its own when the row is laid out.
        var farm = buttons.GetValueOrDefault(GameManager.SceneType.Farm)?.GameObject ?? uiObject;
        var hand = SceneKit.Sprite(world, "HandFarmButton", farm, new Vector2(40, 60), new Vector2(80, 80), "hand");
        hand.GameObject.SetActive(false);

        var cooking = SceneKit.ButtonSprite(world, "ButtonCooking", uiObject, new Vector2(250, -250), new Vector2(120, 120), "btn_cooking");
        cooking.GameObject.SetActive(false);
        var timers = SceneKit.Widget<UiPanel>(world, "SpecialTimerGroup", uiObject, new Vector2(-250, 330), new Vector2(120, 200));
        timers.Color = Color4.Clear;

        var quitBar = SceneKit.ButtonSprite(world, "ButtonQuitBar", uiObject, new Vector2(260, 380), new Vector2(90, 90), "btn_close");
        quitBar.GameObject.SetActive(false);

        var drag = BuildDragTutorial(world, uiObject);

        // What is laid out at the reference screen's top stays at the window's top, however tall.
        foreach (var top in new[] { topBar.GameObject, timers.GameObject, quitBar.GameObject })
        {
            top.AddComponent<UiTopAnchor>();
        }

        // On a tall screen the top bar moves down, clear of the screen's notch.
        uiObject.AddComponent(new TopBarIphoneX { ListObject = { topBar.GameObject } });
        SaveFailureNoticeBuilder.Build(world, uiObject);

        return new Hud
        {
            Root = root,
            TopBar = topBar,
            GameLevelLabel = level,
            Coins = coins,
            AreaButtons = buttons,
            AreaButtonGrid = grid,
            CookingButton = cooking,
            QuitBarButton = quitBar,
            HandAtFarmButton = hand,
            DragTutorial = drag,
            SpecialTimerGroup = timers,
            SettingButton = settings,
        };
    }

    /// <summary>The drag-to-move hint: a bilingual line over a hand that keeps sweeping along a loop.</summary>
    private static UiPanel BuildDragTutorial(World world, GameObject uiObject)
    {
        var drag = SceneKit.Widget<UiPanel>(world, "DragTutorial", uiObject, new Vector2(0, -120), new Vector2(420, 180), active: false);
        // A panel draws nothing itself: the backdrop is its first child.
        SceneKit.Sprite(world, "Backdrop", drag.GameObject, Vector2.Zero, new Vector2(420, 180), "rounded", new Color4(0f, 0f, 0f, 0.35f));
        var text = SceneKit.Text(world, "DragText", drag.GameObject, new Vector2(0, 50), DRAG_TEXT_EN, 32, Cream, 400);
        text.Outline = true;
        text.GameObject.AddComponent(new FastLocalizeLabel { Text_JP = DRAG_TEXT_JP, Text_EN = DRAG_TEXT_EN });

        // A closed loop, so each pass starts where the last one ended.
        var path = new List<GameObject>();
        foreach (var (x, y) in DragPath)
        {
            path.Add(SceneKit.Node(world, "DragPath" + path.Count, drag.GameObject, new Vector3(x, y, 0f)));
        }

        var (startX, startY) = DragPath[0];
        var hand = SceneKit.Sprite(world, "DragHand", drag.GameObject, new Vector2(startX, startY), new Vector2(80, 80), "hand");
        drag.GameObject.AddComponent(new DragTUT { handObject = hand.GameObject, PathList = path });
        return drag;
    }

    private static Button AreaButton(World world, GameObject grid, string name, string sprite) =>
        SceneKit.ButtonSprite(world, name, grid, Vector2.Zero, new Vector2(130, 110), sprite);
}
