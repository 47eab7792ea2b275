using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Store;

namespace PaddyToPlate.Bench;

/// <summary>
/// The late game in one world: the whole Farm at its top capacity (54 groups, 6 workers) and the
/// whole Store (13 stalls at level 10, stock that never runs out), the player on the Farm while
/// the Store serves behind it and its piles are collected every few seconds, as in the Store's case.
/// </summary>
internal static class LateGameBench
{
    public const string Name = "late game: whole farm + 13 stalls";

    public static MemoryKeyValueStore Save() => PreparedSaves.WholeFarmAndStore();

    /// <summary>The world past Play, on the Farm.</summary>
    public static GameHost Open() => Open(Save());

    /// <summary>A world of <paramref name="save"/> past Play, on the Farm, with the game's own silent outputs.</summary>
    public static GameHost Open(MemoryKeyValueStore save)
    {
        var host = GameHost.Create(new GameHostConfig
        {
            Seed = 1,
            Store = save,
            Log = new NullLog(),
            PlatformFactory = world => GameHost.LocalPlatform(world, null, new SilentAudioOutput(), 1),
        });
        host.PressPlay();
        host.StepFrames(10);
        return host;
    }

    /// <summary>A plain step, and every <see cref="StoreBench.CollectEvery"/> steps every pile collected.</summary>
    public static Action Driver(GameHost host) => Driver(host, StoreBench.CollectEvery);

    /// <summary>A plain step, and every <paramref name="collectEvery"/> steps every pile collected.</summary>
    public static Action Driver(GameHost host, int collectEvery)
    {
        var collect = StoreBench.Collector(StoreBench.Stalls(host), host.Find<PlayerStore>()!.Transform.LocalPosition);
        var step = 0;
        return () =>
        {
            host.StepFrames(1);
            if (++step % collectEvery == 0)
            {
                host.With(collect);
            }
        };
    }
}
