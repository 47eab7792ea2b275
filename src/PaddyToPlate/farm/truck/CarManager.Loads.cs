using PaddyToPlate.Core;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Farm;

/// <content>The loads: fixing them at the barn and delivering them to the Store's stock.</content>
public sealed partial class CarManager
{
    // The load of each kind, by kind; the named loads (GaoCar …) read it.
    private readonly int[] loads = new int[(int)FieldType.DefaultAll + 1];
    private int[]? delivered;

    /// <summary>The area whose barn the truck empties: the kinds it carries and how much of each.</summary>
    public AreaProfile Profile { get; set; } = AreaProfiles.Farm;

    public int GaoCar => LoadOf(FieldType.Gao);

    public int NuocTuongCar => LoadOf(FieldType.NuocTuong);

    public int DuaChuotCar => LoadOf(FieldType.DuaChuot);

    public int TrungGaCar => LoadOf(FieldType.TrungGa);

    public int ThitGaCar => LoadOf(FieldType.ThitGa);

    public int ThitHeoCar => LoadOf(FieldType.ThitHeo);

    /// <summary>The load of <paramref name="kind"/> (0 for a kind the truck does not carry).</summary>
    public int LoadOf(FieldType kind) => (uint)kind < (uint)loads.Length ? loads[(int)kind] : 0;

    /// <summary>
    /// Fixes the load of each kind, with a fresh draw from 0 to 4 for each (drawn for every kind,
    /// in order, whatever the barn holds), and whether there is anything to move.
    /// </summary>
    public void CheckNeedMoving()
    {
        var level = UserData.GameLevel;
        var barnLevel = UserData.GetLevel(Profile.BarnLevel);
        NeedMoving = false;
        foreach (var rule in Profile.TruckLoads)
        {
            var r = World.Random.Range(0, TruckRules.RANDOM_STEPS);
            var load = rule.Load(UserData.GetCounter(rule.Kind, CounterFamily.Kho), level, barnLevel, r);
            loads[(int)rule.Kind] = load;
            NeedMoving |= load > 0;
        }
    }

    /// <summary>
    /// Moves each load from the barn to the Store's stock, in kind order, and empties the truck. A
    /// barn that holds less than its load by now gives what it holds.
    /// </summary>
    public void GiaoChoCuaHang()
    {
        var kinds = Profile.TruckKinds;
        delivered ??= new int[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            delivered[i] = GoodsTransfer.Move(kind, CounterFamily.Kho, CounterFamily.CuaHang, LoadOf(kind));
            loads[(int)kind] = 0;
        }

        NeedMoving = false;
        OnDelivered(delivered);
    }
}
