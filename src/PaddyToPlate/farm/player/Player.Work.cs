/*
 * Matches what the farmer is doing to what the focused field group needs. While the farmer stands
 * in an unlocked group, CheckLandStatus reads its status each frame and, where myState does not
 * fit, OfferAction shows the button with the right sprite. OnButtonControlClick acts on the status
 * last read and sets myState, and Work applies that state to the plots in front of the farmer.
 * When the group moves on to a stage that needs other work, the old work runs on for half a second
 * until Settle ends it, unless a press comes first.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>The farmer's work on the plots: the action button offered for what a group needs, and seeding, watering and harvesting within reach.</summary>
public sealed partial class Player
{
    /// <summary>The contextual action button: start the action the focused group wants.</summary>
    public void OnButtonControlClick()
    {
        if (theFieldFocus is null || buttonControl is null)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        // A press settles the choice: the pending return to Normal belongs to the offer just taken.
        StopCoroutine(settle);
        settle = default;
        // LandStatus.None matches no case, so such a press starts no work and only takes the
        // button away.
        switch (status)
        {
            case LandStatus.GrowUp:
                Walking.HalfSpeed();
                SetAnim("cutting");
                myState = PlayerState.Harvesting;
                ShowOnlyTools(4);
                break;
            case LandStatus.HaveSeed:
                Walking.HalfSpeed();
                SetAnim("watering");
                myState = PlayerState.Spraying;
                ShowOnlyTools(3);
                break;
            case LandStatus.Clear:
                Walking.HalfSpeed();
                SetAnim("seeding");
                myState = PlayerState.Seeding;
                ShowOnlyTools(0, 1, 2);
                break;
        }

        SetButtonShown(false);
    }

    private void CheckLandStatus()
    {
        if (theFieldFocus is null)
        {
            return;
        }

        status = theFieldFocus.GetLandStatus();
        switch (status)
        {
            // The guards keep the button away while the farmer already does the wanted work. A
            // group that turns from Clear to HaveSeed while myState is Seeding matches the next
            // case, so watering is offered at once.
            case LandStatus.Clear when myState != PlayerState.Seeding:
                OfferAction(SPRITE_SEED);
                break;
            case LandStatus.HaveSeed when myState != PlayerState.Spraying:
                OfferAction(SPRITE_WATER);
                break;
            case LandStatus.GrowUp when myState != PlayerState.Harvesting:
                OfferAction(SPRITE_SICKLE);
                break;
            // Nothing is wanted, so work ends immediately here instead of after the delay
            // OfferAction uses.
            case LandStatus.None:
                SEManager.Instance?.StopSE(AudioName.SE_WATER);
                myState = PlayerState.Normal;
                Walking.FullSpeed();
                SetButtonShown(false);
                HideAllTools();
                break;
        }
    }

    private void OfferAction(string sprite)
    {
        HideAllTools();
        if (buttonControlBtn is not null)
        {
            buttonControlBtn.NormalSprite = sprite;
            buttonControlBtn.HoverSprite = sprite;
            buttonControlBtn.PressedSprite = sprite;
        }

        if (buttonControl is null)
        {
            return;
        }

        buttonControl.SpriteName = sprite;
        // CheckLandStatus comes here on every frame the offer stands, so the timer starts only
        // when the button first appears. Restarting it each frame would keep Settle from running.
        if (!buttonControl.GameObject.ActiveSelf)
        {
            SetButtonShown(true);
            // The farmer stops working shortly after the group has moved on to the next stage.
            StopCoroutine(settle);
            settle = DelayedCall(BUTTON_SETTLE_SECONDS, settleAction ??= Settle, sprite);
        }
    }

    private void Settle(string sprite)
    {
        settle = default;
        myState = PlayerState.Normal;
        Walking.FullSpeed();
        // A sickle offer after watering silences the water sound; a water offer leaves it alone.
        if (sprite != SPRITE_WATER)
        {
            SEManager.Instance?.StopSE(AudioName.SE_WATER);
        }
    }

    /// <summary>
    /// Does one frame of work for myState; Normal matches no case and leaves the plots untouched.
    /// </summary>
    private void Work(TheField focus)
    {
        workHits.Clear();
        // With the centre 1.4 ahead and a radius of 1.5, the reach runs from 0.1 behind the farmer
        // to 2.9 in front.
        var centre = Transform.Position + (FlatForward() * WORK_AHEAD);
        var frame = World.Time.FrameCount;
        switch (myState)
        {
            case PlayerState.Seeding:
                World.Physics.OverlapSphere(centre, WORK_RADIUS, workHits);
                foreach (var land in LandsOf(focus.fieldType))
                {
                    land.Seeding(false);
                }

                focus.CheckSeedingALL();
                // Frame 315 is a multiple of both 35 and 45; the else lets only the first sound
                // play then.
                if (frame % 35 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.GRASS_STEP);
                }
                else if (frame % 45 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.SUNSHINE);
                }

                break;
            case PlayerState.Spraying:
                World.Physics.OverlapSphere(centre, WORK_RADIUS, workHits);
                foreach (var land in LandsOf(focus.fieldType))
                {
                    land.ReceiveWater(false);
                }

                focus.CheckGrowUpALL();
                if (frame % 60 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.SE_WATER);
                }

                break;
            case PlayerState.Harvesting:
                // A full load ends the harvest before any plot is cleared. If the group is still
                // grown, the next CheckLandStatus finds myState Normal and offers the sickle
                // again.
                if (CarriedTotal >= Capacity)
                {
                    SetActive(maxText, true);
                    myState = PlayerState.Normal;
                    Walking.FullSpeed();
                    return;
                }

                if (frame % 30 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.GRASS_STEP_2);
                }

                World.Physics.OverlapSphere(centre, WORK_RADIUS, workHits);
                foreach (var land in LandsOf(focus.fieldType))
                {
                    land.Clearing(false);
                    mainPlayer?.UpdateStack(focus.fieldType, true);
                }

                // The step needs at least 36 carried. At index 3 Update holds myState at Normal
                // and skips the zones, so harvesting pauses from the next frame.
                if (UserData.TutorialIndex == 2 && UserData.LuaThuHoach > 35)
                {
                    UserData.TutorialIndex = 3;
                    SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
                }

                SetActive(maxText, false);
                break;
        }
    }

    /// <summary>
    /// Reads workHits, so the caller must have run this frame's OverlapSphere first.
    /// </summary>
    private List<TheLand> LandsOf(FieldType kind) => PlotSearch.LandsOf(workHits, kind, workLands);

    private Vector3 FlatForward()
    {
        var f = Body.Forward;
        f.Y = 0;
        // A body facing straight up or down has almost no flat part, and normalizing a zero vector
        // gives NaN, so world Z is used instead.
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }

    private void HideAllTools()
    {
        foreach (var tool in ToolList)
        {
            tool?.SetActive(false);
        }
    }

    private void ShowOnlyTools(params int[] shown)
    {
        for (var i = 0; i < ToolList.Count; i++)
        {
            // IndexOf gives -1 for an index not in shown, which hides that tool: with five tools,
            // (0, 1, 2) hides 3 and 4.
            ToolList[i]?.SetActive(Array.IndexOf(shown, i) >= 0);
        }
    }

    private void SetButtonShown(bool value) => buttonControl?.GameObject.SetActive(value);
}
