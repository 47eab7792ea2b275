using PaddyToPlate.Books;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// The whole money loop for a few minutes: five stalls of different sizes serve from the store's
/// stock while the truck keeps bringing the barn's goods; the farmer sells to the vendor, the
/// shopkeeper collects piles, buys stall 6 (the Sea notice, then the level-up bonus) and goes back
/// to the Farm for the vendor's next visit. After every second of play the books balance
/// (<see cref="BookCheck"/>): no counter below 0 or past its capacity, every unit somewhere (barn or
/// factory input, the store's stock, eaten, or sold) and every coin accounted for (balance, piles
/// and the price paid toward stall 6 = start + bills + sales + bonuses − purchases).
/// </summary>
public sealed class WholeLoopBooksScenarioTests
{
    private const int StartCoins = 31_000;

    // Barn level 10 holds 550 of a kind; the factory inputs are what the vendor may buy of paddy and soybeans.
    private static readonly Dictionary<(FieldType, CounterFamily), int> Start = new()
    {
        [(FieldType.Gao, CounterFamily.Kho)] = 500,
        [(FieldType.NuocTuong, CounterFamily.Kho)] = 400,
        [(FieldType.DuaChuot, CounterFamily.Kho)] = 250,
        [(FieldType.TrungGa, CounterFamily.Kho)] = 120,
        [(FieldType.ThitGa, CounterFamily.Kho)] = 60,
        [(FieldType.ThitHeo, CounterFamily.Kho)] = 30,
        [(FieldType.Gao, CounterFamily.CuaHang)] = 80,
        [(FieldType.DuaChuot, CounterFamily.CuaHang)] = 15,
        [(FieldType.CaNgu, CounterFamily.CuaHang)] = 70,
        [(FieldType.Tom, CounterFamily.CuaHang)] = 12,
        [(FieldType.Cua, CounterFamily.CuaHang)] = 3,
    };

    [Fact]
    public void Minutes_of_the_whole_loop_with_the_vendor_and_five_stalls_lose_and_make_nothing()
    {
        var save = StoreSaves.Open(5, StartCoins, () =>
        {
            UserData.FarmBarnLv = 10;
            UserData.SetFruitUnlocked((int)FieldType.Lua);
            UserData.SetFruitUnlocked((int)FieldType.DauNanh);
            UserData.SaveStore(0, new StoreData { storeStatus = 1, storeLevel = 6, speedLevel = 4 });
            UserData.SaveStore(1, new StoreData { storeStatus = 1, storeLevel = 10, speedLevel = 10 });
            UserData.SaveStore(2, new StoreData { storeStatus = 1, storeLevel = 3, speedLevel = 2 });
            UserData.SaveStore(4, new StoreData { storeStatus = 1, storeLevel = 8, speedLevel = 6 });
            foreach (var ((kind, family), amount) in Start)
            {
                UserData.SetCounter(kind, family, amount);
            }
        });
        using var host = GameHost.Create(new GameHostConfig { Seed = 17, Store = save });
        host.PressPlay();
        var books = new Books(host);
        var gm = host.Find<GameManager>()!;
        var farmer = host.Find<Player>()!;
        var keeper = host.Find<PlayerStore>()!;
        var vendor = host.Find<VendorManager>()!;
        var vendorPopup = host.Find<VendorPopup>()!;
        var notice = host.Find<AreaStatusNotify>()!;
        var levelUp = host.Find<LevelUpManager>()!;
        var manager = host.Find<StoreManager>()!;
        var truck = host.Find<CarManager>()!;
        var stall6 = books.Stalls[5];
        var stall6Price = stall6.unlockPrice;
        Assert.Equal(30_000, stall6Price);
        Assert.False(stall6.isUnlocked);
        vendor.OnSold += books.Sold;
        truck.OnDelivered += _ => books.Deliveries++;

        // The farmer walks to the vendor and sells while the stalls serve out of sight.
        Assert.True(vendor.content!.ActiveSelf);
        var zone = vendor.vendorPoint!.Transform.Position;
        foreach (var point in new[] { new Vector3(-122f, 0f, -93.5f), new Vector3(-90f, 0f, -93.5f), zone with { X = -89.3f } })
        {
            Assert.True(books.Walk(farmer.Transform, point, farmer.myCamera!));
        }

        Assert.True(books.RunUntil(() => vendorPopup.GameObject.ActiveInHierarchy, 3));
        books.Tap(vendorPopup.sellButton!);
        Assert.Equal(1, books.Sales);

        // Into the Store: collect the piles of the five open stalls, twice round.
        books.Tap(Button(host, "ButtonStore"));
        Assert.True(books.RunUntil(() => gm.sceneType == SceneType.Store, 10));
        for (var round = 0; round < 2; round++)
        {
            foreach (var stall in books.Stalls.Take(5))
            {
                books.CloseUpgradePopup(manager);
                Assert.True(books.Walk(keeper.Transform, stall.coinZone!.Transform.Position, keeper.myCamera!, 1f));
                books.Run(4);
            }
        }

        // Stall 6 takes the game level to 7: the Sea notice first, then the popup and its bonus.
        books.CloseUpgradePopup(manager);
        Assert.True(books.Walk(keeper.Transform, stall6.StandPosition, keeper.myCamera!));
        Assert.True(books.RunUntil(() => stall6.isUnlocked, 10), $"stall 6 still owes {stall6.unlockPrice}");
        Assert.Equal(7, host.With(() => UserData.GameLevel));
        Assert.True(notice.IsShown);
        books.Tap(notice.notice!.GetComponentInChildren<Button>(includeInactive: true)!);
        Assert.True(books.RunUntil(() => levelUp.buttonGet!.ActiveInHierarchy, 3));
        books.Collect(levelUp);
        Assert.Equal(5_000, books.Bonuses);

        // Round the piles once more, then back to the Farm for the vendor's next visit.
        foreach (var stall in books.Stalls.Take(6))
        {
            books.CloseUpgradePopup(manager);
            Assert.True(books.Walk(keeper.Transform, stall.coinZone!.Transform.Position, keeper.myCamera!, 1f));
            books.Run(6);
        }

        books.CloseUpgradePopup(manager);
        books.Tap(Button(host, "ButtonFarm"));
        Assert.True(books.RunUntil(() => gm.sceneType == SceneType.Farm, 15));
        if (books.RunUntil(() => vendorPopup.GameObject.ActiveInHierarchy, 90))
        {
            books.Tap(vendorPopup.sellButton!);
        }

        books.Run(60);
        Assert.True(books.Seconds >= 180, $"only {books.Seconds} s played");
        Assert.True(books.Deliveries >= 5, $"{books.Deliveries} deliveries");
        Assert.True(books.Billed > 1_000, $"only {books.Billed} coins billed");
        Assert.True(books.Eaten[FieldType.CaNgu] > 0 && books.Eaten[FieldType.NuocTuong] > 0, "meals took sea and farm goods");
        Assert.True(books.Sales >= 1);
        Assert.True(stall6.isUnlocked);
    }

