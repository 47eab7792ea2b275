using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;
using PaddyToPlate.SceneData.Sea;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Sea;

/// <summary>The Sea's truck and vendor: the catch to the Store's stock, and the fishmonger's offer through the shared pop-up.</summary>
public sealed class SeaTruckAndVendorScenarioTests
{
    [Fact]
    public void At_level_seven_two_hundred_seaweed_bring_the_vendor_whose_offer_of_2884_is_paid_through_the_shared_popup()
    {
        using var sea = new SeaHost(coins: 1_000, more: () => UserData.RongKho = 200);
        sea.EnterSea();
        sea.ParkTruck();
        var vendor = SeaVendor(sea);
        Assert.True(vendor.content!.ActiveSelf);
        var popup = sea.Host.Find<VendorPopup>()!;
        Assert.True(sea.Walk(SeaLayout.VendorZoneAt with { X = SeaLayout.MinX }, 1f));
        Assert.True(sea.RunUntil(() => popup.GameObject.ActiveInHierarchy, 3));
        Assert.True(sea.Farmer.IsOtherPopUp);
        Assert.Equal(28, vendor.SellOf(FieldType.Rong));
        Assert.Equal(2884, vendor.TotalPrice);
        Assert.Equal("+2.88k", popup.priceText!.Text);

        var sold = 0;
        vendor.OnSold += (_, paid) => sold += paid;
        sea.Host.Tap(popup.sellButton!);
        Assert.Equal(2884, sold);
        Assert.Equal(1_000 + 2884, sea.Host.With(() => UserData.Coins));
        Assert.Equal(172, sea.Counter(FieldType.Rong, CounterFamily.Kho));
        Assert.False(sea.Farmer.IsOtherPopUp);
        Assert.False(vendor.vendorPoint!.ActiveSelf);
    }

    // The truck may empty the barn under an open offer: the pop-up shows what selling pays now, and
    // with nothing left the fishmonger withdraws the offer instead of showing a price it would not pay,
    // and offers nothing until there is something to buy again.
    // 90 seaweed at level 7: 12 asked at 53 each, and the bonus of 1,400 for the one large stock.
    [Theory]
    [InlineData(12, 2036, true)]
    [InlineData(5, (5 * 53) + 1400, true)]
    [InlineData(0, 0, false)]
    public void An_open_offer_follows_the_seaweed_the_truck_leaves_and_is_withdrawn_when_none_is_left(int left, int paid, bool stillOpen)
    {
        using var sea = new SeaHost(coins: 1_000, more: () => UserData.RongKho = 90);
        sea.EnterSea();
        sea.ParkTruck();
        var vendor = SeaVendor(sea);
        var popup = sea.Host.Find<VendorPopup>()!;
        Assert.True(sea.Walk(SeaLayout.VendorZoneAt with { X = SeaLayout.MinX }, 1f));
        Assert.True(sea.RunUntil(() => popup.GameObject.ActiveInHierarchy, 3));
        Assert.Equal("+2.04k", popup.priceText!.Text);

        // What the truck's last load left of the 90.
        sea.Host.With(() => UserData.RongKho = left);
        sea.Host.StepFrames(1);
        Assert.Equal(stillOpen, popup.GameObject.ActiveInHierarchy);
        Assert.Equal(stillOpen, sea.Farmer.IsOtherPopUp);
        if (!stillOpen)
        {
            Assert.Equal(1_000, sea.Host.With(() => UserData.Coins));

            // Back in the zone with the barn still empty: no offer of nothing.
            Assert.True(sea.Walk(SeaLayout.VendorZoneAt with { X = SeaLayout.MinX + 5f }, 1f));
            Assert.True(sea.Walk(SeaLayout.VendorZoneAt with { X = SeaLayout.MinX }, 1f));
            Assert.False(sea.RunUntil(() => popup.GameObject.ActiveInHierarchy, 3));
            Assert.False(sea.Farmer.IsOtherPopUp);
            return;
        }

        Assert.Equal("+" + Define.ConvertCoinView(paid, 2), popup.priceText.Text);
        sea.Host.Tap(popup.sellButton!);
        Assert.Equal(1_000 + paid, sea.Host.With(() => UserData.Coins));
        Assert.Equal(0, sea.Counter(FieldType.Rong, CounterFamily.Kho));
    }

