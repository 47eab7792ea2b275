using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// The whole world late in the game: every Farm and Sea group bought (126), six farm and eight sea
/// workers, every barn and factory at its top capacity, and the whole Store's thirteen stalls at
/// level 10; the player at Sea while the Farm and the Store work behind it, the Store's piles
/// collected every few seconds as in the late game's case.
/// </summary>
internal static class WholeWorldBench
{
    public const string Name = "whole world: farm + sea + 13 stalls";

    /// <summary>The world past Play, at Sea.</summary>
    public static GameHost Open()
    {
        var host = LateGameBench.Open(PreparedSaves.WholeWorld());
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
}
