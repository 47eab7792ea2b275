/*
 * Checks that BalanceSampler keeps a bounded, evenly spaced record of a game without changing that
 * game, and that BalanceCsv writes it out. The sampler is attached to a host's world and takes
 * rows as the host steps. Finish is called once play is over, to close the record on the last
 * step.
 */
using PaddyToPlate.Balance;
using PaddyToPlate.Core;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Balance;

public sealed class BalanceSamplerTests
{
    [Fact]
    public void Hours_of_rows_fit_the_arrays_made_at_the_start_evenly_spaced_to_the_last_step()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 4, Store = PreparedSaves.WholeStore() });
        host.PressPlay();
        var sampler = new BalanceSampler(host.World, stepsPerRow: 60, capacity: 16);
        // The sampler sees its first step only after this point, so row 0 belongs to the next
        // frame.
        var first = host.Frame + 1;
        host.RunSeconds(100);
        sampler.Finish();

        var rows = sampler.Samples;
        Assert.InRange(rows.Count, 9, 16);
        // 100 seconds are 6,000 steps. Rows 240 steps apart would number about 25, too many for 16
        // places, so the spacing has doubled three times, from 60 to 480.
        Assert.Equal(60 * 8, rows.Interval);
        Assert.Equal(first, rows.StepAt(0));
        Assert.Equal(host.Frame, rows.StepAt(rows.Count - 1));
        // The first and last rows are left out: they sit on the first sampled step and the final
        // step, which need not be multiples of the interval. Row 3, for example, must be at step
        // 1,440.
        for (var row = 1; row < rows.Count - 1; row++)
        {
            Assert.Equal(row * rows.Interval, rows.StepAt(row));
        }

        // Customers served is a running total, so a drop from one row to the next would mean rows
        // out of order or mixed up by thinning.
        for (var row = 1; row < rows.Count; row++)
        {
            Assert.True(rows.ValueAt(row, BalanceColumns.CustomersServed) >= rows.ValueAt(row - 1, BalanceColumns.CustomersServed));
        }

        var last = rows.Count - 1;
        Assert.True(rows.ValueAt(last, BalanceColumns.CustomersServed) > 0, "the open stalls served");
        Assert.Equal(host.With(() => UserData.Coins), rows.ValueAt(last, BalanceColumns.Coins));
        Assert.Equal(13, rows.ValueAt(last, BalanceColumns.StallsOpen));
        Assert.Equal(host.With(() => UserData.GetCounter(FieldType.Gao, CounterFamily.CuaHang)), rows.ValueAt(last, BalanceColumns.StoreStock(0)));
    }

    [Fact]
    public void A_followed_game_saves_exactly_what_the_same_game_unfollowed_saves()
    {
        // Both games get the same seed and prepared save. Sampling on each step gives the sampler
        // the most chances to disturb the game, and the digest of the store after Quit would show
        // it.
        string Play(bool followed)
        {
            using var host = GameHost.Create(new GameHostConfig { Seed = 9, Store = PreparedSaves.WholeFarmAndStore() });
            var sampler = followed ? new BalanceSampler(host.World, stepsPerRow: 1) : null;
            host.PressPlay();
            host.RunSeconds(60);
            sampler?.Finish();
            host.Quit();
            return HeadlessRunner.Digest(host.Store);
        }

        Assert.Equal(Play(followed: false), Play(followed: true));
    }

    [Fact]
    public void The_csv_names_every_column_and_writes_a_line_a_row()
    {
        using var host = GameHost.CreateFresh();
        var sampler = new BalanceSampler(host.World, stepsPerRow: 30);
        host.StepFrames(90);
        var csv = new StringWriter();
        BalanceCsv.Write(sampler.Samples, csv);

        var lines = csv.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(
            "step,time_s,coins,game_level,stalls_open,farm_workers,sea_workers,customers_served,coins_stolen,barn_rice,barn_soy_sauce,barn_cucumber,barn_egg,barn_chicken,barn_pork,barn_seaweed,barn_tuna,barn_squid,barn_octopus,barn_salmon,barn_scallop,barn_shrimp,barn_crab,store_rice,store_soy_sauce,store_cucumber,store_egg,store_chicken,store_pork,store_seaweed,store_tuna,store_squid,store_octopus,store_salmon,store_scallop,store_shrimp,store_crab",
            lines[0]);
        // Rows fall on the first step and then on multiples of 30, so 90 steps give four. Time is
        // the step divided by 60: step 1 reads 0.017 and step 90 reads 1.5. Only the first nine
        // columns are compared, which leaves the stock columns to the header check.
        Assert.Equal(["1,0.017,500,1,0,0,0,0,0", "30,0.5,500,1,0,0,0,0,0", "60,1,500,1,0,0,0,0,0", "90,1.5,500,1,0,0,0,0,0"], lines[1..].Select(l => string.Join(',', l.Split(',')[..9])));
    }
}
