/*
 * Builds the HUD's shop button and the panel it opens, then connects both to a ShopManager. The
 * SkinManager must exist first, because Build adds this shop's buttons to its fields and lists,
 * and the outfits card leads on to its screen. The buttons' clicks go to the manager's handlers,
 * and CancelRoute gives the cancel key the same way out as the close button.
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
/// The shop: its button under the right end of the top bar (hidden in the Bar), and the panel it
/// opens over the area, whose outfits card leads to the skin screen.
/// </summary>
public static class ShopPanelBuilder
{
    public const string TITLE_EN = "SHOP";
    public const string TITLE_JP = "ショップ";
    public const string CARD_EN = "OUTFITS";
    public const string CARD_JP = "着せ替え";
    /// <summary>
    /// The number of outfits is written into both strings rather than taken from SkinRules.Count,
    /// so a new outfit means editing both.
    /// </summary>
    public const string CARD_TEXT_EN = "Ten outfits for the farmers, the shopkeeper and the cook";
    public const string CARD_TEXT_JP = "農家・漁師・店主・板前の衣装が10種類";
    public const string OPEN_EN = "OPEN";
    public const string OPEN_JP = "ひらく";

    /// <summary>
    /// One below the skin screen's 32, so the screen opened from the card lies over this panel.
    /// </summary>
    public const int LAYER_DEPTH = 31;

    public static readonly Vector2 ButtonPosition = new(262f, 300f);

    public sealed record Shop(ShopManager Manager, Button HudButton);

    public static Shop Build(World world, Hud hud, GameManager gm, SkinManager skins)
    {
        using var scope = world.Enter();
        var hudButton = SceneKit.ButtonSprite(world, "ButtonShop", hud.Root.GameObject, ButtonPosition, new Vector2(96f, 96f), "btn_skin");
        hudButton.GameObject.AddComponent<UiTopAnchor>();

        var holder = LevelUpPopupBuilder.Layer(world, "ShopPanel", hud.Root.GameObject, LAYER_DEPTH);
        var panel = UpgradePanelKit.PanelRoot(world, "Panel", holder);
        // Backdrop, title, card and close button all hang from this node, so its 20-unit rise and
        // the PopIn call apply to them together.
        var frame = SceneKit.Node(world, "Frame", panel, new Vector3(0f, 20f, 0f));
        SceneKit.Sprite(world, "Backdrop", frame, Vector2.Zero, new Vector2(520f, 460f), "popup_frame");
        LevelUpPopupBuilder.PopIn(frame);
        UpgradePanelKit.Title(world, frame, 220f, TITLE_EN, TITLE_JP);

        var card = SceneKit.Sprite(world, "OutfitsCard", frame, new Vector2(0f, 10f), new Vector2(440f, 250f), "rounded", UpgradePanelKit.RowTint);
        SceneKit.Sprite(world, "Icon", card.GameObject, new Vector2(-130f, 40f), new Vector2(112f, 112f), "skin_4");
        // The 260-unit box centred on x = 60 begins at -70, just past the icon's right edge at
        // -130 + 56 = -74; a wider box would run into the icon.
        var name = SceneKit.Text(world, "Name", card.GameObject, new Vector2(60f, 75f), CARD_EN, 36, UpgradePanelKit.Orange, 260f);
        name.ShrinkToFit = true;
        name.MaxWidth = 260f;
        name.GrowsWithinBox = true;
        UpgradePanelKit.Localized(name, CARD_EN, CARD_JP);
        var text = SceneKit.Text(world, "Text", card.GameObject, new Vector2(60f, 15f), CARD_TEXT_EN, 22, UpgradePanelKit.Brown, 250f);
        text.Size = new Vector2(250f, 70f);
        text.MaxWidth = 250f;
        text.GrowsWithinBox = true;
        UpgradePanelKit.Localized(text, CARD_TEXT_EN, CARD_TEXT_JP);
        var open = SceneKit.ButtonSprite(world, "ButtonOpenSkin", card.GameObject, new Vector2(0f, -75f), new Vector2(240f, 84f), "button_green");
        var openLabel = SceneKit.Text(world, "Label", open.GameObject, new Vector2(0f, 4f), OPEN_EN, 34, Color4.White, 220f);
        openLabel.Outline = true;
        openLabel.OutlineColor = new Color4(0.1f, 0.3f, 0.1f, 1f);
        UpgradePanelKit.Localized(openLabel, OPEN_EN, OPEN_JP);

        // The frame's corner is at (260, 230), so the button's centre sits 25 units in from both
        // edges.
        var close = UpgradePanelKit.CloseButton(world, frame, new Vector2(235f, 205f));
        // The manager sits on the layer, not on the panel it is given as shopUI, so hiding the
        // panel does not switch the manager off with it.
        var manager = holder.AddComponent(new ShopManager { shopUI = panel, playerStore = gm.StoreCharacter });
        hudButton.OnClick += manager.OnButtonOpenShopClicked;
        open.OnClick += manager.OnButtonOutfitsClicked;
        close.OnClick += manager.OnButtonCloseShopClicked;

        // The marker is 22 units larger each way than the 240 × 84 open button, so it shows as a
        // border round it.
        var marker = SceneKit.Sprite(world, "KeyFocus", frame, Vector2.Zero, new Vector2(262f, 106f), "skin_frame", new Color4(1f, 0.78f, 0.1f, 1f));
        marker.GameObject.SetActive(false);
        panel.AddComponent(new KeyNavigation { Buttons = { open, close }, focusMarker = marker, MarkerFromStart = true });

        skins.buttonSkinOpen = open.GameObject;
        gm.HideOnBarList.Add(hudButton.GameObject);
        // Filled in here and not by SkinScreenBuilder, because the shop's HUD button, last in the
        // list, does not exist until now.
        skins.OtherUIList.AddRange([hud.TopBar.GameObject, hud.AreaButtonGrid.GameObject, hud.CookingButton.GameObject, hud.SpecialTimerGroup.GameObject, hud.DragTutorial.GameObject, hudButton.GameObject]);
        return new Shop(manager, hudButton);
    }

    /// <summary>The cancel key closes the shop panel when it is open.</summary>
    public static Func<bool> CancelRoute(ShopManager shop) => () =>
    {
        // False tells the caller that the press was not used; true below means that it closed the
        // panel.
        if (!shop.IsShown)
        {
            return false;
        }

        shop.OnButtonCloseShopClicked();
        return true;
    };
}
