/*
 * Runs the Store's two popups through isShowingUIStatus, which PlayerStore reads each frame to
 * decide whether the shopkeeper may act. When the countdown of the focused stall drops below zero,
 * PlayerStore calls ShowStoreInfo, which copies the stall's levels and works out both prices. The
 * button handlers then spend against those copies and pass each upgrade back through PlayerStore
 * to the stall in focus. Closing moves the status to STATUS_CLOSED, and PlayerStore returns it to
 * STATUS_NONE once no stall is in focus.
 */
using PaddyToPlate.Books;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Services;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Store;

/// <summary>
/// The Store's shared popups and their state: the focused stall's upgrade popup (level and
/// service speed, or both free for an advert), the out-of-stock popup, and the customer template
/// the stalls make their diners from.
/// </summary>
public sealed partial class StoreManager : SingletonComponent<StoreManager>
{
    /// <summary>No popup; one may open.</summary>
    public const int STATUS_NONE = 0;

    /// <summary>A popup or rewarded advert is open: the shopkeeper ignores touches.</summary>
    public const int STATUS_SHOWN = 1;

    /// <summary>A popup was just closed or a stall just bought; nothing opens until the shopkeeper leaves the stall.</summary>
    public const int STATUS_CLOSED = 2;

    public int isShowingUIStatus;
    /// <summary>
    /// Copies of the stall's levels taken when the popup opens; each purchase raises the copy
    /// alongside the stall so the two stay in step.
    /// </summary>
    public int currentLevel = 1;
    public int currentSpeedLevel = 1;
    public int currentUnlockByGameLevel = 1;
    /// <summary>
    /// Price of the next step at the current copies. The click handlers check and debit this stored
    /// value, so it must be recomputed after every level change.
    /// </summary>
    public int Price;
    public int PriceSpeedUp;
    /// <summary>
    /// Held from ShowCaution until the banner's rest ends or the player leaves the Store; further
    /// alarms are ignored meanwhile.
    /// </summary>
    public bool isShowingCaution;

    // Scene references.
    public Prefab? theCustomerBase;
    public PlayerStore? playerStore;
    public GameObject? upgradePopup;
    public Label? levelText;
    public Label? levelValueText;
    public Label? speedText;
    public Label? speedValueText;
    public UpgradeButton? levelButton;
    public UpgradeButton? speedButton;
    public GameObject? coinButtonGroup;
    public GameObject? adButtonGroup;
    public GameObject? handUpgradeUI;
    public GameObject? outOfStockPopup;

    /// <summary>
    /// Non-null while an advert request is pending, which also blocks a second request.
    /// </summary>
    private Action<bool>? adCallback;

    public bool IsUpgradePopupShown => upgradePopup is { ActiveSelf: true };

    public bool IsOutOfStockShown => outOfStockPopup is { ActiveSelf: true };

    /// <summary>Opens the upgrade popup for the focused stall (<paramref name="unlockByGameLevel"/> is its MyLevel).</summary>
    public void ShowStoreInfo(int level, int speedLevel, int unlockByGameLevel, bool needUpgradeByAd)
    {
        SEManager.Instance?.PlaySE(Define.SE_POPUP);
        currentLevel = StoreRules.ClampLevel(level);
        currentSpeedLevel = StoreRules.ClampLevel(speedLevel);
        currentUnlockByGameLevel = unlockByGameLevel;
        isShowingUIStatus = STATUS_SHOWN;
        // Stall 3 at level 4 costs 500 × 3 × 4 = 6,000, and at speed level 4 costs 200 × 3 × 4 =
        // 2,400.
        Price = StoreRules.UpgradePrice(unlockByGameLevel, currentLevel);
        PriceSpeedUp = StoreRules.SpeedUpgradePrice(unlockByGameLevel, currentSpeedLevel);
        RefreshLevel();
        RefreshSpeed();
        coinButtonGroup?.SetActive(!needUpgradeByAd);
        adButtonGroup?.SetActive(needUpgradeByAd);
        upgradePopup?.SetActive(true);
    }

    public void OnButtonUpgradeLevelClicked()
    {
        if (UserData.Coins < Price || currentLevel >= StoreRules.MAX_LEVEL)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        Ledger.Debit(LedgerLine.StallUpgrade, Price);
        playerStore?.UpgradeThisStore();
        currentLevel++;
        Celebration.InstanceOrNull?.PlayUi(levelButton?.mysprite, Celebration.LevelText(currentLevel), labelFrom: levelText);
        Price = StoreRules.UpgradePrice(currentUnlockByGameLevel, currentLevel);
        RefreshLevel();
        // The purchase lowered the coins, so the other button is checked again: with 7,000 coins,
        // paying 6,000 leaves 1,000, too few for a 2,400 speed step.
        RefreshSpeed();
        LeaveUpgradeStep();
    }

