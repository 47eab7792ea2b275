using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Services;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>
/// The gift-box cycle: from game level 3, a fresh entry into the Store brings a box onto the
/// floor; walked into, it offers a guard or a three-minute speed-up (by turns) for a rewarded
/// video. Declined, expired, failed or left behind, the next box needs 30 s and another entry; a
/// boost runs on the wall clock with a countdown in the top bar, and no box comes while it runs.
/// </summary>
public sealed class GiftBoxManager : Component
{
    public const int MIN_LEVEL = 3;
    public const float WAIT_SECONDS = 30f;
    public const float ICON_DELAY = 0.2f;
    public const string START_KEY = "KEY_SO_PEC_SI_AL_OP_PHO";
    public const string SECURITY_ICON = "pop_icon_security";
    public const string SPEED_ICON = "pop_icon_xspeed";

    /// <summary>The burst over the guard as it comes and goes, this high above its feet.</summary>
    public const float BURST_HEIGHT = 1.3f;

    public GiftBox? giftBox;
    public PlayerStore? playerStore;
    public GameObject? giftPopupUI;
    public GameObject? policeGroup;
    public GameObject? speedUpGroup;
    public GameObject? timeGroup;
    public Label? timeText;
    public SpriteWidget? offerIcon;
    public UiTweener? offerIconScale;
    public UiTweener? timeGroupMoving;
    public TheSecurity? theSecurity;
    public ParticleEffect? showSecurityEffect;

    public bool needShowGift = true;

    /// <summary>Even offers the guard, odd the speed-up; the first is a fair coin (−1 until it is tossed).</summary>
    public int giftBoxTypeIdx = -1;
    public bool isCallSecurity;
    public int WaitingTime = BoostCountdown.SECONDS;
    public DateTime lastFeedTime;
    public bool isStartOffer;
    public bool isWaitingDone;

    private readonly BoostCountdown countdown = new();
    private CoroutineHandle expiry;
    private CoroutineHandle next;
    private Action<bool>? adCallback;

    // The video's callback, made once: the offer taken every few minutes made one at every tap.
    private Action<bool>? rewarded;
    private Action? expire;
    private Action? ready;
    private Action? popIcon;
    private Action? slideOut;
    private bool runningSecurity;
    private int shownSeconds = -1;
    private bool listening;

    public bool IsPopupShown => giftPopupUI is { ActiveSelf: true };

    /// <summary>Seconds left of the running boost (0 when none runs).</summary>
    public int RemainingSeconds => isStartOffer ? Math.Max(0, shownSeconds) : 0;

    public void SwitchScene(GameManager.SceneType scene)
    {
        if (UserData.GameLevel < MIN_LEVEL)
        {
            return;
        }

        if (scene == GameManager.SceneType.Store)
        {
            if (needShowGift)
            {
                ShowGift();
            }
        }
        else if (giftBox is { } box && box.GameObject.ActiveSelf)
        {
            StopCoroutine(expiry);
            box.GameObject.SetActive(false);
            CallNextGift();
        }
    }

    /// <summary>A box on the floor at one of nine places, for 30 s.</summary>
    public void ShowGift()
    {
        needShowGift = false;
        if (giftBox is null)
        {
            return;
        }

        var random = World.Random;
        var a = random.Range(0, 3);
        var b = random.Range(0, 3);
        giftBox.Show(new Vector3((9 * a) - 13, 1.3f, (9 * b) - 9));
        StopCoroutine(expiry);
        expiry = DelayedCall(WAIT_SECONDS, expire ??= Expire);
    }

    /// <summary>After 30 s a box may come with the next entry into the Store.</summary>
    public void CallNextGift()
    {
        StopCoroutine(next);
        next = DelayedCall(WAIT_SECONDS, ready ??= Ready);
    }

    /// <summary>The box was opened: the offer of its turn, the shopkeeper held still.</summary>
    public void ShowPopup()
    {
        SEManager.Instance?.PlaySE(AudioName.BUBLE04);
        if (playerStore is not null)
        {
            playerStore.IsOtherPopUp = true;
        }

        StopCoroutine(expiry);
        StopCoroutine(next);
        if (giftBoxTypeIdx < 0)
        {
            // The first offer of a run is a fair coin, tossed when it is first needed.
            giftBoxTypeIdx = World.Random.Range(0, 2);
        }

        NumberedLine.Info(World.Log, "## giftBoxTypeIdx: ", giftBoxTypeIdx);
        isCallSecurity = giftBoxTypeIdx % 2 == 0;
        policeGroup?.SetActive(isCallSecurity);
        speedUpGroup?.SetActive(!isCallSecurity);
        giftBoxTypeIdx++;
        giftPopupUI?.SetActive(true);
    }

    public void OnButtonOKClicked()
    {
        if (adCallback is not null)
        {
            return;
        }

        SEManager.Instance?.PlaySE(AudioName.CLICK);
        adCallback = rewarded ??= CallbackSuccess;
        AdsManager.RequestRewardVideo(adCallback);
    }

