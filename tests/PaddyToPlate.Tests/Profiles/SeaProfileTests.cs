/*
 * Pins the Sea's vendor, truck, staff and barn numbers by feeding small stocks and counts to the
 * rules in AreaProfiles.Sea and comparing the results with sums written out by hand.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Tests.Profiles;

/// <summary>The Sea's numbers are data the Farm's code reads; these pin the rows that differ.</summary>
public sealed class SeaProfileTests
{
    [Fact]
    public void The_sea_vendor_pays_four_a_level_more_per_unit_and_two_hundred_a_level_per_large_stock()
    {
        var vendor = AreaProfiles.Sea.Vendor;
        int[] stocks = [200, 0, 0, 0, 0, 0, 0, 0];
        var quantities = stocks.Select(VendorOffer.Quantity).ToArray();
        Assert.Equal(28, quantities[0]);
        // One large stock at level 7 gives 28 × 53 = 1484 plus 7 × 200 = 1400, so 2884 in total.
        Assert.Equal((28 * 53) + (7 * 200), vendor.TotalPrice(quantities, 7, stocks.Count(VendorOffer.IsLarge)));
    }

    [Theory]
    [InlineData(81, true)]
    [InlineData(80, false)]
    public void One_sea_stock_above_80_brings_the_sea_vendor(int stock, bool comes)
    {
        int[] stocks = [0, 0, 0, 0, 0, stock, 0, 0];
        Assert.Equal(comes, AreaProfiles.Sea.Vendor.NeedToShowVendor(stocks));
        // The Farm's vendor stays away even at 81, so the threshold belongs to the Sea's own data.
        Assert.False(AreaProfiles.Farm.Vendor.NeedToShowVendor(stocks));
    }

    [Fact]
    public void Every_sea_kind_loads_by_the_same_rule_in_kind_order()
    {
        var truck = AreaProfiles.Sea.TruckKinds;
        // Relies on the eight Sea kinds having consecutive enum values starting at Rong.
        Assert.Equal(Enumerable.Range((int)FieldType.Rong, 8).Select(k => (FieldType)k), truck);
        // The sum is 6 + 14 + 5 + 20 = 45 for every kind, far below the 1000 passed first.
        Assert.All(truck, k => Assert.Equal((3 * 2) + (2 * 7) + 5 + (5 * 4), AreaProfiles.Sea.TruckLoadOf(k)!.Load(1000, 7, 2, 4)));
    }

    [Theory]
    [InlineData(0, 3000, 1000)]
    [InlineData(7, 24000, 1000)]
    public void Sea_staff_and_barn_cost_their_own_prices(int hired, int staffPrice, int barnStep)
    {
        // Seven already hired makes this the eighth and last hire, as StaffMax is 8.
        Assert.Equal(staffPrice, AreaProfiles.Sea.Prices.Staff(hired));
        Assert.Equal(barnStep, AreaProfiles.Sea.Prices.BarnStep);
        Assert.Equal(8, AreaProfiles.Sea.StaffMax);
    }
}
