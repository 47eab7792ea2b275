using PaddyToPlate.Core;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Farm;

/// <summary>The truck's pause at the barn, and the Farm truck's loads (its profile's) by kind.</summary>
public static class TruckRules
{
    /// <summary>The kinds the Farm's truck carries, in loading and delivery order.</summary>
    public static FieldType[] Kinds => AreaProfiles.Farm.TruckKinds;

    /// <summary>Draws of the load's random part run from 0 to this, exclusive.</summary>
    public const int RANDOM_STEPS = 5;

    /// <summary>Seconds the truck pauses at the barn at game level 0; a tenth less per level.</summary>
    public const float BASE_WAITING_TIME = 3.5f;

    /// <summary>The load of one of the Farm truck's kinds: its allowance, but never more than the barn holds.</summary>
    public static int Load(FieldType kind, int barnStock, int gameLevel, int barnLevel, int r) =>
        AreaProfiles.Farm.TruckLoadOf(kind)?.Load(barnStock, gameLevel, barnLevel, r) ?? 0;

    /// <summary>The pause at the barn: 3.4 s at level 1, 2.3 s at level 12.</summary>
    public static float WaitingTime(int gameLevel) => BASE_WAITING_TIME - (0.1f * gameLevel);
}
