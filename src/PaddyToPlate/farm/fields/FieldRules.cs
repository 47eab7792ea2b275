using PaddyToPlate.Core;

namespace PaddyToPlate.Farm;

/// <summary>The numbers of field groups and plots: unlock prices, yields and the kind groupings.</summary>
public static class FieldRules
{
    /// <summary>Plots a crop group holds; pens and sea beds hold one.</summary>
    public const int CROP_PLOTS = 9;

    /// <summary>Seconds after seeding at which a pen or a sea bed is grown by itself.</summary>
    public const float SELF_GROW_SECONDS = 3.5f;

    /// <summary>Coins a field group of <paramref name="myLevel"/> costs: 100 at level 1, 400 at level 3, 1750 at level 12.</summary>
    public static int UnlockPrice(int myLevel) => (myLevel * 150) - 50;

    /// <summary>Units one harvested plot credits to its harvester's carried counter.</summary>
    public static int Yield(FieldType kind) => kind switch
    {
        FieldType.Lua or FieldType.DauNanh => 4,
        FieldType.DuaChuot => 3,
        FieldType.TrungGa or FieldType.ThitGa => 25,
        FieldType.ThitHeo => 36,
        >= FieldType.Rong and <= FieldType.Cua => 28,
        _ => 0,
    };

    /// <summary>Crops (paddy, soybeans, cucumbers) must be watered; everything above grows by itself.</summary>
    public static bool IsCrop(FieldType kind) => kind < FieldType.TrungGa;

    public static bool IsPen(FieldType kind) => kind is >= FieldType.TrungGa and <= FieldType.ThitHeo;

    public static bool IsSeaKind(FieldType kind) => kind is >= FieldType.Rong and <= FieldType.Cua;

    /// <summary>The local scale a pen plot is stretched to; crops and sea beds keep theirs.</summary>
    public static System.Numerics.Vector3? PenStretch(FieldType kind) => kind switch
    {
        FieldType.TrungGa or FieldType.ThitGa => new System.Numerics.Vector3(3, 1, 3),
        FieldType.ThitHeo => new System.Numerics.Vector3(3, 1, 6),
        _ => null,
    };

    /// <summary>Resource path of the pen model of a pen kind (every pen other than eggs and pork is a chicken run).</summary>
    public static string PenResource(FieldType kind) => kind switch
    {
        FieldType.TrungGa => "Prefabs/RANCH/TrungGa",
        FieldType.ThitHeo => "Prefabs/RANCH/ThitHeo",
        _ => "Prefabs/RANCH/ThitGa",
    };

    /// <summary>
    /// Whether the rest of a group is finished automatically once <paramref name="done"/> of its
    /// <paramref name="total"/> plots have reached the next stage: the larger the group, the more
    /// plots may be left for the game to finish.
    /// </summary>
    public static bool ShouldFinishRest(int total, int done)
    {
        if (done >= total)
        {
            return false;
        }

        return total switch
        {
            <= 9 => done == 8,
            <= 18 => done >= 15,
            <= 27 => done >= 23,
            <= 36 => done >= total - 5,
            _ => done >= total - 6,
        };
    }
}
