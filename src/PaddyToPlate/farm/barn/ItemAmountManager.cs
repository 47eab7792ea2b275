using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Farm;

/// <summary>
/// One row of the store's stock list: the amount on a background that warns when stock runs low,
/// and a mark that says so by its shape too, for a player who cannot tell the backgrounds apart.
/// </summary>
public sealed class ItemAmountManager : Component
{
    public const string THEME_FULL = "Storage_theme_1";
    public const string THEME_MIDDLE = "Storage_theme_2";
    public const string THEME_LOW = "Storage_theme_3";

    public Label? amountLabel;
    public SpriteWidget? mySprite;

    /// <summary>The "!" badge shown while the row has the low background.</summary>
    public GameObject? lowMark;

    public void UpdateAmount(int amount)
    {
        if (amountLabel is not null)
        {
            amountLabel.SetNumber(amount);
        }

        if (mySprite is not null)
        {
            mySprite.SpriteName = amount > 500 ? THEME_FULL : amount <= 100 ? THEME_LOW : THEME_MIDDLE;
        }

        lowMark?.SetActive(amount <= 100);
    }
}