    private static Button Button(GameHost host, string name) => host.FindObject(name)!.GetComponent<Button>()!;

    /// <summary>Drives the host and checks the books (<see cref="BookCheck"/>) after every whole second of play.</summary>
    private sealed class Books
    {
        private readonly GameHost host;
        private readonly BookCheck books;
        private int frames;

        public Books(GameHost host)
        {
            this.host = host;
            books = new BookCheck(host.World);
            Stalls = [.. Enumerable.Range(1, 13).Select(l => host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!)];
            Eaten = Enum.GetValues<FieldType>().ToDictionary(k => k, _ => 0);
            foreach (var stall in Stalls)
            {
                stall.OnBillPaid += b => Billed += b;
                stall.OnEaten += (kind, units) => Eaten[kind] += units;
            }
        }

        public List<TheStore> Stalls { get; }

        public Dictionary<FieldType, int> Eaten { get; }

        public long Billed { get; private set; }

        public long Bonuses { get; private set; }

        public int Sales { get; private set; }

        public int Deliveries { get; set; }

        public int Seconds => frames / 60;

        public void Sold(IReadOnlyList<int> units, int paid) => Sales++;

        public void Run(float seconds) => RunUntil(() => false, seconds);

        public bool RunUntil(Func<bool> done, float seconds)
        {
            for (var i = 0; i < (int)(seconds * 60); i++)
            {
                if (host.With(done))
                {
                    return true;
                }

                host.Idle(1);
                Count(1);
            }

            return host.With(done);
        }

        public void Tap(Button button)
        {
            host.Tap(button);
            Count(2);
        }

        /// <summary>The level-up popup's collect button: its bonus joins the books as it is paid.</summary>
        public void Collect(LevelUpManager popup)
        {
            var bonus = popup.bonusCoin;
            host.Tap(popup.buttonGet!.GetComponent<Button>()!);
            Bonuses += bonus;
            Count(2);
        }

        /// <summary>Standing still at an open stall opens its upgrade popup; the player closes it without buying.</summary>
        public void CloseUpgradePopup(StoreManager manager)
        {
            if (manager.IsUpgradePopupShown)
            {
                Tap(host.FindObject("StoreUpgradePopup")!.Find("ButtonClose")!.GetComponent<Button>()!);
            }
        }

        public bool Walk(PaddyToPlate.Engine.Core.Transform mover, Vector3 to, Camera camera, float tolerance = 0.3f)
        {
            var before = host.Frame;
            var arrived = host.DragTo(mover, to, camera, tolerance, maxSteps: 3000);
            Count((int)(host.Frame - before));
            return arrived;
        }

        // Play that ran in one piece (a tap, a drag) is checked at the next whole second it reaches.
        private void Count(int count)
        {
            var before = frames / 60;
            frames += count;
            if (frames / 60 != before)
            {
                Check();
            }
        }

        private void Check()
        {
            var fault = books.Check();
            Assert.True(fault is null, $"{fault} at {Seconds} s");
        }
    }
}
