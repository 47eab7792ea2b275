/*
 * Gives fourteen kinds of goods a barn (Kho) and a store (CuaHang) counter, each as an int
 * property with a matching change event. No value or handler list is held here: properties go
 * through GetCounter and SetCounter, events through AddCounterHandler and RemoveCounterHandler. A
 * property and its event are tied only by the FieldType and CounterFamily pair they both pass,
 * from which SetCounter finds the key to write and the slot to raise. A line with the wrong pair
 * would still compile, so name and arguments must be kept in step.
 */
namespace PaddyToPlate.Core;

/// <content>
/// Barn and store stock, named one by one; each property and change event forwards to the
/// keyed counters.
/// </content>
public static partial class UserData
{
    /// <summary>Cucumbers in the barn.</summary>
    public static int DuaChuotKho { get => GetCounter(FieldType.DuaChuot, CounterFamily.Kho); set => SetCounter(FieldType.DuaChuot, CounterFamily.Kho, value); }

    /// <summary>Eggs in the barn.</summary>
    public static int TrungGaKho { get => GetCounter(FieldType.TrungGa, CounterFamily.Kho); set => SetCounter(FieldType.TrungGa, CounterFamily.Kho, value); }

    /// <summary>Chicken meat in the barn.</summary>
    public static int ThitGaKho { get => GetCounter(FieldType.ThitGa, CounterFamily.Kho); set => SetCounter(FieldType.ThitGa, CounterFamily.Kho, value); }

    /// <summary>Pork in the barn.</summary>
    public static int ThitHeoKho { get => GetCounter(FieldType.ThitHeo, CounterFamily.Kho); set => SetCounter(FieldType.ThitHeo, CounterFamily.Kho, value); }

    /// <summary>Seaweed in the barn.</summary>
    public static int RongKho { get => GetCounter(FieldType.Rong, CounterFamily.Kho); set => SetCounter(FieldType.Rong, CounterFamily.Kho, value); }

    /// <summary>Tuna in the barn.</summary>
    public static int CaNguKho { get => GetCounter(FieldType.CaNgu, CounterFamily.Kho); set => SetCounter(FieldType.CaNgu, CounterFamily.Kho, value); }

    /// <summary>Squid in the barn.</summary>
    public static int MucKho { get => GetCounter(FieldType.Muc, CounterFamily.Kho); set => SetCounter(FieldType.Muc, CounterFamily.Kho, value); }

    /// <summary>Octopus in the barn.</summary>
    public static int BachTuotKho { get => GetCounter(FieldType.BachTuot, CounterFamily.Kho); set => SetCounter(FieldType.BachTuot, CounterFamily.Kho, value); }

    /// <summary>Salmon in the barn.</summary>
    public static int CaHoiKho { get => GetCounter(FieldType.CaHoi, CounterFamily.Kho); set => SetCounter(FieldType.CaHoi, CounterFamily.Kho, value); }

    /// <summary>Scallops in the barn.</summary>
    public static int SoDiepKho { get => GetCounter(FieldType.SoDiep, CounterFamily.Kho); set => SetCounter(FieldType.SoDiep, CounterFamily.Kho, value); }

    /// <summary>Shrimp in the barn.</summary>
    public static int TomKho { get => GetCounter(FieldType.Tom, CounterFamily.Kho); set => SetCounter(FieldType.Tom, CounterFamily.Kho, value); }

    /// <summary>Crab in the barn.</summary>
    public static int CuaKho { get => GetCounter(FieldType.Cua, CounterFamily.Kho); set => SetCounter(FieldType.Cua, CounterFamily.Kho, value); }

    /// <summary>Polished rice in the barn.</summary>
    public static int GaoKho { get => GetCounter(FieldType.Gao, CounterFamily.Kho); set => SetCounter(FieldType.Gao, CounterFamily.Kho, value); }

    /// <summary>Soy sauce in the barn.</summary>
    public static int NuocTuongKho { get => GetCounter(FieldType.NuocTuong, CounterFamily.Kho); set => SetCounter(FieldType.NuocTuong, CounterFamily.Kho, value); }

