using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;
using PaddyToPlate.SceneData;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Farm.Fields;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Progression;

public sealed class OfflineRewardScenarioTests
{
    [Fact]
    public void An_absence_of_61_s_at_level_3_pays_864_and_takes_12_from_every_stock()
    {
        using var play = new OfflinePlay(OfflinePlay.Save(3));
        play.Host.PressPlay();
        play.PastLoading();
        Assert.False(play.Reward.IsOpen);
        var coins = play.Coins;
        var stock = play.Stock;

        play.AwayFor(61);
        Assert.True(play.Reward.IsOpen);
        Assert.True(play.Reward.content!.ActiveInHierarchy);
        Assert.Equal(864, play.Reward.bonusCoin);
        Assert.Equal("+864", play.Reward.coinText!.Text);
        Assert.Equal(-10f, play.Reward.coinText.Transform.LocalPosition.X);
        Assert.Equal("12 of each kind sold from the stock", play.Reward.stockText!.Text);
        Assert.Contains(((MemoryLog)play.Host.Log).Lines, l => l.Contains("Offline seconds: 61", StringComparison.Ordinal));

        // Nothing moves until the collect button, which waits half a second.
        Assert.False(play.Reward.buttonGet!.ActiveInHierarchy);
        Assert.Equal(coins, play.Coins);
        play.CollectWhenShown();

        Assert.False(play.Reward.IsOpen);
        Assert.Equal(coins + 864, play.Coins);
        foreach (var (kind, before) in stock)
        {
            // The counter that held 3 stops at 0; the stalls keep serving meanwhile, so the others end at most 12 lower.
            Assert.True(play.Stock[kind] == Math.Max(0, before - 12) || play.Stock[kind] < before - 12, $"{kind}: {before} → {play.Stock[kind]}");
        }

        Assert.Equal(0, play.Stock[FieldType.Cua]);
        Assert.Equal(play.Clock.UtcNow, OfflinePlay.StampOf(play.Host.Store), TimeSpan.FromSeconds(0.05));
    }

    /// <summary>
    /// Coming back to the window pays only for time the game did not run: the window goes on playing
    /// while it lacks the focus, and its stalls sell for real meanwhile.
    /// </summary>
    [Theory]
    [InlineData(60.0, 0.0, 0)]
    [InlineData(61.0, 0.0, 864)]
    [InlineData(65.0, 0.0, 936)]
    [InlineData(600.0, 0.0, 6912)]
    [InlineData(90.0, 90.0, 0)]
    [InlineData(89.0, 30.0, 0)]
    [InlineData(102.0, 30.0, 1008)]
    public void Coming_back_pays_past_a_minute_of_time_the_game_did_not_run_up_to_eight_minutes(double away, double playing, int bonus)
    {
        using var play = new OfflinePlay(OfflinePlay.Save(3));
        play.Host.PressPlay();
        play.PastLoading();
        var coins = play.Coins;

        play.AwayFor(away, playing);
        Assert.Equal(bonus > 0, play.Reward.IsOpen);
        if (bonus > 0)
        {
            Assert.Equal(bonus, play.Reward.bonusCoin);
            play.CollectWhenShown();
            Assert.Equal(coins + bonus, play.Coins);
        }
    }

    [Theory]
    [InlineData("en", "WELCOME BACK!", "COLLECT", "1 of each kind sold from the stock")]
    [InlineData("ja", "おかえりなさい！", "受け取る", "在庫から各 1 個販売")]
    public void A_start_three_seconds_after_the_last_waits_behind_the_cover_then_pays_144_at_level_4(string language, string title, string collect, string stockLine)
    {
        using var play = new OfflinePlay(OfflinePlay.Save(4, stampBeforeStart: 3), language);
        play.Host.StepFrames(1);
        var cover = play.Reward.Loading!;
        Assert.True(cover.ActiveInHierarchy);
        Assert.False(play.Reward.IsOpen);
        var coins = play.Coins;
        var stock = play.Stock;

        play.PastLoading();
        Assert.True(cover.IsDestroyed);
        Assert.False(play.Reward.IsFirstOpenGame);
        Assert.True(play.Reward.IsOpen);
        Assert.Equal(144, play.Reward.bonusCoin);
        Assert.Equal(title, play.Reward.content!.Find("Frame/Title/Text")!.GetComponent<Label>()!.Text);
        Assert.Equal(stockLine, play.Reward.stockText!.Text);
        play.Host.RunSeconds(OfflineRewardRules.COLLECT_DELAY + 0.1f);
        Assert.Equal(collect, play.Reward.buttonGet!.Find("Label")!.GetComponent<Label>()!.Text);

        // The popup opens over the title; the drag hint it leaves waits for the play that follows.
        play.CollectWhenShown();
        Assert.Equal(coins + 144, play.Coins);
        Assert.Equal(stock.ToDictionary(p => p.Key, p => Math.Max(0, p.Value - 1)), play.Stock);
        var hint = play.Host.Find<GameManager>()!.DragTutorial!.GameObject;
        Assert.True(play.Host.Find<TitleManager>()!.GameObject.ActiveSelf);
        play.Host.RunSeconds(1);
        Assert.False(hint.ActiveSelf);
        play.Host.PressPlay();
        play.Host.StepFrames(2);
        Assert.True(hint.ActiveSelf);
    }

