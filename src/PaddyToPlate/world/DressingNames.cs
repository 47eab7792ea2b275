/*
 * Holds constant strings that serve as model keys, with no logic or state. When a key is a
 * DressingItem's Model and the piece sways, DressingBuilder uses it both as the object's name and
 * as its model; still pieces are drawn under the merged name from DressingArea.StillModel instead.
 * That method also starts its names with Dress_, so a key here must not match one, such as
 * Dress_FarmStill_0_1 for an area named Farm.
 */
namespace PaddyToPlate.SceneData;

/// <summary>The models of the scenery and the ambient life around the areas, by the names the renderer knows them.</summary>
public static class DressingNames
{
    // The Farm's countryside.
    public const string MEADOW = "Dress_Meadow";
    /// <summary>
    /// A const is copied into the calling code at compile time, so other assemblies using it need
    /// rebuilding after its value changes.
    /// </summary>
    public const string OAK = "Dress_Oak";
    public const string PINE = "Dress_Pine";
    public const string BIRCH = "Dress_Birch";
    public const string BUSH = "Dress_Bush";
    public const string FLOWER_BED = "Dress_FlowerBed";
    public const string GRASS = "Dress_Grass";
    public const string ROCKS = "Dress_Rocks";
    public const string POND = "Dress_Pond";
    public const string PATH = "Dress_Path";
    public const string FENCE = "Dress_Fence";
    public const string HAY = "Dress_Hay";

    // The Store's street.
    public const string PAVING = "Dress_Paving";
    public const string STREET = "Dress_Street";
    public const string SHOPFRONT = "Dress_Shopfront";
    public const string LANTERN = "Dress_Lantern";
    public const string POTTED_PLANT = "Dress_PottedPlant";
    public const string BENCH = "Dress_Bench";
    public const string STREET_TREE = "Dress_StreetTree";
    public const string FLOOR_KERB = "Dress_FloorKerb";

    // The Sea's shore.
    public const string PALM = "Dress_Palm";
    public const string BEACH_GRASS = "Dress_BeachGrass";
    public const string SHORE_ROCKS = "Dress_ShoreRocks";
    public const string SHELLS = "Dress_Shells";
    public const string BUOY = "Dress_Buoy";
    public const string ROWBOAT = "Dress_Rowboat";
    public const string JETTY = "Dress_Jetty";
    public const string PARASOL = "Dress_Parasol";

    // Ambient life.
    public const string CLOUD_SHADOW = "Ambient_CloudShadow";
    /// <summary>
    /// The value has no Body in it, unlike the constant's name, so search for Ambient_Bird.
    /// </summary>
    public const string BIRD_BODY = "Ambient_Bird";
    public const string BIRD_WING = "Ambient_BirdWing";
    public const string BUTTERFLY_WING = "Ambient_ButterflyWing";
}
