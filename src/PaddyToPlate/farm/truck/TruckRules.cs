using PaddyToPlate.Core;

namespace PaddyToPlate.Farm;

/// <summary>The truck's numbers: the size of a load of each kind and the pause at the barn.</summary>
public static class TruckRules
{
    /// <summary>The kinds the Farm's truck carries, in loading and delivery order.</summary>
    public static readonly FieldType[] Kinds =
        [FieldType.Gao, FieldType.NuocTuong, FieldType.DuaChuot, FieldType.TrungGa, FieldType.ThitGa, FieldType.ThitHeo];

    /// <summary>Draws of the load's random part run from 0 to this, exclusive.</summary>
    public const int RANDOM_STEPS = 5;

    /// <summary>Seconds the truck pauses at the barn at game level 0; a tenth less per level.</summary>
    public const float BASE_WAITING_TIME = 3.5f;

    /// <summary>
    /// The most one trip takes of <paramref name="kind"/>, before the barn stock limits it, with
    /// <paramref name="r"/> the trip's draw from 0 to 4: rice takes more than the others.
    /// </summary>
    /// <remarks>Never negative and never past the integer range, whatever the save holds.</remarks>
    public static int Allowance(FieldType kind, int gameLevel, int barnLevel, int r)
    {
        long allowance = kind == FieldType.Gao
            ? gameLevel + (4L * barnLevel) + 15 + (5L * r)
            : (3L * barnLevel) + (2L * gameLevel) + 5 + (5L * r);
        return Math.Max(0, Stock.Clamp(allowance));
    }

    /// <summary>The load of one kind: its allowance, but never more than the barn holds.</summary>
    public static int Load(FieldType kind, int barnStock, int gameLevel, int barnLevel, int r) =>
        Math.Min(Stock.Held(barnStock), Allowance(kind, gameLevel, barnLevel, r));

    /// <summary>The pause at the barn: 3.4 s at level 1, 2.3 s at level 12.</summary>
    public static float WaitingTime(int gameLevel) => BASE_WAITING_TIME - (0.1f * gameLevel);
}
