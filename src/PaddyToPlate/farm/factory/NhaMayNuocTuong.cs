using System.Collections;
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Farm;

/// <summary>The soy-sauce factory: the factory of <see cref="AreaProfiles.SoyFactory"/> (soybeans in, crates of soy sauce out), under its own names.</summary>
public sealed class NhaMayNuocTuong : NhaMayBase
{
    public override FactoryProfile Profile => AreaProfiles.SoyFactory;

    public Transform? NuocTuongParrent { get => PileParent; set => PileParent = value; }

    public Prefab? nuocTuongBase { get => VatTemplate; set => VatTemplate = value; }

    /// <summary>The production loop (started by the factory itself).</summary>
    public IEnumerator SanXuatNuocTuong() => Production();

    /// <summary>Makes one crate of soy sauce.</summary>
    public void NuocTuongThanhPham() => MakeVat();

    /// <summary>The farmer at <paramref name="position"/> takes one crate: +7 <see cref="Core.UserData.NuocTuongThuHoach"/>.</summary>
    public bool PlayerThuHoachNuocTuong(Vector3 position) => PlayerTakeVat(position);

    /// <summary>A worker at <paramref name="position"/> takes one crate: +7 <see cref="Core.UserData.NuocTuongThuHoachStaff"/>.</summary>
    public bool StaffThuHoachNuocTuong(Vector3 position) => StaffTakeVat(position);
}
