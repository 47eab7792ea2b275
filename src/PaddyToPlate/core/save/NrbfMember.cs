namespace PaddyToPlate.Core;

/// <summary>One member of a class record as <see cref="NrbfWriter"/> describes it: name and declared type.</summary>
internal readonly record struct NrbfMember(string Name, byte BinaryType, byte PrimitiveType, string? ClassName)
{
    // BinaryTypeEnumeration and PrimitiveTypeEnumeration values of the format.
    internal const byte BinaryTypePrimitive = 0;
    internal const byte BinaryTypeClass = 4;
    internal const byte BinaryTypeStringArray = 6;
    internal const byte BinaryTypePrimitiveArray = 7;
    internal const byte PrimitiveInt32 = 8;

    public static NrbfMember Int32(string name) => new(name, BinaryTypePrimitive, PrimitiveInt32, null);

    /// <summary>A member whose value is an object of a class (or enum) declared in the record's library.</summary>
    public static NrbfMember Class(string name, string className) => new(name, BinaryTypeClass, 0, className);

    public static NrbfMember StringArray(string name) => new(name, BinaryTypeStringArray, 0, null);

    public static NrbfMember Int32Array(string name) => new(name, BinaryTypePrimitiveArray, PrimitiveInt32, null);
}
