/*
 * Runs the flavour step around DecorManager, which holds the score. OnEnable clears that score and
 * shows the tutorial hand of the wanted bottle; StopTutorial then moves the tutorial from 3 to 4,
 * the index ShowHandAtDoneButton waits for. OnButtonDecorDone, reached by button or action key,
 * passes score and rate to the bar and opens the eating step.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>The flavour step: the tutorial hands over the bottles and at the done button, and "done" itself (button or action key).</summary>
public sealed class Step6 : Component
{
    public List<GameObject> HandTutorialList = new();
    public GameObject? buttonDone;
    public DecorManager? decorManager;
    public GameObject? handTut;

    private static readonly CountedLine ScoreLine = new("### decorManager.DecorScore: ");

    private bool done;

    protected override void OnEnable()
    {
        done = false;
        handTut?.SetActive(false);
        buttonDone?.SetActive(true);
        if (decorManager is not null)
        {
            decorManager.DecorScore = 0;
            decorManager.ResetInit();
        }

        // Without a bar the wanted index is -1, which matches no entry, so all the hands stay
        // hidden.
        var want = RamenBar.InstanceOrNull?.DecorWantId ?? -1;
        for (var i = 0; i < HandTutorialList.Count; i++)
        {
            HandTutorialList[i].SetActive(UserData.TutorialBarIndex == 3 && i == want);
        }
    }

    protected override void OnDisable() => buttonDone?.SetActive(false);

    protected override void Update()
    {
        // The key is ignored while a popup holds the keys or the pointer is down, so it cannot end
        // the step in the middle of a touch.
        if (BarTouch.ActionPressed(World) && RamenBar.InstanceOrNull is { PopupHoldsKeys: false } && !World.Input.PointerHeld)
        {
            OnButtonDecorDone();
        }
    }

    public void StopTutorial()
    {
        if (UserData.TutorialBarIndex != 3)
        {
            return;
        }

        UserData.TutorialBarIndex = 4;
        foreach (var hand in HandTutorialList)
        {
            hand.SetActive(false);
        }
    }

    public void ShowHandAtDoneButton()
    {
        if (UserData.TutorialBarIndex == 4)
        {
            handTut?.SetActive(true);
        }
    }

    public void OnButtonDecorDone()
    {
        // The button and the action key in one step count once.
        if (done || RamenBar.InstanceOrNull is not { } bar)
        {
            return;
        }

        done = true;
        UserData.TutorialBarIndex = 5;
        // Stops running sounds before the click is played; the other way round the click would be
        // cut off too.
        SEManager.Instance?.StopAllSE();
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        buttonDone?.SetActive(false);
        handTut?.SetActive(false);
        var score = decorManager?.DecorScore ?? 0;
        World.Log.Info(ScoreLine.For(score));
        bar.Score += score;
        bar.ReviewRateDecor = BarRules.DecorRate(score);
        StopTutorial();
        bar.ShowEatReview();
    }
}
