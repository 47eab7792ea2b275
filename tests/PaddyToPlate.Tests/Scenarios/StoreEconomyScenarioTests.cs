/*
 * Plays four open stalls through the host for about four minutes and checks that stock and coins
 * stay consistent. Each stall's paid bills add to a running total, which a repeated check compares
 * with the balance, the piles and the thieves' takings. Mismatches are gathered as text and
 * asserted at the end, so one run reports them all.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class StoreEconomyScenarioTests
{
    [Fact]
    public void Minutes_of_four_stalls_serving_keep_every_counter_at_zero_or_more_and_every_coin_accounted_for()
    {
        const int start = 250;
        var save = StoreSaves.Open(4, start, () =>
        {
            // Saved stalls count from 0, so index 1 is Stall_2.
            UserData.SaveStore(1, new StoreData { storeStatus = 1, storeLevel = 6, speedLevel = 4 });
            UserData.SaveStore(2, new StoreData { storeStatus = 1, storeLevel = 10, speedLevel = 10 });
            UserData.GaoCuaHang = 400;
            UserData.NuocTuongCuaHang = 90;
            UserData.DuaChuotCuaHang = 35;
            // Few enough to run out, so the check also covers serving at zero stock.
            UserData.ThitHeoCuaHang = 7;
            UserData.CaNguCuaHang = 60;
        });
        using var host = GameHost.Create(new GameHostConfig { Seed = 21, Store = save });
        host.PressPlay();
        host.Idle(5);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.Idle(5);
        var keeper = host.Find<PlayerStore>()!;
        var stalls = Enumerable.Range(1, 4).Select(l => host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!).ToList();
        var billed = 0L;
        foreach (var stall in stalls)
        {
            // A bill paid before this would sit in a pile uncounted and unbalance the sum.
            stall.OnBillPaid += b => billed += b;
        }

        var problems = new List<string>();
        void Check()
        {
            host.With(() =>
            {
                foreach (var kind in StoreRules.StockPanelKinds)
                {
                    if (UserData.GetCounter(kind, CounterFamily.CuaHang) < 0)
                    {
                        problems.Add($"{kind} below 0 at frame {host.Frame}");
                    }
                }

                // A pile a thief took is stolen; what a caught thief dropped lies on the floor until picked up.
                var piles = stalls.Sum(s => (long)s.data.coinGet);
                var thefts = (long)UserData.CoinsStolen + UserData.CoinsDropped;
                // A bill of 14 adds 14 to both sides; collecting or stealing it only moves it
                // between terms on the left. Spending has no term, so the walk must not buy
                // anything.
                if (UserData.Coins < 0 || UserData.Coins + piles + thefts != start + billed)
                {
                    problems.Add($"coins {UserData.Coins} + piles {piles} + stolen {UserData.CoinsStolen} + dropped {UserData.CoinsDropped} != {start} + bills {billed} at frame {host.Frame}");
                }
            });
        }

        // Walk from pile to pile for four minutes, checking every second.
        var next = 0;
        for (var second = 0; second < 240; second++)
        {
            // Seconds 0 to 230 give 24 walks, six per stall; one that runs out of steps is not a
            // failure.
            if (second % 10 == 0)
            {
                var zone = stalls[next++ % stalls.Count].coinZone!.Transform.Position;
                host.DragTo(keeper.Transform, zone, keeper.myCamera!, tolerance: 1f, maxSteps: 400);
            }

            host.Idle(30);
            Check();
            host.Idle(30);
            Check();
        }

        Assert.Empty(problems);
        // Without trade the problem list would be empty too.
        Assert.True(billed > 100, $"only {billed} coins billed");
        Assert.True(host.With(() => UserData.Coins) > start, "the shopkeeper collected piles");
        Assert.Equal(0, host.With(() => UserData.ThitHeoCuaHang));
        Assert.True(host.With(() => UserData.GaoCuaHang) < 400);
    }
}
