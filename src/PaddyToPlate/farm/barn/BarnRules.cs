namespace PaddyToPlate.Farm;

/// <summary>
/// The capacity and level rules shared by the barns, the factory inputs and every carrier, so the
/// farmer, the staff, the truck and the panels all agree on one set of numbers.
/// </summary>
public static class BarnRules
{
    /// <summary>Every upgrade level runs from 1 to this.</summary>
    public const int MAX_LEVEL = 10;

    /// <summary>Most farm workers that can be hired.</summary>
    public const int FARM_STAFF_MAX = 6;

    /// <summary>Most sea workers that can be hired.</summary>
    public const int SEA_STAFF_MAX = 8;

    /// <summary>Units of one kind a store of this level holds (barns and factory inputs): 100 at level 1, 550 at level 10.</summary>
    public static int StoreCapacity(int level) => (level * 50) + 50;

    /// <summary>Units a carrier of this stack level may hold: 50 at level 1, 230 at level 10.</summary>
    public static int CarryCapacity(int level) => (level * 20) + 30;

    /// <summary>The percentage shown for a speed level (display only): 100% at level 1.</summary>
    public static int SpeedPercent(int level) => (level * 10) + 90;
}
