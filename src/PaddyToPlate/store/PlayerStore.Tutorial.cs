using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Store;

/// <summary>
/// The Store's tutorial pointers, steps 7 to 11, and the wait for the Bar's tutorial after them.
/// A step the player cannot pay for while the Store has no rice coming points the way to the Farm.
/// </summary>
public sealed partial class PlayerStore
{
    public const float ARROW_RAISED_HEIGHT = 6f;

    /// <summary>The guidance arrow; it keeps its way within a thousandth of its target rather than spin on the spot.</summary>
    public GuidanceArrow Guidance { get; } = new() { HoldsStillWithinSquared = 1e-6f };

    /// <summary>What the ground arrow points at; none while it is hidden.</summary>
    public Transform? GuideTarget => Guidance.Target;

    // False ends the frame: the Store's steps are over and the Bar's tutorial is still to come.
    private bool UpdateTutorial(GameManager gm)
    {
        var step = UserData.TutorialIndex;
        if (step is >= 7 and <= 10 && PointFarmWay(step))
        {
            return true;
        }

        switch (step)
        {
            case 7:
                Arrow3D?.SetActive(true);
                Guide(0);
                return true;
            case 8:
                handUpgradeUI?.SetActive(true);
                if (Arrow3D is not null)
                {
                    var p = Arrow3D.Transform.LocalPosition;
                    Arrow3D.Transform.LocalPosition = new Vector3(p.X, ARROW_RAISED_HEIGHT, p.Z);
                }

                Guide(0);
                return true;
            case 9:
                Guide(1);
                Arrow3D?.SetActive(false);
                return true;
            case 10:
                Guide(2);
                Arrow3DAtCash?.SetActive(true);
                Arrow3D?.SetActive(false);
                return true;
        }

        ArrowTut?.SetActive(false);
        Arrow3D?.SetActive(false);
        Arrow3DAtCash?.SetActive(false);
        if (step < 7)
        {
            // Before the Store's first step nothing here is offered yet (the Bar waits for step 11).
            return true;
        }

        gm.CallCookingButton();
        if (isBarTutorial == 1)
        {
            SetAnim("idle");
            return false;
        }

        farmButton?.SetActive(true);
        if (step >= 12)
        {
            needStopLoopTutorial = true;
        }

        return true;
    }

    /// <summary>
    /// What the step's pointer asks the player to pay, in coins: the rest of stall 1's price at
    /// step 7 and of stall 2's at step 9; the upgrade popup (step 8) can always be closed and the
    /// coin pile (step 10) costs nothing.
    /// </summary>
    public int StepCost(int step)
    {
        var target = step switch
        {
            7 => 0,
            9 => 1,
            _ => -1,
        };
        if (target < 0 || target >= TargetTutorial.Count || TargetTutorial[target]?.GameObject.GetComponentInParent<TheStore>() is not { } stall)
        {
            return 0;
        }

        return stall.isUnlocked || stall.NeedUnlockByAd ? 0 : stall.unlockPrice;
    }

    // With no rice coming to the Store no coins come in either: a player short of what the step
    // asks for would wait for ever. The hand then shows the way to the Farm's rice, and the step's
    // own pointers come back with the rice. True while it does. Not over an open popup, which
    // covers the Farm button and is the first thing to deal with.
    private bool PointFarmWay(int step)
    {
        var popupOpen = StoreManager.InstanceOrNull is { isShowingUIStatus: StoreManager.STATUS_SHOWN };
        var stranded = !popupOpen && !RiceSupply.ReachesStore() && UserData.Coins < StepCost(step);
        handFarmButton?.SetActive(stranded);
        if (!stranded)
        {
            return false;
        }

        farmButton?.SetActive(true);
        ArrowTut?.SetActive(false);
        Arrow3D?.SetActive(false);
        Arrow3DAtCash?.SetActive(false);
        return true;
    }

    // The ground arrow at the shopkeeper's feet turns to the target and stretches to reach it.
    private void Guide(int target) => Guidance.Point(target < TargetTutorial.Count ? TargetTutorial[target] : null);
}
