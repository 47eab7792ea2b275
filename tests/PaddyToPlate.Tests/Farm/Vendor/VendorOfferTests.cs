using PaddyToPlate.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Farm.Vendor;

public sealed class VendorOfferTests
{
    [Theory]
    // Up to 80 a stock is not large and gives a tenth, rounded down.
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(50, 5)]
    [InlineData(80, 8)]
    // Past 80: f × (f + 12) with f = stock / 100, in exact decimals (1.2 × 13.2 = 15.84, 0.81 × 12.81 = 10.3761).
    [InlineData(81, 10)]
    [InlineData(120, 16)]
    [InlineData(150, 20)]
    [InlineData(550, 96)]
    // Damaged saves: a negative stock is asked for nothing; a share never passes the stock.
    [InlineData(-50, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_vendor_asks_a_tenth_of_a_small_stock_and_a_growing_share_of_a_large_one(int stock, int quantity)
    {
        Assert.Equal(quantity, VendorOffer.Quantity(stock));
        Assert.Equal(stock > 80, VendorOffer.IsLarge(stock));
    }

    [Fact]
    public void Level_two_with_150_rice_and_120_paddy_is_offered_1548_coins()
    {
        // Gao, Lua, DauNanh, NuocTuong, DuaChuot, TrungGa, ThitGa, ThitHeo
        int[] stocks = [150, 120, 0, 50, 50, 50, 50, 50];
        var quantities = stocks.Select(VendorOffer.Quantity).ToArray();
        Assert.Equal(new[] { 20, 16, 0, 5, 5, 5, 5, 5 }, quantities);
        var large = stocks.Count(VendorOffer.IsLarge);
        Assert.Equal(2, large);
        Assert.Equal(1548, VendorOffer.TotalPrice(quantities, 2, large));
    }

    [Theory]
    // No large stock still pays the bonus once; each large one pays it again.
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, 1, 0, 202)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, 1, 0, (8 * 2) + 11 + 12 + 13 + 14 + 15 + 16 + 17 + 18 + 202)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, 3, 8, 8 * 206)]
    // A damaged level pays nothing per unit and no bonus; billions stop at the integer range.
    [InlineData(new[] { 5, 5, 5, 5, 5, 5, 5, 5 }, -1000, 2, 0)]
    [InlineData(new[] { int.MaxValue, int.MaxValue, 0, 0, 0, 0, 0, 0 }, int.MaxValue, 8, int.MaxValue)]
    public void The_price_is_each_unit_at_its_rate_plus_a_bonus_per_large_stock(int[] quantities, int level, int large, int price) =>
        Assert.Equal(price, VendorOffer.TotalPrice(quantities, level, large));

    [Theory]
    [InlineData(new[] { 101, 101, 0, 0, 0, 0, 0, 0 }, true)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 101, 101 }, true)]
    [InlineData(new[] { 101, 100, 100, 100, 100, 100, 100, 100 }, false)]
    [InlineData(new[] { 550, 0, 0, 0, 0, 0, 0, 0 }, false)]
    public void The_vendor_comes_for_two_stocks_above_100(int[] stocks, bool comes) =>
        Assert.Equal(comes, VendorOffer.NeedToShowVendor(stocks));

    [Theory]
    [InlineData(50, "+50", 0f)]
    [InlineData(999, "+999", -10f)]
    [InlineData(1548, "+1.55k", -30f)]
    [InlineData(12345, "+12.35k", -45f)]
    [InlineData(123456, "+123.46k", -58f)]
    [InlineData(1234567, "+1.23m", -30f)]
    public void The_price_label_shifts_left_by_its_length(int price, string text, float x)
    {
        var shown = "+" + Define.ConvertCoinView(price, 2);
        Assert.Equal(text, shown);
        Assert.Equal(x, VendorOffer.CenterX(shown.Length));
    }

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(5, -18f)]
    [InlineData(9, -70f)]
    [InlineData(10, 0f)]
    public void Lengths_outside_the_table_leave_the_label_at_0(int length, float x) => Assert.Equal(x, VendorOffer.CenterX(length));
}
