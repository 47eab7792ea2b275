using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Scenery;

/// <summary>Saves with all of play's ground in use, for checking the scenery round it.</summary>
internal static class ScenerySaves
{
    /// <summary>
    /// The whole Farm bought with every pen's animals grown, and every stall of the Store open at
    /// its top level (the most tables, the longest queue), stock in the store.
    /// </summary>
    public static MemoryKeyValueStore WholeGame() => PreparedSaves.WholeFarm(() =>
    {
        for (var kind = FieldType.TrungGa; kind <= FieldType.ThitHeo; kind++)
        {
            for (var i = 0; i < 3; i++)
            {
                PreparedSaves.Unlock(kind, i, LandStatus.GrowUp);
            }
        }

        UserData.IsBarTutorial = 0;
        UserData.GaoCuaHang = 400;
        UserData.NuocTuongCuaHang = 400;
        UserData.DuaChuotCuaHang = 400;
        UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(0, 1);
        for (var level = 1; level <= 13; level++)
        {
            UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(UserData.StoreUnlockedId, level);
            UserData.SaveStore(level - 1, new StoreData { storeStatus = 1, storeLevel = StoreRules.MAX_LEVEL, currentPrice = 0, speedLevel = 1 });
        }
    });
}
