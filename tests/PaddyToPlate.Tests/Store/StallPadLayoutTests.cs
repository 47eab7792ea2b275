using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

public sealed class StallPadLayoutTests
{
    /// <summary>
    /// The shopkeeper keeps his stall until he touches no stall at all, so on a straight walk from
    /// an open stall's pad to the pad of the next one on sale there must be a stretch where he
    /// touches neither: else the next stall never gets him, and its tutorial step never comes.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(11)]
    public void A_straight_walk_from_an_open_stall_to_the_pad_of_the_next_leaves_the_first_on_the_way(int open)
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 1, Store = StoreSaves.Open(open, 0) });
        host.PressPlay();
        host.Idle(5);
        var stalls = new List<TheStore>();
        host.With(() => host.World.FindObjectsOfType(stalls));
        var from = stalls.Single(s => s.MyLevel == open);
        var to = stalls.Single(s => s.MyLevel == open + 1);
        Assert.True(from.isUnlocked);
        Assert.False(to.isUnlocked);
        var start = from.GameObject.Find("StandPoint")!.Transform.Position;
        var end = to.GameObject.Find("StandPoint")!.Transform.Position;

        var clear = 0;
        var hits = new List<Collider>();
        for (var i = 0; i <= 200; i++)
        {
            var p = Vector3.Lerp(start, end, i / 200f);
            hits.Clear();
            host.With(() => host.World.Physics.OverlapSphere(p, PlayerStore.REACH, hits));
            if (!hits.Any(c => c.GameObject.CompareTag(TheStore.TAG)))
            {
                clear++;
            }
        }

        // A step of the walk is at most 0.18 units (10.55 units/s at the top speed level).
        Assert.True(clear * Vector3.Distance(start, end) / 200f > 0.18f, $"only {clear} of 200 points between the pads touch no stall");
    }
}
