namespace PaddyToPlate.Core;

/// <content>
/// Goods waiting at the factories, named one by one; each property and change event
/// forwards to the keyed counters.
/// </content>
public static partial class UserData
{
    /// <summary>Paddy waiting to be milled at the rice factory.</summary>
    public static int LuaNhaMay { get => GetCounter(FieldType.Lua, CounterFamily.NhaMay); set => SetCounter(FieldType.Lua, CounterFamily.NhaMay, value); }

    /// <summary>Soybeans waiting to be brewed at the soy-sauce factory.</summary>
    public static int DauNanhNhaMay { get => GetCounter(FieldType.DauNanh, CounterFamily.NhaMay); set => SetCounter(FieldType.DauNanh, CounterFamily.NhaMay, value); }

    /// <summary>Polished rice waiting for pick-up at the rice factory.</summary>
    public static int GaoNhaMay { get => GetCounter(FieldType.Gao, CounterFamily.NhaMay); set => SetCounter(FieldType.Gao, CounterFamily.NhaMay, value); }

    /// <summary>Soy sauce waiting for pick-up at the soy-sauce factory.</summary>
    public static int NuocTuongNhaMay { get => GetCounter(FieldType.NuocTuong, CounterFamily.NhaMay); set => SetCounter(FieldType.NuocTuong, CounterFamily.NhaMay, value); }

    public static event Action<int> OnUpdateLuaNhaMay { add => AddCounterHandler(FieldType.Lua, CounterFamily.NhaMay, value); remove => RemoveCounterHandler(FieldType.Lua, CounterFamily.NhaMay, value); }
    public static event Action<int> OnUpdateDauNanhNhaMay { add => AddCounterHandler(FieldType.DauNanh, CounterFamily.NhaMay, value); remove => RemoveCounterHandler(FieldType.DauNanh, CounterFamily.NhaMay, value); }
    public static event Action<int> OnUpdateGaoNhaMay { add => AddCounterHandler(FieldType.Gao, CounterFamily.NhaMay, value); remove => RemoveCounterHandler(FieldType.Gao, CounterFamily.NhaMay, value); }
    public static event Action<int> OnUpdateNuocTuongNhaMay { add => AddCounterHandler(FieldType.NuocTuong, CounterFamily.NhaMay, value); remove => RemoveCounterHandler(FieldType.NuocTuong, CounterFamily.NhaMay, value); }
}