    // One stock above 80 is enough at Sea (the Farm's vendor wants two above 100).
    [Theory]
    [InlineData(80, false, 0)]
    [InlineData(81, true, 10)]
    public void One_sea_stock_over_eighty_brings_the_vendor(int stock, bool comes, int asked)
    {
        using var sea = new SeaHost(more: () => UserData.CuaKho = stock);
        sea.EnterSea();
        sea.ParkTruck();
        var vendor = SeaVendor(sea);
        Assert.Equal(comes, vendor.content!.ActiveSelf);
        Assert.Equal(asked, sea.Host.With(() => VendorOffer.Quantity(stock) is var q && comes ? q : 0));
    }

    [Fact]
    public void The_vendor_leaves_with_the_player_and_comes_back_on_a_visit_after_its_wait_whichever_area_it_ran_in()
    {
        using var sea = new SeaHost(more: () => UserData.TomKho = 150);
        sea.EnterSea();
        sea.ParkTruck();
        var vendor = SeaVendor(sea);
        Assert.True(vendor.content!.ActiveSelf);

        sea.Host.Tap(sea.Button("ButtonFarm"));
        Assert.True(sea.RunUntil(() => sea.Gm.sceneType == SceneType.Farm, 20));
        Assert.False(vendor.content.ActiveSelf);
        Assert.False(vendor.needShowGift);

        // The wait runs while the player is on the Farm.
        sea.Host.RunSeconds(AreaProfiles.Sea.Vendor.NextVisitDelay + 1);
        Assert.True(vendor.needShowGift);
        sea.EnterSea();
        Assert.True(vendor.content.ActiveSelf);
    }

    [Fact]
    public void The_sea_truck_takes_at_most_the_barns_stock_to_the_store_and_stays_parked_with_an_empty_barn()
    {
        using var sea = new SeaHost(more: () =>
        {
            UserData.SeaBarnLv = 3;
            UserData.MucKho = 7;
            UserData.SoDiepKho = 300;
        });
        var truck = sea.SeaTruck();
        var delivered = new List<int>();
        truck.OnDelivered += d => delivered.AddRange(d);
        sea.EnterSea();
        Assert.True(sea.RunUntil(() => delivered.Count > 0, 20));

        // Squid: all 7 (less than any load); scallops: 3 × 3 + 2 × 7 + 5 + 5r, r from 0 to 4.
        var kinds = AreaProfiles.Sea.TruckKinds;
        Assert.Equal(7, delivered[Array.IndexOf(kinds, FieldType.Muc)]);
        var scallops = delivered[Array.IndexOf(kinds, FieldType.SoDiep)];
        Assert.Contains(scallops, new[] { 28, 33, 38, 43, 48 });
        Assert.Equal(7, sea.Counter(FieldType.Muc, CounterFamily.CuaHang));
        Assert.Equal(300, sea.Counter(FieldType.SoDiep, CounterFamily.Kho) + sea.Counter(FieldType.SoDiep, CounterFamily.CuaHang));

        // An empty barn: no trip.
        sea.Host.With(() =>
        {
            UserData.SoDiepKho = 0;
            UserData.MucKho = 0;
        });
        sea.Host.RunSeconds(12);
        var trips = delivered.Count;
        sea.Host.RunSeconds(20);
        Assert.Equal(trips, delivered.Count);
        Assert.False(truck.NeedMoving);
    }

    private static VendorManager SeaVendor(SeaHost sea)
    {
        var vendors = new List<VendorManager>();
        sea.Host.World.FindObjectsOfType(vendors, includeInactive: true);
        return vendors.Single(v => v.Profile == AreaProfiles.Sea);
    }
}
