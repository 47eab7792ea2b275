using PaddyToPlate.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Profiles;

/// <summary>
/// An area's vendor, as data: when it comes, what it buys in which order, and what it pays. How
/// much of a stock it asks for is the same everywhere (<see cref="VendorOffer.Quantity"/>).
/// </summary>
public sealed record VendorRule
{
    /// <summary>Up to this game level the vendor never comes.</summary>
    public required int AbsentUpToLevel { get; init; }

    /// <summary>The vendor comes when at least <see cref="ComingStocksNeeded"/> of its stocks are above <see cref="ComingStock"/>.</summary>
    public required int ComingStock { get; init; }

    public required int ComingStocksNeeded { get; init; }

    /// <summary>Seconds after the player leaves before the vendor may come again.</summary>
    public required float NextVisitDelay { get; init; }

    /// <summary>What it buys, in the order of the offer.</summary>
    public required VendorGood[] Goods { get; init; }

    /// <summary>Each unit's price rises by this much a game level.</summary>
    public required int PricePerGameLevel { get; init; }

    /// <summary>The bonus, paid once for each large stock (at least once): game level × this + <see cref="BonusBase"/>.</summary>
    public required int BonusPerGameLevel { get; init; }

    public required int BonusBase { get; init; }

    /// <summary>The kinds it buys, in the order of the offer.</summary>
    public FieldType[] Kinds => kinds ??= Array.ConvertAll(Goods, g => g.Kind);

    private FieldType[]? kinds;

    /// <summary>True when enough of the stocks (in <see cref="Goods"/> order) are full for the vendor to come.</summary>
    public bool NeedToShowVendor(ReadOnlySpan<int> stocks)
    {
        var full = 0;
        foreach (var s in stocks)
        {
            if (s > ComingStock)
            {
                full++;
            }
        }

        return full >= ComingStocksNeeded;
    }

    /// <summary>Coins paid per unit of <paramref name="kind"/> at a game level; 0 for a kind it does not buy.</summary>
    /// <remarks>Never negative, whatever level a save holds.</remarks>
    public long UnitPrice(FieldType kind, int gameLevel)
    {
        foreach (var g in Goods)
        {
            if (g.Kind == kind)
            {
                return Math.Max(0L, ((long)PricePerGameLevel * gameLevel) + g.PriceBase);
            }
        }

        return Math.Max(0L, (long)PricePerGameLevel * gameLevel);
    }

    /// <summary>
    /// The coins for <paramref name="quantities"/> (in <see cref="Goods"/> order): each unit at its
    /// price, plus the bonus for each large stock (at least once).
    /// </summary>
    public int TotalPrice(ReadOnlySpan<int> quantities, int gameLevel, int largeCount)
    {
        long total = 0;
        for (var i = 0; i < Goods.Length && i < quantities.Length; i++)
        {
            // Each term stops at the integer range, so a damaged save cannot wrap the sum round.
            total += Math.Min(Stock.Held(quantities[i]) * UnitPrice(Goods[i].Kind, gameLevel), int.MaxValue);
        }

        var bonus = Math.Max(0L, ((long)BonusPerGameLevel * gameLevel) + BonusBase);
        total += Math.Min(bonus * Math.Max(largeCount, 1), int.MaxValue);
        return Stock.Clamp(total);
    }
}
