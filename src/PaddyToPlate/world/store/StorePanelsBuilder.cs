/*
 * Builds the Store's interface widgets in code and wires them to the components that run them.
 * Build makes the two popups under the interface root, subscribes the StoreManager's handlers to
 * their buttons, and leaves the popup objects, labels and button groups in the manager's fields.
 * BuildStockPanel and BuildCoinBurst are separate entry points that return their component, so the
 * caller has to keep it. Nothing here decides prices, stock or when a popup opens; these methods
 * only set the starting state, and the components change it later through the references they were
 * given.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// The Store's screen-space widgets, on the 640 × 960 reference screen: the stall upgrade popup
/// (level and speed rows, or one free-for-an-advert button), the out-of-stock popup, the store
/// stock panel at the left edge, and the coin burst that flies rewards to the top bar.
/// </summary>
public static class StorePanelsBuilder
{
    /// <summary>
    /// Each English text is both the label's starting text and half of the pair given to the
    /// localizing helper, so an _EN and its _JP must be changed together.
    /// </summary>
    public const string UPGRADE_TITLE_EN = "STALL UPGRADE";
    public const string UPGRADE_TITLE_JP = "屋台アップグレード";
    public const string OUT_OF_STOCK_TITLE_EN = "OUT OF RICE";
    public const string OUT_OF_STOCK_TITLE_JP = "お米がありません";
    public const string OUT_OF_STOCK_TEXT_EN = "Customers are waiting!\nBring rice from the Farm's barn.";
    public const string OUT_OF_STOCK_TEXT_JP = "お客さんが待っています！\n農場の倉庫からお米を運びましょう。";
    public const string FREE_EN = "Both free";
    public const string FREE_JP = "両方無料";

    private static readonly Color4 Cream = new(1f, 0.97f, 0.88f, 1f);
    private static readonly Color4 LowRed = new(0.85f, 0.16f, 0.12f, 1f);

    /// <summary>
    /// Call this after the manager's playerStore is set: the upgrade popup reads it once while
    /// building, to share the tutorial hand. The stock panel and the coin burst are not made here.
    /// </summary>
    public static void Build(World world, Hud hud, StoreManager manager)
    {
        var ui = hud.Root.GameObject;
        BuildUpgradePopup(world, ui, manager);
        BuildOutOfStockPopup(world, ui, manager);
    }

    /// <summary>
    /// Builds the panel with one hidden row for each of StoreRules.StockPanelKinds and returns its
    /// component, with frames, grid and rows already assigned.
    /// </summary>
    public static StoreItemAmountManager BuildStockPanel(World world, GameObject ui)
    {
        var panelObject = SceneKit.Node(world, "StoreStockPanel", ui, new Vector3(-262f, 250f, 0f));
        var panel = panelObject.AddComponent<StoreItemAmountManager>();
        // The header is centred at y 30, the top edge of the 60-high frame below it (60 / 2), so
        // the two need changing together.
        var top = SceneKit.Sprite(world, "TopFrame", panelObject, new Vector2(0f, 30f), new Vector2(110f, 34f), "header");
        var frame = SceneKit.Sprite(world, "FrameScale", panelObject, new Vector2(0f, 0f), new Vector2(110f, 60f), "frame");
        // A child of the frame, not of the panel, so it follows whatever is done to the frame's
        // transform; the top header is the frame's sibling and stays put.
        var bottom = SceneKit.Sprite(world, "BottomFrame", frame.GameObject, new Vector2(0f, -120f), new Vector2(110f, 20f), "header");
        panel.topFrame = top.GameObject;
        panel.frameScale = frame.GameObject;
        panel.bottomFrame = bottom.GameObject;

        var gridObject = SceneKit.Node(world, "Rows", panelObject, new Vector3(0f, 0f, 0f));
        var grid = gridObject.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellWidth = 110f;
        grid.CellHeight = 44f;
        panel.grid = grid;
        // Rows are added to ItemList in the order of StockPanelKinds. The row's component is given
        // no kind here, so keep the two orders equal.
        foreach (var kind in StoreRules.StockPanelKinds)
        {
            var row = SceneKit.Sprite(world, "Row_" + kind, gridObject, Vector2.Zero, new Vector2(104f, 40f), ItemAmountManager.THEME_FULL);
            // The sprite name uses the kind's number, while the row's name uses its text.
            // Renumbering the enum would therefore pick another icon without any compile error.
            SceneKit.Sprite(world, "Icon", row.GameObject, new Vector2(-32f, 0f), new Vector2(36f, 36f), "icon_" + (int)kind);
            var amount = SceneKit.Text(world, "Amount", row.GameObject, new Vector2(18f, 0f), "0", 24, Cream, 70f);
            amount.Outline = true;
            amount.OutlineWidth = 3.5f;
            amount.Height = 34f;
            amount.GrowsWithinBox = true;
            var low = SceneKit.Sprite(world, "LowMark", row.GameObject, new Vector2(-46f, 11f), new Vector2(22f, 22f), "circle", LowRed);
            var mark = SceneKit.Text(world, "Text", low.GameObject, new Vector2(0f, 1f), "!", 18, Color4.White, 22f);
            mark.GrowsWithinBox = true;
            var item = row.GameObject.AddComponent(new ItemAmountManager { amountLabel = amount, mySprite = row, lowMark = low.GameObject });
            // The row starts hidden but is still added to the list below, so ItemList holds hidden
            // rows too.
            row.GameObject.SetActive(false);
            panel.ItemList.Add(item);
        }

        return panel;
    }

    /// <summary>
    /// Reads hud.Coins and its CoinIcon at once, so the top bar's coin display must be built before
    /// this is called.
    /// </summary>
    public static CoinRewardManager BuildCoinBurst(World world, Hud hud)
    {
        var go = SceneKit.Node(world, "CoinReward", hud.Root.GameObject, Vector3.Zero);
        var burst = go.AddComponent<CoinRewardManager>();
        // The template's coin is created inactive and without a parent, so it does not show until
        // it has been spawned and switched on.
        burst.BaseCoin = new Prefab("RewardCoin", w =>
        {
            var coin = w.CreateObject("RewardCoin", active: false);
            var sprite = coin.AddComponent<SpriteWidget>();
            sprite.SpriteName = "icon_coin";
            sprite.Size = new Vector2(44f, 44f);
            sprite.Depth = 150;
            return coin;
        });
        burst.Target = hud.Coins.CoinIcon;
        burst.coinManager = hud.Coins;
        return burst;
    }

    /// <summary>
    /// Makes both variants of the popup at once, the coin buttons and the advert button, each in
    /// its own group so that one can be swapped for the other.
    /// </summary>
    private static void BuildUpgradePopup(World world, GameObject ui, StoreManager manager)
    {
        var root = UpgradePanelKit.PanelRoot(world, "StoreUpgradePopup", ui);
        SceneKit.Sprite(world, "Frame", root, Vector2.Zero, new Vector2(560f, 520f), "popup_frame");
        UpgradePanelKit.Title(world, root, 230f, UPGRADE_TITLE_EN, UPGRADE_TITLE_JP);
        var close = UpgradePanelKit.CloseButton(world, root, new Vector2(255f, 250f));
        close.OnClick += manager.OnButtonClosePopupClicked;

        var level = UpgradePanelKit.UpgradeRow(world, "RowLevel", root, 80f, "pop_icon_capacity", "Stall level", "屋台レベル", "100%");
        var speed = UpgradePanelKit.UpgradeRow(world, "RowSpeed", root, -50f, "pop_icon_speed", "Service speed", "提供スピード", "100%");
        var coinGroup = SceneKit.Node(world, "CoinButtons", root, Vector3.Zero);
        // Both buttons move under the coin group so that one switch hides or shows them together.
        // The rows themselves are not moved, and stay under their own parent when the group is
        // hidden.
        level.Button.Transform.SetParent(coinGroup.Transform, true);
        speed.Button.Transform.SetParent(coinGroup.Transform, true);
        level.Button.mybutton!.OnClick += manager.OnButtonUpgradeLevelClicked;
        speed.Button.mybutton!.OnClick += manager.OnButtonStoreSpeedUpClicked;

        // The advert group starts inactive and the coin group active, so the popup shows its coin
        // variant until the groups are switched.
        var adGroup = SceneKit.Node(world, "AdButtons", root, Vector3.Zero, active: false);
        var ad = SceneKit.ButtonSprite(world, "ButtonUpgradeByAd", adGroup, new Vector2(0f, -170f), new Vector2(260f, 84f), "btn_ad");
        // It plays a video: the video sign of the Bar's doubled reward, left of the label.
        SceneKit.Sprite(world, "VideoIcon", ad.GameObject, new Vector2(-86f, 2f), new Vector2(56f, 56f), "icon_video");
        var free = SceneKit.Text(world, "Text", ad.GameObject, new Vector2(25f, 0f), FREE_EN, 30, Color4.White, 180f);
        free.Outline = true;
        UpgradePanelKit.Localized(free, FREE_EN, FREE_JP);
        ad.OnClick += manager.OnButtonUpgradeByAdsClicked;
        // All four buttons are registered once, including the advert button whose group is hidden
        // at this point.
        var keys = UpgradePanelKit.KeyFocus(world, root, UpgradePanelKit.RowMarker, level.Button.mybutton!, speed.Button.mybutton!, ad, close);

        // The upgrade step's hand: on the stall level, else on the speed, else on the close button (what the coins allow).
        // Its last child, so it is drawn over both rows; the place is set each time the popup opens.
        var hand = SceneKit.Sprite(world, "HandUpgrade", root, new Vector2(215f, 35f), new Vector2(90f, 90f), "hand");
        var aim = hand.GameObject.AddComponent<UpgradeHand>();
        aim.Upgrades.Add(level.Button);
        aim.Upgrades.Add(speed.Button);
        aim.closeButton = close.Transform;
        // The keys start where the hand points while it shows: on the first row, grey when the
        // coins fall short, the action key did nothing of what the hand asked.
        keys.FirstFocus = () => hand.GameObject.ActiveSelf ? aim.Target?.GameObject.GetComponent<Button>() : null;
        // The hand starts hidden, so FirstFocus gives null until something shows it. The delegate
        // checks ActiveSelf and the target each time it is called, not once while building.
        hand.GameObject.SetActive(false);

        manager.upgradePopup = root;
        manager.levelText = level.Level;
        manager.levelValueText = level.Value;
        manager.speedText = speed.Level;
        manager.speedValueText = speed.Value;
        manager.levelButton = level.Button;
        manager.speedButton = speed.Button;
        manager.coinButtonGroup = coinGroup;
        manager.adButtonGroup = adGroup;
        manager.handUpgradeUI = hand.GameObject;
        // The shopkeeper gets the same hand object as the manager, so hiding it through one hides
        // it for both. With no playerStore set, this is skipped without an error.
        if (manager.playerStore is { } keeper)
        {
            keeper.handUpgradeUI = hand.GameObject;
        }
    }

    /// <summary>
    /// Title, text and icon are fixed to rice here, whichever stall ran out. The manager receives
    /// only the root, enough to show or hide the popup.
    /// </summary>
    private static void BuildOutOfStockPopup(World world, GameObject ui, StoreManager manager)
    {
        var root = UpgradePanelKit.PanelRoot(world, "OutOfStockPopup", ui);
        SceneKit.Sprite(world, "Frame", root, Vector2.Zero, new Vector2(520f, 380f), "popup_frame");
        UpgradePanelKit.Title(world, root, 160f, OUT_OF_STOCK_TITLE_EN, OUT_OF_STOCK_TITLE_JP);
        SceneKit.Sprite(world, "Icon", root, new Vector2(0f, 50f), new Vector2(96f, 96f), "icon_" + (int)FieldType.Gao);
        var text = SceneKit.Text(world, "Text", root, new Vector2(0f, -40f), OUT_OF_STOCK_TEXT_EN, 26, UpgradePanelKit.Brown, 460f);
        UpgradePanelKit.Localized(text, OUT_OF_STOCK_TEXT_EN, OUT_OF_STOCK_TEXT_JP);
        var ok = SceneKit.ButtonSprite(world, "ButtonOk", root, new Vector2(0f, -130f), new Vector2(180f, 76f), "btn_ok");
        ok.OnClick += manager.OnButtonClosePopupOutOfVegetable;
        manager.outOfStockPopup = root;
    }
}
