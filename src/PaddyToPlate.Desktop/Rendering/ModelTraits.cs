namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// What the renderer does with a model beyond drawing it, by name: whether it leaves a contact
/// shadow on the ground (animals, crates, buildings, props; every posed character has one too) and whether it sways in
/// the wind (rice, grass). Scene data may ask for a shadow on any renderer as well.
/// </summary>
internal static class ModelTraits
{
    private static readonly string[] ShadowPrefixes =
    {
        "Animal_",
        "Barn", "RiceMill", "SoyFactory", "Vat_", "Pen_", "stall_", "StoreTable", "StoreLockSign", "StoreCoin",
        "Truck", "VendorCart", "Stack_", "Item_", "Tree", "Bush", "Rock", "Fence", "Lock_Marker", "Field_Sign",
    };

    private static readonly string[] SwayPrefixes = { "Crop_Lua_", "Grass" };

    public static bool CastsShadow(string model) => StartsWithAny(model, ShadowPrefixes);

    public static bool Sways(string model) => StartsWithAny(model, SwayPrefixes);

    private static bool StartsWithAny(string name, string[] prefixes)
    {
        foreach (var p in prefixes)
        {
            if (name.StartsWith(p, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
