/*
 * Checks the goods counters of UserData, each of which can be reached in two ways: by a named
 * property and event, or by a pair of FieldType and CounterFamily. Both ways must use one store
 * key, KEY_ plus kind plus family, and one list of listeners. The table Kept spells out which
 * pairs exist and drives both the test of every counter and the test that loads an old save.
 * UserData is static and works on the save bound at that moment, so each test binds a TestSave
 * before using it.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Core;

public sealed class GoodsCounterTests
{
    /// <summary>
    /// The order matters: the slice [2..] used below drops Lua and DauNanh and leaves the 14 kinds
    /// that the barn and the shop keep.
    /// </summary>
    private static readonly string[] AllKinds =
        ["Lua", "DauNanh", "DuaChuot", "TrungGa", "ThitGa", "ThitHeo", "Rong", "CaNgu", "Muc", "BachTuot", "CaHoi", "SoDiep", "Tom", "Cua", "Gao", "NuocTuong"];

    // Every counter the game keeps, written out as the save names them: (family, kinds, raises an event).
    private static readonly (string Family, string[] Kinds, bool HasEvent)[] Kept =
    [
        ("ThuHoach", AllKinds, false),
        ("ThuHoachStaff", AllKinds, false),
        ("Kho", AllKinds[2..], true),
        ("CuaHang", AllKinds[2..], true),
        ("NhaMay", ["Lua", "DauNanh", "Gao", "NuocTuong"], true),
    ];

    /// <summary>
    /// Yields one row per counter, 16 + 16 + 14 + 14 + 4 = 64 in all.
    /// </summary>
    public static TheoryData<string, string, bool> Counters()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var (family, kinds, hasEvent) in Kept)
        {
            foreach (var kind in kinds)
            {
                data.Add(kind, family, hasEvent);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Counters))]
    public void The_named_property_and_the_keyed_path_share_one_store_key_and_one_event(string kindName, string familyName, bool hasEvent)
    {
        using var save = new TestSave();
        var kind = Enum.Parse<FieldType>(kindName);
        var family = Enum.Parse<CounterFamily>(familyName);
        var name = kindName + familyName;
        var key = "KEY_" + name;
        // Names are joined as kind then family, for example GaoKho, and the property is found by
        // reflection. A missing or renamed property fails the row here or at its first use.
        var property = typeof(UserData).GetProperty(name)!;
        Assert.Equal(key, UserData.CounterKey(kind, family));

        property.SetValue(null, 41);
        // The default of -1 differs from the value written, so a missing key cannot pass for a
        // stored one.
        Assert.Equal(41, save.Store.GetInt(key, -1));
        Assert.Equal(41, UserData.GetCounter(kind, family));

        UserData.SetCounter(kind, family, -7); // stored as given, never clamped
        Assert.Equal(-7, save.Store.GetInt(key, 0));
        Assert.Equal(-7, property.GetValue(null));
        Assert.Equal([key], save.Store.Entries.Select(e => e.Key)); // no other key is touched

        // GetEvent gives null when there is no such event, so the named side and
        // CounterRaisesEvent are held to the same answer.
        var named = typeof(UserData).GetEvent("OnUpdate" + name);
        Assert.Equal(hasEvent, named is not null);
        Assert.Equal(hasEvent, UserData.CounterRaisesEvent(kind, family));
        if (!hasEvent)
        {
            Assert.Throws<ArgumentException>(() => UserData.AddCounterHandler(kind, family, _ => { }));
            return;
        }

        // Listeners added on one path are raised and removed through the other, after the store is written.
        var byName = new List<(int Value, int Stored)>();
        var byKey = new List<(int Value, int Stored)>();
        // Records the value passed in and the value stored at that moment. Equal pairs prove that
        // the store is written before listeners are called.
        Action<int> nameHandler = v => byName.Add((v, save.Store.GetInt(key, 0)));
        Action<int> keyHandler = v => byKey.Add((v, save.Store.GetInt(key, 0)));
        named!.AddEventHandler(null, nameHandler);
        UserData.AddCounterHandler(kind, family, keyHandler);

        UserData.SetCounter(kind, family, 5);
        property.SetValue(null, 6);
        // Adds 3 to the 6 just set, so listeners receive the new total 9 and not the amount added.
        UserData.AddCounter(kind, family, 3);
        // Each handler is removed through the path it was not added on, which works only if both
        // paths share one list. The 100 written next must therefore not show up in either record.
        UserData.RemoveCounterHandler(kind, family, nameHandler);
        named.RemoveEventHandler(null, keyHandler);
        UserData.SetCounter(kind, family, 100); // nobody listens any more: still safe

        Assert.Equal([(5, 5), (6, 6), (9, 9)], byName);
        Assert.Equal(byName, byKey);
        Assert.Equal(100, property.GetValue(null));
    }

    /// <summary>
    /// The first five pairs use real enum values that have no counter together; the last four use
    /// numbers just outside one of the enums, which a cast lets through.
    /// </summary>
    [Theory]
    [InlineData(FieldType.Lua, CounterFamily.Kho)]
    [InlineData(FieldType.DauNanh, CounterFamily.CuaHang)]
    [InlineData(FieldType.DuaChuot, CounterFamily.NhaMay)]
    [InlineData(FieldType.Gunkan_CaNguBam, CounterFamily.ThuHoach)]
    [InlineData(FieldType.DefaultAll, CounterFamily.Kho)]
    [InlineData((FieldType)(-1), CounterFamily.ThuHoach)]
    [InlineData((FieldType)20, CounterFamily.ThuHoach)]
    [InlineData(FieldType.Lua, (CounterFamily)5)]
    [InlineData(FieldType.Gao, (CounterFamily)(-1))]
    public void A_pair_without_a_counter_is_refused_on_every_path_and_stores_nothing(FieldType kind, CounterFamily family)
    {
        using var save = new TestSave();
        // The two queries answer false while the other calls throw. The empty store at the end
        // shows that the pair is checked before anything is written.
        Assert.False(UserData.HasCounter(kind, family));
        Assert.False(UserData.CounterRaisesEvent(kind, family));
        Assert.Throws<ArgumentException>(() => UserData.CounterKey(kind, family));
        Assert.Throws<ArgumentException>(() => UserData.GetCounter(kind, family));
        Assert.Throws<ArgumentException>(() => UserData.SetCounter(kind, family, 1));
        Assert.Throws<ArgumentException>(() => UserData.AddCounter(kind, family, 1));
        Assert.Throws<ArgumentException>(() => UserData.AddCounterHandler(kind, family, _ => { }));
        Assert.Throws<ArgumentException>(() => UserData.RemoveCounterHandler(kind, family, _ => { }));
        Assert.Empty(save.Store.Entries);
    }

    [Fact]
    public void A_save_written_before_the_keyed_counters_loads_every_value()
    {
        // Keys and values as an earlier build wrote them, each counter with its own value.
        string[] keys =
        [
            "KEY_LuaThuHoach", "KEY_DauNanhThuHoach", "KEY_DuaChuotThuHoach", "KEY_TrungGaThuHoach", "KEY_ThitGaThuHoach", "KEY_ThitHeoThuHoach",
            "KEY_RongThuHoach", "KEY_CaNguThuHoach", "KEY_MucThuHoach", "KEY_BachTuotThuHoach", "KEY_CaHoiThuHoach", "KEY_SoDiepThuHoach",
            "KEY_TomThuHoach", "KEY_CuaThuHoach", "KEY_GaoThuHoach", "KEY_NuocTuongThuHoach",
            "KEY_LuaThuHoachStaff", "KEY_DauNanhThuHoachStaff", "KEY_DuaChuotThuHoachStaff", "KEY_TrungGaThuHoachStaff", "KEY_ThitGaThuHoachStaff",
            "KEY_ThitHeoThuHoachStaff", "KEY_RongThuHoachStaff", "KEY_CaNguThuHoachStaff", "KEY_MucThuHoachStaff", "KEY_BachTuotThuHoachStaff",
            "KEY_CaHoiThuHoachStaff", "KEY_SoDiepThuHoachStaff", "KEY_TomThuHoachStaff", "KEY_CuaThuHoachStaff", "KEY_GaoThuHoachStaff",
            "KEY_NuocTuongThuHoachStaff",
            "KEY_DuaChuotKho", "KEY_TrungGaKho", "KEY_ThitGaKho", "KEY_ThitHeoKho", "KEY_RongKho", "KEY_CaNguKho", "KEY_MucKho", "KEY_BachTuotKho",
            "KEY_CaHoiKho", "KEY_SoDiepKho", "KEY_TomKho", "KEY_CuaKho", "KEY_GaoKho", "KEY_NuocTuongKho",
            "KEY_DuaChuotCuaHang", "KEY_TrungGaCuaHang", "KEY_ThitGaCuaHang", "KEY_ThitHeoCuaHang", "KEY_RongCuaHang", "KEY_CaNguCuaHang",
            "KEY_MucCuaHang", "KEY_BachTuotCuaHang", "KEY_CaHoiCuaHang", "KEY_SoDiepCuaHang", "KEY_TomCuaHang", "KEY_CuaCuaHang", "KEY_GaoCuaHang",
            "KEY_NuocTuongCuaHang",
            "KEY_LuaNhaMay", "KEY_DauNanhNhaMay", "KEY_GaoNhaMay", "KEY_NuocTuongNhaMay",
        ];
        // Gives every key a different value, so two mixed-up counters would show: the first is -5,
        // the second 38, the last of the 64 is 2332. The negative one makes sure loading does not
        // clamp.
        var old = keys.Select((k, i) => KeyValuePair.Create(k, StoreValue.Of(i == 0 ? -5 : (i * 37) + 1)));
        using var save = new TestSave();
        var state = new UserDataState(new MemoryKeyValueStore(old), save.Clock, save.Log, save.Device);
        // Binds the state built on the old entries over the one TestSave bound, so UserData reads
        // the old save until this is disposed.
        using var bound = UserDataState.Bind(state);

        var read = new List<string>();
        foreach (var (familyName, kinds, _) in Kept)
        {
            foreach (var kindName in kinds)
            {
                var i = Array.IndexOf(keys, "KEY_" + kindName + familyName);
                var expected = i == 0 ? -5 : (i * 37) + 1;
                Assert.Equal(expected, UserData.GetCounter(Enum.Parse<FieldType>(kindName), Enum.Parse<CounterFamily>(familyName)));
                Assert.Equal(expected, typeof(UserData).GetProperty(kindName + familyName)!.GetValue(null));
                read.Add(keys[i]);
            }
        }

        Assert.Equal(keys.Order(StringComparer.Ordinal), read.Order(StringComparer.Ordinal)); // every saved counter, each once
    }

    [Fact]
    public void The_barn_listener_follows_exactly_the_fourteen_barn_kinds()
    {
        using var save = new TestSave();
        var seen = new List<int>();
        Action<int> handler = seen.Add;
        // Walks through all 20 kinds, including the six without a barn counter, for which
        // ListenKho must return false.
        for (var kind = FieldType.Lua; kind <= FieldType.DefaultAll; kind++)
        {
            var listens = BarnEvents.ListenKho(kind, handler, on: true);
            Assert.Equal(kind is >= FieldType.DuaChuot and <= FieldType.NuocTuong, listens);
            if (listens)
            {
                // This write is heard. The shop write belongs to another event and the last one
                // comes after the handler is taken off, so a stray 999 in the list would reveal
                // either mistake.
                UserData.SetCounter(kind, CounterFamily.Kho, (int)kind);
                UserData.SetCounter(kind, CounterFamily.CuaHang, 999); // another family's event
                Assert.True(BarnEvents.ListenKho(kind, handler, on: false));
                UserData.SetCounter(kind, CounterFamily.Kho, 999);
            }
        }

        // One entry per barn kind, from 2 to 15 in enum order.
        Assert.Equal(Enumerable.Range((int)FieldType.DuaChuot, 14), seen);
    }

    [Fact]
    public void Listeners_belong_to_their_own_world()
    {
        using var first = new TestSave();
        var seen = new List<int>();
        UserData.OnUpdateGaoKho += seen.Add;
        // While the inner save is bound, UserData works on that one. Disposing it makes the first
        // save current again, so its listener hears the 4 but not the 3.
        using (new TestSave())
        {
            UserData.GaoKho = 3; // another world's barn
        }

        UserData.SetCounter(FieldType.Gao, CounterFamily.Kho, 4);
        Assert.Equal([4], seen);
    }

    [Fact]
    public void Listeners_added_by_name_and_by_key_both_hear_every_write()
    {
        using var save = new TestSave();
        var total = 0;
        // One listener adds each value and the other subtracts it, so the total returns to 0 as
        // long as both hear the same writes.
        UserData.OnUpdateGaoKho += v => total += v;
        UserData.AddCounterHandler(FieldType.Gao, CounterFamily.Kho, v => total -= v);
        UserData.AddCounter(FieldType.Gao, CounterFamily.Kho, 1); // the key exists from here on
        UserData.LuaThuHoachStaff = 1;
        // Each round raises GaoKho by 1 through the key and by 1 through the property, the value
        // of LuaThuHoachStaff. From a start of 1, 1001 rounds give 1 + 2002 = 2003.
        Touch(1001);

        // Allocation per call is measured by the benchmark's whole-Farm step, not here.
        Assert.Equal(2003, UserData.GaoKho);
        Assert.Equal(0, total);
    }

    /// <summary>
    /// Mixes keyed and named access in every round, so a value held separately by one path would
    /// soon make the sum wrong. The last line writes a counter back to itself and leaves it
    /// unchanged.
    /// </summary>
    private static void Touch(int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            UserData.AddCounter(FieldType.Gao, CounterFamily.Kho, 1);
            UserData.GaoKho += UserData.GetCounter(FieldType.Lua, CounterFamily.ThuHoachStaff);
            UserData.SetCounter(FieldType.Lua, CounterFamily.ThuHoachStaff, UserData.LuaThuHoachStaff);
        }
    }
}
