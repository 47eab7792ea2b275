namespace PaddyToPlate.Core;

/// <summary>Where the rice the Store's customers eat stands, as the tutorial's pointers follow it.</summary>
public static class RiceSupply
{
    /// <summary>
    /// Whether the Store has rice, or will have it without the player: the barn's rice is still
    /// counted there until the truck, which runs by itself, delivers it.
    /// </summary>
    public static bool ReachesStore() => UserData.GaoCuaHang > 0 || UserData.GaoKho > 0;
}
