using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

/// <summary>Saves the Store's tests start from.</summary>
internal static class StoreSaves
{
    /// <summary>Rice in the barn (the Farm's part of the tutorial done), goods already in the store's stock.</summary>
    public static MemoryKeyValueStore AtTutorialStep6(int coins, int rice = 60) => PreparedSaves.Write(() =>
    {
        UserData.TutorialIndex = 6;
        UserData.Coins = coins;
        UserData.GaoKho = 21;
        UserData.GaoCuaHang = rice;
        UserData.NuocTuongCuaHang = 30;
        UserData.DuaChuotCuaHang = 30;
    });

    /// <summary>Stalls 1 … <paramref name="open"/> bought, the tutorials done, the given stock in the store.</summary>
    public static MemoryKeyValueStore Open(int open, int coins, Action? more = null) => PreparedSaves.Write(() =>
    {
        UserData.TutorialIndex = 12;
        UserData.IsBarTutorial = 0;
        UserData.Coins = coins;
        UserData.GameLevel = open + 1;
        UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(0, 1);
        for (var level = 1; level <= open; level++)
        {
            UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(UserData.StoreUnlockedId, level);
            UserData.SaveStore(level - 1, new StoreData { storeStatus = 1, storeLevel = 1, currentPrice = 0, speedLevel = 1 });
        }

        more?.Invoke();
    });
}
