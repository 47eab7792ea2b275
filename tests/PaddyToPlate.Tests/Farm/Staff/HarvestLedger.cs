using PaddyToPlate.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Farm.Staff;

/// <summary>
/// Counts the units harvested from the plots of some kinds (every plot that turns clear from
/// grown or seeded paid its yield) and checks that each one is accounted for: carried by the
/// farmer or the staff, waiting in a factory, in a vat, in the barn or in the store. A vat counts
/// as 10 units of paddy or soybeans going in and 7 units of product coming out.
/// </summary>
internal sealed class HarvestLedger
{
    private readonly StaffFarmHost farm;
    private readonly FieldType[] kinds;
    private readonly Dictionary<TheLand, LandStatus> last = new();
    private readonly Dictionary<FieldType, int> harvested = new();

    public HarvestLedger(StaffFarmHost farm, params FieldType[] kinds)
    {
        this.farm = farm;
        this.kinds = kinds;
        foreach (var kind in kinds)
        {
            harvested[kind] = 0;
        }

        Observe();
    }

    public int Harvested(FieldType kind) => harvested[kind];

    /// <summary>Call after every frame: notes the plots that were harvested in it.</summary>
    public void Observe()
    {
        foreach (var kind in kinds)
        {
            foreach (var field in farm.FieldsOf(kind).FieldList)
            {
                foreach (var land in field!.LandList)
                {
                    var now = land.landStatus;
                    if (last.TryGetValue(land, out var before) && before != LandStatus.Clear && now == LandStatus.Clear)
                    {
                        harvested[kind] += FieldRules.Yield(kind);
                    }

                    last[land] = now;
                }
            }
        }
    }

    /// <summary>Checks every counter of the kinds (run inside the world).</summary>
    public void AssertConserved()
    {
        foreach (var kind in kinds)
        {
            var carried = Counter(kind, CounterFamily.ThuHoach) + Counter(kind, CounterFamily.ThuHoachStaff);
            int accounted;
            if (kind is FieldType.Lua or FieldType.DauNanh)
            {
                var product = kind == FieldType.Lua ? FieldType.Gao : FieldType.NuocTuong;
                var productOut = Counter(product, CounterFamily.ThuHoach) + Counter(product, CounterFamily.ThuHoachStaff)
                    + Counter(product, CounterFamily.Kho) + Counter(product, CounterFamily.CuaHang);
                Assert.True(productOut % 7 == 0, $"{product} outside the factory is {productOut}, not whole vats");
                var vats = Counter(product, CounterFamily.NhaMay);
                accounted = carried + Counter(kind, CounterFamily.NhaMay) + (10 * vats) + (10 * productOut / 7);
            }
            else
            {
                accounted = carried + Counter(kind, CounterFamily.Kho) + Counter(kind, CounterFamily.CuaHang);
            }

            Assert.Equal(harvested[kind], accounted);
        }
    }

    private static int Counter(FieldType kind, CounterFamily family)
    {
        if (!UserData.HasCounter(kind, family))
        {
            return 0;
        }

        var value = UserData.GetCounter(kind, family);
        Assert.True(value >= 0, $"{kind} {family} went negative: {value}");
        return value;
    }
}
