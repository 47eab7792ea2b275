/*
 * Plays the Bar's steps with presses, swipes, taps and keys through a BarCook, then reads the step
 * objects to see what each gesture did. The steps follow one another: rice, the roll for a gunkan,
 * the topping, the press for a nigiri, the torch if asked for, and the flavour at the end. A test
 * therefore completes the earlier steps, or opens the flavour step directly, before it checks its
 * own. Time is counted in frames, 60 to the second, and the waits let one step finish before the
 * next is used.
 */
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Bar;

public sealed class BarStepsScenarioTests
{
    private static MemoryKeyValueStore TutorialSave() => BarCook.InBarTutorial();

    [Fact]
    public void The_stop_cooking_popup_holds_every_step_quitting_before_the_wasabi_brings_the_tutorial_order_back()
    {
        // The quit further down is expected to lead back to the Store.
        using var cook = new BarCook(TutorialSave(), fromStore: true);
        cook.Enter();
        var bar = cook.Bar;
        var rice = cook.Step<Step1>();
        // Kept for the first visit only: after the re-entry the diner must be the next one in
        // CustomerCycle, index 1 instead of 0.
        var firstDiner = bar.Customers[0].myModelIndex;
        Assert.Equal(bar.CustomerCycle[0], firstDiner);

        // Half the rice, then the popup: swiping over it gathers nothing, cancelling goes on from there.
        cook.Swipe(new Vector3(0f, 0f, 1.2f), 60);
        // The range leaves rice still to gather, so a swipe that leaked through the popup would
        // show as a change in Progress.
        var half = rice.Progress;
        Assert.InRange(half, 0.4f, 0.6f);
        cook.Host.Tap(cook.Button("ButtonQuitBar"));
        Assert.True(bar.IsShowingQuitPopup);
        cook.Swipe(new Vector3(0f, 0f, 1.2f), 60);
        Assert.Equal(half, rice.Progress);
        cook.Host.PressKey(GameKeys.Cancel);
        Assert.False(bar.IsShowingQuitPopup);
        Assert.Equal(half, rice.Progress);
        cook.GatherRice();

        // The tutorial's tuna, pressed; at the torch a hold on the popup is no torch hold.
        cook.PlaceTopping(FieldType.CaNgu);
        cook.Host.RunSeconds(1.6f);
        cook.TapToMake();
        var shaping = cook.Step<StepAfterToping>();
        cook.WaitForGauge();

        cook.Host.PressKey(GameKeys.Cancel);
        Assert.True(bar.IsShowingQuitPopup);
        // These 90 frames, 1.5 s, would lift the torch cursor off cold if the hold reached it. The
        // check on cursorX below relies on that.
        cook.Host.Press(new Vector2(270f, 480f));
        cook.Host.Hold(90);
        cook.Host.Release();
        Assert.True(bar.IsShowingQuitPopup);
        // The action key answers the popup ("cook on" has the focus), not the torch.
        cook.Host.PressKey(GameKeys.Action);
        Assert.False(bar.IsShowingQuitPopup);
        Assert.Equal(StepAfterToping.CURSOR_COLD, shaping.cursorX);
        Assert.True(shaping.IsSearing);

        cook.Sear(well: true);
        Assert.True(shaping.SearSucceeded);
        cook.Host.RunSeconds(1.6f);
        Assert.Equal(1, bar.CountSushi);

        // Leave from the gunkan's rice: back in the Store, nothing paid, the tutorial still to do.
        var coins = cook.Coins;
        // One piece is already counted here, so the second visit has something to reset: score,
        // rice and order must all start again.
        cook.Host.Tap(cook.Button("ButtonQuitBar"));
        cook.Host.Tap(cook.Button("ButtonQuitConfirm"));
        cook.Host.StepFrames(2);
        Assert.Equal(GameManager.SceneType.Store, cook.Manager.sceneType);
        Assert.Equal(coins, cook.Coins);
        Assert.Equal(1, cook.TutorialBarIndex);

        cook.Enter();
        Assert.True(cook.Button("ButtonQuitBar").GameObject.ActiveInHierarchy);
        Assert.Equal([(int)SushiTYpe.NIGIRI, (int)SushiTYpe.GUNKAN], bar.SushiTypeListOrder);
        Assert.Equal((int)FieldType.CaNgu, bar.TopingWantId);
        Assert.True(bar.NeedAburi);
        Assert.Equal(0, bar.Score);
        Assert.Equal(bar.CustomerCycle[1], bar.Customers[0].myModelIndex);
        Assert.True(rice.GameObject.ActiveInHierarchy);
        Assert.Equal(0f, rice.Progress);
    }

