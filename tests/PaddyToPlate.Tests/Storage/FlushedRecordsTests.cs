/*
 * Plays a seeded game from a prepared save one step at a time and watches the store's save count.
 * When a step raises the count, the records are read back from the store and compared with the
 * live objects before the next step can change them. Two counters, flushes and changed, then show
 * that the comparison ran often enough and on records that play had altered.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// What every autosave flushes is one step of the game: at each flush the store holds every live
/// stall's, field group's and plot's record exactly as the world had it (the Sea's beds among them),
/// not as the last pause left it.
/// </summary>
public sealed class FlushedRecordsTests
{
    public static TheoryData<string> Saves => new() { "busy store", "whole farm", "whole farm and sea" };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Every_autosave_holds_the_records_of_its_own_step(string save)
    {
        // The "busy store" row has no arm of its own and falls to the default.
        var store = save switch
        {
            "whole farm" => PreparedSaves.WholeFarmAtTopCapacity(),
            "whole farm and sea" => PreparedSaves.WholeFarmAndSea(),
            _ => PreparedSaves.WholeStore(),
        };
        using var host = GameHost.Create(new GameHostConfig { Seed = 5, Store = store, AutosaveSeconds = 1 });
        host.PressPlay();
        var stalls = Enumerable.Range(1, StoreRules.STALL_COUNT).Select(l => host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!).ToList();
        var fields = new List<TheField>();
        // Inactive fields are collected too, and IsActive is tested at each flush, so a field that
        // opens during play is checked from then on.
        host.With(() => host.World.FindObjectsOfType(fields, includeInactive: true));
        var keeper = host.Find<PlayerStore>()!;

        var flushes = 0;
        var changed = 0;
        // At 60 steps a second this is 2,400 steps, or 40 seconds, so an autosave each second
        // gives about 40 flushes, against the 30 required below.
        for (var step = 0; step < 60 * 40; step++)
        {
            // Read before the step, so a higher count afterwards means the flush belongs to this
            // pass.
            var saves = store.SaveCount;
            host.StepFrames(1);
            if (step % 600 == 599)
            {
                // The shopkeeper collects every pile now and then, as in play.
                host.With(() => stalls.ForEach(s => s.GetCoin(keeper.Transform.LocalPosition)));
            }

            if (store.SaveCount == saves)
            {
                continue;
            }

            flushes++;
            host.With(() =>
            {
                foreach (var stall in stalls.Where(s => s.IsActive))
                {
                    // A record missing from the store comes back as null and fails the test here.
                    var saved = PrefsUtility.LoadRecord<StoreData>(UserData.StoreKey(stall.storeIndex))!;
                    Assert.True(saved.SameAs(stall.data), $"stall {stall.MyLevel} at step {step}: saved pile {saved.coinGet}, live {stall.data.coinGet}");
                    changed += saved.coinGet > 0 ? 1 : 0;
                }

                foreach (var field in fields.Where(f => f.IsActive))
                {
                    Assert.True(PrefsUtility.LoadRecord<FieldData>(UserData.FieldKey(field.dataKey))!.SameAs(field.data), $"{field.dataKey} at step {step}");
                    foreach (var land in field.LandList)
                    {
                        var saved = PrefsUtility.LoadRecord<LandData>(land.landKey);
                        Assert.True(saved is not null && saved.SameAs(land.landData), $"{land.landKey} at step {step}: saved {saved?.landStatus}, live {land.landData.landStatus}");
                        // Counts plots saved in a state other than Clear, as the stall loop counts
                        // piles with coins.
                        changed += saved!.landStatus != LandStatus.Clear ? 1 : 0;
                    }
                }
            });
        }

        Assert.True(flushes >= 30, $"only {flushes} flushes");
        // Without this, records that stayed empty from start to end would match and prove nothing.
        Assert.True(changed > 0, "nothing was played between the flushes");
    }
}
