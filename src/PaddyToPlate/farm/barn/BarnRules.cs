using PaddyToPlate.Core;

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

    /// <summary>Units one row of a carried stack stands for.</summary>
    public const int UNITS_PER_ROW = 20;

    /// <summary>
    /// Rows a carrier's stack shows at most, whatever its counters hold. A carrier at the top stack
    /// level holds 230 units, 12 rows of one kind; twice that leaves room for a part row of every
    /// kind and for the harvest that may take a carrier past its capacity, so play never meets it.
    /// Past it a kind still gets its first row, so everything carried can be seen and unloaded.
    /// </summary>
    public const int MOST_CARRIED_ROWS = 2 * (((MAX_LEVEL * 20) + 30 + UNITS_PER_ROW - 1) / UNITS_PER_ROW);

    /// <summary>Units of one kind a store of this level holds (barns and factory inputs): 100 at level 1, 550 at level 10.</summary>
    /// <remarks>Never negative and never past the integer range, whatever level a save holds.</remarks>
    public static int StoreCapacity(int level) => Math.Max(0, Stock.Clamp((level * 50L) + 50));

    /// <summary>Units a carrier of this stack level may hold: 50 at level 1, 230 at level 10.</summary>
    /// <remarks>Never negative and never past the integer range, whatever level a save holds.</remarks>
    public static int CarryCapacity(int level) => Math.Max(0, Stock.Clamp((level * 20L) + 30));

    /// <summary>
    /// Whether a stack showing <paramref name="shownRows"/> rows, <paramref name="rowsOfKind"/> of
    /// them of the kind, takes one more row of that kind (see <see cref="MOST_CARRIED_ROWS"/>).
    /// </summary>
    public static bool RoomForRow(int shownRows, int rowsOfKind) => rowsOfKind <= 0 || shownRows < MOST_CARRIED_ROWS;

    /// <summary>The percentage shown for a speed level (display only): 100% at level 1.</summary>
    public static int SpeedPercent(int level) => (level * 10) + 90;
}
