using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;
using PaddyToPlate.Store;

namespace PaddyToPlate.Books;

/// <summary>
/// Keeps the books of one world beside its play, from the <see cref="Ledger"/>'s lines, and says
/// what does not add up: a counter below 0 or past what its capacity lets in; a unit of a kind
/// that is not carried, stored, trucked, eaten, sold or milled (a load on the truck still counts in
/// the barn); a factory that made more or less than its input allows; coins not in the balance,
/// a pile, a price paid toward, a thief's sack or on the floor
/// (held = start + credits − debits).
/// </summary>
public sealed class BookCheck : IDisposable
{
    private static readonly FieldType[] Kinds = Enum.GetValues<FieldType>();
    private static readonly CounterFamily[] Families = Enum.GetValues<CounterFamily>();

    private readonly World world;
    private readonly List<TheStore> stalls = new();
    private readonly List<TheField> fields = new();
    private readonly List<NhaMayBase> factories = new();
    private readonly long[] goodsStart = new long[Kinds.Length];
    private readonly long[] goodsBooked = new long[Kinds.Length];
    private readonly long[] made = new long[Kinds.Length];
    private readonly long[] milled = new long[Kinds.Length];
    private readonly Action<LedgerEntry> onLedger;
    private long harvestFrame = -1;
    private readonly HashSet<(AreaProfile, FieldType)> harvestedInFrame = new();
    private string? harvestFault;

    /// <summary>Opens the books of a world that has stepped at least once (the stalls and fields read their records as they start).</summary>
    public BookCheck(World world)
    {
        this.world = world;
        onLedger = Booked;
        using var scope = world.Enter();
        world.FindObjectsOfType(stalls, includeInactive: true);
        world.FindObjectsOfType(fields, includeInactive: true);
        world.FindObjectsOfType(factories, includeInactive: true);
        CoinsAtStart = CoinsHeld();
        foreach (var kind in Kinds)
        {
            goodsStart[(int)kind] = GoodsHeld(kind);
        }

        UserData.OnLedger += onLedger;
    }

    /// <summary>Coins held when the books were opened: balance, piles, prices paid toward, stolen and dropped.</summary>
    public long CoinsAtStart { get; }

    public long Credits { get; private set; }

    public long Debits { get; private set; }

    /// <summary>What the coins held should come to now.</summary>
    public long CoinsExpected => CoinsAtStart + Credits - Debits;

    /// <summary>What the units of <paramref name="kind"/> held should come to now.</summary>
    public long GoodsExpected(FieldType kind) => goodsStart[(int)kind] + goodsBooked[(int)kind];

    /// <summary>The first thing that does not add up, or null when the books balance.</summary>
    public string? Check()
    {
        using var scope = world.Enter();
        return Counters() ?? Goods() ?? Coins();
    }

    /// <summary>The coins held now, as the books count them.</summary>
    public long CoinsHeld()
    {
        using var scope = world.Enter();
        long held = (long)UserData.Coins + UserData.CoinsStolen + UserData.CoinsDropped;
        foreach (var stall in stalls)
        {
            held += stall.data.coinGet;
            if (!stall.isUnlocked && !stall.NeedUnlockByAd)
            {
                held += PaidToward(stall.priceInit, stall.unlockPrice, StoreRules.UnlockPrice(stall.MyLevel), stall.data.currentPrice);
            }
        }

        foreach (var field in fields)
        {
            if (!field.isUnlocked)
            {
                held += PaidToward(field.priceInit, field.unlockPrice, FieldRules.UnlockPrice(field.MyLevel), field.priceInit > 0 ? field.data.currentPrice : Record(field).currentPrice);
            }
        }

        return held;
    }

    /// <summary>
    /// The units of <paramref name="kind"/> held in all its counters; a factory's pile counts in
    /// vats of <see cref="NhaMayBase.UNITS_PER_VAT"/>.
    /// </summary>
    public long GoodsHeld(FieldType kind)
    {
        using var scope = world.Enter();
        long held = 0;
        foreach (var family in Families)
        {
            if (UserData.HasCounter(kind, family))
            {
                var units = (long)Stock.Held(UserData.GetCounter(kind, family));
                held += family == CounterFamily.NhaMay && IsProduct(kind) ? units * NhaMayBase.UNITS_PER_VAT : units;
            }
        }

        return held;
    }

    /// <summary>What the books count as held, in one line: the coins held and the units of every kind.</summary>
    public string Holdings()
    {
        var text = new System.Text.StringBuilder(FormattableString.Invariant($"coins {CoinsHeld()}"));
        foreach (var kind in Kinds)
        {
            text.Append(CultureInfo.InvariantCulture, $" {kind} {GoodsHeld(kind)}");
        }

        return text.ToString();
    }

    public void Dispose()
    {
        using var scope = world.Enter();
        UserData.OnLedger -= onLedger;
    }

    // A price being paid counts what its stall or field has taken; one not yet put on sale this
    // start counts what its record says was paid.
    private static long PaidToward(int priceInit, int unlockPrice, int price, int recorded) =>
        priceInit > 0 ? priceInit - unlockPrice : recorded > 0 && recorded < price ? price - recorded : 0;

