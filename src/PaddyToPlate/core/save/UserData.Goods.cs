namespace PaddyToPlate.Core;

/// <content>
/// The goods counters: one integer per kind and family, default 0, stored under "KEY_" + the
/// property name. Barn, store and factory counters raise OnUpdate + the property name after the write.
/// </content>
public static partial class UserData
{
    /// <summary>Paddy carried by the farmer or the sea farmer.</summary>
    public static int LuaThuHoach { get => ReadInt("KEY_LuaThuHoach", 0); set => WriteInt("KEY_LuaThuHoach", value); }

    /// <summary>Soybeans carried by the farmer or the sea farmer.</summary>
    public static int DauNanhThuHoach { get => ReadInt("KEY_DauNanhThuHoach", 0); set => WriteInt("KEY_DauNanhThuHoach", value); }

    /// <summary>Cucumbers carried by the farmer or the sea farmer.</summary>
    public static int DuaChuotThuHoach { get => ReadInt("KEY_DuaChuotThuHoach", 0); set => WriteInt("KEY_DuaChuotThuHoach", value); }

    /// <summary>Eggs carried by the farmer or the sea farmer.</summary>
    public static int TrungGaThuHoach { get => ReadInt("KEY_TrungGaThuHoach", 0); set => WriteInt("KEY_TrungGaThuHoach", value); }

    /// <summary>Chicken meat carried by the farmer or the sea farmer.</summary>
    public static int ThitGaThuHoach { get => ReadInt("KEY_ThitGaThuHoach", 0); set => WriteInt("KEY_ThitGaThuHoach", value); }

    /// <summary>Pork carried by the farmer or the sea farmer.</summary>
    public static int ThitHeoThuHoach { get => ReadInt("KEY_ThitHeoThuHoach", 0); set => WriteInt("KEY_ThitHeoThuHoach", value); }

    /// <summary>Seaweed carried by the farmer or the sea farmer.</summary>
    public static int RongThuHoach { get => ReadInt("KEY_RongThuHoach", 0); set => WriteInt("KEY_RongThuHoach", value); }

    /// <summary>Tuna carried by the farmer or the sea farmer.</summary>
    public static int CaNguThuHoach { get => ReadInt("KEY_CaNguThuHoach", 0); set => WriteInt("KEY_CaNguThuHoach", value); }

    /// <summary>Squid carried by the farmer or the sea farmer.</summary>
    public static int MucThuHoach { get => ReadInt("KEY_MucThuHoach", 0); set => WriteInt("KEY_MucThuHoach", value); }

    /// <summary>Octopus carried by the farmer or the sea farmer.</summary>
    public static int BachTuotThuHoach { get => ReadInt("KEY_BachTuotThuHoach", 0); set => WriteInt("KEY_BachTuotThuHoach", value); }

    /// <summary>Salmon carried by the farmer or the sea farmer.</summary>
    public static int CaHoiThuHoach { get => ReadInt("KEY_CaHoiThuHoach", 0); set => WriteInt("KEY_CaHoiThuHoach", value); }

    /// <summary>Scallops carried by the farmer or the sea farmer.</summary>
    public static int SoDiepThuHoach { get => ReadInt("KEY_SoDiepThuHoach", 0); set => WriteInt("KEY_SoDiepThuHoach", value); }

    /// <summary>Shrimp carried by the farmer or the sea farmer.</summary>
    public static int TomThuHoach { get => ReadInt("KEY_TomThuHoach", 0); set => WriteInt("KEY_TomThuHoach", value); }

    /// <summary>Crab carried by the farmer or the sea farmer.</summary>
    public static int CuaThuHoach { get => ReadInt("KEY_CuaThuHoach", 0); set => WriteInt("KEY_CuaThuHoach", value); }

    /// <summary>Polished rice carried by the farmer or the sea farmer.</summary>
    public static int GaoThuHoach { get => ReadInt("KEY_GaoThuHoach", 0); set => WriteInt("KEY_GaoThuHoach", value); }

    /// <summary>Soy sauce carried by the farmer or the sea farmer.</summary>
    public static int NuocTuongThuHoach { get => ReadInt("KEY_NuocTuongThuHoach", 0); set => WriteInt("KEY_NuocTuongThuHoach", value); }

