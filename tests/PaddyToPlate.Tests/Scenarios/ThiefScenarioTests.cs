using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// Thieves at a pile of 40 coins worth 1,000 on stall 1 (no rice in stock, so nothing is added
/// to it): the alarm and the edge warning, the loot in the thief's hands, a catch that drops the
/// whole pile for the shopkeeper to pick up after half a second, a thief that gets away with it,
/// a pile collected under a thief's nose, and the 120 s that every thief stays away after a catch.
/// The books balance throughout: balance + piles + stolen + dropped (+ paid toward stall 2) = 1,000.
/// </summary>
public sealed class ThiefScenarioTests
{
    private const int Pile = 40;
    private const int Worth = 1_000;

    /// <summary>Out of the thieves' way in and out of stall 1, a few steps from both.</summary>
    private static readonly Vector3 Aside = new(-1.5f, 0f, -66.5f);

    [Fact]
    public void A_caught_thief_drops_25_coins_of_40_that_the_shopkeeper_picks_up_after_half_a_second()
    {
        using var play = Enter();
        var thief = play.Thieves[0];
        var stall = play.Stalls[0];

        // A pile of 30 or more draws the thief of its column, with the alarm and the warning.
        Assert.True(play.RunUntil(() => thief.GameObject.ActiveSelf, 8));
        Assert.Same(stall, thief.theStore);
        Assert.True(play.StoreManager.IsCautionShown);
        Assert.True(thief.Icon!.GameObject.ActiveSelf);
        Assert.Contains(AudioName.SE_ALARM, play.Sounds);

        // It takes the pile: one bill in its hands for each coin over 30.
        Assert.True(play.RunUntil(() => thief.IsCarrying, 6));
        Assert.True(stall._wasStolen);
        Assert.Equal(Pile - ThiefRules.THRESHOLD, thief.cashList.Count(b => b.ActiveSelf));
        Books(play, 0, 0);

        Assert.True(play.Chase(thief), "the shopkeeper never reached the thief");
        Assert.False(thief.Icon.GameObject.ActiveSelf);
        var coins = play.DroppedCoins();
        Assert.Equal(Pile - 15, coins.Count);
        Assert.All(coins, c => Assert.Equal(40, c.value));
        Assert.Equal(0, stall.data.coinGet);
        Assert.Equal(Worth, play.Host.With(() => UserData.CoinsDropped));
        Assert.Contains(AudioName.ITEMEQUIP6904, play.Sounds);

        // Standing in them, the shopkeeper picks nothing up for half a second; they scatter and settle.
        play.Host.Idle(25);
        Assert.Equal(0, play.Coins);
        Assert.True(play.RunUntil(() => play.DroppedCoins().All(c => c.IsSettled), 3));
        Books(play, 0, play.Host.With(() => UserData.CoinsDropped));

        foreach (var coin in play.DroppedCoins())
        {
            if (coin.GameObject.ActiveSelf)
            {
                play.Walk(coin.Transform.Position, 0.5f);
            }
        }

        // Every coin picked up: the whole pile is back (less what walking past stall 2 paid toward it).
        play.Host.Idle(5);
        Assert.Empty(play.DroppedCoins());
        Assert.Equal(Worth, play.Coins + PaidTowardStall2(play));
        Books(play, 0, 0);
        Assert.False(thief.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_uncaught_thief_gets_away_with_the_pile_and_the_books_count_it_stolen()
    {
        using var play = Enter();
        var thief = play.Thieves[0];
        var stall = play.Stalls[0];
        Assert.True(play.RunUntil(() => thief.IsCarrying, 14));
        Assert.True(play.RunUntil(() => !thief.GameObject.ActiveSelf, 6));

        Assert.Equal(0, stall.data.coinGet);
        Assert.Equal(0, stall.countCoin);
        Assert.False(stall._wasStolen);
        Assert.Equal(0, play.Coins);
        Books(play, Worth, 0);

        // An escape pauses nobody: the next pile draws a thief again.
        Assert.False(play.StoreManager.isCallDelay);
        Assert.False(play.Thieves[0].IsEscaping);
    }

    [Fact]
    public void A_pile_collected_while_the_thief_runs_in_leaves_it_empty_handed_and_nothing_is_lost()
    {
        using var play = Enter();
        var thief = play.Thieves[0];
        var stall = play.Stalls[0];
        Assert.True(play.RunUntil(() => thief.GameObject.ActiveSelf, 8));

        // From the pile's far side, out of reach of the thief that comes to its near side.
        Assert.True(play.Walk(stall.coinZone!.Transform.Position - new Vector3(1f, 0f, 0f), 0.3f));
        Assert.Equal(Worth, play.Coins);

        Assert.True(play.RunUntil(() => !thief.GameObject.ActiveSelf, 12));
        Assert.True(thief.wasFailedThisTime);
        Assert.False(thief.hitPlayerOne);
        Assert.Equal(0, thief.cashList.Count(b => b.ActiveSelf));
        Books(play, 0, 0);
    }

    [Fact]
    public void A_thief_caught_before_the_stall_costs_nothing_and_keeps_every_thief_away_for_120_s()
    {
        using var play = Enter();
        var thief = play.Thieves[0];
        var stall = play.Stalls[0];
        Assert.True(play.RunUntil(() => thief.GameObject.ActiveSelf, 8));
        Assert.True(play.Chase(thief), "the shopkeeper never reached the thief");
        Assert.False(thief.IsCarrying);
        Assert.Empty(play.DroppedCoins());
        Assert.Equal((Pile, Worth), (stall.countCoin, stall.data.coinGet));
        Assert.False(stall._wasStolen);
        Assert.True(play.StoreManager.isCallDelay);

        // The pile still holds 40 coins, yet no thief comes for two minutes; then one does.
        var caughtAt = play.Host.Frame;
        Assert.False(play.RunUntil(() => play.Thieves.Any(t => t.GameObject.ActiveSelf && !t.IsEscaping), 118));
        Assert.True(play.RunUntil(() => thief.GameObject.ActiveSelf, 12));
        Assert.InRange((play.Host.Frame - caughtAt) / 60f, 120f, 128f);
        Books(play, 0, 0);
    }

    [Fact]
    public void Leaving_the_store_during_a_run_silences_the_alarm_and_puts_the_warning_away_and_a_pause_runs_out_on_the_farm()
    {
        using var play = Enter();
        var thief = play.Thieves[0];
        Assert.True(play.RunUntil(() => thief.GameObject.ActiveSelf, 8));
        Assert.True(AlarmPlaying(play));

        // Off to the Farm while the thief runs: no banner, no alarm, no warning there.
        play.GoTo(SceneType.Farm, "ButtonFarm");
        Assert.False(play.StoreManager.IsCautionShown);
        Assert.False(play.StoreManager.isShowingCaution);
        Assert.False(AlarmPlaying(play));
        Assert.False(thief.Icon!.GameObject.ActiveSelf);

        // Back while it is still out, the warning and the banner come back with the alarm.
        Assert.True(thief.IsShowingWarningIcon);
        play.GoTo(SceneType.Store, "ButtonStore");
        Assert.True(thief.IsShowingWarningIcon);
        Assert.True(thief.Icon.GameObject.ActiveSelf);
        Assert.True(play.StoreManager.IsCautionShown);
        Assert.True(AlarmPlaying(play));

        // A catch pauses every thief for 120 s, and the pause ends while the player is on the Farm.
        Assert.True(play.Chase(thief, 10f), "the shopkeeper never reached the thief");
        Assert.True(play.StoreManager.isCallDelay);
        play.GoTo(SceneType.Farm, "ButtonFarm");
        play.Host.RunSeconds(121);
        Assert.False(play.StoreManager.isCallDelay);
        Assert.All(play.Thieves, t => Assert.True(t.thiefManager!.IsWaiting || t.GameObject.ActiveSelf));
    }

    // Stall 6, the first of the middle column, has its pile well onto the floor (x < 0): its thief
    // runs in from the entrance side (x > 0), where the guard lets it be, and is chased on the floor.
    [Fact]
    public void The_guard_lets_a_thief_be_past_the_floor_s_edge_and_catches_it_on_the_floor()
    {
        using var play = new StorePlay(StoreSaves.Open(6, 0, () =>
        {
            UserData.GaoCuaHang = 0;
            UserData.SaveStore(5, new StoreData { storeStatus = 1, storeLevel = 1, speedLevel = 1, currentPrice = 0, coinGet = Worth, coinCount = Pile });
        }), seed: 1);
        play.GoTo(SceneType.Store, "ButtonStore");
        play.Host.With(() => play.Gifts.ShowOffer(true));
        var guard = play.Gifts.theSecurity!;
        Assert.True(guard.GameObject.ActiveSelf);
        var thief = play.Thieves[1];
        Assert.True(play.RunUntil(() => thief.GameObject.ActiveSelf, 8));
        Assert.Same(play.Stalls[5], thief.theStore);

        var sawBeyond = false;
        while (thief.GameObject.ActiveSelf && thief.Transform.Position.X > 0f)
        {
            sawBeyond = true;
            Assert.False(guard.wasFocusTarget, $"the guard chases a thief at x {thief.Transform.Position.X}");
            play.Host.Idle(1);
        }

        Assert.True(sawBeyond);
        Assert.True(play.RunUntil(() => guard.wasFocusTarget, 1), "the guard did not see the thief come onto the floor");
        Assert.True(play.RunUntil(() => thief.hitPlayerOne, 15), "the guard never caught the thief");
        Assert.False(guard.wasFocusTarget);
        Assert.True(play.StoreManager.isCallDelay);
        var dropped = play.DroppedCoins().Count;
        Assert.True(dropped is 0 or Pile - 15, $"{dropped} coins dropped");
        play.Host.With(() => Assert.Equal(Worth, UserData.Coins + play.Stalls.Sum(s => s.data.coinGet) + UserData.CoinsStolen + UserData.CoinsDropped + play.Stalls.Sum(s => s.priceInit - s.unlockPrice)));
    }

    // The first column's piles are nearest the entrance: its thieves grab them 2.5 onto the floor
    // and are back over the edge soon after, yet long enough for a guard on patrol to go after
    // every one and run most of them down. (With the column at x −5 the grab was on the edge
    // itself, on the floor for that one step, and no guard ever went after one.)
    [Fact]
    public void The_guard_on_patrol_goes_after_every_thief_at_stall_1_and_catches_most()
    {
        var caught = new List<ulong>();
        for (var seed = 1ul; seed <= 8; seed++)
        {
            var (chased, byGuard) = GuardAtStall1(seed);
            Assert.True(chased > 10, $"seed {seed}: the guard went after the thief for {chased} steps");
            if (byGuard)
            {
                caught.Add(seed);
            }
        }

        Assert.True(caught.Count >= 4, $"the guard caught the thief only in seeds {string.Join(", ", caught)}");
    }

    // A thief at stall 1 while the guard patrols and the shopkeeper is far off: the steps the guard
    // spent chasing it, and whether the guard caught it, with the books whole either way.
    private static (int Chased, bool Caught) GuardAtStall1(ulong seed)
    {
        using var play = new StorePlay(Save(), seed);
        play.GoTo(SceneType.Store, "ButtonStore");

        // Every thief kept away (as after a catch) while the shopkeeper walks off to the far column.
        play.Host.With(play.StoreManager.DelayCheckStoreTarget);
        Assert.True(play.Walk(new Vector3(-50f, 0f, -42f), 1f));
        play.Host.RunSeconds(100);
        play.Host.With(() => play.Gifts.ShowOffer(true));
        var guard = play.Gifts.theSecurity!;
        var thief = play.Thieves[0];
        Assert.True(play.RunUntil(() => thief.GameObject.ActiveSelf, 30));
        Assert.Same(play.Stalls[0], thief.theStore);

        var chased = 0;
        while (thief.GameObject.ActiveSelf && !thief.hitPlayerOne)
        {
            chased += guard.wasFocusTarget ? 1 : 0;
            play.Host.Idle(1);
        }

        var byGuard = thief.hitPlayerOne;
        Assert.True(!byGuard || Vector3.Distance(guard.Transform.Position, thief.Transform.Position) < 3f, "someone else caught the thief");
        Assert.Equal(byGuard, play.StoreManager.isCallDelay);
        play.Host.With(() => Assert.Equal(Worth, UserData.Coins + play.Stalls.Sum(s => s.data.coinGet) + UserData.CoinsStolen + UserData.CoinsDropped + PaidTowardStall2(play)));
        return (chased, byGuard);
    }

    [Fact]
    public void The_banner_shows_for_2_3_s_and_sounds_again_only_7_3_s_after_the_last()
    {
        using var play = new StorePlay(StoreSaves.Open(1, 0, () => UserData.GaoCuaHang = 0));
        play.GoTo(SceneType.Store, "ButtonStore");
        var manager = play.StoreManager;
        int Alarms() => play.Sounds.Count(c => c == AudioName.SE_ALARM);

        play.Host.With(manager.ShowCaution);
        Assert.True(manager.IsCautionShown);
        Assert.Equal(1, Alarms());
        play.Host.RunSeconds(2.2f);
        Assert.True(manager.IsCautionShown);
        play.Host.RunSeconds(0.2f);
        Assert.False(manager.IsCautionShown);

        // Another run within the 7.3 s raises no banner; after them, it does.
        play.Host.RunSeconds(4.7f);
        play.Host.With(manager.ShowCaution);
        Assert.False(manager.IsCautionShown);
        Assert.Equal(1, Alarms());
        play.Host.RunSeconds(0.3f);
        play.Host.With(manager.ShowCaution);
        Assert.True(manager.IsCautionShown);
        Assert.Equal(2, Alarms());
    }

    private static bool AlarmPlaying(StorePlay play) =>
        ((PaddyToPlate.Platform.RecordingAudioOutput)play.Host.Platform.Audio).Channels.Any(c => c.IsPlaying && c.Clip?.Name == AudioName.SE_ALARM);

    private static StorePlay Enter(ulong seed = 1)
    {
        var play = new StorePlay(Save(), seed);
        play.GoTo(SceneType.Store, "ButtonStore");
        Assert.True(play.Walk(Aside));
        return play;
    }

    // Stall 1 open with its pile; no rice, so no diner adds to it.
    private static MemoryKeyValueStore Save() => StoreSaves.Open(1, 0, () =>
    {
        UserData.GaoCuaHang = 0;
        UserData.SaveStore(0, new StoreData { storeStatus = 1, storeLevel = 1, speedLevel = 1, currentPrice = 0, coinGet = Worth, coinCount = Pile });
    });

    private static void Books(StorePlay play, int stolen, int dropped) => play.Host.With(() =>
    {
        Assert.Equal(stolen, UserData.CoinsStolen);
        Assert.Equal(dropped, UserData.CoinsDropped);
        var piles = play.Stalls.Sum(s => s.data.coinGet);
        Assert.Equal(Worth, UserData.Coins + piles + UserData.CoinsStolen + UserData.CoinsDropped + PaidTowardStall2(play));
    });

    // Stall 2 is on sale beside stall 1: a walk past its price marker pays toward it.
    private static int PaidTowardStall2(StorePlay play) => play.Stalls[1].priceInit - play.Stalls[1].unlockPrice;
}
