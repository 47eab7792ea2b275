using PaddyToPlate.Core;

namespace PaddyToPlate.Farm;

/// <summary>
/// The Farm vendor's arithmetic: when the vendor comes, how much of each stock it asks for, what
/// it pays, and where the price label sits. Quantities and prices are given in <see cref="Kinds"/> order.
/// </summary>
public static class VendorOffer
{
    /// <summary>A stock above this is "large": the vendor asks for a share that grows with it.</summary>
    public const int LARGE_STOCK = 80;

    /// <summary>The vendor comes when at least <see cref="FULL_STOCKS_NEEDED"/> stocks are above this.</summary>
    public const int FULL_STOCK = 100;

    public const int FULL_STOCKS_NEEDED = 2;

    /// <summary>The eight stocks the vendor buys from, in the order of the offer.</summary>
    public static readonly FieldType[] Kinds =
    [
        FieldType.Gao, FieldType.Lua, FieldType.DauNanh, FieldType.NuocTuong,
        FieldType.DuaChuot, FieldType.TrungGa, FieldType.ThitGa, FieldType.ThitHeo,
    ];

    /// <summary>Paddy and soybeans are bought from the factories' inputs, the rest from the barn.</summary>
    public static CounterFamily FamilyOf(FieldType kind) =>
        kind is FieldType.Lua or FieldType.DauNanh ? CounterFamily.NhaMay : CounterFamily.Kho;

    /// <summary>The saved stock of <paramref name="kind"/> the vendor buys from.</summary>
    public static int StockOf(FieldType kind) => UserData.GetCounter(kind, FamilyOf(kind));

    public static bool IsLarge(int stock) => stock > LARGE_STOCK;

    /// <summary>True when at least two of the eight stocks are above 100.</summary>
    public static bool NeedToShowVendor(ReadOnlySpan<int> stocks)
    {
        var full = 0;
        foreach (var s in stocks)
        {
            if (s > FULL_STOCK)
            {
                full++;
            }
        }

        return full >= FULL_STOCKS_NEEDED;
    }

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

    /// <summary>Coins paid per unit of <paramref name="kind"/> at a game level: 2 × level plus 11 (paddy) … 18 (soy sauce).</summary>
    /// <remarks>Never negative, whatever level a save holds.</remarks>
    public static long UnitPrice(FieldType kind, int gameLevel) => Math.Max(0L, (2L * gameLevel) + kind switch
    {
        FieldType.Lua => 11,
        FieldType.DauNanh => 12,
        FieldType.DuaChuot => 13,
        FieldType.TrungGa => 14,
        FieldType.ThitGa => 15,
        FieldType.ThitHeo => 16,
        FieldType.Gao => 17,
        FieldType.NuocTuong => 18,
        _ => 0,
    });

    /// <summary>
    /// The coins for <paramref name="quantities"/> (in <see cref="Kinds"/> order): each unit at its
    /// price, plus 2 × level + 200 for each large stock (at least once).
    /// </summary>
    public static int TotalPrice(ReadOnlySpan<int> quantities, int gameLevel, int largeCount)
    {
        long total = 0;
        for (var i = 0; i < Kinds.Length && i < quantities.Length; i++)
        {
            // Each term stops at the integer range, so a damaged save cannot wrap the sum round.
            total += Math.Min(Stock.Held(quantities[i]) * UnitPrice(Kinds[i], gameLevel), int.MaxValue);
        }

        total += Math.Min(Math.Max(0L, (2L * gameLevel) + 200) * Math.Max(largeCount, 1), int.MaxValue);
        return Stock.Clamp(total);
    }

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