    /// <summary>Paddy carried by staff.</summary>
    public static int LuaThuHoachStaff { get => ReadInt("KEY_LuaThuHoachStaff", 0); set => WriteInt("KEY_LuaThuHoachStaff", value); }

    /// <summary>Soybeans carried by staff.</summary>
    public static int DauNanhThuHoachStaff { get => ReadInt("KEY_DauNanhThuHoachStaff", 0); set => WriteInt("KEY_DauNanhThuHoachStaff", value); }

    /// <summary>Cucumbers carried by staff.</summary>
    public static int DuaChuotThuHoachStaff { get => ReadInt("KEY_DuaChuotThuHoachStaff", 0); set => WriteInt("KEY_DuaChuotThuHoachStaff", value); }

    /// <summary>Eggs carried by staff.</summary>
    public static int TrungGaThuHoachStaff { get => ReadInt("KEY_TrungGaThuHoachStaff", 0); set => WriteInt("KEY_TrungGaThuHoachStaff", value); }

    /// <summary>Chicken meat carried by staff.</summary>
    public static int ThitGaThuHoachStaff { get => ReadInt("KEY_ThitGaThuHoachStaff", 0); set => WriteInt("KEY_ThitGaThuHoachStaff", value); }

    /// <summary>Pork carried by staff.</summary>
    public static int ThitHeoThuHoachStaff { get => ReadInt("KEY_ThitHeoThuHoachStaff", 0); set => WriteInt("KEY_ThitHeoThuHoachStaff", value); }

    /// <summary>Seaweed carried by staff.</summary>
    public static int RongThuHoachStaff { get => ReadInt("KEY_RongThuHoachStaff", 0); set => WriteInt("KEY_RongThuHoachStaff", value); }

    /// <summary>Tuna carried by staff.</summary>
    public static int CaNguThuHoachStaff { get => ReadInt("KEY_CaNguThuHoachStaff", 0); set => WriteInt("KEY_CaNguThuHoachStaff", value); }

    /// <summary>Squid carried by staff.</summary>
    public static int MucThuHoachStaff { get => ReadInt("KEY_MucThuHoachStaff", 0); set => WriteInt("KEY_MucThuHoachStaff", value); }

    /// <summary>Octopus carried by staff.</summary>
    public static int BachTuotThuHoachStaff { get => ReadInt("KEY_BachTuotThuHoachStaff", 0); set => WriteInt("KEY_BachTuotThuHoachStaff", value); }

    /// <summary>Salmon carried by staff.</summary>
    public static int CaHoiThuHoachStaff { get => ReadInt("KEY_CaHoiThuHoachStaff", 0); set => WriteInt("KEY_CaHoiThuHoachStaff", value); }

    /// <summary>Scallops carried by staff.</summary>
    public static int SoDiepThuHoachStaff { get => ReadInt("KEY_SoDiepThuHoachStaff", 0); set => WriteInt("KEY_SoDiepThuHoachStaff", value); }

    /// <summary>Shrimp carried by staff.</summary>
    public static int TomThuHoachStaff { get => ReadInt("KEY_TomThuHoachStaff", 0); set => WriteInt("KEY_TomThuHoachStaff", value); }

    /// <summary>Crab carried by staff.</summary>
    public static int CuaThuHoachStaff { get => ReadInt("KEY_CuaThuHoachStaff", 0); set => WriteInt("KEY_CuaThuHoachStaff", value); }

    /// <summary>Polished rice carried by staff.</summary>
    public static int GaoThuHoachStaff { get => ReadInt("KEY_GaoThuHoachStaff", 0); set => WriteInt("KEY_GaoThuHoachStaff", value); }

    /// <summary>Soy sauce carried by staff.</summary>
    public static int NuocTuongThuHoachStaff { get => ReadInt("KEY_NuocTuongThuHoachStaff", 0); set => WriteInt("KEY_NuocTuongThuHoachStaff", value); }

    /// <summary>Cucumbers in the barn.</summary>
    public static int DuaChuotKho { get => ReadInt("KEY_DuaChuotKho", 0); set => WriteInt("KEY_DuaChuotKho", value, nameof(OnUpdateDuaChuotKho)); }

