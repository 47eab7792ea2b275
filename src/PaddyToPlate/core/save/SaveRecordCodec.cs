/*
 * Turns saved records, lists and dictionaries into MS-NRBF bytes and back. Writing starts at an
 * Encode overload, which makes its own writer and returns an array, or, for the three record
 * types, at EncodeInto, which fills a writer the caller keeps and resets between records. Reading
 * goes through TryDecode alone: it parses the bytes, picks a reader by the root record's shape,
 * and turns listed exceptions from parser or reader into a false result with a reason. Both
 * directions share the name constants and member arrays, so a changed name or order affects what
 * is written and what is accepted together. The static tables are filled once and only read
 * afterwards.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace PaddyToPlate.Core;

/// <summary>
/// The MS-NRBF bytes of the saved records and collections.
/// <para>
/// Records are class records of our library: <c>FieldData</c> and <c>StoreData</c> with Int32
/// members, <c>LandData</c> with its two enum members as nested class records of the enum types,
/// each holding "value__". Lists are stored as a bare single-dimension array (Int32 or string) and
/// dictionaries as a <c>PrefsDictionary</c> class record with parallel "keys" and "values" arrays;
/// these two are our own compact shapes, not the framework's collection layout.
/// </para>
/// <para>
/// Reading never instantiates a type named by the payload: System.Formats.Nrbf parses the records
/// and only the shapes above, checked by type and member name, are turned into values. Anything
/// else is refused with a reason.
/// </para>
/// </summary>
internal static class SaveRecordCodec
{
    /// <summary>
    /// Written into each message that holds a class record, but not compared on reading, where Is
    /// looks only at the type's full name.
    /// </summary>
    public const string LibraryName = "PaddyToPlate, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// The type names from here on are part of the saved bytes and are matched ordinally on
    /// reading, so changing one makes records saved under the old name come back as refused.
    /// </summary>
    public const string FieldDataType = "PaddyToPlate.Core.FieldData";
    public const string LandDataType = "PaddyToPlate.Core.LandData";
    public const string StoreDataType = "PaddyToPlate.Core.StoreData";
    public const string LandStatusType = "PaddyToPlate.Core.LandStatus";
    public const string FieldTypeType = "PaddyToPlate.Core.FieldType";
    public const string DictionaryType = "PaddyToPlate.Core.PrefsDictionary";
    public const string EnumValueMember = "value__";

    /// <summary>
    /// Object ids must be unique within one message. 1 and 2 are taken here, nested records or
    /// arrays use 3 and 4, and the strings of a dictionary start at 5.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>
    /// These name arrays must stay above the member tables: static initializers run in textual
    /// order, and Int32Members would otherwise receive null and the type would fail to initialize.
    /// Their order is also the order in which values are written and the order ExpectMembers
    /// demands.
    /// </summary>
    private static readonly string[] FieldDataMembers = ["fieldStatus", "landAmount", "currentPrice"];
    private static readonly string[] LandDataMembers = ["landId", "landStatus", "seedType"];
    private static readonly string[] StoreDataMembers = ["storeStatus", "storeLevel", "currentPrice", "coinGet", "coinCount", "speedLevel"];
    private static readonly string[] DictionaryMembers = ["keys", "values"];

    // The member tables of the records, made once: records are written at every flush.
    private static readonly NrbfMember[] FieldDataMembersOfInt32 = Int32Members(FieldDataMembers);
    private static readonly NrbfMember[] StoreDataMembersOfInt32 = Int32Members(StoreDataMembers);
    /// <summary>
    /// One table serves both enums, since each nested record has the same single Int32 member and
    /// differs only in its type name.
    /// </summary>
    private static readonly NrbfMember[] EnumMemberTypes = [NrbfMember.Int32(EnumValueMember)];
    private static readonly NrbfMember[] LandDataMemberTypes =
    [
        NrbfMember.Int32(LandDataMembers[0]),
        NrbfMember.Class(LandDataMembers[1], LandStatusType),
        NrbfMember.Class(LandDataMembers[2], FieldTypeType),
    ];

    /// <summary>
    /// Picks the overload by runtime type. Each arm passes its typed variable, so the call binds to
    /// a specific overload; passing the untyped value would call this method again without end.
    /// Other shapes, such as an int[], throw NotSupportedException.
    /// </summary>
    public static byte[] Encode(object value) => value switch
    {
        FieldData f => Encode(f),
        LandData l => Encode(l),
        StoreData s => Encode(s),
        List<int> li => EncodeArray(li),
        List<string> ls => EncodeArray(ls),
        Dictionary<string, int> d => EncodeDictionary(d),
        Dictionary<string, string> d => EncodeDictionary(d),
        Dictionary<int, int> d => EncodeDictionary(d),
        Dictionary<int, string> d => EncodeDictionary(d),
        _ => throw new NotSupportedException($"{value.GetType()} is not a saved shape."),
    };

    public static byte[] Encode(FieldData data) => Encoded(data, static (w, d) => EncodeInto(w, d));

    public static byte[] Encode(StoreData data) => Encoded(data, static (w, d) => EncodeInto(w, d));

    public static byte[] Encode(LandData data) => Encoded(data, static (w, d) => EncodeInto(w, d));

    /// <summary>Writes the record's bytes into <paramref name="w"/>, which was just made or reset.</summary>
    public static void EncodeInto(NrbfWriter w, FieldData data) =>
        EncodeInt32Record(w, FieldDataType, FieldDataMembersOfInt32, [data.fieldStatus, data.landAmount, data.currentPrice]);

    /// <summary>
    /// The values are matched to the member table by position only, so this list must keep the
    /// order of StoreDataMembers. Two swapped entries would still encode and decode without an
    /// error, but into the wrong fields.
    /// </summary>
    public static void EncodeInto(NrbfWriter w, StoreData data) => EncodeInt32Record(
        w,
        StoreDataType,
        StoreDataMembersOfInt32,
        [data.storeStatus, data.storeLevel, data.currentPrice, data.coinGet, data.coinCount, data.speedLevel]);

    public static void EncodeInto(NrbfWriter w, LandData data)
    {
        BeginInto(w);
        w.ClassWithMembersAndTypes(RootId, LandDataType, LibraryId, LandDataMemberTypes);
        // Member values follow the class record in table order with no names of their own, so the
        // sequence of calls from here to the message end is the layout itself.
        w.Int32(data.landId);
        // The enum member was declared as a class, so its value is a whole nested record placed
        // where the member's value belongs, with its own id and then the number.
        w.ClassWithMembersAndTypes(3, LandStatusType, LibraryId, EnumMemberTypes);
        w.Int32((int)data.landStatus);
        w.ClassWithMembersAndTypes(4, FieldTypeType, LibraryId, EnumMemberTypes);
        w.Int32((int)data.seedType);
        w.MessageEnd();
    }

    /// <summary>
    /// Parses <paramref name="bytes"/> up to the message end (anything after it, such as the zero
    /// padding of a serializer's buffer, is ignored).
    /// </summary>
    public static bool TryDecode(byte[] bytes, out object? value, out string reason)
    {
        value = null;
        // Input too short to hold a header, an empty array included, ends here with a reason
        // instead of an exception from the parser.
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            reason = "no MS-NRBF header";
            return false;
        }

        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), leaveOpen: false);
        }
        catch (Exception ex) when (IsPayloadFault(ex))
        {
            reason = $"undecodable: {ex.Message}";
            return false;
        }

        try
        {
            // If a reader throws, the assignment doesn't happen and value stays null, so a failed
            // read never hands out a half-filled object. Class records are told apart by type
            // name, bare arrays by element type.
            value = root switch
            {
                ClassRecord c when Is(c, FieldDataType) => ReadFieldData(c),
                ClassRecord c when Is(c, LandDataType) => ReadLandData(c),
                ClassRecord c when Is(c, StoreDataType) => ReadStoreData(c),
                ClassRecord c when Is(c, DictionaryType) => ReadDictionary(c),
                SZArrayRecord<int> a => ReadInts(a),
                SZArrayRecord<string?> a => ReadStrings(a),
                _ => null,
            };
        }
        catch (Exception ex) when (IsPayloadFault(ex))
        {
            reason = $"{Describe(root)} has the wrong members: {ex.Message}";
            return false;
        }

        // Null here means that no arm matched, as with a root array of doubles. An empty list or
        // dictionary is not null and so counts as success, with an empty reason.
        reason = value is null ? $"{Describe(root)} is not a saved shape of this game" : string.Empty;
        return value is not null;
    }

    private static NrbfWriter Begin()
    {
        var w = new NrbfWriter();
        BeginInto(w);
        return w;
    }

    /// <summary>
    /// The library record has to go out before the class records, because they refer to it by its
    /// id.
    /// </summary>
    private static void BeginInto(NrbfWriter w)
    {
        w.Header(RootId);
        w.Library(LibraryId, LibraryName);
    }

    /// <summary>
    /// Runs the same EncodeInto that the reused writer goes through, so both ways give the same
    /// layout; only the writer's lifetime and the final array differ.
    /// </summary>
    private static byte[] Encoded<T>(T data, Action<NrbfWriter, T> encode)
    {
        var w = new NrbfWriter();
        encode(w, data);
        return w.ToArray();
    }

    private static NrbfMember[] Int32Members(string[] names) => Array.ConvertAll(names, NrbfMember.Int32);

    /// <summary>
    /// The values must be as many as the members and in the same order; nothing here checks it.
    /// </summary>
    private static void EncodeInt32Record(NrbfWriter w, string typeName, NrbfMember[] members, ReadOnlySpan<int> values)
    {
        BeginInto(w);
        w.ClassWithMembersAndTypes(RootId, typeName, LibraryId, members);
        foreach (var v in values)
        {
            w.Int32(v);
        }

        w.MessageEnd();
    }

    // A bare array is the root: no library is needed.
    private static byte[] EncodeArray(List<int> values)
    {
        var w = new NrbfWriter();
        w.Header(RootId);
        w.ArrayOfInt32(RootId, values);
        w.MessageEnd();
        return w.ToArray();
    }

    private static byte[] EncodeArray(List<string> values)
    {
        var w = new NrbfWriter();
        w.Header(RootId);
        // The array itself holds id 1, so the ids for its strings begin at 2.
        var nextId = RootId + 1;
        w.ArrayOfString(RootId, values, ref nextId);
        w.MessageEnd();
        return w.ToArray();
    }

    /// <summary>
    /// The class record holds only two references, to ids 3 and 4, and the arrays with those ids
    /// follow it. Keys and Values enumerate in the same order as long as the dictionary isn't
    /// changed in between, which is what lets entry i of one array belong to entry i of the other.
    /// </summary>
    private static byte[] EncodeDictionary<TKey, TValue>(Dictionary<TKey, TValue> dict)
        where TKey : notnull
    {
        const int keysId = 3;
        const int valuesId = 4;
        var w = Begin();
        w.ClassWithMembersAndTypes(RootId, DictionaryType, LibraryId, ArrayMember<TKey>(DictionaryMembers[0]), ArrayMember<TValue>(DictionaryMembers[1]));
        w.MemberReference(keysId);
        w.MemberReference(valuesId);
        // Passed by reference through both WriteArray calls, so that strings among the values
        // carry on from the ids used by the keys instead of reusing them.
        var nextId = valuesId + 1;
        WriteArray(w, keysId, dict.Keys.ToList(), ref nextId);
        WriteArray(w, valuesId, dict.Values.ToList(), ref nextId);
        w.MessageEnd();
        return w.ToArray();
    }

    /// <summary>
    /// Must agree with WriteArray on which types are Int32 arrays, since this declares the member
    /// and WriteArray writes its contents.
    /// </summary>
    private static NrbfMember ArrayMember<T>(string name) =>
        typeof(T) == typeof(int) ? NrbfMember.Int32Array(name) : NrbfMember.StringArray(name);

    private static void WriteArray<T>(NrbfWriter w, int id, List<T> items, ref int nextId)
    {
        if (items is List<int> ints)
        {
            w.ArrayOfInt32(id, ints);
        }
        else
        {
            // The cast goes through object because T is unconstrained. The callers' types leave
            // only string here; another T would compile but fail with InvalidCastException on its
            // first item.
            w.ArrayOfString(id, items.Select(static i => (string?)(object?)i).ToList(), ref nextId);
        }
    }

    private static bool Is(ClassRecord record, string typeName) =>
        string.Equals(record.TypeName.FullName, typeName, StringComparison.Ordinal);

    /// <summary>
    /// Compares the names in order and by exact case, so a missing, extra, renamed or moved member
    /// is refused. Adding a member to one of the name arrays therefore also refuses the records
    /// saved before it.
    /// </summary>
    private static void ExpectMembers(ClassRecord record, string[] names)
    {
        if (!record.MemberNames.SequenceEqual(names, StringComparer.Ordinal))
        {
            throw new InvalidDataException($"expected members {string.Join(", ", names)} but found {string.Join(", ", record.MemberNames)}");
        }
    }

    private static FieldData ReadFieldData(ClassRecord c)
    {
        ExpectMembers(c, FieldDataMembers);
        return new FieldData
        {
            fieldStatus = c.GetInt32("fieldStatus"),
            landAmount = c.GetInt32("landAmount"),
            currentPrice = c.GetInt32("currentPrice"),
        };
    }

    private static StoreData ReadStoreData(ClassRecord c)
    {
        ExpectMembers(c, StoreDataMembers);
        return new StoreData
        {
            storeStatus = c.GetInt32("storeStatus"),
            storeLevel = c.GetInt32("storeLevel"),
            currentPrice = c.GetInt32("currentPrice"),
            coinGet = c.GetInt32("coinGet"),
            coinCount = c.GetInt32("coinCount"),
            speedLevel = c.GetInt32("speedLevel"),
        };
    }

    private static LandData ReadLandData(ClassRecord c)
    {
        ExpectMembers(c, LandDataMembers);
        var status = ReadEnum(c, "landStatus", LandStatusType);
        var seed = ReadEnum(c, "seedType", FieldTypeType);
        // A cast from int to an enum accepts any number, so the values are checked first; a number
        // without a named member refuses the whole record.
        if (!Enum.IsDefined((LandStatus)status) || !Enum.IsDefined((FieldType)seed))
        {
            throw new InvalidDataException($"landStatus {status} or seedType {seed} is out of range");
        }

        return new LandData { landId = c.GetInt32("landId"), landStatus = (LandStatus)status, seedType = (FieldType)seed };
    }

    /// <summary>
    /// Checks the nested record's presence, type and single member, then returns the raw number.
    /// Whether that number is a defined enum value is left to the caller.
    /// </summary>
    private static int ReadEnum(ClassRecord owner, string member, string enumType)
    {
        var e = owner.GetClassRecord(member) ?? throw new InvalidDataException($"{member} is null");
        if (!Is(e, enumType))
        {
            throw new InvalidDataException($"{member} is a {e.TypeName.FullName}, not a {enumType}");
        }

        ExpectMembers(e, [EnumValueMember]);
        return e.GetInt32(EnumValueMember);
    }

    private static List<int> ReadInts(SZArrayRecord<int> array)
    {
        var items = array.GetArray();
        var list = new List<int>(items.Length);
        foreach (var i in items)
        {
            list.Add(i);
        }

        return list;
    }

    private static List<string> ReadStrings(SZArrayRecord<string?> array)
    {
        // A null element makes this call throw, which TryDecode reports as a refusal, so the loop
        // below meets no nulls.
        var items = array.GetArray(allowNulls: false);
        var list = new List<string>(items.Length);
        foreach (var s in items)
        {
            list.Add(s!);
        }

        return list;
    }

    private static object ReadDictionary(ClassRecord c)
    {
        ExpectMembers(c, DictionaryMembers);
        var keys = c.GetArrayRecord("keys") ?? throw new InvalidDataException("keys is null");
        var values = c.GetArrayRecord("values") ?? throw new InvalidDataException("values is null");
        // The element types of the two arrays alone decide which of the four dictionary types
        // comes back, mirroring the four dictionary arms of Encode.
        return (keys, values) switch
        {
            (SZArrayRecord<string?> k, SZArrayRecord<int> v) => Zip(ReadStrings(k), ReadInts(v)),
            (SZArrayRecord<string?> k, SZArrayRecord<string?> v) => Zip(ReadStrings(k), ReadStrings(v)),
            (SZArrayRecord<int> k, SZArrayRecord<int> v) => Zip(ReadInts(k), ReadInts(v)),
            (SZArrayRecord<int> k, SZArrayRecord<string?> v) => Zip(ReadInts(k), ReadStrings(v)),
            _ => throw new InvalidDataException("keys and values are not Int32 or string arrays"),
        };
    }

    /// <summary>
    /// Rebuilds the pairs by index: keys [a, b] with values [5, 6] give a=5 and b=6, while 2 keys
    /// with 3 values are refused. The result uses the default key comparer, whatever comparer the
    /// encoded dictionary had.
    /// </summary>
    private static Dictionary<TKey, TValue> Zip<TKey, TValue>(IReadOnlyList<TKey> keys, IReadOnlyList<TValue> values)
        where TKey : notnull
    {
        if (keys.Count != values.Count)
        {
            throw new InvalidDataException($"{keys.Count} keys but {values.Count} values");
        }

        var dict = new Dictionary<TKey, TValue>(keys.Count);
        for (var i = 0; i < keys.Count; i++)
        {
            // TryAdd keeps a repeated key from silently overwriting the earlier value; the whole
            // dictionary is refused instead.
            if (!dict.TryAdd(keys[i], values[i]))
            {
                throw new InvalidDataException($"key {keys[i]} appears twice");
            }
        }

        return dict;
    }

    private static string Describe(SerializationRecord record) =>
        record is ClassRecord c ? $"record {c.TypeName.FullName}" : $"{record.RecordType} record";

    /// <summary>
    /// Lists what bad bytes may raise in the parser or in the readers here. Anything not listed
    /// passes through TryDecode to its caller, so a new reader should signal bad data with one of
    /// these, as the present ones do with InvalidDataException.
    /// </summary>
    private static bool IsPayloadFault(Exception ex) =>
        ex is SerializationException or InvalidDataException or InvalidOperationException or NotSupportedException
            or ArgumentException or EndOfStreamException or IOException or FormatException or OverflowException
            or DecoderFallbackException or InvalidCastException or KeyNotFoundException or TypeLoadException;
}
