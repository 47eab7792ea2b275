/*
 * Plays the sushi bar through BarCook, which starts a game from a prepared save and offers the
 * player's moves as calls, and checks the tutorial order, its guiding hand and the egg nigiri's
 * band. The moves build on one another: entering the bar sets the order, each piece then takes
 * rice, a topping, shaping and, if wanted, searing, and wasabi, decoration and the review come
 * last. Many expectations are read from the live order, because its wants can differ with the seed
 * and the unlocked kinds. Timed waits between moves let one step give way to the next.
 */
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using System.Numerics;

namespace PaddyToPlate.Tests.Bar;

public sealed class BarTutorialScenarioTests
{
    /// <summary>
    /// Follows one order from the Bar button's prompt to the coins and back into the bar.
    /// TutorialBarIndex marks the progress: 2 once the pieces are made, 3 after the wasabi, 4 after
    /// the sprinkling and 5 after Done, so a failed check shows which stage did not advance.
    /// </summary>
    [Fact]
    public void The_tutorial_order_cooked_flawlessly_pays_once_and_ends_the_bar_tutorial()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 11);
        store.SetInt("KEY_GameLevel", 2);
        store.SetInt("KEY_COIN_AMOUNT", 1000);
        using var cook = new BarCook(store, fromStore: true);
        // The Bar button's prompt holds the characters still until it is pressed.
        var hand = cook.Host.FindObject("HandGoToBar")!;
        Assert.True(hand.ActiveInHierarchy);
        Assert.True(cook.Manager.FarmCharacter!.IsOtherPopUp);
        cook.Enter();
        Assert.False(hand.ActiveSelf);
        Assert.False(cook.Manager.FarmCharacter!.IsOtherPopUp);
        Assert.Equal(0, cook.Host.With(() => UserData.IsBarTutorial));
        var bar = cook.Bar;
        Assert.Equal([(int)SushiTYpe.NIGIRI, (int)SushiTYpe.GUNKAN], bar.SushiTypeListOrder);
        Assert.Equal((int)FieldType.CaNgu, bar.TopingWantId);
        Assert.True(bar.NeedAburi);

        cook.CookOrder();
        // A wanted topping placed well gives 15, so the nigiri and the gunkan together give 30.
        Assert.Equal(30, bar.ScoreToping);
        Assert.Equal(2, cook.TutorialBarIndex);
        cook.ChooseWasabi(bar.WasabiWantId);
        Assert.Equal(3, cook.TutorialBarIndex);
        cook.Sprinkle(60, bar.DecorWantId + 1);
        Assert.Equal(4, cook.TutorialBarIndex);
        cook.Done();
        Assert.Equal(52, bar.Score);
        Assert.Equal(5, cook.TutorialBarIndex);

        var review = cook.WaitForReview();
        Assert.Equal(3, review.result);
        Assert.All(review.StepEmotionList, f => Assert.Equal("judge_face_3", f.SpriteName));
        // With a score of 52 and a result of 3 this is 1040 + 800 + 1500 = 3340, so the balance
        // must end at 4340.
        var reward = (52 * 2 * 10) + (2 * 400) + (3 * 2 * 250);
        Assert.Equal(reward, review.coinGet);
        cook.Host.Tap(cook.Button("ButtonGet"));
        cook.Host.StepFrames(3);
        Assert.Equal(1000 + reward, cook.Coins);
        Assert.Equal(GameManager.SceneType.Store, cook.Manager.sceneType);
        // A missing StoreCharacter passes as well, since null is read as having no pop-up.
        Assert.False(cook.Manager.StoreCharacter?.IsOtherPopUp ?? false);
        // At step 11 the hand then points at the Farm button: on it, not in a place of its own in the button row.
        var farmHand = cook.Manager.HandFarmButton!;
        Assert.True(farmHand.ActiveInHierarchy);
        var farmButton = cook.Manager.ListButton[(int)GameManager.SceneType.Farm]!;
        var handAt = farmHand.GetComponent<PaddyToPlate.Engine.Ui.Widget>()!.ReferencePosition;
        var buttonAt = farmButton.GetComponent<PaddyToPlate.Engine.Ui.Widget>()!.ReferencePosition;
        Assert.InRange(handAt.X - buttonAt.X, 0f, 60f);
        Assert.InRange(handAt.Y - buttonAt.Y, 0f, 80f);
        // Two more seconds of play must leave the balance alone; a reward paid again on a later
        // frame would show here.
        cook.Host.RunSeconds(2);
        Assert.Equal(1000 + reward, cook.Coins);

        // The next visit is an ordinary order, with the quit button back.
        cook.Enter();
        Assert.True(cook.Button("ButtonQuitBar").GameObject.ActiveInHierarchy);
        Assert.False(cook.Host.FindObject("HandTut")!.ActiveSelf);
        // The variable still holds the object from the first visit, so this shows that entering
        // again clears the old 52 from it.
        Assert.Equal(0, bar.Score);
    }

    [Fact]
    public void In_the_tutorial_order_the_action_key_takes_the_wasabi_the_hand_points_at()
    {
        using var cook = new BarCook(BarCook.InBarTutorial(), seed: 3);
        cook.Enter();
        cook.CookOrder();
        var wasabi = cook.Step<StepWasabi>();
        Assert.True(wasabi.GameObject.ActiveInHierarchy);
        // Seed 3's first order asks for the most, the last of the four amounts.
        var want = cook.Bar.WasabiWantId;
        // Pins what the seed gives. With 3 wanted, a key that merely took the first amount could
        // not pass.
        Assert.Equal(3, want);
        Assert.True(wasabi.HandTutorialList[want].ActiveSelf);

        cook.Host.PressKey(GameKeys.Action);
        Assert.Equal(want, wasabi.Chosen);
    }

    /// <summary>
    /// The tutorial order stays until its wasabi step: a player who left it unfinished and bought a
    /// pork and a squid field meanwhile comes back to it with squid (on the case's second page)
    /// among the nigiri it may want.
    /// </summary>
    [Fact]
    public void A_tutorial_topping_on_another_page_gets_the_hand_on_the_arrow_then_on_the_piece()
    {
        using var cook = TutorialCookWanting(FieldType.Muc, FieldType.ThitHeo, FieldType.Muc);
        cook.GatherRice();
        var toping = cook.Step<Step5>();
        var box = toping.caseManager!;
        Assert.Equal(0, box.caseIndex);
        cook.Host.RunSeconds(0.5f);

        // Where the hand should point is read from this anchor, and whether it shows is read from
        // the object held by HandOnScreen.
        var anchor = toping.HandTutorial!.Transform;
        var hand = toping.handSprite!.GetComponent<HandOnScreen>()!.hand!;
        var right = cook.Button("ButtonCaseRight").GetComponent<Widget>()!;
        Assert.True(hand.GameObject.ActiveInHierarchy, "no hand while the wanted piece is out of view");
        // The arrow lies in the interface's reference space and the anchor in the world, so both
        // are turned into screen points before they are compared.
        AssertNear(right.Root!.ReferenceToScreen(right.ReferenceRect.Center), cook.Screen(anchor.Position));

        cook.Host.Tap(cook.Button("ButtonCaseRight"));
        cook.Host.RunSeconds(0.6f);
        Assert.Equal(1, box.caseIndex);
        var pieces = new List<NguyenLieu>();
        box.GetPieces(pieces);
        var squid = pieces.Single(p => p.fruitType == (int)FieldType.Muc);
        Assert.True(hand.GameObject.ActiveInHierarchy);
        // The hand aims half a unit above the squid's position, not at the position itself.
        AssertNear(cook.Screen(squid.Transform.Position + new Vector3(0f, 0.5f, 0f)), cook.Screen(anchor.Position));

        cook.PlaceTopping(FieldType.Muc);
        Assert.Equal(15, cook.Bar.ScoreToping);
        Assert.False(hand.GameObject.ActiveInHierarchy);
        cook.Host.RunSeconds(1.6f);
        cook.TapToMake();
        cook.Sear(well: true);
        cook.Host.RunSeconds(1.6f);

        // The gunkan wants negitoro, on the first page; turned away from it, the hand taps the way back.
        cook.GatherRice();
        cook.RollGunkan();
        Assert.Equal((int)FieldType.Gunkan_CaNguBam, cook.Bar.TopingWantId);
        cook.Host.Tap(cook.Button("ButtonCaseRight"));
        var left = cook.Button("ButtonCaseLeft").GetComponent<Widget>()!;
        var leftAt = left.Root!.ReferenceToScreen(left.ReferenceRect.Center);
        var steps = 0;
        // Waits frame by frame until the hand is both visible and on the arrow. The && stops
        // before steps++ once that holds, so steps then equals the frames waited; after 180
        // fruitless frames it ends at 181 and the check below fails.
        while (!(hand.GameObject.ActiveInHierarchy && Vector2.Distance(leftAt, cook.Screen(anchor.Position)) < 2f) && steps++ < 180)
        {
            cook.Host.Idle(1);
        }

        Assert.True(steps < 180, "the hand never came to the left arrow");
        cook.PlaceTopping(FieldType.Gunkan_CaNguBam);
        Assert.Equal(30, cook.Bar.ScoreToping);
    }

    // A cook at the Bar tutorial's order with kinds unlocked, on the first seed whose order wants wanted.
    private static BarCook TutorialCookWanting(FieldType wanted, params FieldType[] unlocked)
    {
        // Which topping a seed wants is not known beforehand, so seeds are tried in turn, each
        // with a new store so that nothing saved by one attempt reaches the next. The caller owns
        // the returned cook and must dispose it.
        for (ulong seed = 1; seed <= 20; seed++)
        {
            var store = BarCook.InBarTutorial();
            foreach (var kind in unlocked)
            {
                store.SetInt($"KEY_Fruit_{(int)kind}_Unlocked", 1);
            }

            var cook = new BarCook(store, seed);
            cook.Enter();
            if (cook.Bar.TopingWantId == (int)wanted)
            {
                Assert.Equal(1, cook.TutorialBarIndex);
                return cook;
            }

            cook.Dispose();
        }

        throw new InvalidOperationException($"no tutorial order wanted {wanted}");
    }

    /// <summary>
    /// Allows just under 2 screen units of distance, which absorbs rounding between the two
    /// conversions.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 2f, $"the hand points at {actual}, not at {expected}");

    /// <summary>
    /// No seed is given and the order need not want egg, so the checks below adapt to whatever was
    /// ordered. What must hold either way is that the band shows at all three stages.
    /// </summary>
    [Fact]
    public void An_egg_nigiri_shows_its_seaweed_band_before_shaping_while_shaping_and_on_the_plate()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_IsShowPopUpbarTutorial", 0);
        store.SetInt("KEY_Fruit_3_Unlocked", 1);
        using var cook = new BarCook(store);
        cook.Enter();
        cook.GatherRice();
        var toping = cook.Step<Step5>();
        cook.PlaceTopping(FieldType.TrungGa);
        Assert.NotNull(toping.EggBand);
        // Egg scores 8 when placed and 7 more when it is the wanted topping: 15 for a match, 8
        // otherwise.
        Assert.Equal(8 + (cook.Bar.TopingWantId == (int)FieldType.TrungGa ? 7 : 0), cook.Bar.ScoreToping);
        cook.Host.RunSeconds(1.6f);
        var shaping = cook.Step<StepAfterToping>();
        Assert.True(shaping.RongForTrungGa!.ActiveInHierarchy);
        cook.TapToMake();
        // Searing is a step of its own only when the order asks for it; without this check the
        // test would try to sear a piece that goes straight to the plate.
        if (cook.Bar.NeedAburi)
        {
            cook.Sear(well: true);
        }

        cook.Host.RunSeconds(1.7f);
        var plate = cook.Step<SushiFinish>();
        Assert.True(plate.RongForEggList[0].ActiveSelf);
        Assert.True(plate.NigiriList[0].ActiveSelf);
        Assert.Equal(1, plate.ShownPieces);
    }
}