    // A group that has not read its record this start (the Sea's, asleep until the first visit)
    // holds what was paid toward it in the save alone.
    private static FieldData Record(TheField field)
    {
        var key = field.fieldType + "_" + field.fieldIndex;
        return FieldRules.IsCrop(field.fieldType) ? UserData.LoadField(key) : UserData.LoadFieldRanch(key);
    }

    private void Booked(LedgerEntry entry)
    {
        if (entry.Line == LedgerLine.Harvested)
        {
            CheckRoom(entry);
        }

        if (entry.IsGoods)
        {
            goodsBooked[(int)entry.Kind] += entry.Amount;
            if (entry.Line == LedgerLine.Made)
            {
                made[(int)entry.Kind] += entry.Amount;
            }
            else if (entry.Line == LedgerLine.Milled)
            {
                milled[(int)entry.Kind] -= entry.Amount;
            }
        }
        else if (entry.Amount > 0)
        {
            Credits += entry.Amount;
        }
        else
        {
            Debits -= entry.Amount;
        }
    }

    // A carrier harvests only with room on its stack: the test comes before the step's harvest, so
    // every plot in reach that step is taken and the stack may end past its capacity by their yields.
    private void CheckRoom(LedgerEntry entry)
    {
        if (world.Time.FrameCount != harvestFrame)
        {
            harvestFrame = world.Time.FrameCount;
            harvestedInFrame.Clear();
        }

        var profile = Array.Find(AreaProfiles.All, p => p.Farms(entry.Kind));
        var staff = entry.Family == CounterFamily.ThuHoachStaff;
        if (profile is null || harvestFault is not null || !harvestedInFrame.Add((profile, staff ? entry.Kind : default)))
        {
            return;
        }

        var before = (staff ? UserData.GetCounter(entry.Kind, entry.Family) : profile.Carried()) - entry.Amount;
        var cap = BarnRules.CarryCapacity(UserData.GetLevel(staff ? profile.StaffStack : profile.PlayerStack));
        if (before >= cap)
        {
            harvestFault = Say($"{(staff ? $"a {profile.Area} worker" : $"the {profile.Area} character")} carrying {before} harvested {entry.Amount} {entry.Kind} more, past its {cap}");
        }
    }

    private bool IsProduct(FieldType kind) => factories.Exists(f => f.ProductKind == kind);

    private string? Counters()
    {
        if (Math.Min(UserData.Coins, Math.Min(UserData.CoinsStolen, UserData.CoinsDropped)) < 0)
        {
            return Say($"coins below 0: balance {UserData.Coins}, stolen {UserData.CoinsStolen}, dropped {UserData.CoinsDropped}");
        }

        foreach (var stall in stalls)
        {
            if (Math.Min(stall.data.coinGet, Math.Min(stall.data.coinCount, stall.countCoin)) < 0)
            {
                return Say($"stall {stall.MyLevel}'s pile is below 0: {stall.data.coinGet} coins in {stall.data.coinCount} piles, {stall.countCoin} shown");
            }
        }

        foreach (var kind in Kinds)
        {
            foreach (var family in Families)
            {
                if (UserData.HasCounter(kind, family) && UserData.GetCounter(kind, family) < 0)
                {
                    return Say($"{kind} {family} is {UserData.GetCounter(kind, family)}, below 0");
                }
            }
        }

        foreach (var profile in AreaProfiles.All)
        {
            foreach (var kind in profile.CarriedKinds)
            {
                if (profile.DropOffFor(kind) is { } store && store.StockOf(kind) > store.Capacity)
                {
                    return Say($"{kind} {store.Family} holds {store.StockOf(kind)}, past its capacity {store.Capacity}");
                }
            }
        }

        foreach (var factory in factories)
        {
            if (UserData.GetCounter(factory.ProductKind, CounterFamily.NhaMay) is var vats && vats > factory.MaxVats)
            {
                return Say($"the {factory.ProductKind} pile holds {vats} vats, past its {factory.MaxVats}");
            }
        }

        return harvestFault;
    }

    private string? Goods()
    {
        foreach (var kind in Kinds)
        {
            var held = GoodsHeld(kind);
            if (held != GoodsExpected(kind))
            {
                return Say($"{held} {kind} held, but {goodsStart[(int)kind]} at start and {goodsBooked[(int)kind]:+#;-#;0} booked make {GoodsExpected(kind)}");
            }
        }

        foreach (var factory in factories)
        {
            var input = milled[(int)factory.InputKind];
            var output = made[(int)factory.ProductKind];
            if (output * NhaMayBase.INPUT_PER_VAT != input * NhaMayBase.UNITS_PER_VAT)
            {
                return Say($"the {factory.ProductKind} factory made {output} from {input} {factory.InputKind}");
            }
        }

        return null;
    }

    private string? Coins()
    {
        var held = CoinsHeld();
        return held == CoinsExpected
            ? null
            : Say($"{held} coins held (balance {UserData.Coins}, stolen {UserData.CoinsStolen}, dropped {UserData.CoinsDropped}, the rest on piles and prices), but {CoinsAtStart} at start + {Credits} credited - {Debits} debited make {CoinsExpected}");
    }

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
