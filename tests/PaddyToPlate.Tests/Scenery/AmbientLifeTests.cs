/*
 * Plays one seeded minute of the game twice, with the ambient life on and then off, and compares
 * what is left behind. The local function Play opens the chosen area, runs sixty seconds while
 * watching for movement, quits, and returns a digest of the save, the next number of the world's
 * random generator and whether things moved. Equal digests and equal numbers show that birds, wind
 * and pen animals leave the rules alone.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Ambient;

namespace PaddyToPlate.Tests.Scenery;

public sealed class AmbientLifeTests
{
    [Theory]
    [InlineData("Farm")]
    [InlineData("Store")]
    public void A_minute_of_the_whole_game_saves_the_same_with_and_without_the_ambient_life(string area)
    {
        (string Save, uint NextRule, bool Lived) Play(bool ambient)
        {
            using var host = GameHost.Create(new GameHostConfig { Seed = 4, Store = ScenerySaves.WholeGame(), AmbientLife = ambient });
            host.PressPlay();
            if (area == "Store")
            {
                host.With(() => host.Find<GameManager>()!.OnButtonStoreClick());
            }

            var dressing = host.FindObject(area)!.Transform.Find(area + "Dressing")!.GameObject;
            var flock = dressing.GetComponentInChildren<BirdFlock>(includeInactive: true);
            var wind = dressing.GetComponent<WindSway>();
            var herd = new List<PenAnimalLife>();
            host.With(() => host.World.FindObjectsOfType(herd, includeInactive: true));
            var plant = wind?.Plants[0];
            var still = plant?.LocalRotation;
            var places = herd.Select(h => h.Transform.LocalPosition).ToList();
            bool flew = false, swayed = false;
            for (var second = 0; second < 60; second++)
            {
                host.RunSeconds(1f);
                // Sampled every second and kept once seen, since a flock that has landed by the
                // end would otherwise count as still.
                flew |= flock?.IsFlying ?? false;
                swayed |= plant is not null && plant.LocalRotation != still;
            }

            var pottered = herd.Where((h, i) => Vector3.Distance(h.Transform.LocalPosition, places[i]) > 0.05f).Count();
            host.Quit();
            // The Store is excused from the animals' part; on the Farm at least one must have
            // moved more than 0.05.
            var lived = flew && swayed && (area == "Store" || pottered > 0);
            // Drawing one more number exposes the generator's position: an extra draw during the
            // minute would shift it.
            return (HeadlessRunner.Digest(host.Store), host.World.Random.NextUInt(), lived);
        }

        var with = Play(ambient: true);
        var without = Play(ambient: false);

        Assert.True(with.Lived, "the birds, the wind or the pens' animals stayed still");
        Assert.False(without.Lived);
        Assert.Equal(without.Save, with.Save);

        // Not one draw of the rules' generator was taken or shifted by the ambient life.
        Assert.Equal(without.NextRule, with.NextRule);
    }
}
