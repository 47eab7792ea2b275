using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Progression;

/// <summary>The shop panel over the area: while it is open the area's character takes no touches.</summary>
public sealed class ShopManager : Component
{
    public GameObject? shopUI;

    /// <summary>The character the panel blocks when no game manager says which area is current.</summary>
    public IAreaCharacter? playerStore;

    private IAreaCharacter? blocked;

    public bool IsShown => shopUI is { ActiveSelf: true };

    public void OnButtonOpenShopClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_POPUP);
        shopUI?.SetActive(true);
        LockOtherTouch(true);
    }

    public void OnButtonCloseShopClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        Close();
    }

    /// <summary>The panel's outfits card: the shop gives way to the skin screen.</summary>
    public void OnButtonOutfitsClicked()
    {
        Close();
        GameManager.InstanceOrNull?.OnButtonOpenSkinClicked();
    }

    /// <summary>Blocks (or frees) the character of the current area: the shopkeeper, the sea farmer or the farmer.</summary>
    public void LockOtherTouch(bool value)
    {
        if (value)
        {
            blocked = GameManager.InstanceOrNull is { } gm ? gm.CurrentCharacter : playerStore;
        }

        if (blocked is not null)
        {
            blocked.IsOtherPopUp = value;
        }

        if (!value)
        {
            blocked = null;
        }
    }

    private void Close()
    {
        shopUI?.SetActive(false);
        LockOtherTouch(false);
    }
}