    [Fact]
    public void The_roll_lays_a_segment_at_every_marker_and_a_full_turn_takes_about_three_and_a_quarter_seconds()
    {
        using var cook = new BarCook(TutorialSave());
        cook.Enter();
        // The tutorial's first piece is a nigiri, which has no roll, so it is cooked in full to
        // reach the gunkan.
        cook.CookPiece();
        Assert.Equal(1, cook.Bar.CountSushi);
        cook.GatherRice();
        var roll = cook.Step<StepGunkanRoll>();
        Assert.Equal(StepGunkanRoll.SEGMENTS, roll.ListPoint.Count);
        Assert.Equal(StepGunkanRoll.SEGMENTS, roll.RongList.Count);
        // Only the two ends of the wall show before rolling.
        Assert.Equal(2, roll.RongList.Count(r => r.GameObject.ActiveSelf));

        var frames = 0;
        var centre = new Vector3(0f, 0f, 1.2f);
        cook.Host.Press(cook.Screen(centre + new Vector3(1.5f, 0f, 0f)));
        // The cap of 400 frames, about 6.7 s, ends the loop if the roll never completes, and the
        // time range below then fails.
        while (!roll.StepDone && frames < 400)
        {
            frames++;
            // The finger makes one lap every 60 frames; at frame 15 the angle is a quarter turn
            // and the finger is 1.5 units along Z from the centre. It laps faster than the roll
            // turns, so the finish near 3.2 s measures the roll's own pace.
            var a = frames * MathF.Tau / 60f;
            cook.Host.Hold(1, cook.Screen(centre + new Vector3(MathF.Cos(a) * 1.5f, 0f, MathF.Sin(a) * 1.5f)));
        }

        cook.Host.Release();
        Assert.InRange(frames / 60f, 3.1f, 3.3f);
        // The count may end up to two short of SEGMENTS. The two checks below cover just the
        // counted markers: wall segment shown, marker hidden.
        Assert.InRange(roll.pChecked, StepGunkanRoll.SEGMENTS - 2, StepGunkanRoll.SEGMENTS);
        Assert.All(roll.RongList.Take(roll.pChecked), r => Assert.True(r.GameObject.ActiveSelf));
        Assert.All(roll.ListPoint.Take(roll.pChecked), m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void The_case_turns_a_page_only_past_one_unit_a_short_tap_picks_nothing_and_a_far_drop_goes_back()
    {
        // Chicken lies on the last page, so the case has all three.
        var store = TutorialSave();
        store.SetInt($"KEY_Fruit_{(int)FieldType.ThitGa}_Unlocked", 1);
        using var cook = new BarCook(store);
        cook.Enter();
        cook.GatherRice();
        var toping = cook.Step<Step5>();
        var box = toping.caseManager!;
        // The point that both drags are measured from, in world units.
        var at = new Vector3(100f, 0.4f, -0.57f);

        // Under one unit: back to the first page.
        cook.Host.Press(cook.Screen(at + new Vector3(-0.5f, 0f, 0.9f)));
        // The finger travels from -0.5 to -1.1, which is 0.6 units and too little to turn the
        // page.
        cook.Host.Hold(5, cook.Screen(at + new Vector3(-1.1f, 0f, 0.9f)));
        cook.Host.Release();
        cook.Host.RunSeconds(0.4f);
        Assert.Equal(0, box.caseIndex);
        Assert.Equal(0f, box.Transform.LocalPosition.X, 0.01f);

        // Past one unit to the left: the next page.
        cook.Host.Press(cook.Screen(at + new Vector3(0.5f, 0f, 0.9f)));
        // From 0.5 to -1.5 is 2 units, enough for one page. The wait after the release lets the
        // case finish sliding before its position is read.
        cook.Host.Hold(5, cook.Screen(at + new Vector3(-1.5f, 0f, 0.9f)));
        cook.Host.Release();
        cook.Host.RunSeconds(0.4f);
        Assert.Equal(1, box.caseIndex);
        Assert.Equal(-CaseManager.PAGE_WIDTH, box.Transform.LocalPosition.X, 0.01f);

        // Two arrow clicks within a quarter second turn one page.
        cook.Host.Tap(cook.Button("ButtonCaseLeft"));
        // Left goes from page 1 to page 0. Were the second click also taken, the case would be
        // back on page 1.
        cook.Host.Tap(cook.Button("ButtonCaseRight"));
        cook.Host.RunSeconds(0.4f);
        Assert.Equal(0, box.caseIndex);

        // A short tap on the tuna picks nothing; a drop far from the rice sends it home.
        var pieces = new List<NguyenLieu>();
        box.GetPieces(pieces);
        var tuna = pieces.Single(p => p.fruitType == (int)FieldType.CaNgu);
        var home = tuna.Transform.LocalPosition;
        cook.Host.Press(cook.Screen(tuna.Transform.Position));
        // Ten frames is a sixth of a second, too short for the press to pick the piece up.
        cook.Host.Hold(10);
        cook.Host.Release();
        Assert.False(toping.IsSelectNguyenLieu);
        Assert.Equal(home, tuna.Transform.LocalPosition);
        // The offset moves the drop away from the rice. The piece must return to its old place and
        // parent, and score nothing.
        cook.PlaceTopping(FieldType.CaNgu, dropOffset: new Vector3(3.5f, 0f, -1.5f));
        Assert.False(toping.isTopingDone);
        Assert.Equal(home, tuna.Transform.LocalPosition);
        Assert.Same(box.FruitGroup!.Transform, tuna.Transform.Parent);
        Assert.Equal(0, cook.Bar.Score);

        cook.PlaceTopping(FieldType.CaNgu);
        Assert.True(toping.isTopingDone);
        // Tuna is the topping this order wants, and placing it brings 15 points.
        Assert.Equal(15, cook.Bar.Score);
    }

    [Fact]
    public void Every_piece_of_an_order_reaches_the_last_page_of_the_case()
    {
        using var cook = new BarCook(BarCook.PastTutorials(level: 3), seed: 3);
        cook.Enter();
        var bar = cook.Bar;
        var box = cook.Step<Step5>().caseManager!;
        Assert.Equal(3, bar.SushiTypeListOrder.Count);
        // The same case object serves all three pieces, so each round also checks that the
        // previous one left its pages usable.
        for (var piece = 0; piece < 3; piece++)
        {
            cook.GatherRice();
            // A gunkan is rolled before its topping goes on, while a nigiri is pressed after it.
            // Each piece has to take its own branch or the next step does not come up.
            if (bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
            {
                cook.RollGunkan();
            }

            Assert.Equal(3, box.totalPage);
            // Fried chicken lies on the last page: the arrows must lead there every time.
            cook.PlaceTopping(FieldType.ThitGa);
            Assert.True(cook.Step<Step5>().isTopingDone, $"piece {piece}");
            Assert.Equal((int)FieldType.ThitGa, bar.SelectedNguyenLieuIdx);
            cook.Host.RunSeconds(1.6f);
            if (bar.CurrentSushiTypeIdx == (int)SushiTYpe.NIGIRI)
            {
                cook.TapToMake();
            }

            if (bar.NeedAburi)
            {
                cook.Sear(well: true);
            }

            // The piece is counted only after this wait, and the next round needs it counted.
            cook.Host.RunSeconds(1.7f);
            Assert.Equal(piece + 1, bar.CountSushi);
        }
    }

    [Fact]
    public void With_only_the_first_page_stocked_the_case_has_one_page_and_never_turns_to_an_empty_one()
    {
        using var cook = new BarCook(TutorialSave());
        cook.Enter();
        cook.GatherRice();
        var box = cook.Step<Step5>().caseManager!;
        Assert.Equal(1, box.totalPage);
        Assert.False(cook.Host.FindObject("ButtonCaseRight")!.ActiveInHierarchy);
        Assert.False(cook.Host.FindObject("ButtonCaseLeft")!.ActiveInHierarchy);

        var at = new Vector3(100f, 0.4f, -0.57f);
        // The same 2-unit drag that turns a page when there are three. With one page the case must
        // slide back to where it was.
        cook.Host.Press(cook.Screen(at + new Vector3(0.5f, 0f, 0.9f)));
        cook.Host.Hold(5, cook.Screen(at + new Vector3(-1.5f, 0f, 0.9f)));
        cook.Host.Release();
        cook.Host.RunSeconds(0.4f);
        Assert.Equal(0, box.caseIndex);
        Assert.Equal(0f, box.Transform.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// The wanted bottle gives 7 and the others then add nothing: [0, 1, 2] stays at 7. Without it
    /// each different bottle gives 1, so [1, 2] scores 2, while [1, 1] repeats one bottle and
    /// scores 1.
    /// </summary>
    public static TheoryData<int[], int> Bottles => new()
    {
        // bottles used in order (0 = the wanted one, else the n-th other), flavour score
        { [0], 7 },
        { [1, 0], 7 },
        { [0, 1, 2], 7 },
        { [1, 2, 3, 4], 4 },
        { [1, 2], 2 },
        { [1, 1], 1 },
        { [], 0 },
    };

    [Theory]
    [MemberData(nameof(Bottles))]
    public void The_flavour_scores_the_wanted_bottle_seven_whenever_it_is_used_and_one_per_other_bottle(int[] uses, int score)
    {
        using var cook = new BarCook(TutorialSave());
        cook.Enter();
        var bar = cook.Bar;
        cook.Host.With(bar.ShowDecor);
        cook.Host.StepFrames(2);
        // Bottles are numbered from 1 and flavours from 0. If the wanted bottle is 3, the others
        // are 1, 2, 4 and 5, and a use of 3 in the table means bottle 4.
        var wanted = bar.DecorWantId + 1;
        var others = Enumerable.Range(1, 5).Where(b => b != wanted).ToArray();
        cook.Sprinkle(20, [.. uses.Select(u => u == 0 ? wanted : others[u - 1])]);
        var decor = cook.Step<DecorManager>();
        Assert.Equal(score, decor.DecorScore);
        cook.Done();
        // No piece was cooked, so the Bar's total is the flavour score alone once Done has added
        // it.
        Assert.Equal(score, bar.Score);
        Assert.Equal(BarRules.DecorRate(score), bar.ReviewRateDecor);
    }

    [Fact]
    public void A_long_shake_keeps_the_sprinkles_on_the_plate_bounded_and_faster_while_moving()
    {
        using var cook = new BarCook(TutorialSave());
        cook.Enter();
        cook.Host.With(cook.Bar.ShowDecor);
        cook.Host.StepFrames(2);
        var decor = cook.Step<DecorManager>();
        var bottle = decor.bottle1!;

        // Held still for 3 s after the lift: one sprinkle every 0.15 s.
        cook.Host.Press(cook.Screen(bottle.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        cook.Host.Hold(180);
        var still = decor.Sprinkles.Shown;
        // 180 frames are 3 s, and 3 / 0.15 gives 20. The range allows for time lost to the lift
        // and for one extra.
        Assert.InRange(still, 18, 21);
        cook.Host.Release();

        // Moving, about twice as many; a minute of it stays within the pool.
        cook.Sprinkle(180, 1);
        // Subtracting the earlier count leaves the sprinkles of this shake alone, about 40 if the
        // rate doubles over the same 3 s.
        Assert.InRange(decor.Sprinkles.Shown - still, 32, 42);
        cook.Sprinkle(3600, 1);
        // 3600 frames would drop far more than before, yet Shown must stop at exactly Capacity.
        Assert.Equal(decor.Sprinkles.Capacity, decor.Sprinkles.Shown);
        var local = bottle.Transform.LocalPosition;
        // After all that shaking the bottle must still be inside its limits, which are in local
        // coordinates, not world ones.
        Assert.InRange(local.X, DecorManager.MIN_X, DecorManager.MAX_X);
        Assert.InRange(local.Z, DecorManager.MIN_Z, DecorManager.MAX_Z);
    }
}
