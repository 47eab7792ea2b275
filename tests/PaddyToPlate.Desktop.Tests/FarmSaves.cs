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

    private static MemoryKeyValueStore Write(Action fill) => PreparedSaves.Write(fill);
}