    /// <summary>Eggs in the barn.</summary>
    public static int TrungGaKho { get => ReadInt("KEY_TrungGaKho", 0); set => WriteInt("KEY_TrungGaKho", value, nameof(OnUpdateTrungGaKho)); }

    /// <summary>Chicken meat in the barn.</summary>
    public static int ThitGaKho { get => ReadInt("KEY_ThitGaKho", 0); set => WriteInt("KEY_ThitGaKho", value, nameof(OnUpdateThitGaKho)); }

    /// <summary>Pork in the barn.</summary>
    public static int ThitHeoKho { get => ReadInt("KEY_ThitHeoKho", 0); set => WriteInt("KEY_ThitHeoKho", value, nameof(OnUpdateThitHeoKho)); }

    /// <summary>Seaweed in the barn.</summary>
    public static int RongKho { get => ReadInt("KEY_RongKho", 0); set => WriteInt("KEY_RongKho", value, nameof(OnUpdateRongKho)); }

    /// <summary>Tuna in the barn.</summary>
    public static int CaNguKho { get => ReadInt("KEY_CaNguKho", 0); set => WriteInt("KEY_CaNguKho", value, nameof(OnUpdateCaNguKho)); }

    /// <summary>Squid in the barn.</summary>
    public static int MucKho { get => ReadInt("KEY_MucKho", 0); set => WriteInt("KEY_MucKho", value, nameof(OnUpdateMucKho)); }

    /// <summary>Octopus in the barn.</summary>
    public static int BachTuotKho { get => ReadInt("KEY_BachTuotKho", 0); set => WriteInt("KEY_BachTuotKho", value, nameof(OnUpdateBachTuotKho)); }

    /// <summary>Salmon in the barn.</summary>
    public static int CaHoiKho { get => ReadInt("KEY_CaHoiKho", 0); set => WriteInt("KEY_CaHoiKho", value, nameof(OnUpdateCaHoiKho)); }

    /// <summary>Scallops in the barn.</summary>
    public static int SoDiepKho { get => ReadInt("KEY_SoDiepKho", 0); set => WriteInt("KEY_SoDiepKho", value, nameof(OnUpdateSoDiepKho)); }

    /// <summary>Shrimp in the barn.</summary>
    public static int TomKho { get => ReadInt("KEY_TomKho", 0); set => WriteInt("KEY_TomKho", value, nameof(OnUpdateTomKho)); }

    /// <summary>Crab in the barn.</summary>
    public static int CuaKho { get => ReadInt("KEY_CuaKho", 0); set => WriteInt("KEY_CuaKho", value, nameof(OnUpdateCuaKho)); }

    /// <summary>Polished rice in the barn.</summary>
    public static int GaoKho { get => ReadInt("KEY_GaoKho", 0); set => WriteInt("KEY_GaoKho", value, nameof(OnUpdateGaoKho)); }

    /// <summary>Soy sauce in the barn.</summary>
    public static int NuocTuongKho { get => ReadInt("KEY_NuocTuongKho", 0); set => WriteInt("KEY_NuocTuongKho", value, nameof(OnUpdateNuocTuongKho)); }

    /// <summary>Cucumbers in the store.</summary>
    public static int DuaChuotCuaHang { get => ReadInt("KEY_DuaChuotCuaHang", 0); set => WriteInt("KEY_DuaChuotCuaHang", value, nameof(OnUpdateDuaChuotCuaHang)); }

    /// <summary>Eggs in the store.</summary>
    public static int TrungGaCuaHang { get => ReadInt("KEY_TrungGaCuaHang", 0); set => WriteInt("KEY_TrungGaCuaHang", value, nameof(OnUpdateTrungGaCuaHang)); }

    /// <summary>Chicken meat in the store.</summary>
    public static int ThitGaCuaHang { get => ReadInt("KEY_ThitGaCuaHang", 0); set => WriteInt("KEY_ThitGaCuaHang", value, nameof(OnUpdateThitGaCuaHang)); }

