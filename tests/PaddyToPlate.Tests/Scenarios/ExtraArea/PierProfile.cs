using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Tests.Scenarios.ExtraArea;

/// <summary>The pier as a farming area: it dries seaweed and keeps it in one shed, the Sea's barn counters.</summary>
public static class PierProfile
{
    public const FieldType Kind = FieldType.Rong;

    /// <summary>How near the shed the hand unloads.</summary>
    public const float SHED_RADIUS = 3f;

    public static readonly DropOffRule Shed = new([Kind], CounterFamily.Kho, LevelKey.SeaBarnLv, SHED_RADIUS, PausesForEveryRow: false);

    public static readonly AreaProfile Profile = AreaProfiles.Sea with
    {
        Area = PierArea.Pier,
        Kinds = [Kind],
        Barn = Shed,
        TruckLoads = [],
    };
}
