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
        foreach (var group in new[] { "Lua_0", "Lua_1", "Lua_2", "DauNanh_0", "DuaChuot_0" })
        {
            UserData.SaveField(group, new FieldData { fieldStatus = 1, landAmount = 9, currentPrice = 0 });
        }

        foreach (var (group, kind) in new[] { ("Lua_1", FieldType.Lua), ("Lua_2", FieldType.Lua), ("DauNanh_0", FieldType.DauNanh), ("DuaChuot_0", FieldType.DuaChuot) })
        {
            for (var p = 0; p < 9; p++)
            {
                UserData.SaveLand($"{group}_{p}", new LandData { landId = p, landStatus = LandStatus.GrowUp, seedType = kind });
            }
        }
    });

    private static MemoryKeyValueStore Write(Action fill) => PreparedSaves.Write(fill);
}
