using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// Saves whose goods counters were damaged: huge (two billion, the largest integer) or negative
/// (−1, the smallest integer), in every family and kind. The whole Farm starts from each and plays
/// a few seconds with its six workers; the world must build no more objects than a fresh one plus
/// what the caps allow, and the counter must keep its value unless play moved goods out of it.
/// </summary>
public sealed class DamagedCounterScenarioTests
{
    private const int STEPS = 300;

    /// <summary>More objects than a sound save's run than any cap explains: the flying copies of a few extra unloads, and play going its own way.</summary>
    private const int PLAY_SLACK = 150;

    private static readonly int[] Values = [2_000_000_000, int.MaxValue, -1, int.MinValue];

    private static readonly Lazy<int> FreshObjects = new(() =>
    {
        using var host = Start(PreparedSaves.WholeFarm());
        host.StepFrames(STEPS);
        return host.World.CountObjects();
    });

    public static TheoryData<CounterFamily, FieldType, int> Damaged()
    {
        var data = new TheoryData<CounterFamily, FieldType, int>();
        foreach (var family in Enum.GetValues<CounterFamily>())
        {
            for (var kind = FieldType.Lua; kind <= FieldType.NuocTuong; kind++)
            {
                if (FieldRules.IsSeaKind(kind) || !UserData.HasCounter(kind, family))
                {
                    continue;
                }

                foreach (var value in Values)
                {
                    data.Add(family, kind, value);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_counter_starts_the_whole_farm_with_a_bounded_number_of_objects_and_keeps_its_value(CounterFamily family, FieldType kind, int value)
    {
        using var host = Start(PreparedSaves.WholeFarm(() => UserData.SetCounter(kind, family, value)));
        host.StepFrames(STEPS);

        var built = host.World.CountObjects();
        Assert.InRange(built, 0, FreshObjects.Value + CapFor(family) + PLAY_SLACK);

        var after = host.With(() => UserData.GetCounter(kind, family));
        if (value >= 0)
        {
            // Play takes goods out only as far as capacities allow: a few hundred units at most.
            Assert.InRange(after, value - 2000, value);
        }
        else
        {
            // Left as it was, or replaced by what play put there; never carried on into other counters.
            Assert.True(after == value || after >= 0, $"{kind}{family} went from {value} to {after}");
        }

        AssertEveryOtherCounterSound(host, family, kind);
    }

    [Theory]
    [InlineData(2_000_000_000, BarnRules.FARM_STAFF_MAX, FieldRules.CROP_PLOTS)]
    [InlineData(int.MaxValue, BarnRules.FARM_STAFF_MAX, FieldRules.CROP_PLOTS)]
    [InlineData(-1, 0, 0)]
    [InlineData(int.MinValue, 0, 0)]
    public void A_damaged_hire_count_or_plot_count_brings_back_no_more_than_can_exist(int value, int workers, int plots)
    {
        using var host = Start(PreparedSaves.WholeFarm(() =>
        {
            UserData.FarmStaff = value;
            UserData.SaveField("DuaChuot_0", new FieldData { fieldStatus = 1, landAmount = value, currentPrice = 0 });
        }));
        host.StepFrames(STEPS);

        Assert.Equal(workers, host.Find<StaffManager>()!.StaffList.Count);
        Assert.Equal(plots, host.FindObject("Field_DuaChuot_0")!.GetComponent<TheField>()!.LandList.Count);
        Assert.Equal(value, host.With(() => UserData.FarmStaff));
        Assert.InRange(host.World.CountObjects(), 0, FreshObjects.Value + PLAY_SLACK);
    }

    /// <summary>Objects a damaged counter of this family may add at most: the caps of what it builds.</summary>
    private static int CapFor(CounterFamily family) => family switch
    {
        CounterFamily.NhaMay => 2 * NhaMayBase.LARGEST_PILE,
        CounterFamily.ThuHoach => BarnRules.MOST_CARRIED_ROWS + (int)FieldType.NuocTuong,
        CounterFamily.ThuHoachStaff => BarnRules.FARM_STAFF_MAX * (BarnRules.MOST_CARRIED_ROWS + 2),
        _ => 0,
    };

    private static void AssertEveryOtherCounterSound(GameHost host, CounterFamily damagedFamily, FieldType damagedKind) => host.With(() =>
    {
        foreach (var family in Enum.GetValues<CounterFamily>())
        {
            for (var kind = FieldType.Lua; kind <= FieldType.NuocTuong; kind++)
            {
                if ((family, kind) == (damagedFamily, damagedKind) || !UserData.HasCounter(kind, family))
                {
                    continue;
                }

                Assert.InRange(UserData.GetCounter(kind, family), 0, 100_000);
            }
        }
    });

    private static GameHost Start(PaddyToPlate.Engine.Storage.IKeyValueStore save)
    {
        var host = GameHost.CreateFresh(seed: 7, store: save);
        host.StepFrames(2);
        host.PressPlay();
        return host;
    }
}
