/*
 * Checks that a hand-farming round ends even when the barn takes the harvest while it is being
 * cut. FieldWork produces input frames, the host steps them one at a time, and the GuideFollower
 * keeps the list of moves that the assertions read.
 */
using PaddyToPlate.Autoplay;
using PaddyToPlate.Core;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Autoplay;

/// <summary>The autoplay's round by hand on a farming area, played through the host.</summary>
public sealed class FieldWorkTests
{
    [Fact]
    public void A_round_on_the_field_beside_the_barn_ends_with_its_harvest_though_the_barn_took_it_as_it_was_cut()
    {
        // The cucumber field beside the barn, grown; nobody else farms.
        var save = StoreSaves.Open(12, 1_000, () => PreparedSaves.Unlock(FieldType.DuaChuot, 6, LandStatus.GrowUp));
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = save });
        host.PressPlay();
        host.Idle(5);
        var guide = new GuideFollower(host.World, new Hands(host.World, host.CurrentInput));
        var work = new FieldWork(guide, new Random(1), FieldCharacter.Of(guide.Farmer));
        // Read before the round starts, because the barn's gain is the only sign here that the
        // harvest arrived.
        var before = host.With(() => UserData.GetCounter(FieldType.DuaChuot, CounterFamily.Kho));

        var steps = 0;
        // Each frame is stepped before the next is asked for, so the work can respond to what the
        // last one did.
        foreach (var frame in work.FarmARound()!)
        {
            host.Step(frame);
            // The limit is 10,800 steps, three minutes at 60 a second. A round waiting for goods
            // the barn already holds would fail here with its moves listed, not hang.
            Assert.True(++steps < 3 * 60 * 60, "the round has not ended in three minutes: " + string.Join(" | ", guide.Moves));
        }

        Assert.True(host.With(() => UserData.GetCounter(FieldType.DuaChuot, CounterFamily.Kho)) > before);
        Assert.Equal(0, work.Carried());
        Assert.Contains("Farm: action button, walk the plots", guide.Moves);
        // Nothing is left to carry, so the round must finish without a walk to unload.
        Assert.DoesNotContain(guide.Moves, m => m.StartsWith("Farm: unload at", StringComparison.Ordinal));
    }
}
