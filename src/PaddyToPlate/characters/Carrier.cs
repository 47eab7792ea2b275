using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Characters;

/// <summary>
/// A character or worker that carries a <see cref="CarriedStack"/>: the names the game knows a
/// stack's state by, once for every carrier (the farmer's stack, the workers). A carrier gives only
/// its stack (its counter family and unload style) and what it does at a drop-off.
/// </summary>
public abstract class Carrier : Component
{
    /// <summary>The rows themselves; the members below are their names in the game's terms.</summary>
    public abstract CarriedStack Stack { get; }

    public int StackTotalRow { get => Stack.TotalRows; set => Stack.TotalRows = value; }

    public float StackSpace { get => Stack.StackSpace; set => Stack.StackSpace = value; }

    public int AmountPerRow { get => Stack.AmountPerRow; set => Stack.AmountPerRow = value; }

    public float MaxY { get => Stack.MaxY; set => Stack.MaxY = value; }

    /// <summary>The row objects, bottom first; unloaded rows stay here hidden until the stack is reset.</summary>
    public List<GameObject> StackList => Stack.Rows;

    /// <summary>The row looked at next when unloading (counting down from the top).</summary>
    public int destackIdx { get => Stack.NextRow; set => Stack.NextRow = value; }

    /// <summary>Seconds since the last row was looked at.</summary>
    public float destackTiming { get => Stack.Timer; set => Stack.Timer = value; }

    /// <summary>The kinds of the rows of <see cref="StackList"/>, in the same order.</summary>
    public IReadOnlyList<FieldType> StackKinds => Stack.Kinds;

    public int LuaRow => RowsOf(FieldType.Lua);

    public int DauNanhRow => RowsOf(FieldType.DauNanh);

    public int DuaChuotRow => RowsOf(FieldType.DuaChuot);

    public int TrungGaRow => RowsOf(FieldType.TrungGa);

    public int ThitGaRow => RowsOf(FieldType.ThitGa);

    public int ThitHeoRow => RowsOf(FieldType.ThitHeo);

    public int RongRow => RowsOf(FieldType.Rong);

    public int CaNguRow => RowsOf(FieldType.CaNgu);

    public int MucRow => RowsOf(FieldType.Muc);

    public int BachTuotRow => RowsOf(FieldType.BachTuot);

    public int CaHoiRow => RowsOf(FieldType.CaHoi);

    public int SoDiepRow => RowsOf(FieldType.SoDiep);

    public int TomRow => RowsOf(FieldType.Tom);

    public int CuaRow => RowsOf(FieldType.Cua);

    public int GaoRow => RowsOf(FieldType.Gao);

    public int NuocTuongRow => RowsOf(FieldType.NuocTuong);

    /// <summary>Rows of <paramref name="kind"/> shown.</summary>
    public int RowsOf(FieldType kind) => Stack.RowsOf(kind);
}
