using PaddyToPlate.Autoplay;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// A new player who does only what the guidance shows, and no more than it asks: the autoplay's
/// <see cref="GuideFollower"/> reads each move off the pointers on screen. A hand on a button that
/// cannot be pressed, or nothing to follow for long, fails the play.
/// </summary>
internal sealed class HandFollower
{
    /// <summary>How long the player waits for a pointer before calling the game stuck.</summary>
    private const int PatienceSeconds = 20;

    private readonly GameHost host;
    private readonly GuideFollower guide;

    public HandFollower(GameHost host)
    {
        this.host = host;
        guide = new GuideFollower(host.World, new Hands(host.World, host.CurrentInput));
    }

    /// <summary>Every move made, in order ("Store: walk to Stall_2", "tap Farm button" …).</summary>
    public List<string> Moves => guide.Moves;

    public int Step => host.With(() => UserData.TutorialIndex);

    public int Coins => host.With(() => UserData.Coins);

    public SceneType Area => guide.Area;

    public Player Farmer => guide.Farmer;

    public PlayerStore Keeper => guide.Keeper;

    /// <summary>Follows the guidance until <paramref name="done"/> holds, within <paramref name="minutes"/> of game time.</summary>
    public void FollowUntil(Func<bool> done, int minutes = 30)
    {
        var deadline = host.Frame + (minutes * 60 * 60);
        var idleSince = host.Frame;
        while (!done())
        {
            Assert.True(host.Frame < deadline, $"the guidance did not get there in {minutes} minutes; at step {Step} in the {Area}, {Coins} coins; last moves: {guide.LastMoves}");
            guide.Hands.Resume(host.CurrentInput);
            host.Play(guide.Move());
            if (guide.Moved)
            {
                idleSince = host.Frame;
                continue;
            }

            Assert.True(host.Frame - idleSince < PatienceSeconds * 60, $"nothing to follow for {PatienceSeconds} s at step {Step} in the {Area}, {Coins} coins, store rice {host.With(() => UserData.GaoCuaHang)}");
            host.Idle(30);
        }
    }

    /// <summary>Stands still (doing nothing the guidance asks) until <paramref name="until"/> holds, closing only what blocks the screen.</summary>
    public void Dawdle(Func<bool> until, int minutes = 10)
    {
        for (var i = 0; i < minutes * 60 && !until(); i++)
        {
            host.Idle(60);
        }

        Assert.True(until(), "the moment waited for did not come");
    }

    /// <summary>Walks the farmer into <paramref name="field"/> and stands there for a second (in a field on sale, that pays towards it).</summary>
    public void StandIn(TheField field)
    {
        Assert.True(host.DragTo(guide.Farmer.Transform, field.Transform.Position, guide.Farmer.myCamera!));
        host.Idle(60);
    }
}