    public void OnClosePopupClicked()
    {
        SEManager.Instance?.PlaySE(AudioName.CLICK);
        CallNextGift();
        Close();
    }

    /// <summary>The video's outcome: watched to the end, the boost starts; otherwise nothing is given and the wait begins.</summary>
    public void CallbackSuccess(bool isSuccess)
    {
        World.Log.Info(isSuccess ? "### GiftBoxManager Reward call back True" : "### GiftBoxManager Reward call back False");
        if (adCallback is not null)
        {
            AdsManager.RewardVideoComplete -= adCallback;
            adCallback = null;
        }

        if (isSuccess)
        {
            ShowOffer(isCallSecurity);
        }
        else
        {
            CallNextGift();
        }

        Close();
    }

    public void ShowOffer(bool isSecurity)
    {
        if (isSecurity)
        {
            SEManager.Instance?.PlaySE(AudioName.ETFX_EXPLOSION_SPARKLE2);
            ShowSecurity();
        }
        else
        {
            SEManager.Instance?.PlaySE(AudioName.ETFX_SHOOT_MAGIC);
            GameManager.InstanceOrNull?.SetSpeedUp(true);
        }

        runningSecurity = isSecurity;
        StartOffer();
    }

    /// <summary>The guard comes where the box was.</summary>
    public void ShowSecurity()
    {
        if (theSecurity is null)
        {
            return;
        }

        var at = giftBox?.Transform.Position ?? theSecurity.Transform.Position;
        theSecurity.Transform.Position = new Vector3(at.X, 0.2f, at.Z);
        theSecurity.GameObject.SetActive(true);
        Burst(theSecurity.Transform.Position);
        World.Log.Info("## SHOW SECIRITY");
    }

    /// <summary>The boost's clock starts on the wall clock, and its countdown slides into the top bar.</summary>
    public void StartOffer()
    {
        UserData.SaveTimeOfKey(START_KEY, World.Clock.LocalNow);
        lastFeedTime = UserData.LoadTimeOfKey(START_KEY);
        countdown.Begin(lastFeedTime);
        isStartOffer = true;
        isWaitingDone = false;
        if (offerIcon is not null)
        {
            offerIcon.SpriteName = runningSecurity ? SECURITY_ICON : SPEED_ICON;
            offerIcon.Transform.LocalScale = Vector3.Zero;
        }

        shownSeconds = -1;
        ShowTime(countdown.Remaining(World.Clock.LocalNow));
        timeGroup?.SetActive(true);
        Play(timeGroupMoving, true);
        DelayedCall(ICON_DELAY, popIcon ??= PopIcon);
    }

    /// <summary>The popup goes; a box may come again only after the next 30 s wait.</summary>
    public void Close()
    {
        needShowGift = false;
        giftPopupUI?.SetActive(false);
        if (playerStore is not null)
        {
            playerStore.IsOtherPopUp = false;
        }
    }

    protected override void Start()
    {
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene += SwitchScene;
            listening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (listening && GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene -= SwitchScene;
        }

        if (adCallback is not null)
        {
            AdsManager.RewardVideoComplete -= adCallback;
        }
    }

    protected override void Update()
    {
        if (!isStartOffer)
        {
            return;
        }

        var remaining = countdown.Remaining(World.Clock.LocalNow);
        lastFeedTime = countdown.Start;
        ShowTime(remaining);
        if (remaining <= 0)
        {
            EndOffer();
        }
    }

    private void EndOffer()
    {
        isWaitingDone = true;
        isStartOffer = false;
        Play(offerIconScale, false);
        DelayedCall(ICON_DELAY, slideOut ??= SlideOut);
        if (runningSecurity)
        {
            if (theSecurity is not null)
            {
                Burst(theSecurity.Transform.Position);
                theSecurity.GameObject.SetActive(false);
            }
        }
        else
        {
            GameManager.InstanceOrNull?.SetSpeedUp(false);
        }

        SEManager.Instance?.PlaySE(AudioName.FAILED);
        CallNextGift();
    }

    private void ShowTime(int remaining)
    {
        if (remaining == shownSeconds)
        {
            return;
        }

        shownSeconds = remaining;
        if (timeText is not null)
        {
            timeText.Text = BoostCountdown.Format(remaining);
        }
    }

    private void Burst(Vector3 at)
    {
        if (showSecurityEffect is not null)
        {
            showSecurityEffect.Transform.Position = at + new Vector3(0f, BURST_HEIGHT, 0f);
            showSecurityEffect.Play();
        }
    }

    private void Expire()
    {
        giftBox?.GameObject.SetActive(false);
        CallNextGift();
    }

    private void Ready() => needShowGift = true;

    private void PopIcon() => Play(offerIconScale, true);

    private void SlideOut() => Play(timeGroupMoving, false);

    private static void Play(UiTweener? tween, bool forward)
    {
        if (tween is null)
        {
            return;
        }

        if (forward)
        {
            tween.ResetToBeginning();
        }

        tween.Play(forward);
    }
}
