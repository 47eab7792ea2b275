namespace PaddyToPlate.Core;

/// <summary>
/// The kind of a good. The numbers index every per-kind list (seed and fruit templates, ingredient
/// models, "KEY_Fruit_{0}_Unlocked" flags), so they never change.
/// Crop kinds are 0–2 (kind &lt; 3), everything above is grown without watering.
/// </summary>
public enum FieldType
{
    /// <summary>Paddy (unhusked rice).</summary>
    Lua = 0,

    /// <summary>Soybeans.</summary>
    DauNanh = 1,

    /// <summary>Cucumbers.</summary>
    DuaChuot = 2,

    /// <summary>Eggs.</summary>
    TrungGa = 3,

    /// <summary>Chicken meat.</summary>
    ThitGa = 4,

    /// <summary>Pork.</summary>
    ThitHeo = 5,

    /// <summary>Seaweed.</summary>
    Rong = 6,

    /// <summary>Tuna.</summary>
    CaNgu = 7,

    /// <summary>Squid.</summary>
    Muc = 8,

    /// <summary>Octopus.</summary>
    BachTuot = 9,

    /// <summary>Salmon.</summary>
    CaHoi = 10,

    /// <summary>Scallops.</summary>
    SoDiep = 11,

    /// <summary>Shrimp.</summary>
    Tom = 12,

    /// <summary>Crab.</summary>
    Cua = 13,

    /// <summary>Polished rice, milled from paddy.</summary>
    Gao = 14,

    /// <summary>Soy sauce, brewed from soybeans.</summary>
    NuocTuong = 15,

    /// <summary>Minced tuna topping (Bar only).</summary>
    Gunkan_CaNguBam = 16,

    /// <summary>Sea-urchin topping (Bar only).</summary>
    Gunkan_NhungBien = 17,

    /// <summary>Salmon-roe topping (Bar only).</summary>
    Gunkan_TrungCaHoi = 18,

    /// <summary>Every kind at once: marks the barn as a drop-off target rather than one factory.</summary>
    DefaultAll = 19,
}
