using PaddyToPlate.Books;
using PaddyToPlate.Core;
using PaddyToPlate.Services;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>Buying a stall, the waiting ring before the upgrade popup, and the upgrades themselves.</summary>
public sealed partial class TheStore
{
    private Action<bool>? adCallback;

    /// <summary>
    /// Called every frame the shopkeeper stands at this stall: pays towards a stall on sale, or
    /// counts the ring down towards the upgrade popup of an open one (not while the finger is down).
    /// </summary>
    public void SetIsNearlyPlayer(bool isNear, bool isHoldTouch)
    {
        if (!isNear || !IsActive)
        {
            return;
        }

        if (isUnlocked)
        {
            CountDownRing(isHoldTouch);
            return;
        }

        if (NeedUnlockByAd)
        {
            RunAdMeter();
        }
        else
        {
            PayStep();
        }

        // The step follows the payment rule whatever it paid: with no coins left the tutorial still moves on.
        if (UserData.TutorialIndex == 9)
        {
            UserData.TutorialIndex = 10;
            SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
        }

        if (!NeedUnlockByAd && unlockPrice <= 0)
        {
            Ledger.Book(LedgerLine.StallBought, -priceInit);
            CompletePurchase();
        }

        data.currentPrice = unlockPrice;
        DrawPrice();
    }

    /// <summary>The shopkeeper has left the stall.</summary>
    public void FarAway()
    {
        StopUnlockingSound();
        wasShowPopup = false;
        HideCirlceFill();
        if (IsActive && !isUnlocked && NeedUnlockByAd && adCallback is null)
        {
            unlockPrice = StoreRules.AD_METER;
            DrawPrice();
        }
    }

    /// <summary>Resets the waiting ring; the sign (or the ad offer's ring) shows again.</summary>
    public void HideCirlceFill()
    {
        countDownShowPopup = StoreRules.COUNTDOWN_FRAMES;
        popUpCircleFill?.Material.SetFloat(ARC, 360f);
        popUpCircleFillAds?.Material.SetFloat(ARC, 360f);
        popUpCircleGroup?.SetActive(false);
        if (!isUnlocked)
        {
            return;
        }

        popUpCircleGroupAds?.SetActive(NeedUpgradeByAds);
        infoGroup?.SetActive(!NeedUpgradeByAds);
    }

    /// <summary>The rewarded advert for an ad stall has ended; only a watched one opens the stall.</summary>
    public void AdCallbackSuccess(bool isSuccess)
    {
        if (adCallback is not null)
        {
            AdsManager.RewardVideoComplete -= adCallback;
            adCallback = null;
        }

        StoreManager.InstanceOrNull?.ShowAd(false);
        if (isSuccess && IsActive && !isUnlocked)
        {
            CompletePurchase();
            data.currentPrice = unlockPrice;
        }
    }

    /// <summary>Puts the stall into play as bought: the next stalls go on sale, the game level rises and its popup opens.</summary>
    public void UnlockStore()
    {
        UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(UserData.StoreUnlockedId, MyLevel);
        World.Log.Info("## UserData.StoreUnlockedId: " + UserData.StoreUnlockedId);
        var gm = GameManager.InstanceOrNull;
        if (gm is { IsSpeedUp: true })
        {
            SpeedUp(true);
        }

        UserData.GameLevel = Stock.Add(UserData.GameLevel, 1);
        gm?.ShowLevelReached(UserData.GameLevel);
        priceGroup?.SetActive(false);
        ShowOpen();
        LoadStall3D(storeLevel);
        HideCirlceFill();
        SaveRecord();
    }

    public void UpdateStoreLevel()
    {
        storeLevel = StoreRules.ClampLevel(storeLevel + 1);
        data.storeLevel = storeLevel;
        SaveRecord();
        RefreshSign();
        LoadStall3D(storeLevel);
        Celebration.InstanceOrNull?.Play(GameObject, Celebration.LevelText(storeLevel), AudioName.ETFX_EXPLOSION_SPARKLE2);
    }

