/*
 * Plays orders at the sushi counter through BarCook's presses and taps, then checks points, faces
 * and coins against exact figures. A test first fills a store with Save, because the host is built
 * on that store, then enters the Bar, cooks, picks wasabi, sprinkles, serves and waits for the
 * review. The order of calls matters: BarCook drives whichever cooking step is active, and the
 * wanted ids are read from the Bar only once an order is drawn.
 */
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Bar;

public sealed class BarCookingScenarioTests
{
    /// <summary>
    /// The popup flag is 1 only together with tutorial index 1. With no kinds passed, the case
    /// offers just the two toppings that need no unlocking, 7 for nigiri and 16 for gunkan.
    /// </summary>
    private static MemoryKeyValueStore Save(int level, int barTutorial, int coins = 1000, params int[] unlocked)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_GameLevel", level);
        store.SetInt("KEY_COIN_AMOUNT", coins);
        store.SetInt("KEY_BarTutIndex", barTutorial);
        store.SetInt("KEY_IsShowPopUpbarTutorial", barTutorial == 1 ? 1 : 0);
        foreach (var kind in unlocked)
        {
            store.SetInt($"KEY_Fruit_{kind}_Unlocked", 1);
        }

        return store;
    }

    [Fact]
    public void A_poor_cook_with_a_burnt_sear_scores_what_each_step_gave_and_is_paid_for_it()
    {
        using var cook = new BarCook(Save(level: 2, barTutorial: 1));
        cook.Enter();
        var bar = cook.Bar;
        var shaping = cook.Step<StepAfterToping>();

        // Negitoro on the tuna nigiri: accepted, and worth 8.
        cook.GatherRice();
        cook.PlaceTopping(FieldType.Gunkan_CaNguBam);
        Assert.Equal(8, bar.ScoreToping);
        cook.Host.RunSeconds(1.6f);
        // TapToMake gives up at 40 taps, so a count of 10 to 14 also shows that the rice itself
        // ended the tapping.
        Assert.InRange(cook.TapToMake(), 10, 14);

        // The torch held down from cold burns the piece after 1.885 s, with 1.075 s in the good zone.
        cook.WaitForGauge();

        var held = 0;
        cook.Host.Press(cook.Screen(new Vector3(0f, 1f, 0.6f)));
        // The limit of 300 steps, 5 s at 60 steps a second, keeps a gauge that never ends from
        // hanging the test.
        while (shaping.IsSearing && held < 300)
        {
            cook.Host.Hold(1);
            held++;
        }

        cook.Host.Release();
        Assert.False(shaping.SearSucceeded);
        // The band allows 112 to 114 held steps.
        Assert.InRange(held / 60f, 1.86f, 1.9f);
        Assert.InRange(shaping.goodTiming, 1.05f, 1.1f);
        // The burnt sear adds nothing, so the score is still the 8 points of the topping.
        Assert.Equal(8, bar.Score);
        cook.Host.RunSeconds(1.6f);

        // CookOrder starts from CountSushi, so it makes only the pieces still left. The wanted
        // topping on the second one brings 15, and 8 + 15 = 23.
        cook.CookOrder();
        Assert.Equal(23, bar.ScoreToping);
        // Two steps away on the scale 0 to 3 whatever was wanted (0 gives 2, 3 gives 1), which is
        // too far off to earn points.
        var wrongWasabi = (bar.WasabiWantId + 2) % 4;
        cook.ChooseWasabi(wrongWasabi);
        Assert.Equal(1, bar.ReviewRateWasabi);
        Assert.Equal(23, bar.Score);

        // Bottles count from 1 and DecorWantId from 0, hence the + 1. With DecorWantId 0 this
        // picks bottles 2 and 3, and the two wrong flavours lift the score from 23 to 25.
        var wrong = Enumerable.Range(1, 5).Where(b => b != bar.DecorWantId + 1).Take(2).ToArray();
        cook.Sprinkle(30, wrong);
        cook.Done();
        Assert.Equal(25, bar.Score);
        Assert.Equal(1, bar.ReviewRateDecor);

        var review = cook.WaitForReview();
        Assert.Equal(0, review.result);
        // The faces follow the order topping, wasabi, flavour: 23 points on two pieces rate 2, the
        // other two steps rate 1.
        Assert.Equal(["judge_face_2", "judge_face_1", "judge_face_1"], review.StepEmotionList.Select(f => f.SpriteName));
        Assert.Equal("notgood", cook.Bar.Customers[0].lastAnim);
        // 25 points at level 2 give 500, the level adds 800, and result 0 adds nothing, so 1300 is
        // paid.
        Assert.Equal((25 * 2 * 10) + (2 * 400), review.coinGet);
        cook.Host.Tap(cook.Button("ButtonGet"));
        cook.Host.StepFrames(2);
        Assert.Equal(1000 + 1300, cook.Coins);
        Assert.Equal(GameManager.SceneType.Farm, cook.Manager.sceneType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_is_doubled_by_a_watched_video_and_unchanged_by_a_closed_one(bool watched)
    {
        // With no automatic close the video stays up until the test closes it, so the test decides
        // how long it was watched. Starting from 0 coins makes the balance equal to the payment.
        using var cook = new BarCook(Save(level: 4, barTutorial: 5, coins: 0), seed: 3, ads: new SimulatedAdOptions { AutoCloseAfter = null });
        cook.Enter();
        cook.CookOrder();
        cook.ChooseWasabi(cook.Bar.WasabiWantId);
        cook.Sprinkle(20, cook.Bar.DecorWantId + 1);
        cook.Done();
        var review = cook.WaitForReview();
        var reward = review.coinGet;
        // The reward counts the level at review time.
        Assert.Equal(BarRules.Reward(cook.Bar.Score, 4, review.result), reward);

        cook.Host.Tap(cook.Button("ButtonGetX2"));
        Assert.NotNull(cook.Ads.Showing);
        // 15.5 s is long enough to earn the doubling; closing after 3 s is not.
        cook.Host.RunSeconds(watched ? 15.5f : 3f);
        Assert.True(cook.Ads.Showing!.Close());
        cook.Host.RunSeconds(1);
        if (watched)
        {
            Assert.Equal(2 * reward, cook.Coins);
            Assert.Equal(GameManager.SceneType.Farm, cook.Manager.sceneType);
        }
        else
        {
            // The panel stays, with the same reward: another video may be asked for, or the plain reward taken.
            Assert.Equal(0, cook.Coins);
            Assert.True(review.IsRewardShown);
            Assert.Equal(reward, review.coinGet);
            cook.Host.Tap(cook.Button("ButtonGetX2"));
            Assert.NotNull(cook.Ads.Showing);
            // Closed at once, so this second video earns nothing either and the plain reward is
            // still there to take.
            cook.Ads.Showing!.Close();
            cook.Host.RunSeconds(1);
            cook.Host.Tap(cook.Button("ButtonGet"));
            cook.Host.StepFrames(2);
            Assert.Equal(reward, cook.Coins);
        }

        // A long wait afterwards would expose a late or repeated credit.
        cook.Host.RunSeconds(20);
        Assert.Equal(watched ? 2 * reward : reward, cook.Coins);
        Assert.Equal(watched ? 2 * reward : reward, review.Credited);
    }
}
