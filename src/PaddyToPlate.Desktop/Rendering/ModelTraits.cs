using PaddyToPlate.SceneData.Sea;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// What the renderer does with a model beyond drawing it, by name: whether it leaves a contact
/// shadow on the ground (animals, crates, buildings, props; every posed character has one too), whether it sways in
/// the wind (rice, grass) and whether it moves as water does (the sea's surf and crests). Scene data may ask for a shadow on any renderer as well.
/// </summary>
internal static class ModelTraits
{
    private static readonly string[] ShadowPrefixes =
    {
        "Animal_",
        "Barn", "RiceMill", "SoyFactory", "Vat_", "Pen_", "stall_", "StoreTable", "StoreLockSign", "StoreCoin",
        "Truck", "VendorCart", "Stack_", "Item_", "Tree", "Bush", "Rock", "Fence", "Lock_Marker", "Field_Sign",
        "SeaBarn", "SeaTruck", "SeaVendorCart", "SeaCrate_", "SeaKind_",
    };

    private static readonly string[] SwayPrefixes = { "Crop_Lua_", "Grass" };

    public static bool CastsShadow(string model) => StartsWithAny(model, ShadowPrefixes);

    public static bool Sways(string model) => StartsWithAny(model, SwayPrefixes);

    /// <summary>The surf laps up the beach and back; the crests drift slowly over the sea.</summary>
    public static WaterMotion? MotionOf(string model) => model switch
    {
        SeaModelNames.SURF => new WaterMotion(0f, 1f, 0.32f, 3.6f),
        SeaModelNames.SWELL => new WaterMotion(1.6f, 13f, 0.5f, 7f),
        _ => null,
    };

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
