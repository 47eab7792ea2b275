using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Host;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// The child of the crash test's busy play: five open stalls serving from a deep stock, the
/// shopkeeper going round their piles and paying toward stall 6 between rounds, autosaving four
/// times a second through the real file store. It prints its step count every 20 steps, and the
/// step of each flush once that flush is on the disk, until killed.
/// The books of the save it leaves can be read from the save alone (<see cref="Books"/>).
/// </summary>
internal static class BusyStoreProgram
{
    public const string Command = "busy-store";
    public const int StartCoins = 2_000;
    public const int Stock = 100_000;
    public const int OpenStalls = 5;

    /// <summary>The stall on sale: level 6, 30,000 coins, never paid off in a run.</summary>
    public const int OnSale = OpenStalls + 1;

    /// <summary>
    /// What every meal bills at a level-1 stall at game level 6 with rice and soy sauce in stock: rice
    /// (6 + 1 + 10) and one portion of soy sauce (6 + 1 + 11). Each meal eats one of each.
    /// </summary>
    public const int Bill = 35;

    /// <summary>Starts the line that says a flush is on the disk, followed by the step it was taken at.</summary>
    public const string SavedLine = FlushLines.Saved;

    public static MemoryKeyValueStore StartingSave() => StoreSaves.Open(OpenStalls, StartCoins, () =>
    {
        UserData.GaoCuaHang = Stock;
        UserData.NuocTuongCuaHang = Stock;
    });

    public static int Run(string dataDir, ulong seed)
    {
        if (!File.Exists(Path.Combine(dataDir, FileKeyValueStore.DefaultFileName)))
        {
            RecordingFixtures.PrepareSave(dataDir, StartingSave());
        }

        var store = new FileKeyValueStore(dataDir, new NullLog());

        using var host = GameHost.Create(new GameHostConfig { Seed = seed, Store = store, Log = new NullLog(), AutosaveSeconds = 0.25f });
        FlushLines.Follow(host, store, 20);
        host.PressPlay();
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        var gm = host.Find<GameManager>()!;
        while (gm.sceneType != SceneType.Store)
        {
            host.Idle(1);
        }

        var keeper = host.Find<PlayerStore>()!;
        var manager = host.Find<StoreManager>()!;
        var stalls = Enumerable.Range(1, OnSale).Select(l => host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!).ToList();
        while (true)
        {
            foreach (var stall in stalls)
            {
                if (manager.IsUpgradePopupShown)
                {
                    host.Tap(host.FindObject("StoreUpgradePopup")!.Find("ButtonClose")!.GetComponent<Button>()!);
                }

                // Round the piles, then stand in stall 6's ring for a moment, paying.
                var to = stall.isUnlocked ? stall.coinZone!.Transform.Position : stall.Transform.Position;
                host.DragTo(keeper.Transform, to, keeper.myCamera!, stall.isUnlocked ? 1f : 0.3f, maxSteps: 2000);
                host.Idle(stall.isUnlocked ? 20 : 90);
            }
        }
    }

    /// <summary>The books as the save in <paramref name="dataDir"/> holds them, read as the next start would.</summary>
    public static Books ReadBooks(string dataDir)
    {
        var store = new FileKeyValueStore(dataDir, new MemoryLog());
        using var bound = UserDataState.Bind(new UserDataState(store, new ManualClock(), new MemoryLog(), new DeviceInfo(540, 960)));
        var piles = 0L;
        for (var i = 0; i < StoreRules.STALL_COUNT; i++)
        {
            piles += UserData.LoadStore(i).coinGet;
        }

        var onSale = UserData.LoadStore(OnSale - 1);
        var price = StoreRules.UnlockPrice(OnSale);
        return new Books(
            store.Origin,
            UserData.Coins,
            piles,
            onSale.storeStatus == 0 && onSale.currentPrice >= 0 ? price - onSale.currentPrice : 0,
            onSale.storeStatus,
            Stock - UserData.GaoCuaHang,
            Stock - UserData.NuocTuongCuaHang,
            UserData.CoinsStolen,
            UserData.CoinsDropped);
    }

    /// <summary>
    /// One save's books: the balance, the coins on the piles and paid toward stall 6, the meals'
    /// stock eaten, and the coins thieves got away with or dropped on the floor.
    /// </summary>
    internal sealed record Books(SaveFileOrigin Origin, int Coins, long Piles, int Paid, int OnSaleStatus, int RiceEaten, int SoyEaten, int Stolen, int Dropped)
    {
        /// <summary>Coins a theft holds: stolen, or lying on the floor.</summary>
        public long Thefts => (long)Stolen + Dropped;

        public long Billed => (long)RiceEaten * Bill;

        /// <summary>Coins the shopkeeper has taken off the piles: what was billed and is no longer on them.</summary>
        public long Collected => Billed - Piles - Thefts;
    }
}
