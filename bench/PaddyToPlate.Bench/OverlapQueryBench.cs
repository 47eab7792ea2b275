using System.Diagnostics;
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Bench;

/// <summary>
/// The cost of one character-sized overlap query as the world fills with colliders: it should
/// stay flat, because a query only visits the grid cells it touches.
/// </summary>
internal static class OverlapQueryBench
{
    public static void RunAll()
    {
        Console.WriteLine();
        Console.WriteLine("| colliders in world | per OverlapSphere(r = 1.25) | found |");
        Console.WriteLine("|--------------------|-----------------------------|-------|");
        foreach (var count in new[] { 300, 3_000, 30_000 })
        {
            Run(count);
        }
    }

    private static void Run(int count)
    {
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        using (world.Enter())
        {
            // A square of plots one unit apart, as far as the count reaches.
            var side = (int)MathF.Ceiling(MathF.Sqrt(count));
            for (var i = 0; i < count; i++)
            {
                var go = world.CreateObject("c" + i);
                go.Transform.Position = new Vector3(i % side, 0, i / side);
                go.AddComponent(new SphereCollider { Radius = 0.4f, IsTrigger = true });
            }
        }

        world.Step(default(InputFrame));
        var results = new List<Collider>(64);
        var probe = new Vector3(10.3f, 0, 10.7f);
        const int queries = 200_000;
        for (var i = 0; i < 10_000; i++)
        {
            results.Clear();
            world.Physics.OverlapSphere(probe, 1.25f, results);
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < queries; i++)
        {
            results.Clear();
            world.Physics.OverlapSphere(probe, 1.25f, results);
        }

        watch.Stop();
        Console.WriteLine(FormattableString.Invariant(
            $"| {count,18:N0} | {watch.Elapsed.TotalMilliseconds * 1_000_000 / queries,23:0} ns | {results.Count,5} |"));
    }
}
