/*
 * Plays whole headless games to check what the level-up popup shows, when its collect button
 * appears and how often a bonus is paid. LevelUpPlay writes the level first and then asks
 * GameManager for the popup; the tests read the result from LevelUpManager's widgets. Game time
 * must then run before the collect button can be tapped, and collecting adds the coins and closes
 * the popup. A bonus belongs to reaching a level, not to opening the popup, so reopened popups and
 * levels loaded from a save are covered too.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;
using PaddyToPlate.SceneData;

namespace PaddyToPlate.Tests.Progression;

public sealed class LevelUpPopupTests
{
    /// <summary>
    /// Every level the popup can open for. From 12 on (14 is reached with all thirteen stalls
    /// bought) it is the max-level popup: rice and soy sauce (icon_14, icon_15) are never announced.
    /// </summary>
    [Theory]
    [InlineData(2, 100, "+100", -10f, null, null)]
    [InlineData(3, 300, "+300", -10f, "icon_2", "CUCUMBER")]
    [InlineData(4, 500, "+500", -10f, "icon_3", "EGG")]
    [InlineData(5, 1000, "+1k", 0f, "icon_4", "CHICKEN")]
    [InlineData(6, 3000, "+3k", 0f, "icon_5", "PORK")]
    [InlineData(7, 5000, "+5k", 0f, "icon_8", "SQUID")]
    [InlineData(8, 10000, "+10k", -10f, "icon_9", "OCTOPUS")]
    [InlineData(9, 20000, "+20k", -10f, "icon_10", "SALMON")]
    [InlineData(10, 30000, "+30k", -10f, "icon_11", "SCALLOP")]
    [InlineData(11, 50000, "+50k", -10f, "icon_12", "SHRIMP")]
    [InlineData(12, 200000, "+200k", -20f, null, null)]
    [InlineData(13, 200000, "+200k", -20f, null, null)]
    [InlineData(14, 200000, "+200k", -20f, null, null)]
    public void Each_level_shows_its_bonus_and_what_it_brings_and_collecting_pays_the_bonus(int level, int bonus, string label, float labelX, string? icon, string? name)
    {
        using var play = new LevelUpPlay();
        // Read after the game has started, so the later difference in coins is the bonus alone.
        var before = play.Coins;
        play.ReachLevel(level);

        Assert.True(play.Gm.isShowingLevelUpPopUp);
        Assert.True(play.Panel.ActiveInHierarchy);
        Assert.Equal(bonus, play.Popup.bonusCoin);
        Assert.Equal(label, play.Bonus.Text);
        // The offset follows the label's length, plus sign included: "+5k" has three characters
        // and stays at 0, "+100" has four and moves to -10, "+200k" has five and moves to -20.
        Assert.Equal(labelX, play.Bonus.Transform.LocalPosition.X);
        Assert.Equal(icon is not null, play.Icon.GameObject.ActiveSelf);
        if (icon is not null)
        {
            Assert.Equal(icon, play.Icon.SpriteName);
            // The expected size is worked out from the sprite's natural size, so the check holds
            // for icons of different proportions.
            var natural = play.Host.With(() => SpriteSizes.Of(play.Host.World).Get(icon));
            Assert.Equal(natural * LevelUpManager.ICON_SCALE, play.Icon.Size);
        }

        // The new kind is named under its icon; nothing is named with the fixed picture or at the max level.
        Assert.Equal(name is not null, play.Popup.newVegetableName!.GameObject.ActiveSelf);
        if (name is not null)
        {
            Assert.Equal(name, play.Popup.newVegetableName.Text);
        }

        // Level 2 shows a fixed picture in place of a kind's icon, which is why its row has
        // neither icon nor name.
        Assert.Equal(level == 2, play.Picture.ActiveSelf);
        Assert.Equal(level < 12, play.Popup.iconBackdrop!.ActiveSelf);
        // From level 12 the popup changes its title and moves title and bonus down, since there is
        // no icon to leave room for.
        var max = level >= 12;
        Assert.Equal(max ? LevelUpManager.MAX_TITLE_EN : LevelUpPopupBuilder.TITLE_EN, play.Title.Text);
        Assert.Equal(max ? 40f : 90f, play.Title.Transform.LocalPosition.Y);
        Assert.Equal(max ? -50f : LevelUpPopupBuilder.BONUS_Y, play.Bonus.Transform.LocalPosition.Y);

        // Waits 2.1 seconds, just past the longest delay, the two seconds of level 2, so the same
        // helper serves every row.
        play.CollectWhenShown();
        Assert.Equal(before + bonus, play.Coins);
        Assert.False(play.Gm.isShowingLevelUpPopUp);
        Assert.False(play.Panel.ActiveSelf);
        Assert.Equal(2, play.Plays(Define.SE_BUTTON)); // Play on the title, then the collect button
    }

    [Theory]
    [InlineData(2, 2f)]
    [InlineData(3, 0.5f)]
    [InlineData(12, 0.5f)]
    [InlineData(14, 0.5f)]
    public void The_collect_button_appears_two_seconds_after_the_first_popup_and_half_a_second_after_the_others(int level, float delay)
    {
        using var play = new LevelUpPlay();
        play.Host.With(() => UserData.GameLevel = level);
        // Opened without ReachLevel, which would run a step of its own and shift the count below.
        play.Host.With(() => play.Gm.ShowLevelUpPopUp());
        // At 60 steps a second, 2 seconds are 120 steps and half a second is 30. The button must
        // be hidden two steps before that and visible one step after, which leaves room for the
        // step on which the timer is noticed.
        var steps = (int)MathF.Round(delay * 60f);

        play.Host.StepFrames(steps - 2);
        Assert.False(play.Popup.buttonGet!.ActiveSelf);
        play.Host.StepFrames(3);
        Assert.True(play.Popup.buttonGet.ActiveSelf);
    }

    /// <summary>
    /// Up to three characters the label stays put; from four to seven it moves 10 further left for
    /// each one. Eight characters give -55, not -50, and longer labels stay there.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, -10f)]
    [InlineData(5, -20f)]
    [InlineData(6, -30f)]
    [InlineData(7, -40f)]
    [InlineData(8, -55f)]
    [InlineData(12, -55f)]
    public void The_bonus_label_moves_left_with_its_length(int length, float x) =>
        Assert.Equal(x, LevelUpRules.BonusLabelX(length));

    [Theory]
    [InlineData("en", LevelUpManager.MAX_TITLE_EN, 36, UiFont.Default, LevelUpPopupBuilder.TITLE_EN)]
    [InlineData("ja", LevelUpManager.MAX_TITLE_JP, 40, UiFont.Japanese, LevelUpPopupBuilder.TITLE_JP)]
    public void A_max_level_popup_leaves_nothing_behind_for_the_next_opening(string language, string maxTitle, int maxSize, UiFont font, string title)
    {
        using var play = new LevelUpPlay(language);
        // Taken before any popup opens, because the max-level popup changes both the colour and
        // the size.
        var normalLook = (play.Title.Color, play.Title.FontSize);

        play.ReachLevel(12);
        Assert.Equal(maxTitle, play.Title.Text);
        Assert.Equal(maxSize, play.Title.FontSize);
        Assert.Equal(font, play.Title.Font);
        Assert.Equal(Define.HexToColor("FF8C00"), play.Title.Color);
        Assert.False(play.Icon.GameObject.ActiveSelf);
        Assert.False(play.Picture.ActiveSelf);
        // The localiser has to be off here, or it could put the ordinary title over the max-level
        // one.
        Assert.False(play.Popup.fastLocalizeLabel!.Enabled);
        Assert.Equal(-50f, play.Popup.bonusCoinIcon!.Transform.LocalPosition.Y);
        play.CollectWhenShown();

        // A popup for a kind after it (a level written back by hand) looks like any other.
        play.ReachLevel(5);
        Assert.Equal(title, play.Title.Text);
        Assert.Equal(font, play.Title.Font);
        // Colour and size must return to the values read at the start; a popup that set only its
        // text would keep the max-level look.
        Assert.Equal(normalLook, (play.Title.Color, play.Title.FontSize));
        Assert.Equal(new Vector3(0f, 90f, 0f), play.Title.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, LevelUpPopupBuilder.BONUS_Y, 0f), play.Bonus.Transform.LocalPosition);
        Assert.Equal(new Vector3(LevelUpPopupBuilder.COIN_X, LevelUpPopupBuilder.BONUS_Y, 0f), play.Popup.bonusCoinIcon.Transform.LocalPosition);
        Assert.True(play.Icon.GameObject.ActiveSelf);
        Assert.True(play.Popup.iconBackdrop!.ActiveSelf);
        Assert.Equal("icon_4", play.Icon.SpriteName);

        // The localiser, started or not, keeps the title it is given.
        play.Host.RunSeconds(1f);
        Assert.Equal(title, play.Title.Text);
        Assert.Equal(90f, play.Title.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_max_level_popup_opened_first_keeps_its_title_while_the_localiser_waits()
    {
        using var play = new LevelUpPlay();
        // No ordinary popup has opened before this one, so the title must hold even though the
        // localiser had no earlier opening in which to start.
        play.ReachLevel(12);
        play.Host.RunSeconds(1f);
        Assert.Equal(LevelUpManager.MAX_TITLE_EN, play.Title.Text);
    }

    [Fact]
    public void A_double_press_of_collect_pays_once()
    {
        using var play = new LevelUpPlay();
        var before = play.Coins;
        play.ReachLevel(8);
        // One second is enough for the button of level 8, which appears after half a second.
        play.Host.RunSeconds(1f);

        // The handler is called directly, twice without a step between, and then the button is
        // tapped. The first call must settle the bonus at once, because the second can't rely on a
        // later frame having closed the popup.
        play.Host.With(() => play.Popup.OnButtonCloseClicked());
        play.Host.With(() => play.Popup.OnButtonCloseClicked());
        play.Host.Tap(play.Collect);

        Assert.Equal(before + 10000, play.Coins);
        Assert.Equal(2, play.Plays(Define.SE_BUTTON)); // Play, then one collect
    }

    [Fact]
    public void The_bonus_waits_for_the_collect_button_and_a_popup_opened_again_meanwhile_owes_it_once()
    {
        using var play = new LevelUpPlay();
        var before = play.Coins;
        play.ReachLevel(3);
        // Ten times the button's delay passes without a press, so time alone must not pay the
        // bonus.
        play.Host.RunSeconds(5f);
        Assert.Equal(before, play.Coins);

        // Reopened with level 3 still uncollected: the debt stays at 300 and doesn't grow to 600.
        play.Host.With(() => play.Gm.ShowLevelUpPopUp());
        // The reopened popup waits its own delay again.
        Assert.False(play.Popup.buttonGet!.ActiveSelf);
        play.CollectWhenShown();
        Assert.Equal(before + 300, play.Coins);

        // Reopened for the level just collected: what it brings, no bonus to take twice.
        play.Host.With(() => play.Gm.ShowLevelUpPopUp());
        // Nothing is owed now, so the amount and coin are hidden, yet the popup still shows the
        // kind and must be closed with the same button.
        Assert.Equal(0, play.Popup.bonusCoin);
        Assert.False(play.Bonus.GameObject.ActiveSelf);
        Assert.False(play.Popup.bonusCoinIcon!.ActiveSelf);
        Assert.Equal("icon_2", play.Icon.SpriteName);
        play.CollectWhenShown();
        Assert.Equal(before + 300, play.Coins);
        Assert.False(play.Gm.isShowingLevelUpPopUp);
    }

    [Fact]
    public void A_level_reached_in_an_earlier_session_pays_nothing_when_its_popup_opens_again()
    {
        var store = new MemoryKeyValueStore();
        // The level is in the store before the game is created, so the game loads it instead of
        // reaching it. Its bonus of 3000 therefore counts as already settled.
        store.SetInt("KEY_GameLevel", 6);
        using var host = GameHost.CreateFresh(store: store);
        host.PressPlay();
        var before = host.With(() => UserData.Coins);
        var popup = host.Find<LevelUpManager>()!;

        host.With(() => host.Find<GameManager>()!.ShowLevelUpPopUp());
        Assert.Equal(0, popup.bonusCoin);
        host.RunSeconds(1f);
        host.Tap(popup.buttonGet!.GetComponent<Button>()!);
        Assert.Equal(before, host.With(() => UserData.Coins));

        // The next stall's level pays as usual.
        host.With(() => UserData.GameLevel = 7);
        host.With(() => host.Find<GameManager>()!.ShowLevelUpPopUp());
        host.RunSeconds(1f);
        host.Tap(popup.buttonGet.GetComponent<Button>()!);
        // Going from 6 to 7 pays the 5000 of level 7 alone; the levels below it are not made up
        // for.
        Assert.Equal(before + 5000, host.With(() => UserData.Coins));
    }

    [Fact]
    public void The_popup_takes_the_presses_meant_for_the_world_below()
    {
        using var play = new LevelUpPlay();
        play.ReachLevel(4);
        var farmer = play.Host.Find<Player>()!.Transform;
        var start = farmer.Position;

        // A drag across the lower screen, where the farmer would walk.
        play.Host.Press(new Vector2(270, 200));
        // Held for 60 steps, a full second, so a farmer who received the drag would have moved
        // measurably.
        play.Host.Hold(60, new Vector2(400, 150));
        play.Host.Release();

        Assert.Equal(start, farmer.Position);
        // The drag must not close the popup either; it is swallowed, not taken as a press of
        // collect.
        Assert.True(play.Panel.ActiveSelf);
    }

    [Theory]
    [InlineData(3, "きゅうり")]
    [InlineData(8, "タコ")]
    public void In_Japanese_the_new_kind_is_named_in_Japanese_with_the_Japanese_font(int level, string name)
    {
        using var play = new LevelUpPlay("ja");
        play.ReachLevel(level);

        var label = play.Popup.newVegetableName!;
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal(name, label.Text);
        Assert.Equal(UiFont.Japanese, label.Font);

        // The next popup at the max level names nothing.
        play.CollectWhenShown();
        play.ReachLevel(12);
        // The label still holds the previous kind's name, so the max-level popup has to hide it
        // explicitly.
        Assert.False(label.GameObject.ActiveSelf);
    }
}
