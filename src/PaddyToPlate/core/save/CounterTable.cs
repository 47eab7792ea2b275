namespace PaddyToPlate.Core;

/// <summary>
/// Which goods counters the save keeps, under which store key, and which of them raise a change
/// event. The keys ("KEY_" + kind + family) and the event slots are built once, so reading or
/// writing a counter on the hot path allocates nothing.
/// </summary>
internal static class CounterTable
{
    private static readonly int KindCount = (int)Enum.GetValues<FieldType>().Max() + 1;
    private static readonly int FamilyCount = (int)Enum.GetValues<CounterFamily>().Max() + 1;

    // The one statement of which counters exist: the kinds each family keeps, and whether its
    // counters are shown somewhere that follows them (barn, store and factory stock).
    private static readonly (CounterFamily Family, FieldType[] Kinds, bool RaisesEvent)[] Families =
    [
        (CounterFamily.ThuHoach, Kinds(FieldType.Lua, FieldType.NuocTuong), false),
        (CounterFamily.ThuHoachStaff, Kinds(FieldType.Lua, FieldType.NuocTuong), false),
        (CounterFamily.Kho, Kinds(FieldType.DuaChuot, FieldType.NuocTuong), true),
        (CounterFamily.CuaHang, Kinds(FieldType.DuaChuot, FieldType.NuocTuong), true),
        (CounterFamily.NhaMay, [FieldType.Lua, FieldType.DauNanh, FieldType.Gao, FieldType.NuocTuong], true),
    ];

    // Indexed by family × kind; null where no counter is kept, -1 where the counter raises no event.
    private static readonly string?[] Keys = new string?[FamilyCount * KindCount];
    private static readonly int[] Slots = new int[FamilyCount * KindCount];

    static CounterTable()
    {
        Array.Fill(Slots, -1);
        foreach (var (family, kinds, raisesEvent) in Families)
        {
            foreach (var kind in kinds)
            {
                var i = Index(kind, family);
                Keys[i] = "KEY_" + kind + family;
                if (raisesEvent)
                {
                    Slots[i] = EventCount++;
                }
            }
        }
    }

    /// <summary>How many counters raise a change event: the length of a world's table of handlers.</summary>
    public static int EventCount { get; }

    /// <summary>The store key of the counter, or null when none is kept for the pair.</summary>
    public static string? Key(FieldType kind, CounterFamily family)
    {
        var i = Index(kind, family);
        return i < 0 ? null : Keys[i];
    }

    /// <summary>The counter's place in a world's table of handlers, or -1 when it raises no event (or is not kept).</summary>
    public static int EventSlot(FieldType kind, CounterFamily family)
    {
        var i = Index(kind, family);
        return i < 0 ? -1 : Slots[i];
    }

    private static int Index(FieldType kind, CounterFamily family) =>
        (uint)kind < (uint)KindCount && (uint)family < (uint)FamilyCount ? ((int)family * KindCount) + (int)kind : -1;

    private static FieldType[] Kinds(FieldType first, FieldType last) =>
        Enumerable.Range((int)first, last - first + 1).Select(k => (FieldType)k).ToArray();
}