    /// <summary>Pork in the store.</summary>
    public static int ThitHeoCuaHang { get => ReadInt("KEY_ThitHeoCuaHang", 0); set => WriteInt("KEY_ThitHeoCuaHang", value, nameof(OnUpdateThitHeoCuaHang)); }

    /// <summary>Seaweed in the store.</summary>
    public static int RongCuaHang { get => ReadInt("KEY_RongCuaHang", 0); set => WriteInt("KEY_RongCuaHang", value, nameof(OnUpdateRongCuaHang)); }

    /// <summary>Tuna in the store.</summary>
    public static int CaNguCuaHang { get => ReadInt("KEY_CaNguCuaHang", 0); set => WriteInt("KEY_CaNguCuaHang", value, nameof(OnUpdateCaNguCuaHang)); }

    /// <summary>Squid in the store.</summary>
    public static int MucCuaHang { get => ReadInt("KEY_MucCuaHang", 0); set => WriteInt("KEY_MucCuaHang", value, nameof(OnUpdateMucCuaHang)); }

    /// <summary>Octopus in the store.</summary>
    public static int BachTuotCuaHang { get => ReadInt("KEY_BachTuotCuaHang", 0); set => WriteInt("KEY_BachTuotCuaHang", value, nameof(OnUpdateBachTuotCuaHang)); }

    /// <summary>Salmon in the store.</summary>
    public static int CaHoiCuaHang { get => ReadInt("KEY_CaHoiCuaHang", 0); set => WriteInt("KEY_CaHoiCuaHang", value, nameof(OnUpdateCaHoiCuaHang)); }

    /// <summary>Scallops in the store.</summary>
    public static int SoDiepCuaHang { get => ReadInt("KEY_SoDiepCuaHang", 0); set => WriteInt("KEY_SoDiepCuaHang", value, nameof(OnUpdateSoDiepCuaHang)); }

    /// <summary>Shrimp in the store.</summary>
    public static int TomCuaHang { get => ReadInt("KEY_TomCuaHang", 0); set => WriteInt("KEY_TomCuaHang", value, nameof(OnUpdateTomCuaHang)); }

    /// <summary>Crab in the store.</summary>
    public static int CuaCuaHang { get => ReadInt("KEY_CuaCuaHang", 0); set => WriteInt("KEY_CuaCuaHang", value, nameof(OnUpdateCuaCuaHang)); }

    /// <summary>Polished rice in the store.</summary>
    public static int GaoCuaHang { get => ReadInt("KEY_GaoCuaHang", 0); set => WriteInt("KEY_GaoCuaHang", value, nameof(OnUpdateGaoCuaHang)); }

    /// <summary>Soy sauce in the store.</summary>
    public static int NuocTuongCuaHang { get => ReadInt("KEY_NuocTuongCuaHang", 0); set => WriteInt("KEY_NuocTuongCuaHang", value, nameof(OnUpdateNuocTuongCuaHang)); }

    /// <summary>Paddy waiting to be milled at the rice factory.</summary>
    public static int LuaNhaMay { get => ReadInt("KEY_LuaNhaMay", 0); set => WriteInt("KEY_LuaNhaMay", value, nameof(OnUpdateLuaNhaMay)); }

    /// <summary>Soybeans waiting to be brewed at the soy-sauce factory.</summary>
    public static int DauNanhNhaMay { get => ReadInt("KEY_DauNanhNhaMay", 0); set => WriteInt("KEY_DauNanhNhaMay", value, nameof(OnUpdateDauNanhNhaMay)); }

    /// <summary>Polished rice waiting for pick-up at the rice factory.</summary>
    public static int GaoNhaMay { get => ReadInt("KEY_GaoNhaMay", 0); set => WriteInt("KEY_GaoNhaMay", value, nameof(OnUpdateGaoNhaMay)); }

    /// <summary>Soy sauce waiting for pick-up at the soy-sauce factory.</summary>
    public static int NuocTuongNhaMay { get => ReadInt("KEY_NuocTuongNhaMay", 0); set => WriteInt("KEY_NuocTuongNhaMay", value, nameof(OnUpdateNuocTuongNhaMay)); }

