using System.Collections;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.Farm;

/// <summary>The rice mill: paddy in, vats of polished rice out, piled one unit high per layer.</summary>
public sealed class NhaMayGao : NhaMayBase
{
    private static readonly Vector3 VatScale = new(1.6f, 2f, 1.6f);

    public Transform? GaoParrent;
    public Prefab? gaoBase;

    public override FieldType ProductKind => FieldType.Gao;

    public override FieldType InputKind => FieldType.Lua;

    protected override int StackLevel => UserData.GaoStack;

    protected override int CapacityLevel => UserData.LuaCapacityLv;

    protected override Transform? PileParent => GaoParrent;

    protected override Prefab? VatTemplate => gaoBase;

    /// <summary>The production loop (started by the mill itself).</summary>
    public IEnumerator SanXuatMi() => Production();

    /// <summary>Makes one vat of rice.</summary>
    public void VatMiThanhPham() => MakeVat();

    /// <summary>The farmer at <paramref name="position"/> takes one vat: +7 <see cref="UserData.GaoThuHoach"/>.</summary>
    public bool PlayerThuHoachGao(Vector3 position) => TakeVat(position, byFarmer: true);

    /// <summary>A worker at <paramref name="position"/> takes one vat: +7 <see cref="UserData.GaoThuHoachStaff"/>.</summary>
    public bool StaffThuHoachVatMi(Vector3 position) => TakeVat(position, byFarmer: false);

    public override Vector3 SlotPosition(int index) => gaoPos[index % VATS_PER_LAYER] + new Vector3(0f, index / VATS_PER_LAYER, 0f);

    protected override Vector3 SpawnPosition(int layer) => new(-0.75f, layer, 2f);

    protected override void ApplyVatScale(Transform vat) => vat.LocalScale = VatScale;

    protected override void ListenCapacity(bool on)
    {
        if (on)
        {
            UserData.OnUpdateLuaCapacityLv += UpdateCapacity;
        }
        else
        {
            UserData.OnUpdateLuaCapacityLv -= UpdateCapacity;
        }
    }

}
