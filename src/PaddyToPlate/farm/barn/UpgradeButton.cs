using System.Globalization;
using System.Numerics;
using System.Text;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>
/// The price button of every upgrade panel: a coin icon and a price on a green button while the
/// upgrade can be bought, a grey one while it cannot, and a grey "MAX" once the level is full.
/// A grey button below its maximum always says why, under it: the coins still missing, or what
/// else the upgrade waits for.
/// </summary>
public sealed class UpgradeButton : Component
{
    public const string SPRITE_UPGRADE = "btn_upgrade";
    public const string SPRITE_MAX = "btn_max";
    public const string MAX_TEXT = "MAX";

    /// <summary>Where the price sits beside the coin icon, and where "MAX" sits alone.</summary>
    public const float PRICE_X_WITH_COIN = 25f;
    public const float PRICE_X_ALONE = 0f;

    public const string NEED_MORE_EN = "Need {0} more";
    public const string NEED_MORE_JP = "あと{0}必要";

    // Made once: the label writes the shortfall only when it is drawn.
    private static readonly NumberWriter NeedMoreEnglish = static (text, n) => NeedMore(text, NEED_MORE_EN, n);
    private static readonly NumberWriter NeedMoreJapanese = static (text, n) => NeedMore(text, NEED_MORE_JP, n);

    public SpriteWidget? mysprite;
    public Button? mybutton;

    /// <summary>The rectangle that takes presses; switched off while the button cannot be used.</summary>
    public Widget? mycollider;
    public Label? coinNeedText;
    public GameObject? coinIcon;

    /// <summary>Why the button is grey; hidden while it can be pressed and at "MAX".</summary>
    public Label? reasonText;

    /// <summary>Whether a press would reach the button now.</summary>
    public bool IsTouchable => (mycollider?.Enabled ?? true) && (mybutton?.IsInteractable ?? false);

    public void SetPriceText(string text)
    {
        if (coinNeedText is not null)
        {
            coinNeedText.Text = text;
        }
    }

    /// <summary>Shows <paramref name="price"/> in coins ("12.5k"), written only when drawn.</summary>
    public void SetPrice(int price) => NumberTexts.Show(coinNeedText, price, NumberTexts.Coins);

    /// <summary>Green while <paramref name="coins"/> cover <paramref name="price"/>; grey, saying how many coins are missing, while they do not.</summary>
    public void SetAffordable(int price, int coins)
    {
        var affordable = coins >= price;
        SetButtonEnable(affordable);
        if (affordable)
        {
            reasonText?.GameObject.SetActive(false);
            return;
        }

        if (reasonText is null)
        {
            return;
        }

        var japanese = Define.IsJapanese();
        reasonText.SetNumber((int)Math.Min((long)price - coins, int.MaxValue), japanese ? NeedMoreJapanese : NeedMoreEnglish);
        ShowReason(japanese);
    }

    /// <summary>Grey whatever the coins, saying what the upgrade waits for.</summary>
    public void SetBlocked(string english, string japanese)
    {
        SetButtonEnable(false);
        if (reasonText is null)
        {
            return;
        }

        var inJapanese = Define.IsJapanese();
        reasonText.Text = inJapanese ? japanese : english;
        ShowReason(inJapanese);
    }

    public void MAX()
    {
        reasonText?.GameObject.SetActive(false);
        SetSprite(SPRITE_MAX);
        SetTouch(false);
        coinIcon?.SetActive(false);
        SetPriceText(MAX_TEXT);
        SetPriceX(PRICE_X_ALONE);
    }

    // The format's one place for the amount, "{0}", filled with no string made.
    private static void NeedMore(StringBuilder text, string format, int shortfall)
    {
        var at = format.IndexOf("{0}", StringComparison.Ordinal);
        text.Append(format.AsSpan(0, at));
        Define.AppendCoinView(text, shortfall, 2);
        text.Append(format.AsSpan(at + 3));
    }

    private void SetButtonEnable(bool value)
    {
        coinIcon?.SetActive(true);
        SetPriceX(PRICE_X_WITH_COIN);
        SetSprite(value ? SPRITE_UPGRADE : SPRITE_MAX);
        SetTouch(value);
    }

    private void ShowReason(bool japanese)
    {
        reasonText!.Font = japanese ? GameManager.InstanceOrNull?.JapaneseFont ?? UiFont.Japanese : UiFont.Default;
        reasonText.GameObject.SetActive(true);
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
