using System.Diagnostics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// How long a world takes from its save to its first steps, and what it allocates on the way, for a
/// fresh save and for saves whose counters were damaged (two billion vats, stacks counted in
/// billions): the damaged ones should start like the fresh one.
/// </summary>
internal static class DamagedSaveStartBench
{
    private const int Runs = 20;
    private const int FirstSteps = 120;

    public static void RunAll()
    {
        Console.WriteLine();
        Console.WriteLine("| start from save (and 120 steps)          |  per start  | alloc/start | objects |");
        Console.WriteLine("|------------------------------------------|-------------|-------------|---------|");
        Run("fresh save", () => new MemoryKeyValueStore());
        Run("2e9 vats at both factories", () => PreparedSaves.Write(() =>
        {
            UserData.GaoNhaMay = 2_000_000_000;
            UserData.NuocTuongNhaMay = 2_000_000_000;
        }));
        Run("whole farm", () => PreparedSaves.WholeFarm());
        Run("whole farm, every counter at int.Max", () => PreparedSaves.WholeFarm(() => SetEvery(int.MaxValue)));
        Run("whole farm, every counter at int.Min", () => PreparedSaves.WholeFarm(() => SetEvery(int.MinValue)));
    }

    private static void SetEvery(int value)
    {
        foreach (var family in Enum.GetValues<CounterFamily>())
        {
            for (var kind = FieldType.Lua; kind <= FieldType.NuocTuong; kind++)
            {
                if (UserData.HasCounter(kind, family))
                {
                    UserData.SetCounter(kind, family, value);
                }
            }
        }
    }

    private static void Run(string name, Func<IKeyValueStore> save)
    {
        // One start to warm the code paths up, then the measured ones.
        var objects = Start(save());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Runs; i++)
        {
            objects = Start(save());
        }

        watch.Stop();
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / Runs;
        Console.WriteLine(FormattableString.Invariant(
            $"| {name,-40} | {watch.Elapsed.TotalMilliseconds / Runs,8:0.0} ms | {allocated / 1048576.0,8:0.0} MB | {objects,7} |"));
    }

    private static int Start(IKeyValueStore save)
    {
        using var host = GameHost.CreateFresh(seed: 1, store: save);
        host.StepFrames(2);
        host.PressPlay();
        host.StepFrames(FirstSteps);
        return host.World.CountObjects();
    }
}
