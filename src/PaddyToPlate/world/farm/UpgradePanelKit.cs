using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Widgets the upgrade panels share, in reference pixels of the 640 × 960 screen: the dimmed
/// modal backdrop, the title ribbon, the close button, an upgrade row (icon, name, level, value,
/// price button) and the <see cref="UpgradeButton"/> itself.
/// </summary>
public static class UpgradePanelKit
{
    public const float RowWidth = 500f;
    public const float RowHeight = 116f;

    public static readonly Color4 Brown = new(0.36f, 0.22f, 0.12f, 1f);
    public static readonly Color4 Orange = new(0.93f, 0.5f, 0.1f, 1f);
    public static readonly Color4 Green = new(0.22f, 0.56f, 0.2f, 1f);
    public static readonly Color4 RowTint = new(1f, 0.95f, 0.84f, 1f);
    public static readonly Color4 Warning = new(0.76f, 0.14f, 0.1f, 1f);

    /// <summary>One row's widgets, for the panel to be wired to.</summary>
    public sealed record Row(GameObject Root, SpriteWidget Icon, Label Name, Label Level, Label Value, UpgradeButton Button);

    /// <summary>
    /// The panel's root: hidden, drawn above the rest of the interface, with a dim backdrop that
    /// covers the whole window and swallows presses aimed at what lies below.
    /// </summary>
    public static GameObject PanelRoot(World world, string name, GameObject uiRoot)
    {
        var root = SceneKit.Node(world, name, uiRoot, Vector3.Zero, active: false);
        var dim = root.AddComponent<SpriteWidget>();
        dim.SpriteName = "white";
        dim.Size = new Vector2(2400f, 2400f);
        dim.Color = new Color4(0f, 0f, 0f, 0.55f);
        dim.BlocksInput = true;
        dim.Depth = 100;
        return root;
    }

    /// <summary>A label whose text starts at <paramref name="left"/> (x of its left edge).</summary>
    public static Label LeftText(World world, string name, GameObject parent, float left, float y, string text, int size, Color4 color, float width = 220f)
    {
        var label = SceneKit.Text(world, name, parent, new Vector2(left + (width / 2f), y), text, size, color, width);
        label.Alignment = LabelAlignment.Left;
        return label;
    }

    /// <summary>A bilingual label: the Japanese text and font on a Japanese device.</summary>
    public static Label Localized(Label label, string english, string japanese)
    {
        if (Define.IsJapanese())
        {
            label.Text = japanese;
            label.Font = UiFont.Japanese;
        }
        else
        {
            label.Text = english;
        }

        return label;
    }

    public static Transform Title(World world, GameObject parent, float y, string english, string japanese)
    {
        var title = SceneKit.Node(world, "Title", parent, new Vector3(0f, y, 0f));
        SceneKit.Sprite(world, "Ribbon", title, Vector2.Zero, new Vector2(380f, 76f), "header");
        var label = SceneKit.Text(world, "Text", title, Vector2.Zero, english, 40, Color4.White, 360f);
        label.Outline = true;
        label.OutlineColor = new Color4(0.55f, 0.26f, 0.05f, 1f);
        label.ShrinkToFit = true;
        label.MaxWidth = 340f;
        Localized(label, english, japanese);
        return title.Transform;
    }

    public static Button CloseButton(World world, GameObject parent, Vector2 position)
    {
        var button = SceneKit.ButtonSprite(world, "ButtonClose", parent, position, new Vector2(80f, 80f), "btn_close");
        return button;
    }

