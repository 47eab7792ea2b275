/*
 * Pins down how PrefsUtility turns values into store text and back. Scalars, dates and bools go
 * through Save and Load, records through Serialize and Deserialize, and collections through the
 * list and dictionary methods; tests that need a store bind a TestSave first and often look at the
 * raw text in save.Store. The format tests decode that text with the platform's NRBF reader, while
 * the refusal tests build payloads by hand with NrbfWriter. Unreadable input must end in null, a
 * default or an empty collection, and only an unsupported element type throws.
 */
using System.Formats.Nrbf;
using PaddyToPlate.Core;

namespace PaddyToPlate.Tests.Core;

public sealed class PrefsUtilityTests
{
    [Fact]
    public void Bool_is_the_key_name_for_true_and_empty_text_for_false()
    {
        using var save = new TestSave();
        PrefsUtility.Save("FLAG_A", true);
        PrefsUtility.Save("FLAG_B", false);

        Assert.Equal("FLAG_A", save.Store.GetString("FLAG_A"));
        Assert.Equal(string.Empty, save.Store.GetString("FLAG_B"));
        // HasKey separates a stored false from an absent key, for which Load would return the
        // caller's default instead.
        Assert.True(save.Store.HasKey("FLAG_B"));
    }

    [Theory]
    [InlineData(null, true, true)] // absent: the caller's default
    [InlineData(null, false, false)]
    [InlineData("", true, false)] // present and empty: false whatever the default
    [InlineData("IS_VIBRATE_KEY", false, true)]
    [InlineData("anything", false, true)]
    public void Bool_reads_back_from_text(string? stored, bool defaultValue, bool expected)
    {
        using var save = new TestSave();
        // A null row leaves the key unwritten, which is a different case from the row that stores
        // empty text.
        if (stored is not null)
        {
            save.Store.SetString("IS_VIBRATE_KEY", stored);
        }

        Assert.Equal(expected, PrefsUtility.Load("IS_VIBRATE_KEY", defaultValue));
    }

    [Fact]
    public void Scalars_round_trip_and_absent_keys_give_the_default()
    {
        using var save = new TestSave(zone: TestSave.Tokyo);
        PrefsUtility.Save("I", 42);
        PrefsUtility.Save("F", 2.5f);
        PrefsUtility.Save("S", "テキスト");
        PrefsUtility.Save("D", 12345.678m);
        var local = new DateTime(2025, 3, 1, 21, 15, 0, DateTimeKind.Local);
        PrefsUtility.Save("T", local);

        Assert.Equal(42, PrefsUtility.Load("I", 0));
        Assert.Equal(2.5f, PrefsUtility.Load("F", 0f));
        Assert.Equal("テキスト", PrefsUtility.Load("S", string.Empty));
        Assert.Equal("12345.678", save.Store.GetString("D"));
        Assert.Equal(12345.678m, PrefsUtility.Load("D", 0m));
        // The date is saved as the invariant decimal text of a 64-bit number built with the save's
        // zone, so the expected text must be computed with that same zone.
        Assert.Equal(DateTimeBinary.ToBinary(local, TestSave.Tokyo).ToString(System.Globalization.CultureInfo.InvariantCulture), save.Store.GetString("T"));
        Assert.StartsWith("-", save.Store.GetString("T"), StringComparison.Ordinal); // a local time prints negative
        Assert.Equal(local, PrefsUtility.Load("T", DateTime.MinValue));

        Assert.Equal(7, PrefsUtility.Load("missing", 7));
        Assert.Equal(1.5m, PrefsUtility.Load("missing", 1.5m));
        Assert.Equal(DateTime.MinValue, PrefsUtility.Load("missing", DateTime.MinValue));
    }

    [Fact]
    public void Unreadable_decimal_and_date_give_the_default_and_a_log_line()
    {
        using var save = new TestSave();
        save.Store.SetString("D", "twelve");
        save.Store.SetString("T", "soon");

        Assert.Equal(3m, PrefsUtility.Load("D", 3m));
        Assert.Equal(DateTime.MinValue, PrefsUtility.Load("T", DateTime.MinValue));
        // A damaged value gives the same result as an absent one, so the log line naming the key
        // is the only sign that saved data was lost.
        Assert.True(save.Log.Contains("Saved number D is unreadable"));
        Assert.True(save.Log.Contains("Saved date T is unreadable"));
    }

