using PaddyToPlate.Core;

namespace PaddyToPlate.Farm;

/// <content>The loads: fixing them at the barn and delivering them to the Store's stock.</content>
public sealed partial class CarManager
{
    private readonly int[] delivered = new int[TruckRules.Kinds.Length];

    /// <summary>The load of <paramref name="kind"/> (0 for a kind the truck does not carry).</summary>
    public int LoadOf(FieldType kind) => kind switch
    {
        FieldType.Gao => GaoCar,
        FieldType.NuocTuong => NuocTuongCar,
        FieldType.DuaChuot => DuaChuotCar,
        FieldType.TrungGa => TrungGaCar,
        FieldType.ThitGa => ThitGaCar,
        FieldType.ThitHeo => ThitHeoCar,
        _ => 0,
    };

    /// <summary>
    /// Fixes the load of each kind, with a fresh draw from 0 to 4 for each (drawn for every kind,
    /// in order, whatever the barn holds), and whether there is anything to move.
    /// </summary>
    public void CheckNeedMoving()
    {
        var level = UserData.GameLevel;
        var barnLevel = UserData.FarmBarnLv;
        NeedMoving = false;
        foreach (var kind in TruckRules.Kinds)
        {
            var r = World.Random.Range(0, TruckRules.RANDOM_STEPS);
            var load = TruckRules.Load(kind, UserData.GetCounter(kind, CounterFamily.Kho), level, barnLevel, r);
            SetLoad(kind, load);
            NeedMoving |= load > 0;
        }
    }

    /// <summary>
    /// Moves each load from the barn to the Store's stock, in kind order, and empties the truck. A
    /// barn that holds less than its load by now gives what it holds.
    /// </summary>
    public void GiaoChoCuaHang()
    {
        for (var i = 0; i < TruckRules.Kinds.Length; i++)
        {
            var kind = TruckRules.Kinds[i];
            delivered[i] = GoodsTransfer.Move(kind, CounterFamily.Kho, CounterFamily.CuaHang, LoadOf(kind));
            SetLoad(kind, 0);
        }

        NeedMoving = false;
        OnDelivered(delivered);
    }

    private void SetLoad(FieldType kind, int load)
    {
        switch (kind)
        {
            case FieldType.Gao:
                GaoCar = load;
                break;
            case FieldType.NuocTuong:
                NuocTuongCar = load;
                break;
            case FieldType.DuaChuot:
                DuaChuotCar = load;
                break;
            case FieldType.TrungGa:
                TrungGaCar = load;
                break;
            case FieldType.ThitGa:
                ThitGaCar = load;
                break;
            case FieldType.ThitHeo:
                ThitHeoCar = load;
                break;
        }
    }
}
