using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Bench;

/// <summary>
/// The whole world late in the game: every Farm and Sea group bought (126), six farm and eight sea
/// workers, every barn and factory at its top capacity, and the whole Store's thirteen stalls at
/// level 10; the player at Sea while the Farm and the Store work behind it, the Store's piles
/// collected every half minute, thieves going after them, the
/// guard patrolling the Store and the speed-up running. Play has one of the two boosts at a time;
/// here both run, for the whole run, as the busiest Store there can be.
/// </summary>
internal static class WholeWorldBench
{
    public const string Name = "whole world: farm + sea + 13 stalls";

    /// <summary>The world past Play, at Sea, the guard out and the speed-up on.</summary>
    public static GameHost Open() => Open(PreparedSaves.WholeWorld());

    /// <summary>A world of <paramref name="save"/> (a whole-world save, or one with less of it) past Play, at Sea, the guard out and the speed-up on.</summary>
    public static GameHost Open(Engine.Storage.MemoryKeyValueStore save)
    {
        var host = AtSea(save);
        var gm = host.Find<GameManager>()!;
        var boxes = host.Find<GiftBoxManager>()!;
        host.With(() =>
        {
            boxes.ShowSecurity();
            gm.SetSpeedUp(true);
        });
        host.StepFrames(1);
        if (boxes.theSecurity is not { IsActiveAndEnabled: true } || !gm.IsSpeedUp)
        {
            throw new InvalidOperationException("the guard or the speed-up did not start");
        }

        return host;
    }

    /// <summary>A world of <paramref name="save"/> past Play, at Sea, with no boost running.</summary>
    public static GameHost AtSea(Engine.Storage.MemoryKeyValueStore save)
    {
        var host = LateGameBench.Open(save);
        host.Tap(host.FindObject("ButtonSea")!.GetComponent<Button>()!);
        var gm = host.Find<GameManager>()!;
        for (var i = 0; i < 1200 && gm.sceneType != GameManager.SceneType.Sea; i++)
        {
            host.StepFrames(1);
        }

        if (gm.sceneType != GameManager.SceneType.Sea)
        {
            throw new InvalidOperationException("the Sea button did not lead to the Sea");
        }

        return host;
    }

    /// <summary>
    /// Steps between two collections of every pile: long enough for piles to pass the 30 coins that
    /// draw a thief, as they do while the player is away from the Store.
    /// </summary>
    public const int CollectEvery = 1800;

    /// <summary>The late game's step with the piles collected every <see cref="CollectEvery"/> steps, the thieves' runs and catches counted every ten steps.</summary>
    public static Action Driver(GameHost host)
    {
        var step = LateGameBench.Driver(host, CollectEvery);
        var watch = ThiefWatch.Of(host);
        var n = 0;
        return () =>
        {
            step();
            if (++n % 10 == 0)
            {
                watch.Look();
            }
        };
    }
}
