using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Profiles;

/// <summary>
/// What a farming area is, as data: the saved levels its staff and barn read, how many workers it
/// hires, its prices, the kinds it farms, its drop-offs, its truck and its vendor. The barn panel,
/// the staff, the truck and the vendor read it instead of asking which area they are in.
/// </summary>
public sealed record AreaProfile
{
    public required SceneType Area { get; init; }

    /// <summary>The farmer's levels (one pair for every area).</summary>
    public LevelKey PlayerSpeed { get; init; } = LevelKey.PlayerSpeedLv;

    public LevelKey PlayerStack { get; init; } = LevelKey.PlayerStackLv;

    /// <summary>Workers hired.</summary>
    public required LevelKey StaffCount { get; init; }

    public required LevelKey StaffSpeed { get; init; }

    public required LevelKey StaffStack { get; init; }

    public required int StaffMax { get; init; }

    public required UpgradePrices Prices { get; init; }

    /// <summary>The kinds its fields and pens grow.</summary>
    public required FieldType[] Kinds { get; init; }

    public required DropOffRule Barn { get; init; }

    public FactoryProfile[] Factories { get; init; } = [];

    /// <summary>What its truck carries from the barn to the Store, in loading order.</summary>
    public required TruckLoad[] TruckLoads { get; init; }

    public required VendorRule Vendor { get; init; }

    /// <summary>The barn panel's icons for this area.</summary>
    public required string StaffIcon { get; init; }

    public required string BarnIcon { get; init; }

    /// <summary>Whether its sown plots wait for watering (the Farm's crops); elsewhere they grow by themselves and nobody waters.</summary>
    public bool Waters { get; init; } = true;

    /// <summary>Seconds between two rows a worker unloads at a drop-off.</summary>
    public float StaffUnloadPeriod { get; init; } = Characters.CarriedStack.UNLOAD_PERIOD;

    public LevelKey BarnLevel => Barn.CapacityLevel;

    /// <summary>The kinds its farmer carries: what its fields and pens grow and what its factories make.</summary>
    public FieldType[] CarriedKinds => carriedKinds ??= [.. Kinds, .. Array.ConvertAll(Factories, f => f.Product)];

    private FieldType[]? carriedKinds;

    /// <summary>Units of <see cref="CarriedKinds"/> held in <paramref name="family"/> (negatives count as 0; the sum stops at the integer range).</summary>
    public int Carried(CounterFamily family = CounterFamily.ThuHoach)
    {
        long sum = 0;
        foreach (var kind in CarriedKinds)
        {
            sum += Stock.Held(UserData.GetCounter(kind, family));
        }

        return Stock.Clamp(sum);
    }

    /// <summary>The kinds its truck carries, in loading order.</summary>
    public FieldType[] TruckKinds => truckKinds ??= Array.ConvertAll(TruckLoads, l => l.Kind);

    private FieldType[]? truckKinds;

    /// <summary>How its truck loads <paramref name="kind"/>, or null for a kind it does not carry.</summary>
    public TruckLoad? TruckLoadOf(FieldType kind)
    {
        foreach (var l in TruckLoads)
        {
            if (l.Kind == kind)
            {
                return l;
            }
        }

        return null;
    }

    /// <summary>True for a kind this area's fields and pens grow.</summary>
    public bool Farms(FieldType kind) => Array.IndexOf(Kinds, kind) >= 0;

    /// <summary>The drop-off of this area that takes <paramref name="kind"/>: a factory's input, else the barn, else none.</summary>
    public DropOffRule? DropOffFor(FieldType kind)
    {
        foreach (var f in Factories)
        {
            if (f.InputStore.Takes(kind))
            {
                return f.InputStore;
            }
        }

        return Barn.Takes(kind) ? Barn : null;
    }

    /// <summary>The factory that takes <paramref name="input"/> in, or null.</summary>
    public FactoryProfile? FactoryFor(FieldType input)
    {
        foreach (var f in Factories)
        {
            if (f.Input == input)
            {
                return f;
            }
        }

        return null;
    }

    /// <summary>The factory that makes <paramref name="product"/>, or null.</summary>
    public FactoryProfile? FactoryMaking(FieldType product)
    {
        foreach (var f in Factories)
        {
            if (f.Product == product)
            {
                return f;
            }
        }

        return null;
    }

    /// <summary>What a stock of <paramref name="kind"/> holds where this area keeps it (its drop-off's counter); 0 where it keeps none.</summary>
    public int StockOf(FieldType kind) => DropOffFor(kind) is { } d ? d.StockOf(kind) : 0;
}