    [Theory]
    [InlineData(5, null)]
    [InlineData(1, 3600.0)]
    [InlineData(1, null)]
    public void A_first_start_and_level_1_pay_nothing_and_wait_behind_no_cover(int level, double? stampBeforeStart)
    {
        var save = OfflinePlay.Save(level, stampBeforeStart);
        using var play = new OfflinePlay(save);
        play.Host.StepFrames(1);
        Assert.False(play.Reward.Loading!.ActiveInHierarchy);
        var coins = play.Coins;
        var stock = play.Stock;

        play.PastLoading();
        play.Host.RunSeconds(1);
        Assert.False(play.Reward.IsOpen);
        Assert.False(play.Reward.NeedShowTutWhenOpenGame);
        Assert.Equal(coins, play.Coins);
        Assert.Equal(stock, play.Stock);
        Assert.Contains(((MemoryLog)play.Host.Log).Lines, l => l.Contains("Offline reward -- Not Rewarded ", StringComparison.Ordinal));

        // A first start leaves a stamp: the next absence is measured from here.
        Assert.True(save.HasKey(OfflineRewardRules.STAMP_KEY));
    }

    [Fact]
    public void A_clock_set_back_pays_and_takes_nothing_and_one_set_forward_pays_at_most_eight_minutes()
    {
        // The last run's stamp lies an hour ahead of this clock.
        using var play = new OfflinePlay(OfflinePlay.Save(3, stampBeforeStart: -3600));
        play.Host.PressPlay();
        play.PastLoading();
        Assert.False(play.Reward.IsOpen);
        var coins = play.Coins;
        var stock = play.Stock;

        // Back by two hours while away: no absence at all.
        play.Host.SetPause(true);
        play.Clock.UtcNow -= TimeSpan.FromHours(2);
        play.Host.SetPause(false);
        Assert.False(play.Reward.IsOpen);
        Assert.Equal(coins, play.Coins);
        Assert.Equal(stock, play.Stock);

        // The pause wrote the stamp from the clock of the moment, so an honest minute away still pays.
        play.AwayFor(61);
        Assert.Equal(864, play.Reward.bonusCoin);
        play.CollectWhenShown();

        // Forward by ten days: eight minutes' worth, once.
        play.AwayFor(TimeSpan.FromDays(10).TotalSeconds);
        Assert.Equal(OfflineRewardRules.Bonus(3, 96), play.Reward.bonusCoin);
        play.CollectWhenShown();
        play.AwayFor(30);
        Assert.False(play.Reward.IsOpen);
    }

    [Fact]
    public void Going_away_again_before_collecting_measures_from_the_same_stamp_replaces_the_bonus_and_takes_the_stock_once()
    {
        using var play = new OfflinePlay(OfflinePlay.Save(3));
        play.Host.PressPlay();
        play.PastLoading();
        var coins = play.Coins;
        play.AwayFor(61);
        Assert.Equal(864, play.Reward.bonusCoin);
        play.Host.RunSeconds(10);

        // 61 s unpaid and 120 s more: 181 s, 36 shares.
        play.AwayFor(120);
        Assert.True(play.Reward.IsOpen);
        Assert.Equal(2592, play.Reward.bonusCoin);
        Assert.Equal(36, play.Reward.ShownShares);
        var beforeCollect = play.Stock;
        play.CollectWhenShown();
        Assert.Equal(coins + 2592, play.Coins);
        Assert.Equal(beforeCollect.ToDictionary(p => p.Key, p => Math.Max(0, p.Value - 36)), play.Stock);
    }

