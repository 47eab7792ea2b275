using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Every model the game draws, by name. A new model is one builder method in one of the
/// theme classes (or a new one) plus its line in that class's <c>Register</c>.
/// </summary>
internal static class ModelCatalog
{
    public static void RegisterAll(ModelRegistry registry)
    {
        PrimitiveModels.Register(registry);
        TerrainModels.Register(registry);
        NatureModels.Register(registry);
        MarkerModels.Register(registry);
        CharacterModels.Register(registry);
        GoodsModels.Register(registry);
        CropModels.Register(registry);
        AnimalModels.Register(registry);
        FarmBuildingModels.Register(registry);
        SignModels.Register(registry);
        StallModels.Register(registry);
        StoreCharacterModels.Register(registry);
        DinerLooks.Register(registry);
        StorePropModels.Register(registry);
        ThiefModels.Register(registry);
        DeliveryModels.Register(registry);
        BarKitchenModels.Register(registry);
        BarRoomModels.Register(registry);
        BarRiceModels.Register(registry);
        BarToppingModels.Register(registry);
        BarToolModels.Register(registry);
        DressingModels.Register(registry);
        SeaGroundModels.Register(registry);
        SeaKindModels.Register(registry);
        SeaGoodsModels.Register(registry);
        SeaBuildingModels.Register(registry);
        SeaCharacterModels.Register(registry);
    }
}