    /// <summary>
    /// One upgrade row centred at <paramref name="y"/>: icon on the left, the name above the level
    /// and the value, the price button on the right.
    /// </summary>
    public static Row UpgradeRow(World world, string name, GameObject parent, float y, string icon, string english, string japanese, string value)
    {
        var row = SceneKit.Widget<SpriteWidget>(world, name, parent, new Vector2(0f, y), new Vector2(RowWidth, RowHeight));
        row.SpriteName = "rounded";
        row.Color = RowTint;
        var iconWidget = SceneKit.Sprite(world, "Icon", row.GameObject, new Vector2(-195f, 0f), new Vector2(88f, 88f), icon);
        var title = Localized(LeftText(world, "Name", row.GameObject, -138f, 24f, english, 26, Brown, 200f), english, japanese);
        title.ShrinkToFit = true;
        title.MaxWidth = 200f;
        var level = LeftText(world, "Level", row.GameObject, -138f, -22f, "Lv.1", 28, Orange, 90f);
        var valueLabel = LeftText(world, "Value", row.GameObject, -52f, -22f, value, 28, Green, 100f);
        var button = Button(world, "ButtonUpgrade", row.GameObject, new Vector2(155f, 0f));
        return new Row(row.GameObject, iconWidget, title, level, valueLabel, button);
    }

    /// <summary>
    /// A price button: the sprite, a coin icon and the price; the touch area is a widget of its
    /// own so it can be switched off while the button stays drawn. Under it, in the row's lower
    /// margin, the line that says why the button is grey.
    /// </summary>
    public static UpgradeButton Button(World world, string name, GameObject parent, Vector2 position)
    {
        var size = new Vector2(180f, 76f);
        var sprite = SceneKit.Widget<SpriteWidget>(world, name, parent, position, size);
        sprite.SpriteName = UpgradeButton.SPRITE_UPGRADE;
        var area = sprite.GameObject.AddComponent<UiPanel>();
        area.Size = size;
        var button = sprite.GameObject.AddComponent<Button>();
        button.Target = sprite;
        button.Area = area;
        button.NormalSprite = UpgradeButton.SPRITE_UPGRADE;
        // "btn_max" already reads as unavailable; no extra grey on top.
        button.DisabledColor = Color4.White;
        var coin = SceneKit.Sprite(world, "Coin", sprite.GameObject, new Vector2(-52f, 2f), new Vector2(42f, 42f), "icon_coin");
        var price = SceneKit.Text(world, "Price", sprite.GameObject, new Vector2(UpgradeButton.PRICE_X_WITH_COIN, 2f), "0", 30, Color4.White, 110f);
        price.Outline = true;
        price.OutlineColor = new Color4(0.1f, 0.3f, 0.1f, 1f);
        var reason = SceneKit.Text(world, "Reason", sprite.GameObject, new Vector2(0f, -49f), string.Empty, 20, Warning, 220f);
        reason.ShrinkToFit = true;
        reason.MaxWidth = 220f;
        reason.GameObject.SetActive(false);
        var upgrade = sprite.GameObject.AddComponent<UpgradeButton>();
        upgrade.reasonText = reason;
        upgrade.mysprite = sprite;
        upgrade.mybutton = button;
        upgrade.mycollider = area;
        upgrade.coinNeedText = price;
        upgrade.coinIcon = coin.GameObject;
        return upgrade;
    }

    /// <summary>
    /// The keys and a gamepad over a panel's buttons: the stick or the arrows move a marker from
    /// button to button (grey ones too, so their reason can be read), the action key presses the
    /// focused one; the cancel key still closes the panel by its own route.
    /// </summary>
    public static readonly Vector2 RowMarker = new(204f, 84f);

    public static KeyNavigation KeyFocus(World world, GameObject root, Vector2 markerSize, params Button[] buttons)
    {
        var marker = SceneKit.Sprite(world, "KeyFocus", root, Vector2.Zero, markerSize, "skin_frame", new Color4(1f, 0.78f, 0.1f, 1f));
        marker.GameObject.SetActive(false);
        // Sized round the first button, and as far round any other: a marker of the upgrade buttons'
        // size left the stall popup's wider video button sticking out of its ends.
        var margin = buttons.Length > 0 && buttons[0].Area is { } first ? markerSize - first.Size : (Vector2?)null;
        var keys = new KeyNavigation { focusMarker = marker, MarkerFromStart = true, GreyTakesFocus = true, MarkerMargin = margin };
        keys.Buttons.AddRange(buttons);
        return root.AddComponent(keys);
    }
}