    /// <summary>
    /// What a kill leaves: with the popup open, the save holds the absence unpaid (coins and stock as
    /// they were, the stamp that much earlier), so the restart pays it once with the time the game was
    /// down; after collecting, the coins, the stock and the stamp reach the save together.
    /// </summary>
    [Fact]
    public void A_save_taken_with_the_popup_open_holds_the_absence_unpaid_and_one_taken_after_collect_holds_it_paid()
    {
        var level = 3;
        using var play = new OfflinePlay(OfflinePlay.Save(level));
        play.Host.PressPlay();
        play.PastLoading();
        var coins = play.Coins;
        play.AwayFor(61);
        play.Host.RunSeconds(12);
        play.Host.SetPause(true);
        var unpaid = OfflinePlay.Copy(play.Host.Store);
        Assert.Equal(play.Clock.UtcNow.AddSeconds(-61), OfflinePlay.StampOf(unpaid), TimeSpan.FromSeconds(0.05));

        // Killed there, and started again ten seconds later: 71 s away, 14 shares, paid once.
        using (var restart = new OfflinePlay(unpaid, start: play.Clock.UtcNow.AddSeconds(10)))
        {
            var before = restart.Stock;
            Assert.Equal(coins, restart.Coins);
            restart.PastLoading();
            Assert.Equal(OfflineRewardRules.Bonus(level, 14), restart.Reward.bonusCoin);
            var atCollect = restart.Coins;
            restart.CollectWhenShown();
            Assert.Equal(atCollect + OfflineRewardRules.Bonus(level, 14), restart.Coins);
            Assert.All(restart.Stock, p => Assert.True(p.Value <= Math.Max(0, before[p.Key] - 14)));
        }

        // Collected in the first run: the next flush holds coins, stock and stamp moved together.
        play.Host.SetPause(false);
        var atCollectFirst = play.Coins;
        var stockFirst = play.Stock;
        play.CollectWhenShown();
        var paid = OfflinePlay.Copy(play.Host.Store);
        Assert.Equal(atCollectFirst + 864, paid.GetInt("KEY_COIN_AMOUNT"));
        Assert.Equal(0, paid.GetInt("KEY_CuaCuaHang"));
        Assert.Equal(Math.Max(0, stockFirst[FieldType.Gao] - 12), paid.GetInt("KEY_GaoCuaHang"));
        Assert.Equal(play.Clock.UtcNow, OfflinePlay.StampOf(paid), TimeSpan.FromSeconds(0.05));

        // Killed after that and started 31 s later: 30 s are paid, not the minute already paid for.
        using var again = new OfflinePlay(paid, start: play.Clock.UtcNow.AddSeconds(31));
        again.PastLoading();
        Assert.Equal(OfflineRewardRules.Bonus(level, 6), again.Reward.bonusCoin);
    }

    [Fact]
    public void Every_flush_that_writes_play_writes_the_stamp_so_a_kill_counts_no_play_as_absence()
    {
        using var play = new OfflinePlay(OfflinePlay.Save(3));
        play.Host.PressPlay();
        play.PastLoading();
        play.Host.RunSeconds(20);
        play.Host.With(() => UserData.Coins += 1);
        play.Host.RunSeconds(5.1f);

        // The autosave that wrote the coin wrote the stamp of its moment.
        var killed = OfflinePlay.Copy(play.Host.Store);
        Assert.InRange((play.Clock.UtcNow - OfflinePlay.StampOf(killed)).TotalSeconds, 0, 5.1);
        using var restart = new OfflinePlay(killed, start: play.Clock.UtcNow.AddSeconds(61));
        restart.PastLoading();
        Assert.InRange(restart.Reward.ShownShares, 12, 13);
    }

    /// <summary>
    /// The machine asleep while the window lacked the focus, then the window playing on before the
    /// focus came back: the flushes meanwhile keep the gap in the stamp, and coming back pays it.
    /// </summary>
    [Fact]
    public void A_gap_the_game_did_not_run_is_kept_through_the_flushes_until_a_check_pays_it()
    {
        using var play = new OfflinePlay(OfflinePlay.Save(3));
        play.Host.PressPlay();
        play.PastLoading();
        play.Host.SetPause(true);
        play.Clock.Advance(TimeSpan.FromSeconds(72));
        play.Host.RunSeconds(30);
        var flushed = OfflinePlay.Copy(play.Host.Store);
        Assert.Equal(play.Clock.UtcNow.AddSeconds(-72), OfflinePlay.StampOf(flushed), TimeSpan.FromSeconds(5.1));
        play.Host.SetPause(false);
        Assert.Equal(OfflineRewardRules.Bonus(3, 14), play.Reward.bonusCoin);
    }

