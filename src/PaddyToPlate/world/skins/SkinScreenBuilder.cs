/*
 * Builds the skin screen, switched off, and returns the SkinManager that runs it. Build makes the
 * preview stage first, since the manager takes its camera, holder and backdrops, then the manager,
 * which the grid and the unlock popup both need. BuildGrid fills the manager's lists of pages,
 * arrows and dots and returns the skin items, which key navigation then uses. The finished screen
 * and manager are stored on the GameManager, and ShopPanelBuilder.Build needs the returned manager
 * to add the button that opens the screen.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData.Skins;

/// <summary>
/// Builds the skin screen (hidden) on the interface, in reference pixels of the 640 × 960 screen:
/// the preview fills the upper half (the stage's camera draws it), the lower half is the panel
/// with the two pages of skin buttons (three across, two down) in a window that scrolls sideways,
/// the arrows either side, the page dots under it; the close button at the top right; the unlock
/// popup over it all.
/// </summary>
public static class SkinScreenBuilder
{
    public const string TITLE_EN = "OUTFITS";
    public const string TITLE_JP = "着せ替え";
    public const string HINT_EN = "Everyone wears it: the farmers, the shopkeeper and the cook";
    public const string HINT_JP = "農家・漁師・店主・板前みんなが着替えます";

    /// <summary>Above the shop panel, below the level-up popup and the quit question.</summary>
    public const int LAYER_DEPTH = 32;

    /// <summary>
    /// The panel is 450 high, so centred here it runs from -30 down to -480, the bottom of the
    /// 960-high reference screen. The Lower band's top edge is also at -30; move the two together.
    /// </summary>
    public const float PANEL_Y = -255f;
    public const float GRID_Y = -235f;
    /// <summary>
    /// A cell less ITEM_SIZE is the gap between tiles: 170 - 130 = 40 across and 150 - 130 = 20
    /// down.
    /// </summary>
    public const float CELL_X = 170f;
    public const float CELL_Y = 150f;
    public const float ITEM_SIZE = 130f;

    private static readonly Color4 LowerBand = new(0.55f, 0.78f, 0.42f, 1f);
    private static readonly Color4 Tile = new(1f, 0.97f, 0.9f, 1f);
    private static readonly Color4 Frame = new(0.1f, 0.83f, 0.5f, 1f);
    private static readonly Color4 Focus = new(1f, 0.78f, 0.1f, 1f);

    public static SkinManager Build(World world, Hud hud, GameManager gm)
    {
        using var scope = world.Enter();
        var stage = SkinStageBuilder.Build(world);
        var screen = LevelUpPopupBuilder.Layer(world, "SkinScreen", hud.Root.GameObject, LAYER_DEPTH);
        // Switched off before anything is added, so the children are not active while their
        // references are still being set.
        screen.SetActive(false);

        // The preview's part of the screen takes presses, so none reaches anything behind it.
        var cover = SceneKit.Sprite(world, "Cover", screen, Vector2.Zero, new Vector2(2400f, 2400f), "white", Color4.Clear);
        cover.BlocksInput = true;

        var title = UpgradePanelKit.Title(world, screen, 405f, TITLE_EN, TITLE_JP);
        title.GameObject.AddComponent<UiTopAnchor>();
        var close = UpgradePanelKit.CloseButton(world, screen, new Vector2(262f, 405f));
        close.GameObject.AddComponent<UiTopAnchor>();
        close.OnClick += gm.OnButtonCloseSkinClicked;

        // Below the grid's panel, down past the bottom of any window, the screen is the panel's ground.
        SceneKit.Sprite(world, "Lower", screen, new Vector2(0f, -30f - 700f), new Vector2(2400f, 1400f), "white", LowerBand);
        var panel = SceneKit.Sprite(world, "Panel", screen, new Vector2(0f, PANEL_Y), new Vector2(620f, 450f), "panel");
        panel.BlocksInput = true;
        var hint = SceneKit.Text(world, "Hint", panel.GameObject, new Vector2(0f, 195f), HINT_EN, 22, UpgradePanelKit.Brown, 560f);
        hint.ShrinkToFit = true;
        hint.MaxWidth = 560f;
        UpgradePanelKit.Localized(hint, HINT_EN, HINT_JP);

        // Created under the HUD's root and not under the screen, so the manager stays active while
        // the screen it shows and hides is off.
        var manager = world.CreateObject("SkinManager", hud.Root.GameObject).AddComponent(new SkinManager
        {
            skinUI = screen,
            buttonSkinClose = close.GameObject,
            previewStage = stage.Root,
            previewHolder = stage.Holder,
            showSecurityEffect = stage.Burst,
            myCamera = stage.Camera,
            PlaneArea = stage.Backdrops,
        });
        // Must come before the key navigation below, which reads manager.Arrows as filled by this
        // call.
        var items = BuildGrid(world, screen, manager);
        var popup = SkinUnlockPopupBuilder.Build(world, screen, manager);

        var marker = SceneKit.Sprite(world, "KeyFocus", screen, Vector2.Zero, new Vector2(ITEM_SIZE + 24f, ITEM_SIZE + 24f), "skin_frame", Focus);
        marker.GameObject.SetActive(false);
        // Keys visit the skins in order, then the left and right arrows, then close. FirstFocus is
        // a function, not a fixed button, so it looks up the worn outfit each time it is called;
        // it relies on items being indexed by skin number.
        screen.AddComponent(new KeyNavigation
        {
            Buttons = [.. items.Select(i => i.GetComponent<Button>()!), .. manager.Arrows.Select(a => a!.GetComponent<Button>()!), close],
            Above = { popup },
            focusMarker = marker,
            FirstFocus = () => items[SkinRules.Worn(UserData.SkinIndex)].GetComponent<Button>(),
        });

        gm.SkinShopPanel = screen;
        gm.SkinShop = manager;
        return manager;
    }

    /// <summary>The cancel key closes the unlock popup, else the skin screen.</summary>
    public static Func<bool> CancelRoute(SkinManager skins) => () =>
    {
        // The popup is asked about first because it lies over the screen; otherwise one press
        // would close the screen beneath it.
        if (skins.IsPopupShown)
        {
            skins.OnButtonClosePopupClick();
            return true;
        }

        if (!skins.IsShown)
        {
            return false;
        }

        // Goes through the GameManager, as the close button does, so both ways out run the same
        // closing code.
        GameManager.InstanceOrNull?.OnButtonCloseSkinClicked();
        return true;
    };

    /// <summary>
    /// Returns the items in skin order, so an item's place in the list equals its skin number;
    /// Build's FirstFocus depends on this.
    /// </summary>
    private static List<SkinItem> BuildGrid(World world, GameObject screen, SkinManager manager)
    {
        // The window is exactly three cells wide (510) and two cells high plus 10 (310), so it
        // holds one page's grid.
        var view = SceneKit.Widget<ScrollView>(world, "SkinScroll", screen, new Vector2(0f, GRID_Y), new Vector2(3 * CELL_X, 2 * CELL_Y + 10f));
        view.Momentum = true;
        var content = SceneKit.Node(world, "Content", view.GameObject, Vector3.Zero);
        var centre = view.GameObject.AddComponent<CenterOnChild>();
        manager.scrollView = view;
        manager.CenterOnChild = centre;
        var items = new List<SkinItem>();
        for (var page = 0; page < SkinRules.PAGE_COUNT; page++)
        {
            var pageObject = SceneKit.Node(world, "Page" + page, content, new Vector3(page * SkinRules.PAGE_WIDTH, 0f, 0f));
            manager.Pages.Add(pageObject.Transform);
            for (var slot = 0; slot < SkinRules.PER_PAGE; slot++)
            {
                // Numbers run on from page to page: with six to a page, slot 2 of page 1 is skin
                // 8.
                var skin = (page * SkinRules.PER_PAGE) + slot;
                // The last page may be only partly filled: with ten outfits, page 1 stops at slot
                // 4. The break leaves just the slot loop, so the page itself is still made and
                // listed.
                if (skin >= SkinRules.Count)
                {
                    break;
                }

                // Columns fall at -170, 0 and 170, and slots 0–2 form the upper row. Slot 4, for
                // example, has column 4 % 3 = 1 and lands at (0, -75).
                var at = new Vector2(((slot % 3) - 1) * CELL_X, slot < 3 ? CELL_Y / 2f : -CELL_Y / 2f);
                items.Add(Item(world, pageObject, at, skin, manager));
            }
        }

        // The arrows belong to the screen, not to the scrolled content, so they stay put as pages
        // move. Their inner edges at ±257 just clear the window's sides at ±255.
        var left = SceneKit.ButtonSprite(world, "ButtonLeft", screen, new Vector2(-285f, GRID_Y), new Vector2(56f, 72f), "btn_arrow_left");
        var right = SceneKit.ButtonSprite(world, "ButtonRight", screen, new Vector2(285f, GRID_Y), new Vector2(56f, 72f), "btn_arrow_right");
        left.OnClick += manager.OnButtonLeftClicked;
        right.OnClick += manager.OnButtonRightClicked;
        manager.Arrows.Add(left.GameObject);
        manager.Arrows.Add(right.GameObject);
        // One dot per page, added in page order so that DotList and Pages share an index.
        // Subtracting half the last index centres the row: two pages give x = -18 and 18.
        for (var page = 0; page < SkinRules.PAGE_COUNT; page++)
        {
            var x = (page - ((SkinRules.PAGE_COUNT - 1) / 2f)) * 36f;
            manager.DotList.Add(SceneKit.Sprite(world, "Dot" + page, screen, new Vector2(x, GRID_Y - CELL_Y - 35f), new Vector2(20f, 20f), "circle"));
        }

        // Called last, once the pages, arrows and dots are all in the manager's lists.
        manager.UpdatePageIndex(0);
        return items;
    }

    private static SkinItem Item(World world, GameObject page, Vector2 at, int skin, SkinManager manager)
    {
        var button = SceneKit.ButtonSprite(world, "Skin" + skin, page, at, new Vector2(ITEM_SIZE, ITEM_SIZE), "rounded");
        // The tint is set on the sprite and as the button's normal colour, so the tile keeps it
        // when the button returns to its normal state.
        button.Target!.Color = Tile;
        button.NormalColor = Tile;
        // Ten units larger than the tile, which leaves a 5-unit border on each side; it starts
        // hidden, and the SkinItem holds it as selectFrame.
        var frame = SceneKit.Sprite(world, "SelectFrame", button.GameObject, Vector2.Zero, new Vector2(ITEM_SIZE + 10f, ITEM_SIZE + 10f), "skin_frame", Frame);
        frame.GameObject.SetActive(false);
        // The sprite's name carries the zero-based skin number, so each skin below SkinRules.Count
        // needs a matching "skin_" image.
        var icon = SceneKit.Sprite(world, "Icon", button.GameObject, Vector2.Zero, new Vector2(96f, 96f), "skin_" + skin);
        var locked = SceneKit.Sprite(world, "Lock", button.GameObject, new Vector2(40f, -40f), new Vector2(52f, 52f), "lock");
        return button.GameObject.AddComponent(new SkinItem
        {
            MyIndex = skin,
            selectFrame = frame.GameObject,
            lockSprite = locked.GameObject,
            iconSprite = icon,
            skinManager = manager,
        });
    }
}
