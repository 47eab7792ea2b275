/*
 * Prices units of work in a large simulated world by running the same world several times with one
 * kind of work cut down. Run takes the variants in order and hands each to Measure, which opens a
 * world from the save written for that variant, warms it, times it and counts the workers, diners,
 * plots and colliders it held. The first variant's result becomes the baseline for the last column
 * of the later rows, so the uncut world has to stay first in the list. Each world is disposed
 * before the next one opens.
 */
using System.Diagnostics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Store;

namespace PaddyToPlate.Bench;

/// <summary>
/// How the whole world's step grows with its work: the whole-world case (the guard out, the
/// speed-up on, thieves at work) with less of one kind of work at a time — fewer workers, fewer
/// stalls (so fewer diners), fewer field groups (so fewer plots) — each row warm, beside the
/// work it held while measured.
/// </summary>
internal static class WorkScalingBench
{
    private const int WarmSteps = 30000;
    /// <summary>
    /// Keep this a multiple of 600: the diners' mean divides by Measured / 600, an integer division
    /// that matches the number of samples only then (30000 gives 50).
    /// </summary>
    private const int Measured = 30000;

    private sealed record Variant(string Name, int FarmStaff, int SeaStaff, int Stalls, int GroupsPerKind);

    public static void Run()
    {
        Variant[] variants =
        [
            new("whole world", 6, 8, 13, FieldPlan.GROUPS_PER_KIND),
            new("half the workers", 3, 4, 13, FieldPlan.GROUPS_PER_KIND),
            new("no workers", 0, 0, 13, FieldPlan.GROUPS_PER_KIND),
            new("7 stalls", 6, 8, 7, FieldPlan.GROUPS_PER_KIND),
            new("1 stall", 6, 8, 1, FieldPlan.GROUPS_PER_KIND),
            new("6 groups a kind", 6, 8, 13, 6),
            new("3 groups a kind", 6, 8, 13, 3),
        ];
        Console.WriteLine("| whole world, warm, with less of one work | workers | diners (mean) | plots | colliders | per step  | per worker, diner or plot taken away |");
        Console.WriteLine("|-------------------------------------------|---------|---------------|-------|-----------|-----------|--------------------------------------|");
        // Stays null until the first row is measured, which is why that row prints "-" as its
        // marginal cost.
        double? whole = null;
        (int Workers, double Diners, int Plots) wholeWork = default;
        foreach (var v in variants)
        {
            var (perStep, workers, diners, plots, colliders) = Measure(v);
            var marginal = "-";
            if (whole is { } w)
            {
                // Work removed is summed over the three kinds, one worker weighing as much as one
                // diner or plot. With 7 fewer workers, nothing else changed and 14 µs saved per
                // step, the row shows 14 * 1000 / 7 = 2000 ns. The diner mean can drift between
                // runs, so a sum of zero or less prints "-" instead of a meaningless quotient.
                var less = (wholeWork.Workers - workers) + (wholeWork.Diners - diners) + (wholeWork.Plots - plots);
                marginal = less > 0 ? FormattableString.Invariant($"{(w - perStep) * 1000 / less,6:0} ns") : "-";
            }
            else
            {
                whole = perStep;
                wholeWork = (workers, diners, plots);
            }

            Console.WriteLine(FormattableString.Invariant(
                $"| {v.Name,-41} | {workers,7} | {diners,13:0.0} | {plots,5} | {colliders,9} | {perStep,6:0.0} µs | {marginal,36} |"));
        }
    }

    private static (double PerStep, int Workers, double Diners, int Plots, int Colliders) Measure(Variant v)
    {
        using var host = WholeWorldBench.Open(Save(v));
        var step = WholeWorldBench.Driver(host);
        for (var i = 0; i < WarmSteps; i++)
        {
            step();
        }

        var diners = new List<TheCustomer>();
        var seated = 0L;
        var watch = new Stopwatch();
        for (var i = 0; i < Measured; i++)
        {
            // The watch accumulates over the separate starts and stops, so the diner search below
            // stays out of the timing.
            watch.Start();
            step();
            watch.Stop();
            // Samples fall at steps 0, 600 and so on up to 29400.
            if (i % 600 == 0)
            {
                diners.Clear();
                host.World.FindObjectsOfType(diners);
                seated += diners.Count;
            }
        }

        var workers = new List<TheStaff>();
        host.World.FindObjectsOfType(workers);
        var plots = new List<TheLand>();
        host.World.FindObjectsOfType(plots);
        var perStep = watch.Elapsed.TotalMilliseconds * 1000.0 / Measured;
        // Workers and plots are counted once, after timing, and only staff who have started
        // working count; diners are a mean because their number varies.
        return (perStep, workers.Count(w => w.isStartWorking), seated / (double)(Measured / 600), plots.Count, host.World.Physics.ColliderCount);
    }

    // The whole world's save (as PreparedSaves.WholeWorld writes it) with less of one kind of work.
    private static MemoryKeyValueStore Save(Variant v) => PreparedSaves.Write(() =>
    {
        UserData.GameLevel = FieldPlan.MAX_GAME_LEVEL;
        UserData.TutorialIndex = 12;
        UserData.IsBarTutorial = 0;
        UserData.Coins = 1_000_000;
        UserData.FarmStaff = v.FarmStaff;
        UserData.SeaStaff = v.SeaStaff;
        UserData.FarmBarnLv = 10;
        UserData.LuaCapacityLv = 10;
        UserData.DauNanhCapacityLv = 10;
        UserData.SeaBarnLv = 10;
        // Stepping the enum with ++ relies on the field kinds having consecutive values from Lua
        // to Cua.
        for (var kind = FieldType.Lua; kind <= FieldType.Cua; kind++)
        {
            for (var i = 0; i < v.GroupsPerKind; i++)
            {
                PreparedSaves.Unlock(kind, i);
            }
        }

        // The unlocked id is the stall count, while the stalls themselves are saved from index 0:
        // 7 stalls write id 7 and entries 0 to 6.
        UserData.StoreUnlockedId = v.Stalls;
        for (var i = 0; i < v.Stalls; i++)
        {
            UserData.SaveStore(i, new StoreData { storeStatus = 1, storeLevel = 10, speedLevel = 10, currentPrice = 0 });
        }

        // Stock is the same in each variant, whatever its stall count.
        foreach (var kind in StoreRules.StockPanelKinds)
        {
            UserData.SetCounter(kind, CounterFamily.CuaHang, 100_000);
        }
    });
}
