namespace PaddyToPlate.Core;

/// <content>
/// Goods carried by the farmer, the sea farmer and staff, named one by one; each forwards
/// to the keyed counters and raises no event.
/// </content>
public static partial class UserData
{
    /// <summary>Paddy carried by the farmer or the sea farmer.</summary>
    public static int LuaThuHoach { get => GetCounter(FieldType.Lua, CounterFamily.ThuHoach); set => SetCounter(FieldType.Lua, CounterFamily.ThuHoach, value); }

    /// <summary>Soybeans carried by the farmer or the sea farmer.</summary>
    public static int DauNanhThuHoach { get => GetCounter(FieldType.DauNanh, CounterFamily.ThuHoach); set => SetCounter(FieldType.DauNanh, CounterFamily.ThuHoach, value); }

    /// <summary>Cucumbers carried by the farmer or the sea farmer.</summary>
    public static int DuaChuotThuHoach { get => GetCounter(FieldType.DuaChuot, CounterFamily.ThuHoach); set => SetCounter(FieldType.DuaChuot, CounterFamily.ThuHoach, value); }

    /// <summary>Eggs carried by the farmer or the sea farmer.</summary>
    public static int TrungGaThuHoach { get => GetCounter(FieldType.TrungGa, CounterFamily.ThuHoach); set => SetCounter(FieldType.TrungGa, CounterFamily.ThuHoach, value); }

    /// <summary>Chicken meat carried by the farmer or the sea farmer.</summary>
    public static int ThitGaThuHoach { get => GetCounter(FieldType.ThitGa, CounterFamily.ThuHoach); set => SetCounter(FieldType.ThitGa, CounterFamily.ThuHoach, value); }

    /// <summary>Pork carried by the farmer or the sea farmer.</summary>
    public static int ThitHeoThuHoach { get => GetCounter(FieldType.ThitHeo, CounterFamily.ThuHoach); set => SetCounter(FieldType.ThitHeo, CounterFamily.ThuHoach, value); }

    /// <summary>Seaweed carried by the farmer or the sea farmer.</summary>
    public static int RongThuHoach { get => GetCounter(FieldType.Rong, CounterFamily.ThuHoach); set => SetCounter(FieldType.Rong, CounterFamily.ThuHoach, value); }

    /// <summary>Tuna carried by the farmer or the sea farmer.</summary>
    public static int CaNguThuHoach { get => GetCounter(FieldType.CaNgu, CounterFamily.ThuHoach); set => SetCounter(FieldType.CaNgu, CounterFamily.ThuHoach, value); }

    /// <summary>Squid carried by the farmer or the sea farmer.</summary>
    public static int MucThuHoach { get => GetCounter(FieldType.Muc, CounterFamily.ThuHoach); set => SetCounter(FieldType.Muc, CounterFamily.ThuHoach, value); }

    /// <summary>Octopus carried by the farmer or the sea farmer.</summary>
    public static int BachTuotThuHoach { get => GetCounter(FieldType.BachTuot, CounterFamily.ThuHoach); set => SetCounter(FieldType.BachTuot, CounterFamily.ThuHoach, value); }

    /// <summary>Salmon carried by the farmer or the sea farmer.</summary>
    public static int CaHoiThuHoach { get => GetCounter(FieldType.CaHoi, CounterFamily.ThuHoach); set => SetCounter(FieldType.CaHoi, CounterFamily.ThuHoach, value); }

    /// <summary>Scallops carried by the farmer or the sea farmer.</summary>
    public static int SoDiepThuHoach { get => GetCounter(FieldType.SoDiep, CounterFamily.ThuHoach); set => SetCounter(FieldType.SoDiep, CounterFamily.ThuHoach, value); }

    /// <summary>Shrimp carried by the farmer or the sea farmer.</summary>
    public static int TomThuHoach { get => GetCounter(FieldType.Tom, CounterFamily.ThuHoach); set => SetCounter(FieldType.Tom, CounterFamily.ThuHoach, value); }

    /// <summary>Crab carried by the farmer or the sea farmer.</summary>
    public static int CuaThuHoach { get => GetCounter(FieldType.Cua, CounterFamily.ThuHoach); set => SetCounter(FieldType.Cua, CounterFamily.ThuHoach, value); }

    /// <summary>Polished rice carried by the farmer or the sea farmer.</summary>
    public static int GaoThuHoach { get => GetCounter(FieldType.Gao, CounterFamily.ThuHoach); set => SetCounter(FieldType.Gao, CounterFamily.ThuHoach, value); }

    /// <summary>Soy sauce carried by the farmer or the sea farmer.</summary>
    public static int NuocTuongThuHoach { get => GetCounter(FieldType.NuocTuong, CounterFamily.ThuHoach); set => SetCounter(FieldType.NuocTuong, CounterFamily.ThuHoach, value); }

    /// <summary>Paddy carried by staff.</summary>
    public static int LuaThuHoachStaff { get => GetCounter(FieldType.Lua, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.Lua, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Soybeans carried by staff.</summary>
    public static int DauNanhThuHoachStaff { get => GetCounter(FieldType.DauNanh, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.DauNanh, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Cucumbers carried by staff.</summary>
    public static int DuaChuotThuHoachStaff { get => GetCounter(FieldType.DuaChuot, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.DuaChuot, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Eggs carried by staff.</summary>
    public static int TrungGaThuHoachStaff { get => GetCounter(FieldType.TrungGa, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.TrungGa, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Chicken meat carried by staff.</summary>
    public static int ThitGaThuHoachStaff { get => GetCounter(FieldType.ThitGa, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.ThitGa, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Pork carried by staff.</summary>
    public static int ThitHeoThuHoachStaff { get => GetCounter(FieldType.ThitHeo, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.ThitHeo, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Seaweed carried by staff.</summary>
    public static int RongThuHoachStaff { get => GetCounter(FieldType.Rong, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.Rong, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Tuna carried by staff.</summary>
    public static int CaNguThuHoachStaff { get => GetCounter(FieldType.CaNgu, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.CaNgu, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Squid carried by staff.</summary>
    public static int MucThuHoachStaff { get => GetCounter(FieldType.Muc, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.Muc, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Octopus carried by staff.</summary>
    public static int BachTuotThuHoachStaff { get => GetCounter(FieldType.BachTuot, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.BachTuot, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Salmon carried by staff.</summary>
    public static int CaHoiThuHoachStaff { get => GetCounter(FieldType.CaHoi, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.CaHoi, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Scallops carried by staff.</summary>
    public static int SoDiepThuHoachStaff { get => GetCounter(FieldType.SoDiep, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.SoDiep, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Shrimp carried by staff.</summary>
    public static int TomThuHoachStaff { get => GetCounter(FieldType.Tom, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.Tom, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Crab carried by staff.</summary>
    public static int CuaThuHoachStaff { get => GetCounter(FieldType.Cua, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.Cua, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Polished rice carried by staff.</summary>
    public static int GaoThuHoachStaff { get => GetCounter(FieldType.Gao, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.Gao, CounterFamily.ThuHoachStaff, value); }

    /// <summary>Soy sauce carried by staff.</summary>
    public static int NuocTuongThuHoachStaff { get => GetCounter(FieldType.NuocTuong, CounterFamily.ThuHoachStaff); set => SetCounter(FieldType.NuocTuong, CounterFamily.ThuHoachStaff, value); }
}