    [Fact]
    public void The_popup_holds_the_shopkeeper_and_escape_or_enter_take_its_button_once_it_shows()
    {
        using var play = new OfflinePlay(OfflinePlay.Save(3));
        play.Host.PressPlay();
        play.PastLoading();
        var gm = play.Host.Find<GameManager>()!;
        play.Host.Tap(play.Host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        Assert.True(RunUntil(play, () => gm.sceneType == SceneType.Store, 10));
        var keeper = play.Host.Find<PlayerStore>()!;
        var coins = play.Coins;

        play.AwayFor(61);
        Assert.True(keeper.IsOtherPopUp);

        // Before the button shows, Escape does nothing at all (no quit question, no collecting).
        play.Host.PressKey(GameKeys.Cancel);
        Assert.True(play.Reward.IsOpen);
        Assert.False(play.Host.Find<QuitConfirm>()!.IsShown);

        play.Host.RunSeconds(OfflineRewardRules.COLLECT_DELAY);
        play.Host.PressKey(GameKeys.Cancel);
        Assert.False(play.Reward.IsOpen);
        Assert.False(keeper.IsOtherPopUp);
        var afterEscape = play.Coins;
        Assert.True(afterEscape >= coins + 864);

        play.AwayFor(61);
        play.Host.RunSeconds(OfflineRewardRules.COLLECT_DELAY);
        play.Host.StepFrames(1);
        play.Host.PressKey(GameKeys.Action);
        Assert.False(play.Reward.IsOpen);
        Assert.False(keeper.IsOtherPopUp);
        Assert.True(play.Coins >= afterEscape + 864);
    }

    [Fact]
    public void On_the_farm_the_key_that_takes_the_popup_s_button_does_not_also_work_the_field_below()
    {
        using var host = FarmKit.Start(level: 3);
        host.RunSeconds(OfflineRewardRules.LOADING_SECONDS + 0.1f);
        var field = FarmKit.Field(host, FieldType.Lua, 0);
        FarmKit.Buy(host, field);
        host.RunSeconds(1.2f);
        var farmer = FarmKit.Farmer(host);
        FarmKit.Place(host, field.Transform.Position + new Vector3(0f, 0f, -5f));
        Assert.True(host.DragTo(farmer.Transform, field.Transform.Position, farmer.myCamera!, 0.2f));
        host.Idle(40);
        Assert.True(farmer.buttonControlBtn!.GameObject.ActiveInHierarchy);

        host.SetPause(true);
        ((ManualClock)host.Clock).Advance(TimeSpan.FromSeconds(61));
        host.SetPause(false);
        var reward = host.Find<OfflineRewardManager>()!;
        Assert.True(farmer.IsOtherPopUp);
        host.RunSeconds(OfflineRewardRules.COLLECT_DELAY + 0.1f);
        host.PressKey(GameKeys.Action);
        Assert.False(reward.IsOpen);
        host.Idle(20);
        Assert.All(field.LandList, l => Assert.Equal(LandStatus.Clear, l.landStatus));

        // Released, the farmer takes the key again.
        host.PressKey(GameKeys.Action);
        host.Idle(20);
        Assert.Contains(field.LandList, l => l.landStatus == LandStatus.HaveSeed);
    }

    [Fact]
    public void The_popup_comes_over_an_open_level_up_popup_and_leaves_it_open()
    {
        using var play = new OfflinePlay(OfflinePlay.Save(3));
        play.Host.PressPlay();
        play.PastLoading();
        var gm = play.Host.Find<GameManager>()!;
        play.Host.With(() => gm.ShowLevelUpPopUp());
        play.AwayFor(61);
        play.Host.RunSeconds(1);
        play.Host.PressKey(GameKeys.Cancel);
        Assert.False(play.Reward.IsOpen);
        Assert.True(gm.isShowingLevelUpPopUp);
        Assert.True(OfflineRewardBuilder.LAYER_DEPTH > LevelUpPopupBuilder.LAYER_DEPTH);
    }

    private static bool RunUntil(OfflinePlay play, Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            if (done())
            {
                return true;
            }

            play.Host.StepFrames(1);
        }

        return done();
    }
}
