/*
 * Follows the vendor's visit from arrival to departure in a whole game run by VendorFarmHost. A
 * test writes the stocks into UserData before play starts, which decides whether the vendor is
 * there, then places the probe farmer at a chosen distance from the zone and steps frames.
 * Standing close runs a countdown that opens the pop-up; from there the offer is sold, declined or
 * closed, and the tests read the stocks, the coins and the zone. The last two leave the Farm for
 * other scenes to check when the vendor may return. Frame counts are exact, so extra steps between
 * placing the farmer and checking change the results.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Platform;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Farm.Vendor;

public sealed class VendorVisitTests
{
    /// <summary>
    /// Two stocks above 100 bring the vendor once the level is past 1. The host runs this inside
    /// the world before it presses play, so the stocks are in place when the Farm starts.
    /// </summary>
    private static readonly Action FullStocks = () =>
    {
        UserData.GameLevel = 2;
        UserData.FarmBarnLv = 10;
        UserData.GaoKho = 550;
        UserData.NuocTuongKho = 550;
    };

    /// <summary>
    /// The countdown starts at 80 and loses one a frame: after 80 frames it stands at 0 with the
    /// pop-up still closed, and the 81st takes it to -1 and opens the offer.
    /// </summary>
    [Theory]
    [InlineData(80, false)]
    [InlineData(81, true)]
    public void Standing_in_the_zone_opens_the_offer_on_the_81st_frame(int frames, bool opens)
    {
        using var farm = new VendorFarmHost(FullStocks);
        Assert.True(farm.VendorPresent);
        farm.StandAt(1f);
        farm.Host.StepFrames(frames);

        Assert.Equal(opens, farm.PopupShown);
        // The farmer is flagged as busy with a pop-up for as long as the offer is open; selling or
        // declining must clear it again.
        Assert.Equal(opens, farm.Farmer!.IsOtherPopUp);
        Assert.Equal(opens ? 1 : 0, farm.Vendor.uiStatus);
        Assert.Equal(opens ? -1 : 0, farm.Vendor.countDownShowPopup);
    }

    [Theory]
    // After 30 frames in the zone (count 50): inside 1.5 it keeps falling, up to 2 it holds, past 2 it resets.
    [InlineData(1.4f, 40)]
    [InlineData(1.75f, 50)]
    [InlineData(2.1f, 80)]
    public void The_ring_counts_down_within_1_5_units_holds_up_to_2_and_resets_beyond(float distance, int count)
    {
        using var farm = new VendorFarmHost(FullStocks);
        farm.StandAt(0.5f);
        farm.Host.StepFrames(30);
        // 80 less the 30 frames stood in the zone. Starting part of the way down is what lets the
        // cases tell falling (40), holding (50) and resetting (80) apart.
        Assert.Equal(50, farm.Vendor.countDownShowPopup);
        farm.StandAt(distance);
        farm.Host.StepFrames(10);

        Assert.Equal(count, farm.Vendor.countDownShowPopup);
        // The ring is drawn as an arc in degrees, so a full count of 80 is 360, a count of 50 is
        // 225 and a count of 40 is 180.
        Assert.Equal(count * 360f / 80f, farm.Vendor.popUpCircleFill!.Material.GetFloat(VendorManager.ARC));
    }

    [Fact]
    public void Level_two_with_150_rice_and_120_paddy_sells_for_1548_coins_and_loads_the_cart()
    {
        using var farm = new VendorFarmHost(() =>
        {
            UserData.GameLevel = 2;
            UserData.GaoKho = 150;
            // Paddy is offered from LuaNhaMay, while the other goods set here come from fields
            // ending in Kho, so the sale must take its 16 paddy from this one.
            UserData.LuaNhaMay = 120;
            UserData.NuocTuongKho = 50;
            UserData.DuaChuotKho = 50;
            UserData.TrungGaKho = 50;
            UserData.ThitGaKho = 50;
            UserData.ThitHeoKho = 50;
        });
        Assert.True(farm.VendorPresent);
        Assert.True(farm.Vendor.vendorPoint!.ActiveSelf);
        Assert.Equal("idle_wave", farm.Vendor.theBuyer!.State);
        farm.StandAt(0.3f);
        farm.Host.StepFrames(81);

        Assert.True(farm.PopupShown);
        // The stocks of 150 and 120 are large and bring a bonus of 204 each at level 2, 408
        // together; the goods themselves make up the other 1140.
        Assert.Equal(1548, farm.Vendor.TotalPrice);
        Assert.Equal("+1.55k", farm.Vendor.priceText!.Text);
        Assert.Equal(-30f, farm.Vendor.priceText.Transform.LocalPosition.X);
        // The slots show the seven goods asked for, in the offer's order.
        var shown = farm.Popup.itemSlots.Where(s => s!.ActiveSelf).Count();
        // Soybeans (DauNanh) are not in stock, so their quantity is 0 and they get no slot: seven
        // of the eight goods remain.
        Assert.Equal(7, shown);
        Assert.Equal(new[] { "×20", "×16", "×5" }, farm.Popup.itemAmounts.Take(3).Select(l => l!.Text));
        Assert.Equal("icon_14", farm.Popup.itemIcons[0]!.SpriteName);

        farm.Tap(farm.Popup.sellButton!);
        Assert.False(farm.PopupShown);
        Assert.False(farm.Farmer!.IsOtherPopUp);
        Assert.False(farm.Vendor.vendorPoint.ActiveSelf);
        Assert.NotNull(farm.Vendor.fruitFull);
        Assert.Same(farm.Vendor.content, farm.Vendor.fruitFull!.Transform.Parent!.GameObject);
        Assert.Equal(VendorManager.FruitFullPosition, farm.Vendor.fruitFull.Transform.LocalPosition);
        Assert.Contains(((RecordingAudioOutput)farm.Host.Platform.Audio).Plays, p => p.Clip == "get_item_2");
        farm.With(() =>
        {
            // 150 less 20 and 120 less 16. The goods with 50 in stock each lose a tenth, 5.
            Assert.Equal((130, 104), (UserData.GaoKho, UserData.LuaNhaMay));
            Assert.Equal((45, 45, 45), (UserData.NuocTuongKho, UserData.DuaChuotKho, UserData.ThitHeoKho));
            // The prepared save sets no coins, so the 500 is what a fresh game starts with.
            Assert.Equal(500 + 1548, UserData.Coins);
        });

        // No second sale: the zone stays closed while the farmer stands there.
        farm.Host.StepFrames(200);
        Assert.False(farm.PopupShown);
    }

    [Fact]
    public void A_sale_after_the_truck_took_part_of_the_offer_pays_only_for_the_goods_still_there()
    {
        // The truck's first load, fixed before the offer opens, takes all 12 cucumbers from the barn.
        using var farm = new VendorFarmHost(() =>
        {
            UserData.GameLevel = 2;
            UserData.GaoKho = 150;
            UserData.NuocTuongKho = 150;
            // A tenth of 12, rounded down, makes the offer ask for a single cucumber. The truck's
            // allowance at level 2 is at least 3 + 4 + 5 = 12 with a barn at level 1, so one load
            // can empty this stock.
            UserData.DuaChuotKho = 12;
        });
        var sales = new List<(int[] Units, int Paid)>();
        // Copies the units as the event is raised, so the list keeps the amounts of that moment
        // whatever happens to them afterwards.
        farm.Vendor.OnSold += (units, paid) => sales.Add((units.ToArray(), paid));
        farm.StandAt(0.3f);
        farm.Host.StepFrames(81);
        Assert.True(farm.PopupShown);
        // 20 rice at 21, 20 soy sauce at 22, 1 cucumber at 17, and 204 for each of the two large stocks.
        Assert.Equal(1, farm.Vendor.DuaChuotSell);
        Assert.Equal(1285, farm.Vendor.TotalPrice);

        Assert.True(farm.RunUntil(() => UserData.DuaChuotKho == 0, 6), "the truck took the cucumbers");
        // Read just before the sale, because the truck may have taken some of these as well; the
        // amounts left afterwards are compared with these values and not with the 150 in the save.
        var (rice, soy) = farm.With(() => (UserData.GaoKho, UserData.NuocTuongKho));
        Assert.True(rice >= 20 && soy >= 20, "the truck left the rice and soy sauce the offer asks for");
        // From the next step the pop-up shows the price without the cucumber.
        farm.Host.StepFrames(1);
        Assert.Equal("+1.27k", farm.Popup.priceText!.Text);
        farm.Tap(farm.Popup.sellButton!);

        // Everything but the cucumber: the offer less one cucumber's price.
        Assert.Equal(new[] { 20, 0, 0, 20, 0, 0, 0, 0 }, Assert.Single(sales).Units);
        Assert.Equal(1285 - 17, sales[0].Paid);
        farm.With(() =>
        {
            Assert.Equal(500 + 1268, UserData.Coins);
            Assert.Equal((rice - 20, soy - 20, 0), (UserData.GaoKho, UserData.NuocTuongKho, UserData.DuaChuotKho));
        });
    }

    [Fact]
    public void A_declined_offer_opens_again_only_after_walking_away_and_back()
    {
        using var farm = new VendorFarmHost(FullStocks);
        farm.StandAt(0f);
        farm.Host.StepFrames(81);
        Assert.True(farm.PopupShown);
        var coins = farm.With(() => UserData.Coins);

        farm.Tap(farm.Popup.declineButtons[0]);
        Assert.False(farm.PopupShown);
        Assert.False(farm.Farmer!.IsOtherPopUp);
        // The decline leaves the vendor and the zone in place, yet 200 more frames, well over the
        // 81 an offer needs, must not open it again.
        Assert.False(farm.Vendor.needShowGift);
        Assert.True(farm.Vendor.vendorPoint!.ActiveSelf);
        farm.Host.StepFrames(200);
        Assert.False(farm.PopupShown);

        farm.StandAt(1.9f);
        farm.Host.StepFrames(10);
        // 1.9 units is still within the 2-unit limit, so the state stays at 1 and stepping back in
        // from here would not bring the offer back.
        Assert.Equal(1, farm.Vendor.uiStatus);
        farm.StandAt(2.1f);
        farm.Host.StepFrames(1);
        // One frame beyond 2 units is enough to clear the state and refill the countdown, and this
        // alone makes a new offer possible.
        Assert.Equal((0, 80), (farm.Vendor.uiStatus, farm.Vendor.countDownShowPopup));
        farm.StandAt(0f);
        farm.Host.StepFrames(81);
        Assert.True(farm.PopupShown);
        farm.Tap(farm.Popup.closeButton!);
        Assert.False(farm.PopupShown);
        // Covers both ways of refusing, the decline button and the close button: neither moves any
        // coins.
        Assert.Equal(coins, farm.With(() => UserData.Coins));
    }

    [Fact]
    public void At_game_level_one_the_vendor_never_comes()
    {
        using var farm = new VendorFarmHost(() =>
        {
            // These stocks would bring the vendor at level 2; the level is left as a fresh save
            // has it, so it alone keeps the vendor away.
            UserData.GaoKho = 550;
            UserData.NuocTuongKho = 550;
        });
        var gm = farm.Host.Find<GameManager>()!;
        Assert.False(farm.VendorPresent);
        farm.With(gm.OnButtonStoreClick);
        // Longer than the 30-second wait, so the vendor's absence on the return cannot be put down
        // to the wait still running.
        farm.Host.RunSeconds(31);
        farm.With(() => gm.FinishedInterFarmClick());
        Assert.Equal(SceneType.Farm, gm.sceneType);
        Assert.False(farm.VendorPresent);
    }

    [Fact]
    public void The_vendor_leaves_with_the_player_and_may_come_back_30_seconds_later_whatever_the_switches_in_between()
    {
        using var farm = new VendorFarmHost(FullStocks);
        var gm = farm.Host.Find<GameManager>()!;
        Assert.True(farm.VendorPresent);
        // The flag means that a visit is due, and the vendor's arrival uses it up, so it is false
        // while the vendor is present.
        Assert.False(farm.Vendor.needShowGift);

        farm.With(gm.OnButtonStoreClick);
        Assert.Equal(SceneType.Store, gm.sceneType);
        Assert.False(farm.VendorPresent);
        Assert.False(farm.Vendor.vendorPoint!.ActiveInHierarchy);
        farm.Host.RunSeconds(10);

        // Into the Bar and back to the Store: the wait runs on, and is not started again.
        farm.With(gm.OnButtonBarClick);
        farm.Host.RunSeconds(5);
        farm.With(() =>
        {
            // Set before quitting so that the Bar is left for the Store; the scene check below
            // confirms it.
            gm.IsFromCook = true;
            gm.QuitBarNow();
        });
        Assert.Equal(SceneType.Store, gm.sceneType);
        // 10 + 5 + 14.5 = 29.5 seconds since leaving the Farm, just short of 30, and the next
        // second crosses it. A wait begun again on returning to the Store would have run only 15.5
        // seconds by then, and the flag would still be false.
        farm.Host.RunSeconds(14.5f);
        Assert.False(farm.Vendor.needShowGift);
        farm.Host.RunSeconds(1f);
        Assert.True(farm.Vendor.needShowGift);

        // The visit falls due while the player is away, but the vendor appears only on the return
        // to the Farm, which clears the flag again.
        farm.With(() => gm.FinishedInterFarmClick());
        Assert.True(farm.VendorPresent);
        Assert.True(farm.Vendor.vendorPoint.ActiveInHierarchy);
        Assert.False(farm.Vendor.needShowGift);
    }
}
