using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Farm;

/// <summary>
/// The vendor's offer pop-up, shared by the Farm's and the Sea's vendor: the goods asked for
/// (icon and "×amount", empty slots hidden), the coins offered, and the sell and close buttons.
/// </summary>
public sealed class VendorPopup : Component
{
    public const string ICON_FORMAT = "icon_{0}";

    public Label? priceText;
    public Button? sellButton;
    public Button? closeButton;

    /// <summary>Further buttons that decline the offer, as the close button does.</summary>
    public List<Button> declineButtons = new();

    /// <summary>One slot per good: its root, icon and amount, filled in order by <see cref="ShowItems"/>.</summary>
    public List<GameObject?> itemSlots = new();
    public List<SpriteWidget?> itemIcons = new();
    public List<Label?> itemAmounts = new();

    /// <summary>Fills the slots with the goods asked for (those with an amount above 0), in order; the rest hide.</summary>
    public void ShowItems(IReadOnlyList<FieldType> kinds, ReadOnlySpan<int> amounts)
    {
        var slot = 0;
        for (var i = 0; i < kinds.Count && i < amounts.Length && slot < itemSlots.Count; i++)
        {
            if (amounts[i] <= 0)
            {
                continue;
            }

            if (slot < itemIcons.Count && itemIcons[slot] is { } icon)
            {
                icon.SpriteName = string.Format(CultureInfo.InvariantCulture, ICON_FORMAT, (int)kinds[i]);
            }

            if (slot < itemAmounts.Count && itemAmounts[slot] is { } amount)
            {
                amount.Text = "×" + amounts[i].ToString(CultureInfo.InvariantCulture);
            }

            itemSlots[slot]?.SetActive(true);
            slot++;
        }

        for (; slot < itemSlots.Count; slot++)
        {
            itemSlots[slot]?.SetActive(false);
        }
    }
}