    [Fact]
    public void Records_round_trip_through_base64_text()
    {
        using var save = new TestSave();
        var field = new FieldData { fieldStatus = 1, landAmount = 9, currentPrice = -999 };
        var land = new LandData { landId = 4, landStatus = LandStatus.GrowUp, seedType = FieldType.DuaChuot };
        var store = new StoreData { storeStatus = 1, storeLevel = 7, currentPrice = 0, coinGet = 1234, coinCount = 5, speedLevel = 3 };

        // Deserialize does not say which record it returns, so IsType also proves that the type
        // was recovered from the text and not only the field values.
        var f = Assert.IsType<FieldData>(PrefsUtility.Deserialize(PrefsUtility.Serialize(field)));
        var l = Assert.IsType<LandData>(PrefsUtility.Deserialize(PrefsUtility.Serialize(land)));
        var s = Assert.IsType<StoreData>(PrefsUtility.Deserialize(PrefsUtility.Serialize(store)));

        Assert.Equal((1, 9, -999), (f.fieldStatus, f.landAmount, f.currentPrice));
        Assert.Equal((4, LandStatus.GrowUp, FieldType.DuaChuot), (l.landId, l.landStatus, l.seedType));
        Assert.Equal((1, 7, 0, 1234, 5, 3), (s.storeStatus, s.storeLevel, s.currentPrice, s.coinGet, s.coinCount, s.speedLevel));
    }

    [Fact]
    public void Field_and_store_records_are_real_nrbf_class_records()
    {
        var field = Decode(new FieldData { fieldStatus = 1, landAmount = 9, currentPrice = -999 });
        Assert.Equal("PaddyToPlate.Core.FieldData", field.TypeName.FullName);
        // Names and order are both part of the saved format. Renaming or moving a field in the
        // record changes this list, and text with a different list is refused on reading, so
        // existing saves would stop loading.
        Assert.Equal(["fieldStatus", "landAmount", "currentPrice"], field.MemberNames);
        Assert.Equal(-999, field.GetInt32("currentPrice"));

        var store = Decode(new StoreData { storeLevel = 2, coinGet = 77, speedLevel = 4 });
        Assert.Equal("PaddyToPlate.Core.StoreData", store.TypeName.FullName);
        Assert.Equal(["storeStatus", "storeLevel", "currentPrice", "coinGet", "coinCount", "speedLevel"], store.MemberNames);
        Assert.Equal(77, store.GetInt32("coinGet"));
        Assert.Equal(4, store.GetInt32("speedLevel"));
    }

    [Fact]
    public void Land_record_holds_its_enums_as_nested_enum_records()
    {
        var land = Decode(new LandData { landId = 3, landStatus = LandStatus.HaveSeed, seedType = FieldType.CaNgu });

        Assert.Equal("PaddyToPlate.Core.LandData", land.TypeName.FullName);
        Assert.Equal(["landId", "landStatus", "seedType"], land.MemberNames);
        Assert.Equal(3, land.GetInt32("landId"));

        var status = land.GetClassRecord("landStatus")!;
        Assert.Equal("PaddyToPlate.Core.LandStatus", status.TypeName.FullName);
        // An enum is stored as a small record of its own with the number in value__, here 2 for
        // HaveSeed. Renumbering the enum would therefore change the meaning of land already saved.
        Assert.Equal(2, status.GetInt32("value__"));

        var seed = land.GetClassRecord("seedType")!;
        Assert.Equal("PaddyToPlate.Core.FieldType", seed.TypeName.FullName);
        // CaNgu is saved as 7, under the same rule as the status above.
        Assert.Equal(7, seed.GetInt32("value__"));
    }

