using System.Diagnostics;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Store;

namespace PaddyToPlate.Bench;

/// <summary>
/// The whole Store: all thirteen stalls open at stall and speed level 10 (five tables each), the
/// store's stock deep enough never to run out, customers arriving, eating and paying, and the
/// piles collected every few seconds the way the shopkeeper's touch does it, so coins cycle too.
/// </summary>
internal static class StoreBench
{
    /// <summary>Steps between two collections of every pile (about the time a stall takes to fill one).</summary>
    public const int CollectEvery = 600;

    public static MemoryKeyValueStore Save() => PreparedSaves.WholeStore();

    /// <summary>A Store world past Play, in the Store, with every stall serving.</summary>
    public static GameHost Open() => Open(Save());

    /// <summary>As <see cref="Open()"/>, saving into <paramref name="store"/> (which holds <see cref="Save"/>).</summary>
    public static GameHost Open(IKeyValueStore store)
    {
        // The game's own outputs, not a test's recorders: a log and a sound device that keep nothing.
        var host = GameHost.Create(new GameHostConfig
        {
            Seed = 1,
            Store = store,
            Log = new NullLog(),
            PlatformFactory = world => GameHost.LocalPlatform(world, null, new SilentAudioOutput(), 1),
        });
        host.PressPlay();
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.StepFrames(60);
        return host;
    }

    /// <summary>Every stall's pile flies to the shopkeeper and is credited.</summary>
    public static void CollectAll(GameHost host, List<TheStore> stalls, Vector3 to) => host.With(Collector(stalls, to));

    // Made once per run, so the collections themselves allocate nothing the bench would count.
    public static Action Collector(List<TheStore> stalls, Vector3 to) => () =>
    {
        foreach (var stall in stalls)
        {
            stall.GetCoin(to);
        }
    };

    /// <summary>The step of this case: a plain step, and every <see cref="CollectEvery"/> steps the shopkeeper collects every pile.</summary>
    public static Action Driver(GameHost host)
    {
        var collect = Collector(Stalls(host), host.Find<PlayerStore>()!.Transform.LocalPosition);
        var step = 0;
        return () =>
        {
            host.StepFrames(1);
            if (++step % CollectEvery == 0)
            {
                host.With(collect);
            }
        };
    }

    public static List<TheStore> Stalls(GameHost host) =>
        [.. Enumerable.Range(1, 13).Select(l => host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!)];

    public static void RunHeadless(int warmup = 60000, int measured = 60000)
    {
        using var host = Open();
        var stalls = Stalls(host);
        var keeper = host.Find<PlayerStore>()!;
        var bills = 0L;
        foreach (var stall in stalls)
        {
            stall.OnBillPaid += _ => bills++;
        }

        var collect = Collector(stalls, keeper.Transform.LocalPosition);
        void Steps(int count)
        {
            for (var done = 0; done < count; done += CollectEvery)
            {
                host.StepFrames(Math.Min(CollectEvery, count - done));
                host.With(collect);
            }
        }

        Steps(warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var billsBefore = bills;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        Steps(measured);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var perStep = watch.Elapsed.TotalMilliseconds * 1000.0 / measured;
        Console.WriteLine(FormattableString.Invariant(
            $"| {"whole store: 13 stalls at level 10",-32} | {perStep,10:0.0} µs | {(double)allocated / measured,10:0.0} B | {host.World.Physics.ColliderCount,9} |"));
        Console.WriteLine(FormattableString.Invariant($"  ({bills - billsBefore} bills paid in {measured} steps, {allocated} B in all)"));
    }
}
