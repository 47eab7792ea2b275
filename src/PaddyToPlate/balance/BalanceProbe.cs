using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Store;

namespace PaddyToPlate.Balance;

/// <summary>
/// Reads the figures of a balance row from one world: the saved counters and levels, which stalls
/// are open, and the customers its stalls have billed since the probe began. It only reads; the
/// save is what it would be without it.
/// </summary>
public sealed class BalanceProbe
{
    private readonly TheStore[] stalls;

    public BalanceProbe(World world)
    {
        var found = new List<TheStore>();
        using (world.Enter())
        {
            world.FindObjectsOfType(found, includeInactive: true);
        }

        stalls = [.. found];
        Action<int> served = _ => CustomersServed++;
        foreach (var stall in stalls)
        {
            stall.OnBillPaid += served;
        }
    }

    /// <summary>Bills paid at any stall since the probe began: one a customer served.</summary>
    public long CustomersServed { get; private set; }

    public int StallsOpen
    {
        get
        {
            var open = 0;
            foreach (var stall in stalls)
            {
                open += stall.isUnlocked ? 1 : 0;
            }

            return open;
        }
    }

    /// <summary>Fills <paramref name="row"/> in the order of <see cref="BalanceColumns.All"/>; run in the world's scope.</summary>
    public void Read(Span<long> row)
    {
        row[BalanceColumns.Coins] = UserData.Coins;
        row[BalanceColumns.GameLevel] = UserData.GameLevel;
        row[BalanceColumns.StallsOpen] = StallsOpen;
        row[BalanceColumns.FarmWorkers] = UserData.FarmStaff;
        row[BalanceColumns.SeaWorkers] = UserData.SeaStaff;
        row[BalanceColumns.CustomersServed] = CustomersServed;
        row[BalanceColumns.CoinsStolen] = UserData.CoinsStolen;
        var kinds = BalanceColumns.Kinds;
        for (var i = 0; i < kinds.Count; i++)
        {
            row[BalanceColumns.BarnStock(i)] = UserData.GetCounter(kinds[i], CounterFamily.Kho);
            row[BalanceColumns.StoreStock(i)] = UserData.GetCounter(kinds[i], CounterFamily.CuaHang);
        }
    }
}
