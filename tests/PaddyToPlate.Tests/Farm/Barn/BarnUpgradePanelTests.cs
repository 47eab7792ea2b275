/*
 * Drives the barn's upgrade panel through its buttons and its click handlers, and compares prices,
 * labels and button states with the coins, levels and staff counts in UserData. A test usually
 * prepares the saved data in the FarmBuildingsHost constructor, opens the panel with
 * ShowBarnPanel, buys by tapping, and reads the data back through farm.With. Several tests also
 * call the handler directly, because a disabled button would otherwise hide whether the handler
 * has its own checks. Row, Click and SetLevel map one Upgrade value to the matching button,
 * handler and saved level, so that one theory can cover several upgrades.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Farm;

public sealed class BarnUpgradePanelTests
{
    /// <summary>
    /// Public because public test methods take it as a parameter. The helpers at the end treat Barn
    /// as their default case, so a new member without a case of its own would silently act on the
    /// barn.
    /// </summary>
    public enum Upgrade
    {
        PlayerSpeed,
        PlayerStack,
        StaffSpeed,
        StaffStack,
        Barn,
    }

    [Fact]
    public void A_fresh_farm_panel_shows_level_one_everywhere_and_the_first_prices()
    {
        using var farm = new FarmBuildingsHost();
        farm.ShowBarnPanel();
        var p = farm.BarnPanel;

        Assert.Equal(UIBarnManager.STATUS_SHOWN, p.isShowingUIStatus);
        Assert.All(new[] { p.playerSpeedLvText, p.playerStackLvText, p.staffSpeedLvText, p.staffStackLvText, p.barnLvText }, l => Assert.Equal("Lv.1", l!.Text));
        Assert.Equal("100%", p.playerSpeedPercentText!.Text);
        Assert.Equal("50", p.playerStackValueText!.Text);
        Assert.Equal("100%", p.staffSpeedPercentText!.Text);
        Assert.Equal("50", p.staffStackValueText!.Text);
        Assert.Equal("100", p.barnCapacityText!.Text);
        Assert.Equal("0", p.staffCountText!.Text);
        Assert.Equal("/6", p.staffMaxText!.Text);
        // These are the prices at level one and for the first worker; the totals and price steps
        // in the later tests build on them.
        Assert.Equal((1000, 500, 1000, 800, 400, 500), (p.PricePlayerSpeed, p.PricePlayerStack, p.PriceStaff, p.PriceStaffSpeed, p.PriceStaffStack, p.PriceBarn));
        Assert.Equal("1k", p.playerSpeedButton!.coinNeedText!.Text);
        Assert.Equal("800", p.staffSpeedButton!.coinNeedText!.Text);
        Assert.Equal("pop_icon_staff_1", p.staffIcon!.SpriteName);
        Assert.Equal("pop_icon_barn_1", p.barnIcon!.SpriteName);

        // The starting 500 coins pay for the stack, the staff stack and the barn, not the rest.
        Assert.True(p.playerStackButton!.IsTouchable);
        Assert.True(p.barnButton!.IsTouchable);
        Assert.False(p.playerSpeedButton.IsTouchable);
        Assert.Equal(UpgradeButton.SPRITE_MAX, p.playerSpeedButton.mysprite!.SpriteName);
        // A button that is too expensive wears the same sprite as one at the top level. The coin
        // icon tells them apart: it stays here and is gone at MAX.
        Assert.True(p.playerSpeedButton.coinIcon!.ActiveSelf);
    }

    [Fact]
    public void The_sea_panel_uses_the_sea_prices_and_icons()
    {
        using var farm = new FarmBuildingsHost();
        farm.ShowBarnPanel(SceneType.Sea);
        var p = farm.BarnPanel;

        Assert.Equal((3000, 1600, 800, 1000), (p.PriceStaff, p.PriceStaffSpeed, p.PriceStaffStack, p.PriceBarn));
        Assert.Equal("/8", p.staffMaxText!.Text);
        // Prices from a thousand up are shortened: 1600 reads 1.60k, while a whole thousand such
        // as 1000 reads 1k and 800 stays as it is.
        Assert.Equal("1.60k", p.staffSpeedButton!.coinNeedText!.Text);
        Assert.Equal("pop_icon_staff_3", p.staffIcon!.SpriteName);
        Assert.Equal("pop_icon_barn_3", p.barnIcon!.SpriteName);
    }

    /// <summary>
    /// Each price is the first price times the current level, so nine purchases cost 1 + 2 + ... +
    /// 9 = 45 times the first price: 45 * 1000 = 45000 for the player's speed, 45 * 400 = 18000 for
    /// the staff stack.
    /// </summary>
    [Theory]
    [InlineData(Upgrade.PlayerSpeed, 45000)]
    [InlineData(Upgrade.PlayerStack, 22500)]
    [InlineData(Upgrade.StaffSpeed, 36000)]
    [InlineData(Upgrade.StaffStack, 18000)]
    [InlineData(Upgrade.Barn, 22500)]
    public void Nine_purchases_reach_level_ten_and_the_button_turns_to_MAX_and_stops_reacting(Upgrade upgrade, int totalCost)
    {
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 100_000);
        farm.ShowBarnPanel();
        var (button, levelLabel, level) = Row(farm, upgrade);

        for (var i = 0; i < 9; i++)
        {
            farm.Tap(button);
        }

        Assert.Equal(10, farm.With(level));
        Assert.Equal(100_000 - totalCost, farm.With(() => UserData.Coins));
        Assert.Equal("Lv.10", levelLabel.Text);
        Assert.Equal("MAX", button.coinNeedText!.Text);
        // Without the coin icon beside it, the text stands in the middle of the button.
        Assert.Equal(0f, button.coinNeedText.Transform.LocalPosition.X);
        Assert.False(button.coinIcon!.ActiveSelf);
        Assert.Equal(UpgradeButton.SPRITE_MAX, button.mysprite!.SpriteName);
        Assert.False(button.IsTouchable);

        // More than half of the 100,000 coins are left, so a tenth purchase could only be stopped
        // by the level limit.
        farm.Tap(button);
        Assert.Equal(10, farm.With(level));
        Assert.Equal(100_000 - totalCost, farm.With(() => UserData.Coins));
    }

    [Theory]
    [InlineData(Upgrade.PlayerSpeed, 1000)]
    [InlineData(Upgrade.StaffSpeed, 800)]
    [InlineData(Upgrade.Barn, 500)]
    public void Coins_exactly_at_the_price_enable_the_button_and_one_coin_less_disables_it(Upgrade upgrade, int price)
    {
        using var farm = new FarmBuildingsHost(() => UserData.Coins = price);
        farm.ShowBarnPanel();
        var (button, _, level) = Row(farm, upgrade);
        Assert.True(button.IsTouchable);
        Assert.Equal(UpgradeButton.SPRITE_UPGRADE, button.mysprite!.SpriteName);

        // The panel is closed and opened again around the change, so the button is worked out
        // afresh from the lower amount.
        farm.With(() => farm.BarnPanel.GameObject.SetActive(false));
        farm.With(() => UserData.Coins = price - 1);
        farm.ShowBarnPanel();
        Assert.False(button.IsTouchable);

        // Even reached without the button, the handler buys nothing it cannot pay for.
        farm.With(() => Click(farm.BarnPanel, upgrade));
        Assert.Equal(1, farm.With(level));
        Assert.Equal(price - 1, farm.With(() => UserData.Coins));
    }

    /// <summary>
    /// As prices grow with the level, a level of -5 would give 1000 * -5 = -5000, which any balance
    /// covers and which would add coins when subtracted. Level 0 would make the upgrade free, and
    /// int.MinValue checks that an overflowing product opens no way round either.
    /// </summary>
    [Theory]
    [InlineData(Upgrade.PlayerSpeed, -5)]
    [InlineData(Upgrade.PlayerStack, 0)]
    [InlineData(Upgrade.StaffSpeed, int.MinValue)]
    [InlineData(Upgrade.StaffStack, -1)]
    [InlineData(Upgrade.Barn, -40)]
    public void A_damaged_level_below_one_buys_nothing_and_hands_out_no_coins(Upgrade upgrade, int damaged)
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            UserData.Coins = 5000;
            SetLevel(upgrade, damaged);
        });
        farm.ShowBarnPanel();
        var (button, _, level) = Row(farm, upgrade);

        // Both ways in are tried, the tap and the bare handler, and neither may change the coins
        // or repair the level.
        farm.Tap(button);
        farm.With(() => Click(farm.BarnPanel, upgrade));

        Assert.Equal(5000, farm.With(() => UserData.Coins));
        Assert.Equal(damaged, farm.With(level));
    }

    [Fact]
    public void A_damaged_negative_worker_count_hires_nobody_for_a_negative_price()
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            UserData.Coins = 5000;
            // A worker costs 1000 plus 2000 for each one already hired, so -4 would work out at
            // -7000 and pay the player for hiring.
            UserData.FarmStaff = -4;
        });
        farm.ShowBarnPanel();

        farm.With(farm.BarnPanel.OnButtonBuyStaffClicked);

        Assert.Equal(5000, farm.With(() => UserData.Coins));
        Assert.Equal(-4, farm.With(() => UserData.FarmStaff));
    }

    [Fact]
    public void Buying_the_barn_level_refreshes_the_board_and_every_other_button()
    {
        // 700 coins cover the barn at 500 and, before that purchase, the player's stack at 500 as
        // well, but not both.
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 700);
        farm.ShowBarnPanel();
        var p = farm.BarnPanel;
        Assert.True(p.playerStackButton!.IsTouchable);

        farm.Tap(p.barnButton!);

        Assert.Equal(2, farm.With(() => UserData.FarmBarnLv));
        Assert.Equal("Lv.2", p.barnLvText!.Text);
        Assert.Equal("150", p.barnCapacityText!.Text);
        Assert.Equal(1000, p.PriceBarn);
        // The board in the scene must follow the purchase too, not only the panel that made it.
        Assert.All(farm.Buildings.Barn.Board.storeLevelLabel, l => Assert.Equal("Lv.2", l!.Text));
        // 200 coins are left: the stack (500) can no longer be paid.
        Assert.False(p.playerStackButton.IsTouchable);
        // The staff stack costs 400, also more than the 200 left. Both buttons belong to other
        // rows, so one purchase has to refresh the whole panel.
        Assert.False(p.staffStackButton!.IsTouchable);
    }

    [Fact]
    public void Six_farm_workers_can_be_hired_and_the_seventh_is_refused()
    {
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 100_000);
        farm.ShowBarnPanel();
        var p = farm.BarnPanel;
        var paid = new List<int>();

        for (var i = 0; i < 6; i++)
        {
            // The price is noted before the tap, since the tap already moves it on to the next
            // worker.
            paid.Add(p.PriceStaff);
            farm.Tap(p.staffButton!);
        }

        Assert.Equal(new[] { 1000, 3000, 5000, 7000, 9000, 11000 }, paid);
        Assert.Equal(6, farm.With(() => UserData.FarmStaff));
        Assert.Equal("6", p.staffCountText!.Text);
        Assert.Equal("MAX", p.staffButton!.coinNeedText!.Text);
        Assert.False(p.staffButton.IsTouchable);

        // 64,000 coins remain, so only the limit of six can refuse these two attempts.
        farm.Tap(p.staffButton);
        farm.With(p.OnButtonBuyStaffClicked);
        Assert.Equal(6, farm.With(() => UserData.FarmStaff));
        Assert.Equal(100_000 - 36_000, farm.With(() => UserData.Coins));
    }

    [Fact]
    public void At_sea_the_eighth_worker_costs_24000_and_turns_the_button_to_MAX()
    {
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 200_000);
        farm.ShowBarnPanel(SceneType.Sea);
        var p = farm.BarnPanel;

        farm.Tap(p.staffButton!);
        Assert.Equal(1, farm.With(() => UserData.SeaStaff));
        // At sea each worker costs 3000 times its number: 6000 for the second and 24000 for the
        // eighth.
        Assert.Equal(6000, p.PriceStaff);
        Assert.Equal("6k", p.staffButton!.coinNeedText!.Text);
        // Closing and reopening must give the same price, so it has to come from the saved staff
        // count and not from a step made by the last purchase.
        farm.With(p.OnButtonCloseBarnUIClicked);
        farm.ShowBarnPanel(SceneType.Sea);
        Assert.Equal(6000, p.PriceStaff);

        // One worker is already hired, so six more taps make seven and leave the price of the
        // eighth on the button.
        for (var i = 1; i < 7; i++)
        {
            farm.Tap(p.staffButton);
        }

        Assert.Equal(24000, p.PriceStaff);
        farm.Tap(p.staffButton);
        Assert.Equal(8, farm.With(() => UserData.SeaStaff));
        Assert.Equal("8", p.staffCountText!.Text);
        Assert.Equal("MAX", p.staffButton.coinNeedText.Text);
        // The farm keeps its own count, which hiring at sea must not touch.
        Assert.Equal(0, farm.With(() => UserData.FarmStaff));
    }

    [Fact]
    public void With_no_free_field_group_hiring_is_disabled_but_the_price_still_shows()
    {
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 50_000);
        farm.FarmStaff.FreeGroups = 1;
        farm.ShowBarnPanel();
        var p = farm.BarnPanel;
        Assert.True(p.staffButton!.IsTouchable);

        // The hire takes the last free group: the next price shows, but the button is off.
        farm.FarmStaff.FreeGroups = 0;
        // The count drops to zero before the tap, yet this hire still goes through, so it goes by
        // the number read earlier; the refresh after it picks up the zero.
        farm.Tap(p.staffButton);
        Assert.Equal(1, farm.With(() => UserData.FarmStaff));
        Assert.Equal(0, p.CountTask);
        Assert.Equal("3k", p.staffButton.coinNeedText!.Text);
        Assert.False(p.staffButton.IsTouchable);

        // 49,000 coins would pay for the next worker at 3000, so the refusal comes from the
        // missing group alone.
        farm.With(p.OnButtonBuyStaffClicked);
        Assert.Equal(1, farm.With(() => UserData.FarmStaff));
    }

    [Fact]
    public void Any_press_at_tutorial_step_11_moves_it_to_12_and_hides_the_hand_even_without_coins()
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            UserData.TutorialIndex = 11;
            UserData.Coins = 0;
        });
        farm.ShowBarnPanel();
        var p = farm.BarnPanel;
        Assert.True(p.handUpgradeUI!.ActiveSelf);

        // The handler is called directly because a button that costs 1000 cannot be tapped with no
        // coins. The tutorial must move on although nothing is bought, or the player would be
        // stuck at this step.
        farm.With(p.OnButtonPlayerSpeedUpClicked);

        Assert.Equal(12, farm.With(() => UserData.TutorialIndex));
        Assert.False(p.handUpgradeUI.ActiveSelf);
        Assert.Equal(1, farm.With(() => UserData.PlayerSpeedLv));
    }

    [Fact]
    public void Closing_sets_the_closed_status_and_stops_following_level_changes()
    {
        using var farm = new FarmBuildingsHost();
        farm.ShowBarnPanel();
        var p = farm.BarnPanel;
        farm.Host.Tap(p.closeButton!.GameObject.GetComponent<PaddyToPlate.Engine.Ui.Button>()!);

        Assert.False(p.GameObject.ActiveSelf);
        Assert.Equal(UIBarnManager.STATUS_CLOSED, p.isShowingUIStatus);
        // The level changes after the panel was closed. A label that still reads Lv.1 shows that
        // the closed panel no longer listens.
        farm.With(() => UserData.PlayerSpeedLv = 4);
        Assert.Equal("Lv.1", p.playerSpeedLvText!.Text);
    }

    [Fact]
    public void The_short_layout_hides_the_farmer_rows_and_moves_the_groups_up()
    {
        using var farm = new FarmBuildingsHost();
        var p = farm.BarnPanel;
        // The layout is set without opening the panel, so the positions come from SetShortPopup
        // alone.
        farm.With(() => p.SetShortPopup(true));
        Assert.Equal(UIBarnManager.FRAME_SHORT, p.popupFrame!.SpriteName);
        Assert.Equal(620f, p.popupFrame.Height);
        Assert.False(p.farmerGroup!.ActiveSelf);
        Assert.Equal((275f, 315f, 125f, 35f), (p.title!.LocalPosition.Y, p.closeButton!.LocalPosition.Y, p.staffGroup!.Transform.LocalPosition.Y, p.barnGroup!.Transform.LocalPosition.Y));

        farm.With(() => p.SetShortPopup(false));
        Assert.Equal(900f, p.popupFrame.Height);
        Assert.True(p.farmerGroup.ActiveSelf);
        // Switching back must restore the full layout, since the same panel serves both: the barn
        // group returns from 35 to -90.
        Assert.Equal(-90f, p.barnGroup.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Writes straight to the saved data without any range check, which lets a test plant levels
    /// that no purchase could reach. It has to run inside the host's With or its prepare step.
    /// </summary>
    private static void SetLevel(Upgrade upgrade, int value)
    {
        switch (upgrade)
        {
            case Upgrade.PlayerSpeed:
                UserData.PlayerSpeedLv = value;
                break;
            case Upgrade.PlayerStack:
                UserData.PlayerStackLv = value;
                break;
            case Upgrade.StaffSpeed:
                UserData.FarmStaffSpeed = value;
                break;
            case Upgrade.StaffStack:
                UserData.FarmStaffStackLv = value;
                break;
            default:
                UserData.FarmBarnLv = value;
                break;
        }
    }

    /// <summary>
    /// Calls the handler itself and so passes by the button's touchable state; only the handler's
    /// own checks remain.
    /// </summary>
    private static void Click(UIBarnManager p, Upgrade upgrade)
    {
        switch (upgrade)
        {
            case Upgrade.PlayerSpeed:
                p.OnButtonPlayerSpeedUpClicked();
                break;
            case Upgrade.PlayerStack:
                p.OnButtonPlayerSTACKClicked();
                break;
            case Upgrade.StaffSpeed:
                p.OnButtonStaffSpeedUpClicked();
                break;
            case Upgrade.StaffStack:
                p.OnButtonStaffSTACKClicked();
                break;
            default:
                p.OnButtonUpgradeBarnClicked();
                break;
        }
    }

    /// <summary>
    /// The level comes back as a delegate, not a number, so that each farm.With(level) reads the
    /// value of that moment. The staff and barn entries read the farm's fields, so the row fits
    /// only a panel opened for the Farm.
    /// </summary>
    private static (UpgradeButton Button, PaddyToPlate.Engine.Ui.Label Level, Func<int> Read) Row(FarmBuildingsHost farm, Upgrade upgrade)
    {
        var p = farm.BarnPanel;
        return upgrade switch
        {
            Upgrade.PlayerSpeed => (p.playerSpeedButton!, p.playerSpeedLvText!, () => UserData.PlayerSpeedLv),
            Upgrade.PlayerStack => (p.playerStackButton!, p.playerStackLvText!, () => UserData.PlayerStackLv),
            Upgrade.StaffSpeed => (p.staffSpeedButton!, p.staffSpeedLvText!, () => UserData.FarmStaffSpeed),
            Upgrade.StaffStack => (p.staffStackButton!, p.staffStackLvText!, () => UserData.FarmStaffStackLv),
            _ => (p.barnButton!, p.barnLvText!, () => UserData.FarmBarnLv),
        };
    }
}
