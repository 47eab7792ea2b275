using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Farm;

/// <summary>
/// The price button of every upgrade panel: a coin icon and a price on a green button while the
/// upgrade can be bought, a grey one while it cannot, and a grey "MAX" once the level is full.
/// </summary>
public sealed class UpgradeButton : Component
{
    public const string SPRITE_UPGRADE = "btn_upgrade";
    public const string SPRITE_MAX = "btn_max";
    public const string MAX_TEXT = "MAX";

    /// <summary>Where the price sits beside the coin icon, and where "MAX" sits alone.</summary>
    public const float PRICE_X_WITH_COIN = 25f;
    public const float PRICE_X_ALONE = 0f;

    public SpriteWidget? mysprite;
    public Button? mybutton;

    /// <summary>The rectangle that takes presses; switched off while the button cannot be used.</summary>
    public Widget? mycollider;
    public Label? coinNeedText;
    public GameObject? coinIcon;

    /// <summary>Whether a press would reach the button now.</summary>
    public bool IsTouchable => (mycollider?.Enabled ?? true) && (mybutton?.IsInteractable ?? false);

    public void SetPriceText(string text)
    {
        if (coinNeedText is not null)
        {
            coinNeedText.Text = text;
        }
    }

    public void SetButtonEnable(bool value)
    {
        coinIcon?.SetActive(true);
        SetPriceX(PRICE_X_WITH_COIN);
        SetSprite(value ? SPRITE_UPGRADE : SPRITE_MAX);
        SetTouch(value);
    }

    public void MAX()
    {
        SetSprite(SPRITE_MAX);
        SetTouch(false);
        coinIcon?.SetActive(false);
        SetPriceText(MAX_TEXT);
        SetPriceX(PRICE_X_ALONE);
    }

    private void SetSprite(string sprite)
    {
        if (mysprite is not null)
        {
            mysprite.SpriteName = sprite;
        }

        if (mybutton is not null)
        {
            mybutton.NormalSprite = sprite;
            mybutton.HoverSprite = sprite;
            mybutton.PressedSprite = sprite;
            mybutton.DisabledSprite = sprite;
        }
    }

    private void SetTouch(bool value)
    {
        if (mycollider is not null)
        {
            mycollider.Enabled = value;
        }

        if (mybutton is not null)
        {
            mybutton.IsEnabled = value;
        }
    }

    private void SetPriceX(float x)
    {
        if (coinNeedText is not null)
        {
            var t = coinNeedText.Transform;
            t.LocalPosition = new Vector3(x, t.LocalPosition.Y, t.LocalPosition.Z);
        }
    }
}
