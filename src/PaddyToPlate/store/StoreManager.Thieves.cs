using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <content>
/// The thieves' side of the Store: every thief manager, the pause of all thieves after a catch,
/// and the caution banner a run raises, at most once every 7.3 s and only in the Store.
/// </content>
public sealed partial class StoreManager
{
    /// <summary>The banner's steps: the blink starts, the banner goes, a new banner may come.</summary>
    public const float CAUTION_BLINK_AFTER = 0.3f;
    public const float CAUTION_SHOWN = 2f;
    public const float CAUTION_REST = 5f;

    public List<ThiefManager> thiefManagersList = new();

    /// <summary>Every thief is paused after a catch.</summary>
    public bool isCallDelay;

    public GameObject? cautionBanner;
    public UiTweener? cautionSlide;
    public UiTweener? cautionScale;
    public UiTweener? cautionBlink;

    private CoroutineHandle cautionSeq;
    private Action? endPause;
    private Action? blink;
    private Action? hideBanner;
    private Action? rest;
    private bool switchListening;

    public bool IsCautionShown => cautionBanner is { ActiveSelf: true };

    /// <summary>Pauses every thief for 120 s, then lets each manager look again after 3 to 7 s.</summary>
    public void DelayCheckStoreTarget()
    {
        if (isCallDelay)
        {
            return;
        }

        isCallDelay = true;
        foreach (var manager in thiefManagersList)
        {
            manager.StopWaitingOther();
        }

        DelayedCall(ThiefRules.PAUSE_SECONDS, endPause ??= EndPause);
    }

    /// <summary>The alarm banner of a run, unless one is still running.</summary>
    public void ShowCaution()
    {
        if (isShowingCaution)
        {
            return;
        }

        isShowingCaution = true;
        SEManager.Instance?.PlaySE(AudioName.SE_ALARM);
        cautionBanner?.SetActive(true);
        Restart(cautionSlide);
        Restart(cautionScale);
        StopCoroutine(cautionSeq);
        cautionSeq = DelayedCall(CAUTION_BLINK_AFTER, blink ??= CautionBlink);
    }

    /// <summary>Listener on area switches: leaving the Store takes the banner and its alarm away.</summary>
    public void SwitchScene(GameManager.SceneType scene)
    {
        if (scene == GameManager.SceneType.Store)
        {
            return;
        }

        StopCoroutine(cautionSeq);
        cautionBanner?.SetActive(false);
        isShowingCaution = false;
        SEManager.Instance?.StopSE(AudioName.SE_ALARM);
    }

    protected override void Start()
    {
        ThiefBooks.SettleLeftOnFloor();
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene += SwitchScene;
            switchListening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (switchListening && GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene -= SwitchScene;
        }

        base.OnDestroy();
    }

    private void CautionBlink()
    {
        Restart(cautionBlink);
        cautionSeq = DelayedCall(CAUTION_SHOWN, hideBanner ??= HideCaution);
    }

    private void HideCaution()
    {
        cautionBanner?.SetActive(false);
        cautionSeq = DelayedCall(CAUTION_REST, rest ??= EndCaution);
    }

    private void EndCaution() => isShowingCaution = false;

    private void EndPause()
    {
        isCallDelay = false;
        foreach (var manager in thiefManagersList)
        {
            manager.DelayCheckStoreTarget();
        }
    }

    private static void Restart(UiTweener? tween)
    {
        if (tween is not null)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
