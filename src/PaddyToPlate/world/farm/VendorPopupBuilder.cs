using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the vendor's offer pop-up (hidden) under the interface root, in the upgrade panels'
/// style: a cream frame with the title ribbon, a line from the vendor, eight slots for the goods
/// asked for, the coins offered and two buttons. The Sea's vendor uses the same pop-up.
/// </summary>
/// <remarks>
/// The price label is left-aligned inside a group set so that the vendor's length-based shift
/// (−10 for four characters, −18 for five … −70 for nine) keeps the coin and the amount centred;
/// the coin hangs off the label's left edge and moves with it.
/// </remarks>
public static class VendorPopupBuilder
{
    public const float FRAME_WIDTH = 540f;
    public const float FRAME_HEIGHT = 620f;
    public const int PRICE_SIZE = 46;
    public const float PRICE_WIDTH = 320f;

    private const int Columns = 4;
    private const int Slots = 8;
    private static readonly Vector2 SlotSize = new(104f, 104f);

    public static VendorPopup Build(World world, GameObject uiRoot)
    {
        var root = UpgradePanelKit.PanelRoot(world, "VendorPopup", uiRoot);
        var popup = root.AddComponent<VendorPopup>();
        SceneKit.Sprite(world, "Frame", root, Vector2.Zero, new Vector2(FRAME_WIDTH, FRAME_HEIGHT), "popup_frame");
        UpgradePanelKit.Title(world, root, 290f, "VENDOR", "行商人");
        popup.closeButton = UpgradePanelKit.CloseButton(world, root, new Vector2(245f, 300f));

        var line = SceneKit.Text(world, "Message", root, new Vector2(0f, 205f), string.Empty, 28, UpgradePanelKit.Brown, 460f);
        line.ShrinkToFit = true;
        line.MaxWidth = 460f;
        UpgradePanelKit.Localized(line, "I'll buy your surplus!", "余った品物を買い取ります！");

        var items = SceneKit.Node(world, "Items", root, new Vector3(0f, 95f, 0f));
        for (var i = 0; i < Slots; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var at = new Vector2((column - ((Columns - 1) / 2f)) * (SlotSize.X + 12f), -row * (SlotSize.Y + 12f));
            var slot = SceneKit.Sprite(world, "Slot" + i, items, at, SlotSize, "rounded", UpgradePanelKit.RowTint);
            var icon = SceneKit.Sprite(world, "Icon", slot.GameObject, new Vector2(0f, 12f), new Vector2(64f, 64f), "icon_14");
            var amount = SceneKit.Text(world, "Amount", slot.GameObject, new Vector2(0f, -34f), "×0", 24, UpgradePanelKit.Brown, 100f);
            popup.itemSlots.Add(slot.GameObject);
            popup.itemIcons.Add(icon);
            popup.itemAmounts.Add(amount);
        }

        // A text of four characters starts 20 px right of the centre, its coin left of it.
        var priceGroup = SceneKit.Node(world, "Price", root, new Vector3((PRICE_WIDTH / 2f) - 10f, -130f, 0f));
        var price = SceneKit.Text(world, "PriceText", priceGroup, Vector2.Zero, "+0", PRICE_SIZE, Color4.White, PRICE_WIDTH);
        price.Alignment = LabelAlignment.Left;
        price.Outline = true;
        price.OutlineColor = new Color4(0.55f, 0.26f, 0.05f, 1f);
        price.Color = new Color4(1f, 0.84f, 0.3f, 1f);
        SceneKit.Sprite(world, "Coin", price.GameObject, new Vector2((-PRICE_WIDTH / 2f) - 32f, 2f), new Vector2(52f, 52f), "icon_coin");
        popup.priceText = price;

        popup.sellButton = LabelledButton(world, root, "ButtonSell", new Vector2(120f, -230f), "button_green", "SELL", "売る");
        popup.declineButtons.Add(LabelledButton(world, root, "ButtonNoThanks", new Vector2(-120f, -230f), "button_grey", "NO THANKS", "やめておく"));
        UpgradePanelKit.KeyFocus(world, root, new Vector2(224f, 104f), popup.sellButton, popup.declineButtons[0], popup.closeButton);
        return popup;
    }

    private static Button LabelledButton(World world, GameObject parent, string name, Vector2 position, string sprite, string english, string japanese)
    {
        var button = SceneKit.ButtonSprite(world, name, parent, position, new Vector2(200f, 84f), sprite);
        var label = SceneKit.Text(world, "Text", button.GameObject, new Vector2(0f, 2f), english, 32, Color4.White, 180f);
        label.Outline = true;
        label.OutlineColor = new Color4(0f, 0f, 0f, 0.35f);
        label.ShrinkToFit = true;
        label.MaxWidth = 180f;
        UpgradePanelKit.Localized(label, english, japanese);
        return button;
    }
}
