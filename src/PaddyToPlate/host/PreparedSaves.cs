using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Host;

/// <summary>Saves written ahead of a run, for benchmarks and pictures that start mid-game.</summary>
public static class PreparedSaves
{
    /// <summary>A fresh memory store filled by <paramref name="fill"/>, which runs with the store's saved data bound.</summary>
    public static MemoryKeyValueStore Write(Action fill)
    {
        var store = new MemoryKeyValueStore();
        var state = new UserDataState(store, new ManualClock(), new MemoryLog(), new DeviceInfo(540, 960));
        using (UserDataState.Bind(state))
        {
            fill();
        }

        return store;
    }

    /// <summary>Writes <paramref name="prepared"/> as the save file of <paramref name="dataDir"/>, as a start would find it.</summary>
    public static void WriteFile(string dataDir, MemoryKeyValueStore prepared)
    {
        var store = new FileKeyValueStore(dataDir, new MemoryLog());
        foreach (var (key, value) in prepared.Entries)
        {
            switch (value.Kind)
            {
                case StoreValueKind.Int:
                    store.SetInt(key, value.Int);
                    break;
                case StoreValueKind.Float:
                    store.SetFloat(key, value.Float);
                    break;
                default:
                    store.SetString(key, value.Text ?? string.Empty);
                    break;
            }
        }

        store.Save();
    }

    /// <summary>
    /// Marks group <paramref name="index"/> of <paramref name="kind"/> bought, as the farmer buying it
    /// leaves the save (call while filling one): the group paid for and its kind unlocked. With
    /// <paramref name="plots"/>, every plot of the group is saved at that state as well; without,
    /// the plots are left unsaved, as just after the purchase.
    /// </summary>
    public static void Unlock(FieldType kind, int index, LandStatus? plots = null)
    {
        var amount = FieldRules.IsCrop(kind) ? FieldRules.CROP_PLOTS : 1;
        var key = kind + "_" + index;
        UserData.SaveField(key, new FieldData { fieldStatus = 1, landAmount = amount, currentPrice = 0 });
        UserData.SetFruitUnlocked((int)kind);
        if (plots is not { } status)
        {
            return;
        }

        for (var i = 0; i < amount; i++)
        {
            UserData.SaveLand(key + "_" + i, new LandData { landId = i, landStatus = status, seedType = kind });
        }
    }

    /// <summary>The whole Farm bought: every group of the six kinds, six workers, the tutorial done.</summary>
    public static MemoryKeyValueStore WholeFarm(Action? more = null) => Write(() =>
    {
        UserData.GameLevel = FieldPlan.MAX_GAME_LEVEL;
        UserData.TutorialIndex = 12;
        UserData.Coins = 1_000_000;
        UserData.FarmStaff = 6;
        for (var kind = FieldType.Lua; kind <= FieldType.ThitHeo; kind++)
        {
            for (var i = 0; i < FieldPlan.GROUPS_PER_KIND; i++)
            {
                Unlock(kind, i);
            }
        }

        more?.Invoke();
    });

    /// <summary>The whole Farm with the barn and both factories at their top capacity, so the six workers never wait.</summary>
    public static MemoryKeyValueStore WholeFarmAtTopCapacity() => WholeFarm(TopCapacity);

    /// <summary>The late game: the whole Farm at its top capacity and the whole Store's thirteen stalls in one save.</summary>
    public static MemoryKeyValueStore WholeFarmAndStore() => WholeFarm(() =>
    {
        TopCapacity();
        UserData.IsBarTutorial = 0;
        AllStalls();
    });

    /// <summary>
    /// The whole Farm and the whole Sea bought: every group of the fourteen kinds, six farm and eight
    /// sea workers, every barn and factory at its top capacity.
    /// </summary>
    public static MemoryKeyValueStore WholeFarmAndSea(Action? more = null) => WholeFarm(() =>
    {
        TopCapacity();
        UserData.SeaBarnLv = 10;
        UserData.SeaStaff = 8;
        for (var kind = FieldType.Rong; kind <= FieldType.Cua; kind++)
        {
            for (var i = 0; i < FieldPlan.GROUPS_PER_KIND; i++)
            {
                Unlock(kind, i);
            }
        }

        more?.Invoke();
    });

    /// <summary>The whole world late in the game: the whole Farm and the whole Sea at their top capacity, and the whole Store's thirteen stalls.</summary>
    public static MemoryKeyValueStore WholeWorld() => WholeFarmAndSea(() =>
    {
        UserData.IsBarTutorial = 0;
        AllStalls();
    });

    /// <summary>The whole Store: all thirteen stalls open at stall and speed level 10, the store's stock deep enough never to run out.</summary>
    public static MemoryKeyValueStore WholeStore() => Write(() =>
    {
        UserData.TutorialIndex = 12;
        UserData.IsBarTutorial = 0;
        UserData.Coins = 1_000;
        UserData.GameLevel = 14;
        AllStalls();
    });

    /// <summary>
    /// Two stalls short of the last: the whole Farm at its top capacity and stalls 1 to 11 open, at
    /// game level 12, with the coins for the next stall and half the last one's price.
    /// </summary>
    public static MemoryKeyValueStore TwoStallsShort() => WholeFarm(() =>
    {
        TopCapacity();
        UserData.IsBarTutorial = 0;
        UserData.GameLevel = 12;
        UserData.Coins = 2_000_000;
        UserData.StoreUnlockedId = 11;
        for (var i = 0; i < 11; i++)
        {
            UserData.SaveStore(i, new StoreData { storeStatus = 1, storeLevel = 10, speedLevel = 10, currentPrice = 0 });
        }
    });

    private static void TopCapacity()
    {
        UserData.FarmBarnLv = 10;
        UserData.LuaCapacityLv = 10;
        UserData.DauNanhCapacityLv = 10;
    }

    // Every stall open at stall and speed level 10, and stock deep enough never to run out.
    private static void AllStalls()
    {
        UserData.StoreUnlockedId = 13;
        for (var i = 0; i < 13; i++)
        {
            UserData.SaveStore(i, new StoreData { storeStatus = 1, storeLevel = 10, speedLevel = 10, currentPrice = 0 });
        }

        foreach (var kind in Store.StoreRules.StockPanelKinds)
        {
            UserData.SetCounter(kind, CounterFamily.CuaHang, 100_000);
        }
    }
}
