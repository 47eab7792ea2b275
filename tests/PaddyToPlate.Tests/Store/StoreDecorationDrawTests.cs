using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

/// <summary>
/// A diner's look and the chime of a picked-up coin are decoration: they draw from the cosmetic
/// stream, so the bills, portions and arrivals drawn from the rules' stream stay as they are
/// whatever the decoration draws.
/// </summary>
public sealed class StoreDecorationDrawTests
{
    private sealed record Play(string Save, int[] Bills, int[] Looks, int CoinsPicked);

    // A minute of the busy Store; `noisyLooks` takes one more cosmetic draw every step (as a longer
    // look table or one more decoration would), `dropCoins` puts a worthless dropped coin under the
    // shopkeeper every second, so its chime is drawn (a coin picked up is put away).
    private static Play Busy(bool noisyLooks, bool dropCoins)
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 5, Store = PreparedSaves.WholeStore() });
        host.PressPlay();
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.RunSeconds(2);
        if (noisyLooks)
        {
            host.World.AddStepListener(() => host.World.Cosmetic.Range(0, 100));
        }

        var bills = new List<int>();
        for (var l = 1; l <= 13; l++)
        {
            host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!.OnBillPaid += bills.Add;
        }

        var keeper = host.Find<PlayerStore>()!;
        var dropped = new List<GameObject>();
        for (var s = 0; s < 60; s++)
        {
            if (dropCoins)
            {
                host.With(() =>
                {
                    var coin = host.World.CreateObject("0");
                    coin.Tag = PlayerStore.DROPPED_COIN_TAG;
                    coin.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
                    coin.Transform.Position = keeper.Transform.Position;
                    dropped.Add(coin);
                });
            }

            host.RunSeconds(1);
        }

        var diners = new List<TheCustomer>();
        host.World.FindObjectsOfType(diners);
        var looks = diners.Where(d => !d.WaitingRamenBarCall).Select(d => d.myModelIndex).ToArray();
        host.Quit();
        return new Play(HeadlessRunner.Digest(host.Store), [.. bills], looks, dropped.Count(c => c.IsDestroyed || !c.ActiveSelf));
    }

    [Fact]
    public void Decoration_draws_change_the_looks_but_never_a_bill()
    {
        var plain = Busy(noisyLooks: false, dropCoins: false);
        var noisy = Busy(noisyLooks: true, dropCoins: false);
        var chimes = Busy(noisyLooks: false, dropCoins: true);

        Assert.InRange(plain.Bills.Length, 100, int.MaxValue);

        // The extra draws reached the looks (so the looks come from the cosmetic stream) ...
        Assert.NotEqual(plain.Looks, noisy.Looks);
        // ... and every bill, portion and arrival stayed as it was.
        Assert.Equal(plain.Bills, noisy.Bills);
        Assert.Equal(plain.Save, noisy.Save);

        // Sixty coins picked up, each drawing its chime, and the rules' stream never moved.
        Assert.Equal(60, chimes.CoinsPicked);
        Assert.Equal(plain.Bills, chimes.Bills);
        Assert.Equal(plain.Save, chimes.Save);
    }
}
