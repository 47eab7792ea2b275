using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Bar;

public sealed class BarTutorialScenarioTests
{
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
        var reward = (52 * 2 * 10) + (2 * 400) + (3 * 2 * 250);
        Assert.Equal(reward, review.coinGet);
        cook.Host.Tap(cook.Button("ButtonGet"));
        cook.Host.StepFrames(3);
        Assert.Equal(1000 + reward, cook.Coins);
        Assert.Equal(GameManager.SceneType.Store, cook.Manager.sceneType);
        Assert.False(cook.Manager.StoreCharacter?.IsOtherPopUp ?? false);
        // At step 11 the hand then points at the Farm button: on it, not in a place of its own in the button row.
        var farmHand = cook.Manager.HandFarmButton!;
        Assert.True(farmHand.ActiveInHierarchy);
        var farmButton = cook.Manager.ListButton[(int)GameManager.SceneType.Farm]!;
        var handAt = farmHand.GetComponent<PaddyToPlate.Engine.Ui.Widget>()!.ReferencePosition;
        var buttonAt = farmButton.GetComponent<PaddyToPlate.Engine.Ui.Widget>()!.ReferencePosition;
        Assert.InRange(handAt.X - buttonAt.X, 0f, 60f);
        Assert.InRange(handAt.Y - buttonAt.Y, 0f, 80f);
        cook.Host.RunSeconds(2);
        Assert.Equal(1000 + reward, cook.Coins);

        // The next visit is an ordinary order, with the quit button back.
        cook.Enter();
        Assert.True(cook.Button("ButtonQuitBar").GameObject.ActiveInHierarchy);
        Assert.False(cook.Host.FindObject("HandTut")!.ActiveSelf);
        Assert.Equal(0, bar.Score);
    }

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
        Assert.Equal(8 + (cook.Bar.TopingWantId == (int)FieldType.TrungGa ? 7 : 0), cook.Bar.ScoreToping);
        cook.Host.RunSeconds(1.6f);
        var shaping = cook.Step<StepAfterToping>();
        Assert.True(shaping.RongForTrungGa!.ActiveInHierarchy);
        cook.TapToMake();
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
