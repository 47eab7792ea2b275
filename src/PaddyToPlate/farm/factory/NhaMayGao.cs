using System.Collections;
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Farm;

/// <summary>The rice mill: the factory of <see cref="AreaProfiles.RiceMill"/> (paddy in, vats of polished rice out), under its own names.</summary>
public sealed class NhaMayGao : NhaMayBase
{
    public override FactoryProfile Profile => AreaProfiles.RiceMill;

    public Transform? GaoParrent { get => PileParent; set => PileParent = value; }

    public Prefab? gaoBase { get => VatTemplate; set => VatTemplate = value; }

    /// <summary>The production loop (started by the mill itself).</summary>
    public IEnumerator SanXuatMi() => Production();

    /// <summary>Makes one vat of rice.</summary>
    public void VatMiThanhPham() => MakeVat();

    /// <summary>The farmer at <paramref name="position"/> takes one vat: +7 <see cref="Core.UserData.GaoThuHoach"/>.</summary>
    public bool PlayerThuHoachGao(Vector3 position) => PlayerTakeVat(position);

    /// <summary>A worker at <paramref name="position"/> takes one vat: +7 <see cref="Core.UserData.GaoThuHoachStaff"/>.</summary>
    public bool StaffThuHoachVatMi(Vector3 position) => StaffTakeVat(position);
}
