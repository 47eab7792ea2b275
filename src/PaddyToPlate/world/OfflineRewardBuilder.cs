using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Builds the offline reward (hidden) on the interface, in reference pixels of the 640 × 960
/// screen: a "WELCOME BACK!" ribbon on a 520 × 600 frame, the stall picture at y 140, a line
/// saying what happened, the bonus with its coin at y −60, the stock the stalls sold and the
/// collect button at y −210; and the loading cover over the title that a start which may pay
/// shows until the start-up check has run.
/// </summary>
public static class OfflineRewardBuilder
{
    public const string TITLE_EN = "WELCOME BACK!";
    public const string TITLE_JP = "おかえりなさい！";
    public const string MESSAGE_EN = "Your stalls kept selling\nwhile you were away";
    public const string MESSAGE_JP = "留守の間もお店は\n営業していました";
    public const string LOADING_EN = "LOADING...";
    public const string LOADING_JP = "読み込み中…";

    /// <summary>Above the level-up popup and the Sea notice (a return can find either open), below the save-failure notice.</summary>
    public const int LAYER_DEPTH = 42;

    /// <summary>Over every part of the title it covers.</summary>
    public const int COVER_DEPTH = 90;

    public const float BONUS_Y = -60f;
    public const float COIN_X = 78f;

    public static OfflineRewardManager Build(World world, GameObject uiRoot, GameObject title)
    {
        using var scope = world.Enter();
        var (holder, popup, frame) = LevelUpPopupBuilder.Framed(world, "OfflineReward", uiRoot, LAYER_DEPTH, new Vector2(520f, 600f));
        UpgradePanelKit.Title(world, frame, 290f, TITLE_EN, TITLE_JP);

        SceneKit.Sprite(world, "Glow", frame, new Vector2(0f, 145f), new Vector2(200f, 170f), "circle", new Color4(1f, 0.92f, 0.55f, 0.8f));
        SceneKit.Sprite(world, "StallPicture", frame, new Vector2(0f, 140f), new Vector2(210f, 152f), LevelUpPopupBuilder.FIXED_PICTURE);

        var message = SceneKit.Text(world, "Message", frame, new Vector2(0f, 20f), MESSAGE_EN, 30, UpgradePanelKit.Brown, 460f);
        message.Size = new Vector2(460f, 90f);
        message.MaxWidth = 460f;
        message.ShrinkToFit = true;
        UpgradePanelKit.Localized(message, MESSAGE_EN, MESSAGE_JP);

        var bonus = SceneKit.Text(world, "CoinText", frame, new Vector2(0f, BONUS_Y), "+0", 52, Color4.White, 240f);
        bonus.Outline = true;
        bonus.OutlineWidth = 3f;
        bonus.OutlineColor = new Color4(0.62f, 0.32f, 0.05f, 1f);

        // Its box ends at the coin, so a larger text size never prints the amount over it.
        bonus.Width = 2f * (COIN_X - 34f);
        bonus.GrowsWithinBox = true;
        SceneKit.Sprite(world, "CoinIcon", frame, new Vector2(COIN_X, BONUS_Y), new Vector2(60f, 60f), "icon_coin");

        var stock = SceneKit.Text(world, "StockText", frame, new Vector2(0f, -125f), "", 26, UpgradePanelKit.Brown, 460f);
        stock.MaxWidth = 460f;
        stock.ShrinkToFit = true;

        var collect = LevelUpPopupBuilder.CollectButton(world, frame, -200f);

        // Space, Enter or the gamepad's A take the popup's one button once it shows.
        collect.GameObject.AddComponent(new KeyChoiceButtons { Buttons = { collect } });

        var manager = holder.AddComponent(new OfflineRewardManager
        {
            Loading = BuildLoading(world, title),
            content = popup,
            buttonGet = collect.GameObject,
            coinText = bonus,
            stockText = stock,
            titleOverlay = title,
        });
        collect.OnClick += manager.OnButtonGetClick;
        return manager;
    }

    /// <summary>
    /// The cancel key collects as the button does once it shows; before that it does nothing else
    /// either (the title's quit question must not open under the popup).
    /// </summary>
    public static Func<bool> CancelRoute(OfflineRewardManager reward) => () =>
    {
        if (!reward.IsOpen)
        {
            return false;
        }

        if (reward.buttonGet is { ActiveInHierarchy: true })
        {
            reward.OnButtonGetClick();
        }

        return true;
    };

    // Part of the title, so Play takes it away with the title; it takes no presses, so Play and
    // the settings still work under it.
    private static GameObject BuildLoading(World world, GameObject title)
    {
        var cover = SceneKit.Widget<SpriteWidget>(world, "Loading", title, Vector2.Zero, new Vector2(4000f, 4000f), active: false);
        cover.SpriteName = "white";
        cover.Color = Define.HexToColor("1B3A2A").WithAlpha(0.96f);
        cover.Depth = COVER_DEPTH;
        var spinner = SceneKit.Sprite(world, "Spinner", cover.GameObject, new Vector2(0f, 40f), new Vector2(96f, 96f), "icon_coin");
        spinner.GameObject.AddComponent(new Spinner { EulersPerSecond = new Vector3(0f, 0f, -180f) });
        var text = SceneKit.Text(world, "Text", cover.GameObject, new Vector2(0f, -60f), LOADING_EN, 40, Color4.White, 400f);
        text.Outline = true;
        UpgradePanelKit.Localized(text, LOADING_EN, LOADING_JP);
        return cover.GameObject;
    }
}
