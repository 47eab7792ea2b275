using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>The farmer's work on the plots: the action button offered for what a group needs, and seeding, watering and harvesting within reach.</summary>
public sealed partial class Player
{
    /// <summary>
    /// The contextual action button: start the action the focused group wants, on the field the
    /// farmer stands in. The button stays while that field has plots the action can work.
    /// </summary>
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

        ActOnField(theFieldFocus);
    }

    /// <summary>The stage of plot that a state works: clear plots are sown, sown ones watered, grown ones harvested.</summary>
    public static LandStatus? StageWorkedBy(PlayerState state) => state switch
    {
        PlayerState.Seeding => LandStatus.Clear,
        PlayerState.Spraying => LandStatus.HaveSeed,
        PlayerState.Harvesting => LandStatus.GrowUp,
        _ => null,
    };

    // A press works the field the farmer stands in even when none of its plots that want the
    // action is within reach ahead (the farmer faces the field's edge, or the rest lies behind):
    // the farmer turns to the nearest of them and works it at once.
    private void ActOnField(TheField focus)
    {
        if (StageWorkedBy(myState) is not { } stage)
        {
            return;
        }

        FindPlotsInReach(focus.fieldType);
        foreach (var land in workLands)
        {
            if (land.landStatus == stage && focus.LandList.Contains(land))
            {
                return;
            }
        }

        if (NearestPlot(focus, stage) is not { } nearest)
        {
            return;
        }

        Face(nearest.Transform.Position);
        workLands.Clear();
        workLands.Add(nearest);
        WorkPlots(focus, workLands);
    }

    private TheLand? NearestPlot(TheField focus, LandStatus stage)
    {
        TheLand? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var land in focus.LandList)
        {
            var d = FlatDistance(Transform.Position, land.Transform.Position);
            if (land.landStatus == stage && d < best)
            {
                best = d;
                nearest = land;
            }
        }

        return nearest;
    }

    private static bool HasPlotAt(TheField focus, LandStatus stage)
    {
        foreach (var land in focus.LandList)
        {
            if (land.landStatus == stage)
            {
                return true;
            }
        }

        return false;
    }

    private void Face(Vector3 point)
    {
        var way = point - Transform.Position;
        way.Y = 0f;
        if (way.LengthSquared() < 1e-6f)
        {
            return;
        }

        Look.Face(MathUtil.LookRotation(Vector3.Normalize(way), Vector3.UnitY));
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
            case LandStatus.Clear when myState != PlayerState.Seeding:
                OfferAction(SPRITE_SEED);
                break;
            case LandStatus.HaveSeed when myState != PlayerState.Spraying:
                OfferAction(SPRITE_WATER);
                break;
            case LandStatus.GrowUp when myState != PlayerState.Harvesting:
                OfferAction(SPRITE_SICKLE);
                break;
            case LandStatus.None:
                SEManager.Instance?.StopSE(AudioName.SE_WATER);
                myState = PlayerState.Normal;
                Walking.FullSpeed();
                SetButtonShown(false);
                HideAllTools();
                return;
        }

        // The button is there while the field the farmer stands in has plots the wanted action can
        // work, also while the farmer is already at it: the plots in reach may be done and the rest
        // out of reach, and a press then works the field (see ActOnField).
        SetButtonShown(HasPlotAt(theFieldFocus, status));
    }

    private void OfferAction(string sprite)
    {
        HideAllTools();
        if (buttonControl is null)
        {
            return;
        }

        if (buttonControl.SpriteName != sprite)
        {
            // A new offer: the farmer stops working shortly after the group has moved on to the next stage.
            StopCoroutine(settle);
            settle = DelayedCall(BUTTON_SETTLE_SECONDS, settleAction ??= Settle, sprite);
        }

        buttonControl.SpriteName = sprite;
        if (buttonControlBtn is not null)
        {
            buttonControlBtn.NormalSprite = sprite;
            buttonControlBtn.HoverSprite = sprite;
            buttonControlBtn.PressedSprite = sprite;
        }
    }

    private void Settle(string sprite)
    {
        settle = default;
        myState = PlayerState.Normal;
        Walking.FullSpeed();
        if (sprite != SPRITE_WATER)
        {
            SEManager.Instance?.StopSE(AudioName.SE_WATER);
        }
    }

    private void Work(TheField focus)
    {
        if (StageWorkedBy(myState) is null)
        {
            return;
        }

        WorkPlots(focus, FindPlotsInReach(focus.fieldType));
    }

    private void WorkPlots(TheField focus, List<TheLand> lands)
    {
        var frame = World.Time.FrameCount;
        switch (myState)
        {
            case PlayerState.Seeding:
                foreach (var land in lands)
                {
                    land.Seeding(false);
                }

                focus.CheckSeedingALL();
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
                foreach (var land in lands)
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

                foreach (var land in lands)
                {
                    land.Clearing(false);
                    mainPlayer?.UpdateStack(focus.fieldType, true);
                }

                if (UserData.TutorialIndex == 2 && UserData.LuaThuHoach > 35)
                {
                    UserData.TutorialIndex = 3;
                    SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
                }

                SetActive(maxText, false);
                break;
        }
    }

    // The plots of a kind inside the reach: a sphere a little ahead of the farmer.
    private List<TheLand> FindPlotsInReach(FieldType kind)
    {
        workHits.Clear();
        World.Physics.OverlapSphere(Transform.Position + (FlatForward() * WORK_AHEAD), WORK_RADIUS, workHits);
        return LandsOf(kind);
    }

    private List<TheLand> LandsOf(FieldType kind) => PlotSearch.LandsOf(workHits, kind, workLands);

    private Vector3 FlatForward()
    {
        var f = Body.Forward;
        f.Y = 0;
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
            ToolList[i]?.SetActive(Array.IndexOf(shown, i) >= 0);
        }
    }

    private void SetButtonShown(bool value) => buttonControl?.GameObject.SetActive(value);
}
