using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates. They run alone, after the parallel ones:
/// a collection another test's garbage sets off mid-step retires this thread's allocation buffer
/// and can show as a few kilobytes that no code of ours allocated.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation measurements";

    /// <summary>A world over the game's own outputs: a log and a sound device that keep nothing (a test's recorders grow).</summary>
    public static GameHost QuietHost(IKeyValueStore store, ulong seed = 1) => GameHost.Create(new GameHostConfig
    {
        Seed = seed,
        Store = store,
        Log = new NullLog(),
        PlatformFactory = w => GameHost.LocalPlatform(w, null, new SilentAudioOutput(), seed),
    });
}
