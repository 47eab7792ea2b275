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
        // At step 11 the hand then points at the Farm button.
        Assert.True(cook.Manager.HandFarmButton!.ActiveSelf);
        cook.Host.RunSeconds(2);
        Assert.Equal(1000 + reward, cook.Coins);
    }
}