    public void UpdateSpeedLevel()
    {
        speedLevel = StoreRules.ClampLevel(speedLevel + 1);
        data.speedLevel = speedLevel;
        SaveRecord();
        RefreshSign();
        Celebration.InstanceOrNull?.Play(GameObject, Celebration.LevelText(speedLevel), AudioName.ETFX_EXPLOSION_SPARKLE2);
    }

    /// <summary>Decides whether the next visit offers the free upgrade for an advert: never twice in a row, never at full levels.</summary>
    public void HideUpgradeByAd()
    {
        if (storeLevel >= StoreRules.MAX_LEVEL && speedLevel >= StoreRules.MAX_LEVEL)
        {
            NeedUpgradeByAds = false;
        }
        else if (NeedUpgradeByAds)
        {
            NeedUpgradeByAds = false;
        }
        else if (UserData.TutorialIndex > 10)
        {
            NeedUpgradeByAds = World.Random.Range(0, 100) > 70;
        }

        if (NeedUpgradeByAds)
        {
            popUpCircleFillAds?.Material.SetFloat(ARC, StoreRules.RingAngle(countDownShowPopup));
        }

        popUpCircleGroupAds?.SetActive(NeedUpgradeByAds);
        infoGroup?.SetActive(!NeedUpgradeByAds);
    }

    private void PayStep()
    {
        var n = StoreRules.PaymentStep(priceInit, unlockPrice, UserData.Coins);
        if (n <= 0)
        {
            StopUnlockingSound();
            return;
        }

        unlockPrice -= n;
        UserData.Coins -= n;
        if (!isUnlockingSE)
        {
            isUnlockingSE = true;
            SEManager.Instance?.PlaySE(AudioName.SE_UNLOCKING);
        }
    }

    private void RunAdMeter()
    {
        if (unlockPrice > 0)
        {
            unlockPrice--;
            if (!isUnlockingSE)
            {
                isUnlockingSE = true;
                SEManager.Instance?.PlaySE(AudioName.SE_UNLOCKING);
            }
        }

        if (unlockPrice > 0 || adCallback is not null)
        {
            return;
        }

        StopUnlockingSound();
        World.Log.Info("Show ads");
        StoreManager.InstanceOrNull?.ShowAd(true);
        adCallback = AdCallbackSuccess;
        AdsManager.RequestRewardVideo(adCallback);
    }

    private void CompletePurchase()
    {
        StopUnlockingSound();
        SEManager.Instance?.PlaySE(AudioName.POWERUPDRINK_POPUP);
        unlockPrice = 0;
        isUnlocked = true;
        if (StoreManager.InstanceOrNull is { } manager)
        {
            manager.isShowingUIStatus = StoreManager.STATUS_CLOSED;
        }

        data.currentPrice = 0;
        data.storeStatus = 1;
        UnlockStore();
        Celebration.InstanceOrNull?.Play(GameObject, Celebration.UnlockedText);
        if (UserData.TutorialIndex == 7)
        {
            UserData.TutorialIndex = 8;
        }
        else
        {
            wasShowPopup = true;
        }
    }

    private void CountDownRing(bool isHoldTouch)
    {
        if (wasShowPopup || isHoldTouch)
        {
            return;
        }

        countDownShowPopup--;
        if (countDownShowPopup >= 0)
        {
            var ring = NeedUpgradeByAds ? popUpCircleGroupAds : popUpCircleGroup;
            var fill = NeedUpgradeByAds ? popUpCircleFillAds : popUpCircleFill;
            ring?.SetActive(true);
            fill?.Material.SetFloat(ARC, StoreRules.RingAngle(countDownShowPopup));
            infoGroup?.SetActive(false);
        }
        else if (StoreManager.InstanceOrNull is { } manager)
        {
            manager.isShowingUIStatus = StoreManager.STATUS_NONE;
        }
    }

    private void StopUnlockingSound()
    {
        if (isUnlockingSE)
        {
            isUnlockingSE = false;
            SEManager.Instance?.StopSE(AudioName.SE_UNLOCKING);
        }
    }
}