    /// <summary>Cucumbers in the store.</summary>
    public static int DuaChuotCuaHang { get => GetCounter(FieldType.DuaChuot, CounterFamily.CuaHang); set => SetCounter(FieldType.DuaChuot, CounterFamily.CuaHang, value); }

    /// <summary>Eggs in the store.</summary>
    public static int TrungGaCuaHang { get => GetCounter(FieldType.TrungGa, CounterFamily.CuaHang); set => SetCounter(FieldType.TrungGa, CounterFamily.CuaHang, value); }

    /// <summary>Chicken meat in the store.</summary>
    public static int ThitGaCuaHang { get => GetCounter(FieldType.ThitGa, CounterFamily.CuaHang); set => SetCounter(FieldType.ThitGa, CounterFamily.CuaHang, value); }

    /// <summary>Pork in the store.</summary>
    public static int ThitHeoCuaHang { get => GetCounter(FieldType.ThitHeo, CounterFamily.CuaHang); set => SetCounter(FieldType.ThitHeo, CounterFamily.CuaHang, value); }

    /// <summary>Seaweed in the store.</summary>
    public static int RongCuaHang { get => GetCounter(FieldType.Rong, CounterFamily.CuaHang); set => SetCounter(FieldType.Rong, CounterFamily.CuaHang, value); }

    /// <summary>Tuna in the store.</summary>
    public static int CaNguCuaHang { get => GetCounter(FieldType.CaNgu, CounterFamily.CuaHang); set => SetCounter(FieldType.CaNgu, CounterFamily.CuaHang, value); }

    /// <summary>Squid in the store.</summary>
    public static int MucCuaHang { get => GetCounter(FieldType.Muc, CounterFamily.CuaHang); set => SetCounter(FieldType.Muc, CounterFamily.CuaHang, value); }

    /// <summary>Octopus in the store.</summary>
    public static int BachTuotCuaHang { get => GetCounter(FieldType.BachTuot, CounterFamily.CuaHang); set => SetCounter(FieldType.BachTuot, CounterFamily.CuaHang, value); }

    /// <summary>Salmon in the store.</summary>
    public static int CaHoiCuaHang { get => GetCounter(FieldType.CaHoi, CounterFamily.CuaHang); set => SetCounter(FieldType.CaHoi, CounterFamily.CuaHang, value); }

    /// <summary>Scallops in the store.</summary>
    public static int SoDiepCuaHang { get => GetCounter(FieldType.SoDiep, CounterFamily.CuaHang); set => SetCounter(FieldType.SoDiep, CounterFamily.CuaHang, value); }

    /// <summary>Shrimp in the store.</summary>
    public static int TomCuaHang { get => GetCounter(FieldType.Tom, CounterFamily.CuaHang); set => SetCounter(FieldType.Tom, CounterFamily.CuaHang, value); }

    /// <summary>Crab in the store.</summary>
    public static int CuaCuaHang { get => GetCounter(FieldType.Cua, CounterFamily.CuaHang); set => SetCounter(FieldType.Cua, CounterFamily.CuaHang, value); }

    /// <summary>Polished rice in the store.</summary>
    public static int GaoCuaHang { get => GetCounter(FieldType.Gao, CounterFamily.CuaHang); set => SetCounter(FieldType.Gao, CounterFamily.CuaHang, value); }

    /// <summary>Soy sauce in the store.</summary>
    public static int NuocTuongCuaHang { get => GetCounter(FieldType.NuocTuong, CounterFamily.CuaHang); set => SetCounter(FieldType.NuocTuong, CounterFamily.CuaHang, value); }

