using PaddyToPlate.Core;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// The game level at which every field group becomes available (its <c>MyLevel</c>), for the
/// fourteen growing kinds: six on the Farm, eight at Sea. Every kind has nine groups (index 0–8,
/// the path its worker walks); a group is announced with its lock one level earlier and costs
/// MyLevel × 150 − 50 coins.
/// <code>
///  kind         |  0   1   2   3   4   5   6   7   8  | why the first groups sit there
///  -------------+-------------------------------------+----------------------------------------------
///  Lua      (0) |  1   1   2   3   4   6   8  10  12  | tutorial: the first buy moves step 1 → 2, a
///               |                                     | second level-1 group can be bought at step 4 → 5
///  DauNanh  (1) |  2   2   3   4   5   7   9  11  13  | the soy factory's input, from the first stall on
///  DuaChuot (2) |  3   3   4   5   6   8  10  12  14  | level-up icon of level 3
///  TrungGa  (3) |  4   4   5   6   7   9  11  13  14  | icon of level 4
///  ThitGa   (4) |  5   5   6   7   8  10  12  13  14  | icon of level 5
///  ThitHeo  (5) |  6   6   7   8   9  11  12  13  14  | icon of level 6
///  Rong     (6) |  2   2   3   4   5   7   9  11  13  | the Sea button comes with level 2 (fixed
///  CaNgu    (7) |  2   3   4   5   6   8  10  12  14  | picture): seaweed and tuna are there to farm
///  Muc      (8) |  7   7   8   9  10  11  12  13  14  | icon of level 7
///  BachTuot (9) |  8   8   9  10  11  12  13  14  14  | icon of level 8
///  CaHoi   (10) |  9   9  10  11  12  13  14  14  14  | icon of level 9
///  SoDiep  (11) | 10  10  11  12  13  14  14  14  14  | icon of level 10
///  Tom     (12) | 11  11  12  13  14  14  14  14  14  | icon of level 11
///  Cua     (13) | 12  12  13  13  14  14  14  14  14  | level 12 (the max-level popup, no icon)
/// </code>
/// Each new level therefore opens the kind its popup shows plus more groups of the kinds already
/// farmed, and no kind appears at a level whose popup shows another one.
/// </summary>
public static class FieldPlan
{
    public const int GROUPS_PER_KIND = 9;

    /// <summary>Highest game level: one level per store stall bought, thirteen stalls.</summary>
    public const int MAX_GAME_LEVEL = 14;

    private static readonly int[][] Levels =
    {
        new[] { 1, 1, 2, 3, 4, 6, 8, 10, 12 },
        new[] { 2, 2, 3, 4, 5, 7, 9, 11, 13 },
        new[] { 3, 3, 4, 5, 6, 8, 10, 12, 14 },
        new[] { 4, 4, 5, 6, 7, 9, 11, 13, 14 },
        new[] { 5, 5, 6, 7, 8, 10, 12, 13, 14 },
        new[] { 6, 6, 7, 8, 9, 11, 12, 13, 14 },
        new[] { 2, 2, 3, 4, 5, 7, 9, 11, 13 },
        new[] { 2, 3, 4, 5, 6, 8, 10, 12, 14 },
        new[] { 7, 7, 8, 9, 10, 11, 12, 13, 14 },
        new[] { 8, 8, 9, 10, 11, 12, 13, 14, 14 },
        new[] { 9, 9, 10, 11, 12, 13, 14, 14, 14 },
        new[] { 10, 10, 11, 12, 13, 14, 14, 14, 14 },
        new[] { 11, 11, 12, 13, 14, 14, 14, 14, 14 },
        new[] { 12, 12, 13, 13, 14, 14, 14, 14, 14 },
    };

    /// <summary>Kinds that grow in field groups: the six Farm kinds and the eight sea kinds.</summary>
    public static bool HasFields(FieldType kind) => kind is >= FieldType.Lua and <= FieldType.Cua;

    /// <summary>The game level at which group <paramref name="fieldIndex"/> (0–8) of <paramref name="kind"/> becomes available.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The kind grows in no field, or the index is outside 0–8.</exception>
    public static int MyLevel(FieldType kind, int fieldIndex)
    {
        if (!HasFields(kind))
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "This kind grows in no field group.");
        }

        if (fieldIndex is < 0 or >= GROUPS_PER_KIND)
        {
            throw new ArgumentOutOfRangeException(nameof(fieldIndex), fieldIndex, "A kind has nine field groups.");
        }

        return Levels[(int)kind][fieldIndex];
    }

    /// <summary>The level of the kind's first group: when the kind itself first appears.</summary>
    public static int FirstLevel(FieldType kind) => MyLevel(kind, 0);
}