    public void OnButtonStoreSpeedUpClicked()
    {
        if (UserData.Coins < PriceSpeedUp || currentSpeedLevel >= StoreRules.MAX_LEVEL)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        Ledger.Debit(LedgerLine.StallUpgrade, PriceSpeedUp);
        playerStore?.SpeedUpThisStore();
        currentSpeedLevel++;
        Celebration.InstanceOrNull?.PlayUi(speedButton?.mysprite, Celebration.LevelText(currentSpeedLevel), labelFrom: speedText);
        PriceSpeedUp = StoreRules.SpeedUpgradePrice(currentUnlockByGameLevel, currentSpeedLevel);
        RefreshSpeed();
        RefreshLevel();
        LeaveUpgradeStep();
    }

    public void OnButtonClosePopupClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        // The stall's countdown may still be below zero here; STATUS_NONE would let the popup
        // reopen on the next frame while the shopkeeper stands there.
        isShowingUIStatus = STATUS_CLOSED;
        upgradePopup?.SetActive(false);
        LeaveUpgradeStep();
        playerStore?.HideUpgradeByAd();
    }

    /// <summary>Both upgrades free for one rewarded advert.</summary>
    public void OnButtonUpgradeByAdsClicked()
    {
        if (adCallback is not null)
        {
            return;
        }

        // Only the panel is hidden; the status stays STATUS_SHOWN, so the shopkeeper keeps waiting
        // until the callback.
        upgradePopup?.SetActive(false);
        // Set before the request, so a callback arriving at once still finds it to unsubscribe and
        // clear.
        adCallback = AdCallbackSuccess;
        AdsManager.RequestRewardVideo(adCallback);
    }

    public void AdCallbackSuccess(bool isSuccess)
    {
        if (adCallback is not null)
        {
            AdsManager.RewardVideoComplete -= adCallback;
            adCallback = null;
        }

        // Released whether or not the advert succeeded, otherwise the shopkeeper would stay held.
        isShowingUIStatus = STATUS_NONE;
        if (isSuccess && playerStore?.theStoreFocus is { } stall)
        {
            // Each level is capped on its own: a stall at speed 10 and level 4 gains only level 5.
            if (stall.speedLevel < StoreRules.MAX_LEVEL)
            {
                stall.UpdateSpeedLevel();
            }

            if (stall.storeLevel < StoreRules.MAX_LEVEL)
            {
                stall.UpdateStoreLevel();
            }

            stall.HideUpgradeByAd();
        }

        upgradePopup?.SetActive(false);
    }

    /// <summary>A rewarded advert is up (the shopkeeper waits) or over.</summary>
    public void ShowAd(bool iShow) => isShowingUIStatus = iShow ? STATUS_SHOWN : STATUS_NONE;

    /// <summary>Tells the player the store has no rice, once per visit to the Store.</summary>
    public void ShowPopupOutOfVegetable()
    {
        var gm = GameManager.InstanceOrNull;
        // A refusal leaves WasShowPopupOutOfVegetable unset, so a later call can still show the
        // message.
        if (isShowingUIStatus != STATUS_NONE || gm is null || gm.sceneType != SceneType.Store || gm.WasShowPopupOutOfVegetable)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_POPUP);
        isShowingUIStatus = STATUS_SHOWN;
        if (playerStore is not null)
        {
            playerStore.IsOtherPopUp = true;
        }

        outOfStockPopup?.SetActive(true);
        gm.WasShowPopupOutOfVegetable = true;
    }

    public void OnButtonClosePopupOutOfVegetable()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        // Goes straight to STATUS_NONE, so a stall's popup can open without the shopkeeper first
        // walking away.
        isShowingUIStatus = STATUS_NONE;
        if (playerStore is not null)
        {
            playerStore.IsOtherPopUp = false;
        }

        outOfStockPopup?.SetActive(false);
    }

    /// <summary>
    /// Buying and closing both end here, so the tutorial moves on from step 8 even without a
    /// purchase; other steps are left alone.
    /// </summary>
    private void LeaveUpgradeStep()
    {
        if (UserData.TutorialIndex == 8)
        {
            UserData.TutorialIndex = 9;
        }

        handUpgradeUI?.SetActive(false);
    }

    private void RefreshLevel()
    {
        NumberTexts.Show(levelText, currentLevel, NumberTexts.Level);
        // Level 1 shows 100 and level 4 shows 85 + 15 × 4 = 145.
        NumberTexts.Show(levelValueText, StoreRules.LevelPercent(currentLevel), NumberTexts.Percent);
        RefreshButton(levelButton, currentLevel, Price);
    }

    private void RefreshSpeed()
    {
        NumberTexts.Show(speedText, currentSpeedLevel, NumberTexts.Level);
        NumberTexts.Show(speedValueText, StoreRules.SpeedPercent(currentSpeedLevel), NumberTexts.Percent);
        RefreshButton(speedButton, currentSpeedLevel, PriceSpeedUp);
    }

    private static void RefreshButton(UpgradeButton? button, int level, int price)
    {
        if (button is null)
        {
            return;
        }

        // At level 10 the price formula still yields a number, so returning here keeps it off the
        // button.
        if (level >= StoreRules.MAX_LEVEL)
        {
            button.MAX();
            return;
        }

        button.SetPrice(price);
        button.SetAffordable(price, UserData.Coins);
    }
}
