namespace PaddyToPlate.Core;

/// <summary>
/// Which upgrade levels the save keeps: the store key, the value of an absent key, and the change
/// event each raises (named "OnUpdate" + the level's name, as its event on <see cref="UserData"/>).
/// </summary>
internal static class LevelTable
{
    private static readonly (string Key, int Default, string Event)[] Rows = Build();

    public static string Key(LevelKey level) => Rows[(int)level].Key;

    public static int Default(LevelKey level) => Rows[(int)level].Default;

    public static string Event(LevelKey level) => Rows[(int)level].Event;

    private static (string, int, string)[] Build()
    {
        var rows = new (string, int, string)[Enum.GetValues<LevelKey>().Length];
        void Row(LevelKey level, string key, int defaultValue) => rows[(int)level] = (key, defaultValue, "OnUpdate" + level);

        // Levels start at 1; the staff counts at 0 (nobody hired yet).
        Row(LevelKey.PlayerSpeedLv, "KEY_PlayerSpeedLevel", 1);
        Row(LevelKey.PlayerStackLv, "KEY_PlayerStackLv", 1);
        Row(LevelKey.FarmBarnLv, "KEY_FarmBarnLv", 1);
        Row(LevelKey.SeaBarnLv, "KEY_SeaBarnLv", 1);
        Row(LevelKey.FarmStaff, "KEY_FarmStaff", 0);
        Row(LevelKey.FarmStaffSpeed, "KEY_FarmStaffSpeed", 1);
        Row(LevelKey.FarmStaffStackLv, "KEY_FarmStaffStackLv", 1);
        Row(LevelKey.SeaStaff, "KEY_SeaStaff", 0);
        Row(LevelKey.SeaStaffSpeed, "KEY_SeaStaffSpeed", 1);
        Row(LevelKey.SeaStaffStackLv, "KEY_SeaStaffStackLv", 1);
        Row(LevelKey.LuaCapacityLv, "KEY_LuaCapacityLv", 1);
        Row(LevelKey.GaoStack, "KEY_GaoStack", 1);
        Row(LevelKey.DauNanhCapacityLv, "KEY_DauNanhCapacityLv", 1);
        Row(LevelKey.NuocTuongStack, "KEY_NuocTuongStack", 1);
        return rows;
    }
}