    [Fact]
    public void Zero_bytes_after_the_message_end_are_ignored()
    {
        using var save = new TestSave();
        var bytes = Convert.FromBase64String(PrefsUtility.Serialize(new StoreData { coinGet = 99 }));
        // The reader has to stop at the end mark of the message: 300 further zero bytes must
        // neither fail the read nor change coinGet.
        var padded = bytes.Concat(new byte[300]).ToArray();

        var back = Assert.IsType<StoreData>(PrefsUtility.Deserialize(Convert.ToBase64String(padded)));
        Assert.Equal(99, back.coinGet);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAAAAAAA")] // Base64 of zero bytes: no header
    [InlineData("AAEAAAD/////AQAAAAAAAAAM")] // a header and the start of a library, then nothing
    [InlineData("")]
    public void Undecodable_text_reads_as_nothing(string text)
    {
        using var save = new TestSave();
        // The result is null and not an exception, whether the text already fails as Base64 or
        // only later as a record.
        Assert.Null(PrefsUtility.Deserialize(text));
    }

    [Fact]
    public void A_cut_record_is_refused()
    {
        using var save = new TestSave();
        var bytes = Convert.FromBase64String(PrefsUtility.Serialize(new FieldData { landAmount = 9 }));
        // The six bytes removed are the one-byte end mark, the four bytes of currentPrice and one
        // byte of landAmount, so the record breaks off in the middle of a value.
        var cut = Convert.ToBase64String(bytes[..^6]);

        Assert.False(PrefsUtility.TryDeserialize(cut, out var value, out var reason));
        Assert.Null(value);
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void Records_of_other_types_are_refused_without_being_built()
    {
        // A well-formed payload naming a framework type: it must come back as nothing.
        var w = new NrbfWriter();
        w.Header(1);
        w.Library(2, "System.Diagnostics.Process, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b03f5f7f11d50a3a");
        // The three members are those of FieldData, so the type name alone has to cause the
        // refusal.
        w.ClassWithMembersAndTypes(1, "System.Diagnostics.Process", 2, NrbfMember.Int32("fieldStatus"), NrbfMember.Int32("landAmount"), NrbfMember.Int32("currentPrice"));
        w.Int32(1);
        w.Int32(2);
        w.Int32(3);
        w.MessageEnd();

        using var save = new TestSave();
        Assert.False(PrefsUtility.TryDeserialize(Convert.ToBase64String(w.ToArray()), out var value, out var reason));
        Assert.Null(value);
        // The reason shows that the payload was turned down for its shape, not because it failed
        // to decode.
        Assert.Contains("not a saved shape", reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows are one member too few, a different last name, and the right names in the wrong
    /// order. Each must be refused, so the member list has to match in count, spelling and order.
    /// </summary>
    [Theory]
    [InlineData("fieldStatus,landAmount")]
    [InlineData("fieldStatus,landAmount,price")]
    [InlineData("landAmount,fieldStatus,currentPrice")]
    public void Our_type_name_with_other_members_is_refused(string memberList)
    {
        var members = memberList.Split(',');
        var w = new NrbfWriter();
        w.Header(1);
        w.Library(2, "PaddyToPlate");
        w.ClassWithMembersAndTypes(1, "PaddyToPlate.Core.FieldData", 2, members.Select(NrbfMember.Int32).ToArray());
        foreach (var _ in members)
        {
            // One value is written for each declared member, which keeps the payload well formed
            // and leaves the member list as its only difference from a real record.
            w.Int32(0);
        }

        w.MessageEnd();

        using var save = new TestSave();
        Assert.Null(PrefsUtility.Deserialize(Convert.ToBase64String(w.ToArray())));
    }

    [Fact]
    public void A_land_record_with_an_unknown_kind_is_refused()
    {
        var w = new NrbfWriter();
        w.Header(1);
        w.Library(2, "PaddyToPlate");
        w.ClassWithMembersAndTypes(1, "PaddyToPlate.Core.LandData", 2, NrbfMember.Int32("landId"), NrbfMember.Class("landStatus", "PaddyToPlate.Core.LandStatus"), NrbfMember.Class("seedType", "PaddyToPlate.Core.FieldType"));
        w.Int32(0);
        // The nested enums take the new object ids 3 and 4, because 1 is the land record itself
        // and 2 the library that all three records refer to.
        w.ClassWithMembersAndTypes(3, "PaddyToPlate.Core.LandStatus", 2, NrbfMember.Int32("value__"));
        w.Int32(1);
        w.ClassWithMembersAndTypes(4, "PaddyToPlate.Core.FieldType", 2, NrbfMember.Int32("value__"));
        // 77 is a valid Int32 but not an accepted kind, so the reader has to check the number
        // against FieldType and not just cast it.
        w.Int32(77);
        w.MessageEnd();

        using var save = new TestSave();
        Assert.Null(PrefsUtility.Deserialize(Convert.ToBase64String(w.ToArray())));
    }

    [Fact]
    public void Lists_and_dictionaries_round_trip_and_default_to_empty()
    {
        using var save = new TestSave();
        PrefsUtility.SaveList("INTS", new List<int> { 3, -1, int.MaxValue });
        PrefsUtility.SaveList("TEXTS", new List<string> { "a", string.Empty, "寿司" });
        PrefsUtility.SaveDict("DICT", new Dictionary<string, int> { ["Lua"] = 1, ["Gao"] = 20 });
        PrefsUtility.SaveDict("NAMES", new Dictionary<int, string> { [1] = "one" });

        Assert.Equal([3, -1, int.MaxValue], PrefsUtility.LoadList<int>("INTS"));
        Assert.Equal(["a", string.Empty, "寿司"], PrefsUtility.LoadList<string>("TEXTS"));
        Assert.Equal(new Dictionary<string, int> { ["Lua"] = 1, ["Gao"] = 20 }, PrefsUtility.LoadDict<string, int>("DICT"));
        Assert.Equal("one", PrefsUtility.LoadDict<int, string>("NAMES")[1]);

        Assert.Empty(PrefsUtility.LoadList<int>("ABSENT"));
        Assert.Empty(PrefsUtility.LoadDict<string, int>("ABSENT"));
        // Absent keys are a normal case: both loads gave empty collections and the log holds no
        // line. That sets them apart from the mismatch below, which is also empty but reported.
        Assert.Empty(save.Log.Lines);

        // A list where a dictionary is expected: empty, and said so.
        Assert.Empty(PrefsUtility.LoadDict<string, int>("INTS"));
        Assert.True(save.Log.Contains("Saved dictionary INTS cannot be read"));
    }

    [Fact]
    public void A_saved_list_is_an_nrbf_array_record()
    {
        using var save = new TestSave();
        PrefsUtility.SaveList("INTS", new List<int> { 5, 6 });
        var bytes = Convert.FromBase64String(save.Store.GetString("INTS"));

        // The list is stored as a plain one-dimensional array record and not as a List object, so
        // the reader gets the elements directly.
        var array = Assert.IsAssignableFrom<SZArrayRecord<int>>(NrbfDecoder.Decode(new MemoryStream(bytes)));
        Assert.Equal([5, 6], array.GetArray());
    }

    [Fact]
    public void Collections_of_other_element_types_are_a_programming_error()
    {
        using var save = new TestSave();
        Assert.Throws<NotSupportedException>(() => PrefsUtility.SaveList("X", new List<double> { 1.0 }));
        // No list was ever saved under X, yet loading throws instead of returning an empty list,
        // so the element type is refused even when the key is absent.
        Assert.Throws<NotSupportedException>(() => PrefsUtility.LoadList<double>("X"));
    }

    /// <summary>
    /// Serializes a record and reads it back with the platform's decoder instead of PrefsUtility. A
    /// mistake made alike in both halves of PrefsUtility would survive a round trip but shows up
    /// here. Anything other than a class record fails the assertion.
    /// </summary>
    private static ClassRecord Decode(object record)
    {
        using var save = new TestSave();
        var bytes = Convert.FromBase64String(PrefsUtility.Serialize(record));
        return Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes)));
    }
}