    public static event Action<int> OnUpdateDuaChuotKho
    {
        add => State.AddHandler(nameof(OnUpdateDuaChuotKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateDuaChuotKho), value);
    }

    public static event Action<int> OnUpdateTrungGaKho
    {
        add => State.AddHandler(nameof(OnUpdateTrungGaKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateTrungGaKho), value);
    }

    public static event Action<int> OnUpdateThitGaKho
    {
        add => State.AddHandler(nameof(OnUpdateThitGaKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateThitGaKho), value);
    }

    public static event Action<int> OnUpdateThitHeoKho
    {
        add => State.AddHandler(nameof(OnUpdateThitHeoKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateThitHeoKho), value);
    }

    public static event Action<int> OnUpdateRongKho
    {
        add => State.AddHandler(nameof(OnUpdateRongKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateRongKho), value);
    }

    public static event Action<int> OnUpdateCaNguKho
    {
        add => State.AddHandler(nameof(OnUpdateCaNguKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateCaNguKho), value);
    }

    public static event Action<int> OnUpdateMucKho
    {
        add => State.AddHandler(nameof(OnUpdateMucKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateMucKho), value);
    }

    public static event Action<int> OnUpdateBachTuotKho
    {
        add => State.AddHandler(nameof(OnUpdateBachTuotKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateBachTuotKho), value);
    }

    public static event Action<int> OnUpdateCaHoiKho
    {
        add => State.AddHandler(nameof(OnUpdateCaHoiKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateCaHoiKho), value);
    }

    public static event Action<int> OnUpdateSoDiepKho
    {
        add => State.AddHandler(nameof(OnUpdateSoDiepKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateSoDiepKho), value);
    }

    public static event Action<int> OnUpdateTomKho
    {
        add => State.AddHandler(nameof(OnUpdateTomKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateTomKho), value);
    }

    public static event Action<int> OnUpdateCuaKho
    {
        add => State.AddHandler(nameof(OnUpdateCuaKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateCuaKho), value);
    }

    public static event Action<int> OnUpdateGaoKho
    {
        add => State.AddHandler(nameof(OnUpdateGaoKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateGaoKho), value);
    }

    public static event Action<int> OnUpdateNuocTuongKho
    {
        add => State.AddHandler(nameof(OnUpdateNuocTuongKho), value);
        remove => State.RemoveHandler(nameof(OnUpdateNuocTuongKho), value);
    }

