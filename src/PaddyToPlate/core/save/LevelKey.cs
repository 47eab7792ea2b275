namespace PaddyToPlate.Core;

/// <summary>
/// The saved upgrade levels and counts, so that what differs between areas and factories (which
/// level a barn, a worker or an input reads) can be named as data. Each has its named property on
/// <see cref="UserData"/> (<see cref="UserData.FarmBarnLv"/> …), which forwards here.
/// </summary>
public enum LevelKey
{
    PlayerSpeedLv,
    PlayerStackLv,
    FarmBarnLv,
    SeaBarnLv,
    FarmStaff,
    FarmStaffSpeed,
    FarmStaffStackLv,
    SeaStaff,
    SeaStaffSpeed,
    SeaStaffStackLv,
    LuaCapacityLv,
    GaoStack,
    DauNanhCapacityLv,
    NuocTuongStack,
}
