/*
 * Checks a stall's money through a headless game: billing, the coin pile, restoring a saved pile,
 * and opening a stall by coins or by advert. Each test prepares a save in the StoreSaves.Open
 * callback, passes it to Start, fetches a TheStore with Stall and calls its methods directly
 * instead of waiting for customers. UserData holds the state shared with the game, so once the
 * host exists every read or write of it goes through host.With. Records are numbered from 0 and
 * stalls from 1, so record 0 belongs to stall 1.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

public sealed class StallTests
{
    /// <summary>
    /// The base is G + S + 10, billed even without rice; every other stocked kind adds the base
    /// plus its own extra. With G 3 and S 2 the base is 15, soy sauce gives 16, pork 20 and crab
    /// 25, 76 in all. Crab sits at position 13 but adds 10, so the extra is not always the
    /// position.
    /// </summary>
    public static TheoryData<int, int, int[], int> Bills => new()
    {
        // G, S, stock per kind (rice, soy sauce, cucumber, egg, …, crab), expected bill
        { 1, 1, new[] { 5, 5, 5 }, 39 },                 // 12 + 13 + 14
        { 5, 3, new[] { 5 }, 18 },                       // rice only: G + S + 10
        { 5, 3, new int[0], 18 },                        // no rice left: still the base bill
        { 2, 1, new[] { 5, 0, 0, 0, 0, 0, 5 }, 13 + 19 },  // rice and seaweed: 2 + 1 + 16
        { 3, 2, new[] { 0, 5, 0, 0, 0, 5, 0, 0, 0, 0, 0, 0, 0, 5 }, 15 + 16 + 20 + 25 }, // no rice: base, soy sauce, pork, crab
        // A stock of exactly one portion (1 at these levels) is taken and billed: the last rice,
        // soy sauce and cucumber, then the last seaweed and tuna.
        { 1, 1, new[] { 1, 1, 1 }, 39 },
        { 4, 2, new[] { 1, 0, 0, 0, 0, 0, 1, 1 }, 16 + 22 + 23 },
    };

    [Theory]
    [MemberData(nameof(Bills))]
    public void A_bill_is_the_base_plus_every_kind_in_stock(int g, int s, int[] stock, int bill)
    {
        using var host = Start(StoreSaves.Open(1, 0, () =>
        {
            UserData.GameLevel = g;
            UserData.SaveStore(0, new StoreData { storeStatus = 1, storeLevel = s, speedLevel = 1 });
            // Stock is matched to kinds by position in StockPanelKinds. Kinds past the end of a
            // short array keep what StoreSaves.Open gave them, and the expected bills count on
            // those being empty.
            for (var i = 0; i < stock.Length; i++)
            {
                UserData.SetCounter(StoreRules.StockPanelKinds[i], CounterFamily.CuaHang, stock[i]);
            }
        }));
        var stall = Stall(host, 1);
        var paid = new List<int>();
        stall.OnBillPaid += paid.Add;
        host.With(() => stall.CheckBill(0));

        // Comparing the whole list also proves that one CheckBill raises OnBillPaid exactly once.
        Assert.Equal(new[] { bill }, paid);
        Assert.Equal(bill, stall.data.coinGet);
        for (var i = 0; i < stock.Length; i++)
        {
            var kind = StoreRules.StockPanelKinds[i];
            var expected = stock[i] > 0 ? stock[i] - 1 : 0;   // portions are 1 at these levels
            Assert.Equal(expected, host.With(() => UserData.GetCounter(kind, CounterFamily.CuaHang)));
        }
    }

    [Fact]
    public void Portions_grow_with_the_levels_but_never_take_more_than_is_there()
    {
        using var host = Start(StoreSaves.Open(1, 0, () =>
        {
            UserData.GameLevel = 14;
            UserData.SaveStore(0, new StoreData { storeStatus = 1, storeLevel = 10, speedLevel = 1 });
            foreach (var kind in StoreRules.StockPanelKinds)
            {
                UserData.SetCounter(kind, CounterFamily.CuaHang, 3);
            }
        }));
        var stall = Stall(host, 1);
        // Distinct amounts taken from one sample kind over forty bills; the fixed seed in Start
        // makes the draws repeat from run to run.
        var taken = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            host.With(() =>
            {
                var before = UserData.ThitHeoCuaHang;
                stall.CheckBill(0);
                taken.Add(before - UserData.ThitHeoCuaHang);
                foreach (var kind in StoreRules.StockPanelKinds)
                {
                    Assert.True(UserData.GetCounter(kind, CounterFamily.CuaHang) >= 0);
                    // Topping up to 4 after each bill gives every later bill enough stock for a
                    // portion of 4; only the first starts from 3.
                    if (UserData.GetCounter(kind, CounterFamily.CuaHang) < 4)
                    {
                        UserData.SetCounter(kind, CounterFamily.CuaHang, 4);
                    }
                }
            });
        }

        // 0 only where the portion drawn was more than the stock held (3 at the first bill).
        Assert.Subset(new HashSet<int> { 0, 1, 2, 3, 4 }, taken);
        // An empty take says nothing about portion size, so it must not count towards the three
        // different sizes.
        taken.Remove(0);
        Assert.True(taken.Count >= 3, "the larger portions are drawn at the top levels");
    }

    [Fact]
    public void The_sixty_first_bill_adds_to_the_pile_without_a_coin_and_collecting_credits_it_all()
    {
        using var host = Start(StoreSaves.Open(1, 0, () => UserData.GaoCuaHang = 100));
        var stall = Stall(host, 1);
        host.With(() =>
        {
            for (var i = 0; i < 61; i++)
            {
                stall.CheckBill(0);
            }
        });

        Assert.Equal(60, stall.countCoin);
        Assert.Equal(60, stall.data.coinCount);
        // Only rice is stocked, so each bill is the base of 13: 61 bills make 793, though the pile
        // stops at 60 coins.
        Assert.Equal(61 * 13, stall.data.coinGet);
        Assert.Equal(60, stall.CoinListPool.Count);
        host.With(() => stall.GetCoin(stall.Transform.LocalPosition));
        Assert.Equal(61 * 13, host.With(() => UserData.Coins));
        Assert.Equal(0, stall.countCoin);

        // Later piles reuse the same sixty coins.
        host.With(() => stall.CheckBill(0));
        Assert.Equal(60, stall.CoinListPool.Count);
    }

    /// <summary>
    /// The saved count is held to 0–60 on loading, and the negative takings of -50 are read as 0.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 60)]
    [InlineData(-5, 0)]
    [InlineData(37, 37)]
    public void A_saved_pile_builds_at_most_sixty_coins_whatever_the_record_says(int savedCount, int coins)
    {
        using var host = Start(StoreSaves.Open(1, 0, () =>
            UserData.SaveStore(0, new StoreData { storeStatus = 1, storeLevel = 1, speedLevel = 1, coinCount = savedCount, coinGet = -50 })));
        var stall = Stall(host, 1);
        Assert.Equal(coins, stall.countCoin);
        Assert.Equal(coins, stall.CoinList.Count);
        Assert.Equal(0, stall.data.coinGet);
    }

    [Fact]
    public void Buying_the_last_stall_takes_the_game_level_to_fourteen()
    {
        using var host = Start(StoreSaves.Open(12, 3_000_000));
        var stall = Stall(host, 13);
        Assert.True(stall.IsActive);
        host.With(() =>
        {
            // The stall costs 2,000,000, as the balance left shows. A hundredth of that, 20,000,
            // paid per call needs all 100 calls; fewer would leave it locked.
            for (var i = 0; i < 100; i++)
            {
                stall.SetIsNearlyPlayer(true, false);
            }
        });

        Assert.True(stall.isUnlocked);
        Assert.Equal(14, host.With(() => UserData.GameLevel));
        Assert.Equal(1_000_000, host.With(() => UserData.Coins));
        Assert.Equal(1, UserData_Record(host, 12).storeStatus);
    }

    [Fact]
    public void An_ad_stall_opens_only_for_a_watched_advert()
    {
        using var host = Start(StoreSaves.Open(3, 0, () => UserData.GaoCuaHang = 50));
        var stall = Stall(host, 4);
        Assert.True(stall.NeedUnlockByAd);
        host.With(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                stall.SetIsNearlyPlayer(true, false);
            }
        });

        // The headless advert cannot be watched to the end: the meter waits at 0, leaving refills it.
        Assert.False(stall.isUnlocked);
        Assert.Equal(0, stall.unlockPrice);
        host.With(stall.FarAway);
        Assert.Equal(StoreRules.AD_METER, stall.unlockPrice);
        // Success is reported by hand here, which opens the stall although its meter has just been
        // refilled and no coins are held.
        host.With(() => stall.AdCallbackSuccess(true));
        Assert.True(stall.isUnlocked);
        Assert.Equal(5, host.With(() => UserData.GameLevel));
    }

    /// <summary>
    /// Runs a few frames so the stalls are set up from the save before a test looks at them. The
    /// caller disposes the host.
    /// </summary>
    private static GameHost Start(MemoryKeyValueStore save)
    {
        var host = GameHost.Create(new GameHostConfig { Seed = 9, Store = save });
        host.StepFrames(3);
        return host;
    }

    private static TheStore Stall(GameHost host, int myLevel) => host.FindObject("Stall_" + myLevel)!.GetComponent<TheStore>()!;

    /// <summary>
    /// Quits the host before reading the record, so call it only after the last step or action of a
    /// test.
    /// </summary>
    private static StoreData UserData_Record(GameHost host, int index)
    {
        host.Quit();
        return host.With(() => UserData.LoadStore(index));
    }
}