    public static event Action<int> OnUpdateDuaChuotCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateDuaChuotCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateDuaChuotCuaHang), value);
    }

    public static event Action<int> OnUpdateTrungGaCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateTrungGaCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateTrungGaCuaHang), value);
    }

    public static event Action<int> OnUpdateThitGaCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateThitGaCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateThitGaCuaHang), value);
    }

    public static event Action<int> OnUpdateThitHeoCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateThitHeoCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateThitHeoCuaHang), value);
    }

    public static event Action<int> OnUpdateRongCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateRongCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateRongCuaHang), value);
    }

    public static event Action<int> OnUpdateCaNguCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateCaNguCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateCaNguCuaHang), value);
    }

    public static event Action<int> OnUpdateMucCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateMucCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateMucCuaHang), value);
    }

    public static event Action<int> OnUpdateBachTuotCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateBachTuotCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateBachTuotCuaHang), value);
    }

    public static event Action<int> OnUpdateCaHoiCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateCaHoiCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateCaHoiCuaHang), value);
    }

    public static event Action<int> OnUpdateSoDiepCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateSoDiepCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateSoDiepCuaHang), value);
    }

    public static event Action<int> OnUpdateTomCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateTomCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateTomCuaHang), value);
    }

    public static event Action<int> OnUpdateCuaCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateCuaCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateCuaCuaHang), value);
    }

    public static event Action<int> OnUpdateGaoCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateGaoCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateGaoCuaHang), value);
    }

    public static event Action<int> OnUpdateNuocTuongCuaHang
    {
        add => State.AddHandler(nameof(OnUpdateNuocTuongCuaHang), value);
        remove => State.RemoveHandler(nameof(OnUpdateNuocTuongCuaHang), value);
    }

    public static event Action<int> OnUpdateLuaNhaMay
    {
        add => State.AddHandler(nameof(OnUpdateLuaNhaMay), value);
        remove => State.RemoveHandler(nameof(OnUpdateLuaNhaMay), value);
    }

    public static event Action<int> OnUpdateDauNanhNhaMay
    {
        add => State.AddHandler(nameof(OnUpdateDauNanhNhaMay), value);
        remove => State.RemoveHandler(nameof(OnUpdateDauNanhNhaMay), value);
    }

    public static event Action<int> OnUpdateGaoNhaMay
    {
        add => State.AddHandler(nameof(OnUpdateGaoNhaMay), value);
        remove => State.RemoveHandler(nameof(OnUpdateGaoNhaMay), value);
    }

    public static event Action<int> OnUpdateNuocTuongNhaMay
    {
        add => State.AddHandler(nameof(OnUpdateNuocTuongNhaMay), value);
        remove => State.RemoveHandler(nameof(OnUpdateNuocTuongNhaMay), value);
    }

    /// <summary>True when a counter of <paramref name="family"/> is kept for <paramref name="kind"/>.</summary>
    public static bool HasCounter(FieldType kind, CounterFamily family) => family switch
    {
        CounterFamily.ThuHoach or CounterFamily.ThuHoachStaff => kind is >= FieldType.Lua and <= FieldType.NuocTuong,
        CounterFamily.Kho or CounterFamily.CuaHang => kind is >= FieldType.DuaChuot and <= FieldType.NuocTuong,
        CounterFamily.NhaMay => kind is FieldType.Lua or FieldType.DauNanh or FieldType.Gao or FieldType.NuocTuong,
        _ => false,
    };

    /// <summary>The counter of <paramref name="kind"/> in <paramref name="family"/>, read through its property.</summary>
    /// <exception cref="ArgumentException">No such counter is kept (see <see cref="HasCounter"/>).</exception>
    public static int GetCounter(FieldType kind, CounterFamily family) => (family, kind) switch
    {
        (CounterFamily.ThuHoach, FieldType.Lua) => LuaThuHoach,
        (CounterFamily.ThuHoach, FieldType.DauNanh) => DauNanhThuHoach,
        (CounterFamily.ThuHoach, FieldType.DuaChuot) => DuaChuotThuHoach,
        (CounterFamily.ThuHoach, FieldType.TrungGa) => TrungGaThuHoach,
        (CounterFamily.ThuHoach, FieldType.ThitGa) => ThitGaThuHoach,
        (CounterFamily.ThuHoach, FieldType.ThitHeo) => ThitHeoThuHoach,
        (CounterFamily.ThuHoach, FieldType.Rong) => RongThuHoach,
        (CounterFamily.ThuHoach, FieldType.CaNgu) => CaNguThuHoach,
        (CounterFamily.ThuHoach, FieldType.Muc) => MucThuHoach,
        (CounterFamily.ThuHoach, FieldType.BachTuot) => BachTuotThuHoach,
        (CounterFamily.ThuHoach, FieldType.CaHoi) => CaHoiThuHoach,
        (CounterFamily.ThuHoach, FieldType.SoDiep) => SoDiepThuHoach,
        (CounterFamily.ThuHoach, FieldType.Tom) => TomThuHoach,
        (CounterFamily.ThuHoach, FieldType.Cua) => CuaThuHoach,
        (CounterFamily.ThuHoach, FieldType.Gao) => GaoThuHoach,
        (CounterFamily.ThuHoach, FieldType.NuocTuong) => NuocTuongThuHoach,
        (CounterFamily.ThuHoachStaff, FieldType.Lua) => LuaThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.DauNanh) => DauNanhThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.DuaChuot) => DuaChuotThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.TrungGa) => TrungGaThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.ThitGa) => ThitGaThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.ThitHeo) => ThitHeoThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.Rong) => RongThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.CaNgu) => CaNguThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.Muc) => MucThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.BachTuot) => BachTuotThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.CaHoi) => CaHoiThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.SoDiep) => SoDiepThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.Tom) => TomThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.Cua) => CuaThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.Gao) => GaoThuHoachStaff,
        (CounterFamily.ThuHoachStaff, FieldType.NuocTuong) => NuocTuongThuHoachStaff,
        (CounterFamily.Kho, FieldType.DuaChuot) => DuaChuotKho,
        (CounterFamily.Kho, FieldType.TrungGa) => TrungGaKho,
        (CounterFamily.Kho, FieldType.ThitGa) => ThitGaKho,
        (CounterFamily.Kho, FieldType.ThitHeo) => ThitHeoKho,
        (CounterFamily.Kho, FieldType.Rong) => RongKho,
        (CounterFamily.Kho, FieldType.CaNgu) => CaNguKho,
        (CounterFamily.Kho, FieldType.Muc) => MucKho,
        (CounterFamily.Kho, FieldType.BachTuot) => BachTuotKho,
        (CounterFamily.Kho, FieldType.CaHoi) => CaHoiKho,
        (CounterFamily.Kho, FieldType.SoDiep) => SoDiepKho,
        (CounterFamily.Kho, FieldType.Tom) => TomKho,
        (CounterFamily.Kho, FieldType.Cua) => CuaKho,
        (CounterFamily.Kho, FieldType.Gao) => GaoKho,
        (CounterFamily.Kho, FieldType.NuocTuong) => NuocTuongKho,
        (CounterFamily.CuaHang, FieldType.DuaChuot) => DuaChuotCuaHang,
        (CounterFamily.CuaHang, FieldType.TrungGa) => TrungGaCuaHang,
        (CounterFamily.CuaHang, FieldType.ThitGa) => ThitGaCuaHang,
        (CounterFamily.CuaHang, FieldType.ThitHeo) => ThitHeoCuaHang,
        (CounterFamily.CuaHang, FieldType.Rong) => RongCuaHang,
        (CounterFamily.CuaHang, FieldType.CaNgu) => CaNguCuaHang,
        (CounterFamily.CuaHang, FieldType.Muc) => MucCuaHang,
        (CounterFamily.CuaHang, FieldType.BachTuot) => BachTuotCuaHang,
        (CounterFamily.CuaHang, FieldType.CaHoi) => CaHoiCuaHang,
        (CounterFamily.CuaHang, FieldType.SoDiep) => SoDiepCuaHang,
        (CounterFamily.CuaHang, FieldType.Tom) => TomCuaHang,
        (CounterFamily.CuaHang, FieldType.Cua) => CuaCuaHang,
        (CounterFamily.CuaHang, FieldType.Gao) => GaoCuaHang,
        (CounterFamily.CuaHang, FieldType.NuocTuong) => NuocTuongCuaHang,
        (CounterFamily.NhaMay, FieldType.Lua) => LuaNhaMay,
        (CounterFamily.NhaMay, FieldType.DauNanh) => DauNanhNhaMay,
        (CounterFamily.NhaMay, FieldType.Gao) => GaoNhaMay,
        (CounterFamily.NhaMay, FieldType.NuocTuong) => NuocTuongNhaMay,
        _ => throw NoCounter(kind, family),
    };

    /// <summary>Sets the counter through its property, so the store and the change event behave the same.</summary>
    /// <exception cref="ArgumentException">No such counter is kept (see <see cref="HasCounter"/>).</exception>
    public static void SetCounter(FieldType kind, CounterFamily family, int value)
    {
        switch (family, kind)
        {
            case (CounterFamily.ThuHoach, FieldType.Lua):
                LuaThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.DauNanh):
                DauNanhThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.DuaChuot):
                DuaChuotThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.TrungGa):
                TrungGaThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.ThitGa):
                ThitGaThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.ThitHeo):
                ThitHeoThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.Rong):
                RongThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.CaNgu):
                CaNguThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.Muc):
                MucThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.BachTuot):
                BachTuotThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.CaHoi):
                CaHoiThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.SoDiep):
                SoDiepThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.Tom):
                TomThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.Cua):
                CuaThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.Gao):
                GaoThuHoach = value;
                break;
            case (CounterFamily.ThuHoach, FieldType.NuocTuong):
                NuocTuongThuHoach = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.Lua):
                LuaThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.DauNanh):
                DauNanhThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.DuaChuot):
                DuaChuotThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.TrungGa):
                TrungGaThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.ThitGa):
                ThitGaThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.ThitHeo):
                ThitHeoThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.Rong):
                RongThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.CaNgu):
                CaNguThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.Muc):
                MucThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.BachTuot):
                BachTuotThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.CaHoi):
                CaHoiThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.SoDiep):
                SoDiepThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.Tom):
                TomThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.Cua):
                CuaThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.Gao):
                GaoThuHoachStaff = value;
                break;
            case (CounterFamily.ThuHoachStaff, FieldType.NuocTuong):
                NuocTuongThuHoachStaff = value;
                break;
            case (CounterFamily.Kho, FieldType.DuaChuot):
                DuaChuotKho = value;
                break;
            case (CounterFamily.Kho, FieldType.TrungGa):
                TrungGaKho = value;
                break;
            case (CounterFamily.Kho, FieldType.ThitGa):
                ThitGaKho = value;
                break;
            case (CounterFamily.Kho, FieldType.ThitHeo):
                ThitHeoKho = value;
                break;
            case (CounterFamily.Kho, FieldType.Rong):
                RongKho = value;
                break;
            case (CounterFamily.Kho, FieldType.CaNgu):
                CaNguKho = value;
                break;
            case (CounterFamily.Kho, FieldType.Muc):
                MucKho = value;
                break;
            case (CounterFamily.Kho, FieldType.BachTuot):
                BachTuotKho = value;
                break;
            case (CounterFamily.Kho, FieldType.CaHoi):
                CaHoiKho = value;
                break;
            case (CounterFamily.Kho, FieldType.SoDiep):
                SoDiepKho = value;
                break;
            case (CounterFamily.Kho, FieldType.Tom):
                TomKho = value;
                break;
            case (CounterFamily.Kho, FieldType.Cua):
                CuaKho = value;
                break;
            case (CounterFamily.Kho, FieldType.Gao):
                GaoKho = value;
                break;
            case (CounterFamily.Kho, FieldType.NuocTuong):
                NuocTuongKho = value;
                break;
            case (CounterFamily.CuaHang, FieldType.DuaChuot):
                DuaChuotCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.TrungGa):
                TrungGaCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.ThitGa):
                ThitGaCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.ThitHeo):
                ThitHeoCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.Rong):
                RongCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.CaNgu):
                CaNguCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.Muc):
                MucCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.BachTuot):
                BachTuotCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.CaHoi):
                CaHoiCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.SoDiep):
                SoDiepCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.Tom):
                TomCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.Cua):
                CuaCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.Gao):
                GaoCuaHang = value;
                break;
            case (CounterFamily.CuaHang, FieldType.NuocTuong):
                NuocTuongCuaHang = value;
                break;
            case (CounterFamily.NhaMay, FieldType.Lua):
                LuaNhaMay = value;
                break;
            case (CounterFamily.NhaMay, FieldType.DauNanh):
                DauNanhNhaMay = value;
                break;
            case (CounterFamily.NhaMay, FieldType.Gao):
                GaoNhaMay = value;
                break;
            case (CounterFamily.NhaMay, FieldType.NuocTuong):
                NuocTuongNhaMay = value;
                break;
            default:
                throw NoCounter(kind, family);
        }
    }

    /// <summary>Adds <paramref name="delta"/> (which may be negative) to a counter; no clamping, as with the setters.</summary>
    public static void AddCounter(FieldType kind, CounterFamily family, int delta) =>
        SetCounter(kind, family, GetCounter(kind, family) + delta);

    /// <summary>The store key of a counter, such as "KEY_GaoKho".</summary>
    public static string CounterKey(FieldType kind, CounterFamily family) =>
        HasCounter(kind, family) ? $"KEY_{kind}{family}" : throw NoCounter(kind, family);

    private static ArgumentException NoCounter(FieldType kind, CounterFamily family) =>
        new($"No {family} counter is kept for {kind}.", nameof(kind));
}
