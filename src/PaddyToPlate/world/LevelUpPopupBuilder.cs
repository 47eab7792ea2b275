using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Builds the level-up popup (hidden) on the interface, in reference pixels of the 640 × 960
/// screen, and hands it to the game manager: a "LEVEL UP!" ribbon on a 540 × 660 frame, the
/// new kind's icon (or the fixed level-2 picture) at y 208 with its name across its foot, the title at y 90, the bonus with
/// its coin at y −20 and the collect button at y −200.
/// </summary>
public static class LevelUpPopupBuilder
{
    public const string FIXED_PICTURE = "icon_stage10";
    public const string TITLE_EN = "YOU HAVE UNLOCKED\nNEW GOODS";
    public const string TITLE_JP = "新しい商品がアンロックされました";
    public const string COLLECT_EN = "COLLECT";
    public const string COLLECT_JP = "受け取る";

    /// <summary>Above the title and the quit question, below the save-failure notice.</summary>
    public const int LAYER_DEPTH = 40;

    public const float BONUS_Y = -20f;
    public const float ICON_Y = 208f;
    public const float NAME_Y = 150f;
    public const float COIN_X = 78f;

    private static readonly Color4 Glow = new(1f, 0.92f, 0.55f, 0.8f);
    private static readonly Color4 NameColor = new(0.86f, 0.42f, 0.08f, 1f);

    public static LevelUpManager Build(World world, GameObject uiRoot, GameManager gm)
    {
        using var scope = world.Enter();
        var (holder, popup, frameNode) = Framed(world, "LevelUpPopup", uiRoot, LAYER_DEPTH, new Vector2(540f, 660f));
        UpgradePanelKit.Title(world, frameNode, 320f, "LEVEL UP!", "レベルアップ！");

        var glow = SceneKit.Sprite(world, "Glow", frameNode, new Vector2(0f, ICON_Y + 5f), new Vector2(170f, 170f), "circle", Glow);
        var icon = SceneKit.Sprite(world, "NewVegetableIcon", frameNode, new Vector2(0f, ICON_Y), new Vector2(96f, 96f), LevelUpRules.IconSprite(2));
        icon.GameObject.SetActive(false);

        // The kind's name on a tag across the foot of its icon, above the title.
        var name = SceneKit.Text(world, "NewVegetableName", frameNode, new Vector2(0f, NAME_Y), "", 34, NameColor, 300f);
        name.Outline = true;
        name.OutlineWidth = 3f;
        name.OutlineColor = Color4.White;
        name.ShrinkToFit = true;
        name.MaxWidth = 300f;
        name.Height = 40f;
        name.GrowsWithinBox = true;
        name.GameObject.SetActive(false);
        var picture = SceneKit.Sprite(world, "IconStage10", frameNode, new Vector2(0f, 200f), new Vector2(220f, 160f), FIXED_PICTURE);
        picture.GameObject.SetActive(false);

        var title = SceneKit.Text(world, "TextLevelUp", frameNode, new Vector2(0f, LevelUpManager.TITLE_Y), TITLE_EN, 34, UpgradePanelKit.Brown, 500f);
        title.Size = new Vector2(500f, 84f);
        title.MaxWidth = 480f;
        title.ShrinkToFit = true;
        title.GrowsWithinBox = true;
        var localiser = title.GameObject.AddComponent(new FastLocalizeLabel { Text_JP = TITLE_JP, Text_EN = TITLE_EN });

        var bonus = SceneKit.Text(world, "BonusCoin", frameNode, new Vector2(0f, BONUS_Y), "+0", 48, Color4.White, 220f);
        bonus.Outline = true;
        bonus.OutlineWidth = 3f;
        bonus.OutlineColor = new Color4(0.62f, 0.32f, 0.05f, 1f);

        // Its box ends at the coin, so a larger text size never prints the amount over it.
        bonus.Width = 2f * (COIN_X - 32f);
        bonus.GrowsWithinBox = true;
        var coin = SceneKit.Sprite(world, "BonusCoinIcon", frameNode, new Vector2(COIN_X, BONUS_Y), new Vector2(56f, 56f), "icon_coin");

        var collect = CollectButton(world, frameNode, -200f);

        // Set before it is added: it takes the built layout as the one every opening starts from.
        var manager = holder.AddComponent(new LevelUpManager
        {
            popup = popup,
            newVegetableIcon = icon,
            newVegetableName = name,
            iconStage10 = picture.GameObject,
            iconBackdrop = glow.GameObject,
            bonusCoinLabel = bonus,
            bonusCoinIcon = coin.GameObject,
            textLevelUp = title,
            fastLocalizeLabel = localiser,
            buttonGet = collect.GameObject,
        });
        collect.OnClick += manager.OnButtonCloseClicked;
        UpgradePanelKit.KeyFocus(world, popup, new Vector2(284f, 116f), collect);

        gm.LevelUpPopup = manager;
        gm.LevelUpPopupObject = popup;
        return manager;
    }

