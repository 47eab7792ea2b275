/*
 * Builds the popup's object tree once under the given screen and connects it to the SkinManager in
 * both directions. The two buttons call the manager's handlers on click, while the manager
 * receives the popup root and the icon sprite through its fields. No unlocking or closing is
 * decided here; that is left to those handlers.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData.Skins;

/// <summary>The popup a locked skin opens: the skin's icon, what a video gives, the video button and the close button.</summary>
public static class SkinUnlockPopupBuilder
{
    public const string TITLE_EN = "NEW OUTFIT";
    public const string TITLE_JP = "新しい衣装";
    public const string TEXT_EN = "Watch a video to unlock this outfit for good";
    public const string TEXT_JP = "動画を見てこの衣装をずっと使えるようにしよう";
    public const string UNLOCK_EN = "UNLOCK";
    public const string UNLOCK_JP = "解放する";

    public static GameObject Build(World world, GameObject screen, SkinManager manager)
    {
        var popup = UpgradePanelKit.PanelRoot(world, "SkinUnlockPopup", screen);
        // All visible parts hang under this node rather than under the popup root, so the pop-in
        // set on it below carries them together.
        var frame = SceneKit.Node(world, "Frame", popup, Vector3.Zero);
        SceneKit.Sprite(world, "Backdrop", frame, Vector2.Zero, new Vector2(480f, 480f), "popup_frame");
        LevelUpPopupBuilder.PopIn(frame);
        UpgradePanelKit.Title(world, frame, 230f, TITLE_EN, TITLE_JP);
        SceneKit.Sprite(world, "Glow", frame, new Vector2(0f, 90f), new Vector2(170f, 170f), "circle", new Color4(1f, 0.92f, 0.55f, 0.8f));
        var icon = SceneKit.Sprite(world, "Icon", frame, new Vector2(0f, 90f), new Vector2(128f, 128f), "skin_1");
        var text = SceneKit.Text(world, "Text", frame, new Vector2(0f, -35f), TEXT_EN, 26, UpgradePanelKit.Brown, 420f);
        text.Size = new Vector2(420f, 80f);
        text.MaxWidth = 420f;
        UpgradePanelKit.Localized(text, TEXT_EN, TEXT_JP);

        var unlock = SceneKit.ButtonSprite(world, "ButtonUnlock", frame, new Vector2(0f, -150f), new Vector2(280f, 96f), "btn_ad");
        SceneKit.Sprite(world, "AdIcon", unlock.GameObject, new Vector2(-95f, 4f), new Vector2(52f, 52f), "icon_ad");
        // Offsets are from the button's middle: the label spans x -60 to 120, clear of the icon's
        // -121 to -69 and inside the button's 140 either side. A wider text needs these numbers
        // rechecked.
        var label = SceneKit.Text(world, "Label", unlock.GameObject, new Vector2(30f, 4f), UNLOCK_EN, 36, Color4.White, 180f);
        label.Outline = true;
        label.OutlineColor = new Color4(0.55f, 0.26f, 0.05f, 1f);
        label.ShrinkToFit = true;
        label.MaxWidth = 180f;
        UpgradePanelKit.Localized(label, UNLOCK_EN, UNLOCK_JP);
        unlock.OnClick += manager.OnButtonUnlockSkinByAdClick;

        var close = UpgradePanelKit.CloseButton(world, frame, new Vector2(215f, 215f));
        close.OnClick += manager.OnButtonClosePopupClick;

        // Measures 300 by 116 against the unlock button's 280 by 96, so it shows 10 past each
        // edge; resize both together.
        var marker = SceneKit.Sprite(world, "KeyFocus", frame, Vector2.Zero, new Vector2(300f, 116f), "skin_frame", new Color4(1f, 0.78f, 0.1f, 1f));
        marker.GameObject.SetActive(false);
        // Unlock is listed first, so key focus starts there and not on close.
        popup.AddComponent(new KeyNavigation { Buttons = { unlock, close }, focusMarker = marker, MarkerFromStart = true });
        manager.skinUnlockPopup = popup;
        manager.popupIcon = icon;
        return popup;
    }
}
