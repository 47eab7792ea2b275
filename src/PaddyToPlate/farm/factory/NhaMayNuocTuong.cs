using System.Collections;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.Farm;

/// <summary>The soy-sauce factory: soybeans in, crates of soy sauce out, piled 1.5 units high per layer.</summary>
public sealed class NhaMayNuocTuong : NhaMayBase
{
    public Transform? NuocTuongParrent;
    public Prefab? nuocTuongBase;

    public override FieldType ProductKind => FieldType.NuocTuong;

    public override FieldType InputKind => FieldType.DauNanh;

    protected override int StackLevel => UserData.NuocTuongStack;

    protected override int CapacityLevel => UserData.DauNanhCapacityLv;

    protected override Transform? PileParent => NuocTuongParrent;

    protected override Prefab? VatTemplate => nuocTuongBase;

    /// <summary>The production loop (started by the factory itself).</summary>
    public IEnumerator SanXuatNuocTuong() => Production();

    /// <summary>Makes one crate of soy sauce.</summary>
    public void NuocTuongThanhPham() => MakeVat();

    /// <summary>The farmer at <paramref name="position"/> takes one crate: +7 <see cref="UserData.NuocTuongThuHoach"/>.</summary>
    public bool PlayerThuHoachNuocTuong(Vector3 position) => TakeVat(position, byFarmer: true);

    /// <summary>A worker at <paramref name="position"/> takes one crate: +7 <see cref="UserData.NuocTuongThuHoachStaff"/>.</summary>
    public bool StaffThuHoachNuocTuong(Vector3 position) => TakeVat(position, byFarmer: false);

    public override Vector3 SlotPosition(int index) => gaoPos[index % VATS_PER_LAYER] + new Vector3(0f, 1.5f * (index / VATS_PER_LAYER), 0f);

    protected override Vector3 SpawnPosition(int layer) => new(-2f, 1.5f * layer, 0.75f);

    protected override void ApplyVatScale(Transform vat)
    {
        var s = vat.LocalScale;
        vat.LocalScale = new Vector3(3f, s.Y, s.Z);
    }

    protected override void ListenCapacity(bool on)
    {
        if (on)
        {
            UserData.OnUpdateDauNanhCapacityLv += UpdateCapacity;
        }
        else
        {
            UserData.OnUpdateDauNanhCapacityLv -= UpdateCapacity;
        }
    }

}