    /// <summary>
    /// These events have explicit accessors and thus no backing delegate, so they cannot be invoked
    /// by name; the raise comes from SetCounter. Handlers receive the new total, not the change:
    /// with DuaChuotKho at 5, adding 3 passes 8.
    /// </summary>
    public static event Action<int> OnUpdateDuaChuotKho { add => AddCounterHandler(FieldType.DuaChuot, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.DuaChuot, CounterFamily.Kho, value); }
    /// <summary>
    /// Add and remove must pass the same pair. If they differed, unsubscribing would look in
    /// another counter's slot and leave the handler attached.
    /// </summary>
    public static event Action<int> OnUpdateTrungGaKho { add => AddCounterHandler(FieldType.TrungGa, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.TrungGa, CounterFamily.Kho, value); }
    /// <summary>
    /// SetCounter writes the store before it raises, so a handler that reads ThitGaKho finds the
    /// value already written.
    /// </summary>
    public static event Action<int> OnUpdateThitGaKho { add => AddCounterHandler(FieldType.ThitGa, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.ThitGa, CounterFamily.Kho, value); }
    /// <summary>
    /// The raise belongs to SetCounter. Writing the store directly under KEY_ThitHeoKho would
    /// change the count without passing through it.
    /// </summary>
    public static event Action<int> OnUpdateThitHeoKho { add => AddCounterHandler(FieldType.ThitHeo, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.ThitHeo, CounterFamily.Kho, value); }
    /// <summary>
    /// SetCounter does not compare old and new values, so assigning RongKho its current value
    /// raises the event as well. A handler that writes RongKho itself therefore needs its own
    /// stopping condition.
    /// </summary>
    public static event Action<int> OnUpdateRongKho { add => AddCounterHandler(FieldType.Rong, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.Rong, CounterFamily.Kho, value); }
    /// <summary>
    /// A counter that was never written reads as 0, so a first CaNguKho += 1 reports 1.
    /// </summary>
    public static event Action<int> OnUpdateCaNguKho { add => AddCounterHandler(FieldType.CaNgu, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.CaNgu, CounterFamily.Kho, value); }
    /// <summary>
    /// Nothing clamps the count: taking 3 from a MucKho of 2 stores -1 and passes -1 to handlers,
    /// which must cope with negative numbers.
    /// </summary>
    public static event Action<int> OnUpdateMucKho { add => AddCounterHandler(FieldType.Muc, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.Muc, CounterFamily.Kho, value); }
    /// <summary>
    /// The slot is looked up when a handler is added or removed, so a pair missing from
    /// CounterTable shows up as an ArgumentException at that moment, not at compile time.
    /// </summary>
    public static event Action<int> OnUpdateBachTuotKho { add => AddCounterHandler(FieldType.BachTuot, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.BachTuot, CounterFamily.Kho, value); }
    /// <summary>
    /// CaHoiKho += 2 is one read and one write, hence one raise, the same as AddCounter with a
    /// delta of 2.
    /// </summary>
    public static event Action<int> OnUpdateCaHoiKho { add => AddCounterHandler(FieldType.CaHoi, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.CaHoi, CounterFamily.Kho, value); }
    /// <summary>
    /// Unsubscribe with the delegate that was added. A second lambda with the same body is a
    /// different delegate and does not match the first.
    /// </summary>
    public static event Action<int> OnUpdateSoDiepKho { add => AddCounterHandler(FieldType.SoDiep, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.SoDiep, CounterFamily.Kho, value); }
    /// <summary>
    /// Carried counters raise no event, so unloading shrimp from TomThuHoach into TomKho is
    /// announced on the barn side only.
    /// </summary>
    public static event Action<int> OnUpdateTomKho { add => AddCounterHandler(FieldType.Tom, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.Tom, CounterFamily.Kho, value); }
    /// <summary>
    /// Cua alone is the kind here; the barn counterpart of CuaCuaHang is CuaKho.
    /// </summary>
    public static event Action<int> OnUpdateCuaKho { add => AddCounterHandler(FieldType.Cua, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.Cua, CounterFamily.Kho, value); }
    /// <summary>
    /// Polished rice has three counters with events: GaoNhaMay at the factory, GaoKho here and
    /// GaoCuaHang in the store. Each has its own event, so a view of the total must subscribe to
    /// all three.
    /// </summary>
    public static event Action<int> OnUpdateGaoKho { add => AddCounterHandler(FieldType.Gao, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.Gao, CounterFamily.Kho, value); }
    /// <summary>
    /// Soy sauce likewise also has a factory counter, NuocTuongNhaMay. The raw Lua and DauNanh have
    /// factory and carried counters but no barn or store member in this list.
    /// </summary>
    public static event Action<int> OnUpdateNuocTuongKho { add => AddCounterHandler(FieldType.NuocTuong, CounterFamily.Kho, value); remove => RemoveCounterHandler(FieldType.NuocTuong, CounterFamily.Kho, value); }
    /// <summary>
    /// From here on the same fourteen kinds repeat in the same order with the store family. A new
    /// kind needs a property and an event in each half, plus a key and an event slot in
    /// CounterTable for both families.
    /// </summary>
    public static event Action<int> OnUpdateDuaChuotCuaHang { add => AddCounterHandler(FieldType.DuaChuot, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.DuaChuot, CounterFamily.CuaHang, value); }
    /// <summary>
    /// Barn and store counts are independent, and setting one never adjusts the other. Moving 4
    /// eggs takes two writes, TrungGaKho -= 4 and TrungGaCuaHang += 4, and raises two events.
    /// </summary>
    public static event Action<int> OnUpdateTrungGaCuaHang { add => AddCounterHandler(FieldType.TrungGa, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.TrungGa, CounterFamily.CuaHang, value); }
    public static event Action<int> OnUpdateThitGaCuaHang { add => AddCounterHandler(FieldType.ThitGa, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.ThitGa, CounterFamily.CuaHang, value); }
    /// <summary>
    /// Between the two writes of such a move, a handler sees one side changed and the other not
    /// yet. Reading both counts there can give a total that is short or over by the amount moved.
    /// </summary>
    public static event Action<int> OnUpdateThitHeoCuaHang { add => AddCounterHandler(FieldType.ThitHeo, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.ThitHeo, CounterFamily.CuaHang, value); }
    public static event Action<int> OnUpdateRongCuaHang { add => AddCounterHandler(FieldType.Rong, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.Rong, CounterFamily.CuaHang, value); }
    /// <summary>
    /// The int passed to a handler carries neither kind nor family, so one method subscribed to
    /// several of these events cannot tell which counter changed.
    /// </summary>
    public static event Action<int> OnUpdateCaNguCuaHang { add => AddCounterHandler(FieldType.CaNgu, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.CaNgu, CounterFamily.CuaHang, value); }
    public static event Action<int> OnUpdateMucCuaHang { add => AddCounterHandler(FieldType.Muc, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.Muc, CounterFamily.CuaHang, value); }
    public static event Action<int> OnUpdateBachTuotCuaHang { add => AddCounterHandler(FieldType.BachTuot, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.BachTuot, CounterFamily.CuaHang, value); }
    /// <summary>
    /// Code that has the kind in a variable can call AddCounterHandler with CounterFamily.CuaHang
    /// instead of choosing among these names; both ways reach the same slot.
    /// </summary>
    public static event Action<int> OnUpdateCaHoiCuaHang { add => AddCounterHandler(FieldType.CaHoi, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.CaHoi, CounterFamily.CuaHang, value); }
    public static event Action<int> OnUpdateSoDiepCuaHang { add => AddCounterHandler(FieldType.SoDiep, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.SoDiep, CounterFamily.CuaHang, value); }
    public static event Action<int> OnUpdateTomCuaHang { add => AddCounterHandler(FieldType.Tom, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.Tom, CounterFamily.CuaHang, value); }
    /// <summary>
    /// The name reads as kind Cua followed by family CuaHang; the repeated syllable is not a slip.
    /// Dropping one would leave only the family name.
    /// </summary>
    public static event Action<int> OnUpdateCuaCuaHang { add => AddCounterHandler(FieldType.Cua, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.Cua, CounterFamily.CuaHang, value); }
    public static event Action<int> OnUpdateGaoCuaHang { add => AddCounterHandler(FieldType.Gao, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.Gao, CounterFamily.CuaHang, value); }
    /// <summary>
    /// Setting several counters in a row raises one event per assignment, as SetCounter does not
    /// batch them. A handler doing heavy work here runs for each write to NuocTuongCuaHang.
    /// </summary>
    public static event Action<int> OnUpdateNuocTuongCuaHang { add => AddCounterHandler(FieldType.NuocTuong, CounterFamily.CuaHang, value); remove => RemoveCounterHandler(FieldType.NuocTuong, CounterFamily.CuaHang, value); }
}
