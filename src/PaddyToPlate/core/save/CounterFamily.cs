namespace PaddyToPlate.Core;

/// <summary>The five saved goods counters kept per <see cref="FieldType"/>.</summary>
public enum CounterFamily
{
    /// <summary>Carried by the farmer or the sea farmer.</summary>
    ThuHoach,

    /// <summary>Carried by staff.</summary>
    ThuHoachStaff,

    /// <summary>Barn stock.</summary>
    Kho,

    /// <summary>Store stock.</summary>
    CuaHang,

    /// <summary>Waiting at a factory: raw paddy/soybeans in, rice/soy sauce out.</summary>
    NhaMay,
}
