using PaddyToPlate.Core;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Farm;

/// <summary>
/// The vendor's arithmetic: how much of a stock it asks for and where the price label sits (the
/// same for every vendor), and the Farm vendor's rule (its profile's: when it comes, what it pays),
/// by the names the rest of the game knows. Quantities and prices are given in <see cref="Kinds"/> order.
/// </summary>
public static class VendorOffer
{
    /// <summary>A stock above this is "large": the vendor asks for a share that grows with it.</summary>
    public const int LARGE_STOCK = 80;

    private static VendorRule Farm => AreaProfiles.Farm.Vendor;

    /// <summary>The eight stocks the Farm vendor buys from, in the order of the offer.</summary>
    public static FieldType[] Kinds => Farm.Kinds;

    /// <summary>Where the Farm keeps a stock: paddy and soybeans at the factories' inputs, the rest in the barn.</summary>
    public static CounterFamily FamilyOf(FieldType kind) => AreaProfiles.Farm.DropOffFor(kind)?.Family ?? CounterFamily.Kho;

    /// <summary>The saved stock of <paramref name="kind"/> the vendor buys from.</summary>
    public static int StockOf(FieldType kind) => UserData.GetCounter(kind, FamilyOf(kind));

    public static bool IsLarge(int stock) => stock > LARGE_STOCK;

    /// <summary>True when at least two of the eight stocks are above 100.</summary>
    public static bool NeedToShowVendor(ReadOnlySpan<int> stocks) => Farm.NeedToShowVendor(stocks);

    /// <summary>
    /// Units asked of a stock: for a large one f × (f + 12) with f = stock / 100, rounded to the
    /// nearest whole unit with halves to even (exact decimal arithmetic, so 1.2 × 13.2 is 15.84,
    /// not a hair off it); otherwise a tenth of the stock, rounded down.
    /// </summary>
    /// <remarks>
    /// A negative stock holds nothing and is asked for nothing. The share never exceeds the stock
    /// (it would only past 8,800 units, which no barn holds): the offer pays for no unit that is not there.
    /// </remarks>
    public static int Quantity(int stock)
    {
        var held = Stock.Held(stock);
        if (!IsLarge(held))
        {
            return held / 10;
        }

        var f = held / 100m;
        var share = Math.Round(f * (f + 12m), MidpointRounding.ToEven);
        return (int)Math.Min(share, held);
    }

    /// <summary>The coins for <paramref name="quantities"/> (in <see cref="Kinds"/> order) at the Farm's prices.</summary>
    public static int TotalPrice(ReadOnlySpan<int> quantities, int gameLevel, int largeCount) => Farm.TotalPrice(quantities, gameLevel, largeCount);

    /// <summary>The price label's local x for a text of <paramref name="length"/> characters, so "+…" stays centred.</summary>
    public static float CenterX(int length) => length switch
    {
        4 => -10f,
        5 => -18f,
        6 => -30f,
        7 => -45f,
        8 => -58f,
        9 => -70f,
        _ => 0f,
    };
}
