using System.Text;

namespace PaddyToPlate.Core;

/// <summary>
/// Writes the handful of MS-NRBF records the save data needs (header, library, class with member
/// types, single-dimension arrays of Int32 and of strings, member references, message end). The
/// caller lays the records out; this class only gets the bytes right. Reading goes through
/// <see cref="SaveRecordCodec"/>, which accepts only the shapes written here.
/// </summary>
internal sealed class NrbfWriter
{
    // RecordTypeEnumeration values.
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypesRecord = 5;
    private const byte BinaryObjectString = 6;
    private const byte MemberReferenceRecord = 9;
    private const byte ObjectNullRecord = 10;
    private const byte MessageEndRecord = 11;
    private const byte BinaryLibraryRecord = 12;
    private const byte ArraySinglePrimitiveRecord = 15;
    private const byte ArraySingleStringRecord = 17;

    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter writer;

    public NrbfWriter() => writer = new BinaryWriter(buffer, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), leaveOpen: true);

    public void Header(int rootId)
    {
        writer.Write(SerializedStreamHeader);
        writer.Write(rootId);
        writer.Write(-1); // header id
        writer.Write(1); // major version
        writer.Write(0); // minor version
    }

    public void Library(int libraryId, string libraryName)
    {
        writer.Write(BinaryLibraryRecord);
        writer.Write(libraryId);
        writer.Write(libraryName);
    }

    /// <summary>The record's head; the member values follow, in order, through the other methods.</summary>
    public void ClassWithMembersAndTypes(int objectId, string typeName, int libraryId, params ReadOnlySpan<NrbfMember> members)
    {
        writer.Write(ClassWithMembersAndTypesRecord);
        writer.Write(objectId);
        writer.Write(typeName);
        writer.Write(members.Length);
        foreach (var m in members)
        {
            writer.Write(m.Name);
        }

        foreach (var m in members)
        {
            writer.Write(m.BinaryType);
        }

        foreach (var m in members)
        {
            switch (m.BinaryType)
            {
                case NrbfMember.BinaryTypePrimitive:
                case NrbfMember.BinaryTypePrimitiveArray:
                    writer.Write(m.PrimitiveType);
                    break;
                case NrbfMember.BinaryTypeClass:
                    writer.Write(m.ClassName ?? string.Empty);
                    writer.Write(libraryId);
                    break;
            }
        }

        writer.Write(libraryId);
    }

    /// <summary>An Int32 member value (written raw, without a record head).</summary>
    public void Int32(int value) => writer.Write(value);

    public void MemberReference(int idRef)
    {
        writer.Write(MemberReferenceRecord);
        writer.Write(idRef);
    }

    public void ArrayOfInt32(int objectId, IReadOnlyList<int> values)
    {
        writer.Write(ArraySinglePrimitiveRecord);
        writer.Write(objectId);
        writer.Write(values.Count);
        writer.Write(NrbfMember.PrimitiveInt32);
        foreach (var v in values)
        {
            writer.Write(v);
        }
    }

    /// <summary>A string array; each element is its own string object, numbered from <paramref name="nextId"/> upwards.</summary>
    public void ArrayOfString(int objectId, IReadOnlyList<string?> values, ref int nextId)
    {
        writer.Write(ArraySingleStringRecord);
        writer.Write(objectId);
        writer.Write(values.Count);
        foreach (var v in values)
        {
            if (v is null)
            {
                writer.Write(ObjectNullRecord);
            }
            else
            {
                writer.Write(BinaryObjectString);
                writer.Write(nextId++);
                writer.Write(v);
            }
        }
    }

    public void MessageEnd() => writer.Write(MessageEndRecord);

    public byte[] ToArray() => Written.ToArray();

    /// <summary>The bytes written since the writer was made or last <see cref="Reset"/>; valid until the next write.</summary>
    public ReadOnlySpan<byte> Written
    {
        get
        {
            writer.Flush();
            return buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        }
    }

    /// <summary>Starts over, keeping the buffer: a writer kept for the records writes them without garbage.</summary>
    public void Reset()
    {
        writer.Flush();
        buffer.SetLength(0);
    }
}
