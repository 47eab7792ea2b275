using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>Prepared saves for rendering the Farm in play without playing up to it.</summary>
internal static class FarmSaves
{
    /// <summary>The whole Farm bought: every group of the six kinds, six workers, the tutorial done.</summary>
    public static MemoryKeyValueStore Full() => PreparedSaves.WholeFarm();

    /// <summary>Past the tutorial, the farmer carrying <paramref name="gao"/> units of polished rice.</summary>
    public static MemoryKeyValueStore CarryingRice(int gao) => Write(() =>
    {
        UserData.TutorialIndex = 12;
        UserData.GaoThuHoach = gao;
    });

    /// <summary>
    /// A farm a few levels in, for the docs picture: three rice groups (the first bare, the other
    /// two ripe), ripe soybeans and cucumbers, one rice worker with room for several rows, the
    /// farmer carrying paddy and polished rice, and vats waiting at the rice mill.
    /// </summary>
    public static MemoryKeyValueStore InPlay() => Write(() =>
    {
        UserData.GameLevel = 3;
        UserData.TutorialIndex = 12;
        UserData.Coins = 12500;
        UserData.FarmStaff = 1;
        UserData.FarmStaffStackLv = 4;
        UserData.PlayerStackLv = 3;
        UserData.GaoThuHoach = 40;
        UserData.LuaThuHoach = 40;
        UserData.GaoNhaMay = 6;
        UserData.LuaNhaMay = 20;
        PreparedSaves.Unlock(FieldType.Lua, 0);
        PreparedSaves.Unlock(FieldType.Lua, 1, LandStatus.GrowUp);
        PreparedSaves.Unlock(FieldType.Lua, 2, LandStatus.GrowUp);
        PreparedSaves.Unlock(FieldType.DauNanh, 0, LandStatus.GrowUp);
        PreparedSaves.Unlock(FieldType.DuaChuot, 0, LandStatus.GrowUp);
    });

    /// <summary>
    /// A Store well into the game, for the docs pictures: the five stalls of the first column open
    /// at different levels (one to five tables), the store stocked with rice, soy sauce,
    /// cucumbers, tuna and prawns, and coins for stall 6, the one that opens the Sea.
    /// </summary>
    public static MemoryKeyValueStore BusyStore() => Write(() =>
    {
        int[] levels = [4, 6, 2, 8, 10];
        UserData.TutorialIndex = 12;
        UserData.IsBarTutorial = 0;
        UserData.GameLevel = levels.Length + 1;
        UserData.Coins = 48_000;
        for (var i = 0; i < levels.Length; i++)
        {
            UserData.StoreUnlockedId = PaddyToPlate.Store.StoreRules.UnlockedIdAfter(UserData.StoreUnlockedId, i + 1);
            UserData.SaveStore(i, new StoreData { storeStatus = 1, storeLevel = levels[i], speedLevel = 1 + (i % 4), currentPrice = 0 });
        }

        UserData.GaoCuaHang = 900;
        UserData.NuocTuongCuaHang = 400;
        UserData.DuaChuotCuaHang = 300;
        UserData.CaNguCuaHang = 200;
        UserData.TomCuaHang = 150;
    });

    private static MemoryKeyValueStore Write(Action fill) => PreparedSaves.Write(fill);
}
