/*
 * Checks that a world's cosmetic random numbers repeat for a given seed and leave the rules
 * numbers untouched. One test draws both streams straight from bare worlds and compares them. The
 * other plays a seeded host for a minute, with and without extra cosmetic draws, and compares
 * digests of what was stored.
 */
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Engine;

public sealed class CosmeticRandomTests
{
    [Fact]
    public void The_cosmetic_generator_follows_the_seed_and_stays_apart_from_the_rules_generator()
    {
        static (uint[] Rules, uint[] Looks) Draw(ulong seed, int extraLooks)
        {
            var world = new World(new ManualClock(), new GameRandom(seed), new MemoryLog());
            var looks = Enumerable.Range(0, 4 + extraLooks).Select(_ => world.Cosmetic.NextUInt()).Take(4).ToArray();
            return (Enumerable.Range(0, 4).Select(_ => world.Random.NextUInt()).ToArray(), looks);
        }

        var a = Draw(9, 0);
        var b = Draw(9, 50);

        Assert.Equal(a.Rules, b.Rules);
        Assert.Equal(a.Looks, b.Looks);
        // A separate generator with the same seed gives the same first number, so building the
        // world uses up none of the rules stream.
        Assert.Equal(new GameRandom(9).NextUInt(), a.Rules[0]);
        Assert.NotEqual(a.Rules, a.Looks);
        Assert.NotEqual(a.Looks, Draw(10, 0).Looks);
    }

    [Fact]
    public void A_minute_of_the_whole_farm_saves_the_same_with_more_cosmetic_draws_at_every_step()
    {
        static string Play(bool noisy)
        {
            using var host = GameHost.Create(new GameHostConfig { Seed = 4, Store = PreparedSaves.WholeFarm() });
            if (noisy)
            {
                // The drawn number is thrown away, so only the cosmetic generator's own state
                // differs between the two runs.
                host.World.AddStepListener(() => host.World.Cosmetic.Range(0, 100));
            }

            host.PressPlay();
            host.RunSeconds(60);
            host.Quit();
            return HeadlessRunner.Digest(host.Store);
        }

        Assert.Equal(Play(noisy: false), Play(noisy: true));
    }
}