    /// <summary>The cancel key collects once the collect button is shown, as pressing it would.</summary>
    public static Func<bool> CancelRoute(LevelUpManager popup) => () =>
    {
        if (popup.buttonGet is not { ActiveInHierarchy: true })
        {
            return false;
        }

        popup.OnButtonCloseClicked();
        return true;
    };

    /// <summary>
    /// A popup on its own layer: the dimmed, hidden panel with a frame of <paramref name="frameSize"/>
    /// a little above the middle, which springs up each time the panel opens.
    /// </summary>
    internal static (GameObject Holder, GameObject Panel, GameObject Frame) Framed(World world, string name, GameObject uiRoot, int depth, Vector2 frameSize)
    {
        var holder = Layer(world, name, uiRoot, depth);
        var panel = UpgradePanelKit.PanelRoot(world, "Panel", holder);
        var frame = SceneKit.Node(world, "Frame", panel, new Vector3(0f, 20f, 0f));
        SceneKit.Sprite(world, "Backdrop", frame, Vector2.Zero, frameSize, "popup_frame");
        PopIn(frame);
        return (holder, panel, frame);
    }

    /// <summary>The green "COLLECT" button (hidden) at <paramref name="y"/> of a popup's frame.</summary>
    internal static Button CollectButton(World world, GameObject frame, float y)
    {
        var collect = SceneKit.ButtonSprite(world, "ButtonGet", frame, new Vector2(0f, y), new Vector2(260f, 96f), "button_green", active: false);
        var collectText = SceneKit.Text(world, "Label", collect.GameObject, new Vector2(0f, 4f), COLLECT_EN, 40, Color4.White, 240f);
        collectText.Outline = true;
        collectText.OutlineColor = new Color4(0.1f, 0.3f, 0.1f, 1f);
        collectText.ShrinkToFit = true;
        collectText.MaxWidth = 230f;
        collectText.GameObject.AddComponent(new LocalizeLabel { JapanText = COLLECT_JP, EnglishText = COLLECT_EN });
        return collect;
    }

    /// <summary>An empty widget that lifts a whole popup above the interface's other overlays.</summary>
    internal static GameObject Layer(World world, string name, GameObject uiRoot, int depth)
    {
        var holder = world.CreateObject(name, uiRoot);
        var layer = holder.AddComponent<UiPanel>();
        layer.Size = Vector2.Zero;
        layer.Depth = depth;
        return holder;
    }

    /// <summary>The frame springs up from a smaller size each time the popup opens.</summary>
    internal static void PopIn(GameObject frame)
    {
        var pop = frame.AddComponent<UiTweenScale>();
        pop.From = new Vector3(0.7f, 0.7f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        pop.Ease = static t => Easing.Evaluate(Ease.OutBack, t);
        pop.PlayOnEnable = true;
    }
}
