/*
 * Follows a factory upgrade from the farmer standing in the zone to the coins being spent.
 * Standing near vendorPoint runs countDownShowPopup down and opens the shared FactoryPanel for
 * that factory; the panel's buttons then change levels and coins in UserData, and the panel rows
 * and factory labels follow. Tests of the zone start from ZonesShown, because the zone is hidden
 * on a plain host, while tests of prices and levels call Show directly. uiStatus is 1 once the
 * panel has opened and returns to 0 when the farmer walks away.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Farm;

public sealed class FactoryUpgradeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Standing_81_frames_in_the_zone_opens_the_panel_for_that_factory(bool soy)
    {
        using var farm = ZonesShown();
        var factory = Factory(farm, soy);
        var zone = factory.vendorPoint!.Transform.Position;
        // At 1.2 units the farmer is off centre but still within the 1.5 where the count runs.
        farm.Farmer.Transform.Position = zone + new Vector3(1.2f, 0f, 0f);

        farm.Host.StepFrames(40);
        // The count starts at 80, so 40 frames leave 40, and the ring shows 40 / 80 × 360 = 180
        // degrees.
        Assert.Equal(40, factory.countDownShowPopup);
        Assert.Equal(180f, factory.popUpCircleFill!.Material.GetFloat(NhaMayBase.ARC), 3);
        farm.Host.StepFrames(40);
        // After 80 frames the count has run out but the panel is still closed; it opens on the
        // frame after.
        Assert.False(farm.FactoryPanel.GameObject.ActiveSelf);
        farm.Host.StepFrames(1);

        Assert.True(farm.FactoryPanel.GameObject.ActiveSelf);
        Assert.Equal(1, factory.uiStatus);
        Assert.Equal(soy ? FieldType.NuocTuong : FieldType.Gao, farm.FactoryPanel.fieldType);
        Assert.True(farm.Farmer.IsOtherPopUp);
        // The rice icon comes first and the soy icon second, and just the served factory's icon is
        // on.
        Assert.Equal(new[] { !soy, soy }, farm.FactoryPanel.IconList.Select(i => i!.ActiveSelf));
    }

    [Fact]
    public void Between_one_and_a_half_and_two_units_the_count_holds_and_beyond_two_it_refills()
    {
        using var farm = ZonesShown();
        var mill = farm.Buildings.NhaMayGao;
        var zone = mill.vendorPoint!.Transform.Position;
        farm.Farmer.Transform.Position = zone + new Vector3(1f, 0f, 0f);
        farm.Host.StepFrames(30);

        // At 1.8 units the count neither runs nor refills: 80 − 30 = 50 is still there after 30
        // more frames.
        farm.Farmer.Transform.Position = zone + new Vector3(1.8f, 0f, 0f);
        farm.Host.StepFrames(30);
        Assert.Equal(50, mill.countDownShowPopup);

        // One frame beyond 2 units is enough to restore the full count and the full ring.
        farm.Farmer.Transform.Position = zone + new Vector3(2.5f, 0f, 0f);
        farm.Host.StepFrames(1);
        Assert.Equal(NhaMayBase.COUNTDOWN_FRAMES, mill.countDownShowPopup);
        Assert.Equal(360f, mill.popUpCircleFill!.Material.GetFloat(NhaMayBase.ARC), 3);
    }

    [Fact]
    public void A_closed_panel_opens_again_only_after_the_farmer_walks_away()
    {
        using var farm = ZonesShown();
        var mill = farm.Buildings.NhaMayGao;
        var zone = mill.vendorPoint!.Transform.Position;
        farm.Farmer.Transform.Position = zone;
        farm.Host.StepFrames(82);
        Assert.True(farm.FactoryPanel.GameObject.ActiveSelf);

        farm.Host.Tap(CloseButton(farm));
        Assert.False(farm.FactoryPanel.GameObject.ActiveSelf);
        Assert.False(farm.Farmer.IsOtherPopUp);
        // 200 frames are more than two countdowns, yet the panel stays closed because the farmer
        // has not left the zone.
        farm.Host.StepFrames(200);
        Assert.False(farm.FactoryPanel.GameObject.ActiveSelf);

        // Walking away resets uiStatus to 0, and that reset lets the next full wait open the
        // panel.
        farm.Farmer.Transform.Position = zone + new Vector3(3f, 0f, 0f);
        farm.Host.StepFrames(1);
        Assert.Equal(0, mill.uiStatus);
        farm.Farmer.Transform.Position = zone;
        farm.Host.StepFrames(82);
        Assert.True(farm.FactoryPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Nothing_counts_while_the_zone_is_hidden_or_another_popup_holds_the_farmer()
    {
        // This host does not go through ZonesShown, so the farmer stands on a zone that is still
        // hidden.
        using var farm = new FarmBuildingsHost();
        var mill = farm.Buildings.NhaMayGao;
        farm.Farmer.Transform.Position = mill.vendorPoint!.Transform.Position;
        farm.Host.StepFrames(100);
        Assert.Equal(NhaMayBase.COUNTDOWN_FRAMES, mill.countDownShowPopup);

        // With the zone now shown, IsOtherPopUp alone has to hold the count at its start.
        farm.With(() => mill.vendorPoint.SetActive(true));
        farm.Farmer.IsOtherPopUp = true;
        farm.Host.StepFrames(100);
        Assert.Equal(NhaMayBase.COUNTDOWN_FRAMES, mill.countDownShowPopup);
        Assert.False(farm.FactoryPanel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The stack row counts units of product, not vats: 126 is 18 vats of 7, and the next level
    /// adds 63, which is 9 more vats.
    /// </summary>
    [Theory]
    [InlineData(FieldType.Gao, "500", "500")]
    [InlineData(FieldType.NuocTuong, "800", "500")]
    public void The_panel_rows_start_at_level_one_with_their_first_prices(FieldType product, string capacityPrice, string stackPrice)
    {
        // 800 is exactly the soy capacity price, so that case also proves that a balance equal to
        // the price is enough.
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 800);
        var p = farm.FactoryPanel;
        farm.With(() => p.Show(product));

        Assert.Equal(("Lv.1", "100"), (p.capacityLvText!.Text, p.capacityCurrentText!.Text));
        Assert.Equal(("Lv.1", "126", "(+63)"), (p.stackLevelText!.Text, p.stackCurrentText!.Text, p.stackOffsetText!.Text));
        Assert.Equal(capacityPrice, p.capacityButtonUpgrade!.coinNeedText!.Text);
        Assert.Equal(stackPrice, p.stackButtonUpgrade!.coinNeedText!.Text);
        Assert.True(p.capacityButtonUpgrade.IsTouchable);
        Assert.True(p.stackButtonUpgrade.IsTouchable);
    }

    /// <summary>
    /// Nine steps above level 1 give 100 + 9 × 50 = 550 capacity and 126 + 9 × 63 = 693 stack.
    /// </summary>
    [Fact]
    public void Level_ten_shows_550_and_693_with_both_buttons_at_MAX()
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            UserData.DauNanhCapacityLv = 10;
            UserData.NuocTuongStack = 10;
            UserData.Coins = 1_000_000;
        });
        var p = farm.FactoryPanel;
        farm.With(() => p.Show(FieldType.NuocTuong));

        Assert.Equal(("Lv.10", "550"), (p.capacityLvText!.Text, p.capacityCurrentText!.Text));
        Assert.Equal(("Lv.10", "693"), (p.stackLevelText!.Text, p.stackCurrentText!.Text));
        Assert.Equal(("MAX", "MAX"), (p.capacityButtonUpgrade!.coinNeedText!.Text, p.stackButtonUpgrade!.coinNeedText!.Text));
        Assert.False(p.capacityButtonUpgrade.IsTouchable);
        Assert.False(p.stackButtonUpgrade.IsTouchable);

        // Calling the handler directly goes past the button's touch check, so the handler itself
        // must refuse to go beyond level 10 or take coins.
        farm.With(p.OnButtonCapacityUpClicked);
        Assert.Equal(10, farm.With(() => UserData.DauNanhCapacityLv));
        Assert.Equal(1_000_000, farm.With(() => UserData.Coins));
    }

    [Fact]
    public void Buying_raises_only_the_served_factory_and_refreshes_its_row()
    {
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 2000);
        var p = farm.FactoryPanel;
        farm.With(() => p.Show(FieldType.NuocTuong));

        // The first soy capacity level costs 800, leaving 1200. The next costs 1600, which is why
        // the button is off straight after the purchase.
        farm.Tap(p.capacityButtonUpgrade!);
        Assert.Equal((2, 1), farm.With(() => (UserData.DauNanhCapacityLv, UserData.LuaCapacityLv)));
        Assert.Equal(1200, farm.With(() => UserData.Coins));
        Assert.Equal(("Lv.2", "150", "1.60k"), (p.capacityLvText!.Text, p.capacityCurrentText!.Text, p.capacityButtonUpgrade!.coinNeedText!.Text));
        Assert.False(p.capacityButtonUpgrade.IsTouchable);
        // The labels on the factory itself must follow the purchase too, not just the panel row.
        Assert.Equal("Lv.2", farm.Buildings.NhaMayNuocTuong.capacityLvText!.Text);
        Assert.Equal("0/150", farm.Buildings.SoyFactory.InputCounter.amountLabel!.Text);

        // The stack level costs 500, taking 1200 to 700. The new 189 units are 27 vats of 7, so
        // MaxVats rises by 9.
        farm.Tap(p.stackButtonUpgrade!);
        Assert.Equal((2, 1), farm.With(() => (UserData.NuocTuongStack, UserData.GaoStack)));
        Assert.Equal(("189", "1k"), (p.stackCurrentText!.Text, p.stackButtonUpgrade!.coinNeedText!.Text));
        Assert.Equal(27, farm.With(() => farm.Buildings.NhaMayNuocTuong.MaxVats));
        Assert.Equal(700, farm.With(() => UserData.Coins));
    }

    [Fact]
    public void Too_few_coins_buy_nothing()
    {
        // One coin below 500, the lower of the first prices. The handlers are called directly, so
        // they must check the balance without relying on the button.
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 499);
        var p = farm.FactoryPanel;
        farm.With(() => p.Show(FieldType.Gao));
        Assert.False(p.stackButtonUpgrade!.IsTouchable);

        farm.With(p.OnButtonStackUpClicked);
        farm.With(p.OnButtonCapacityUpClicked);
        Assert.Equal((1, 1, 499), farm.With(() => (UserData.GaoStack, UserData.LuaCapacityLv, UserData.Coins)));
    }

    [Fact]
    public void The_panel_stops_following_its_factory_once_closed()
    {
        using var farm = new FarmBuildingsHost();
        var p = farm.FactoryPanel;
        farm.With(() => p.Show(FieldType.Gao));
        farm.With(p.OnButtonCloseBarnUIClicked);
        // The level changes after the panel is closed, so a row that was still listening would
        // show Lv.5.
        farm.With(() => UserData.GaoStack = 5);
        Assert.Equal("Lv.1", p.stackLevelText!.Text);
    }

    /// <summary>
    /// Builds a host and has GameManager show the upgrade zones. The caller owns the returned host
    /// and must dispose it.
    /// </summary>
    private static FarmBuildingsHost ZonesShown()
    {
        var farm = new FarmBuildingsHost();
        farm.With(() => farm.Host.Find<GameManager>()!.CanShowCookingButtonAndUpgradeBarn());
        return farm;
    }

    private static NhaMayBase Factory(FarmBuildingsHost farm, bool soy) =>
        soy ? farm.Buildings.NhaMayNuocTuong : farm.Buildings.NhaMayGao;

    /// <summary>
    /// Looks the button up by its object name, so renaming ButtonClose in the scene breaks the test
    /// that closes the panel.
    /// </summary>
    private static PaddyToPlate.Engine.Ui.Button CloseButton(FarmBuildingsHost farm) =>
        farm.FactoryPanel.GameObject.Find("ButtonClose")!.GetComponent<PaddyToPlate.Engine.Ui.Button>()!;
}
