using PaddyToPlate.Core;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>
/// The Sea's models and effects by the names the renderer knows them, for scene data to place.
/// Every model is drawn at the farm's size with its origin on its base; people face +z.
/// <list type="bullet">
/// <item>The ground: <see cref="SAND"/> (the beach, dry sand 0.2 high, sloping under the water
/// line), <see cref="WATER"/> (the sea's surface at y = 0, shallow turquoise by the shore to deep
/// blue far out), <see cref="SURF"/> (the foam line that laps at the shore) and <see cref="SWELL"/>
/// (crests and glints drifting over the water); each is one unit square on x and z that
/// <see cref="SeaArea"/> scales to <see cref="SeaLayout"/>'s sizes.</item>
/// <item>A bed (one plot of a sea group) at each stage: <see cref="BED"/> the clear bed (a rope
/// frame with floats, one unit across), then per kind <see cref="Seed"/> (seeded),
/// <see cref="Small"/> (growing) and <see cref="Grown"/> (ready), to stand on the bed's centre.</item>
/// <item>The catch: <see cref="Crate"/> one row of a carried stack (a fish tray on ice, 0.48 tall
/// like the farm's crates), <see cref="Cargo"/> its box on the Sea truck (0.6 across, standing
/// on its base, for the truck's bed places).</item>
/// <item>People: <see cref="WORKER"/> a hired sea hand, <see cref="VENDOR"/> the fishmonger who
/// buys the catch ("idle_wave" as the farm vendor); the sea farmer wears the player's skins.</item>
/// <item>Buildings and things: <see cref="BARN"/> (the fish house, the farm barn's size: 7 wide,
/// its front wall at z = −2.8), <see cref="UNLOAD_DECK"/> (the unloading zone's boards, one unit
/// square), <see cref="VENDOR_CART"/> (a hand cart with an ice tray, facing −z, handles toward
/// +x), <see cref="TRUCK"/> (the farm truck in the Sea's colours, facing +x, the same bed places).</item>
/// <item>Effects (a <c>ParticleEffect</c>'s name): <see cref="STEP_RIPPLE"/> one ring burst where
/// a wading foot falls, <see cref="IDLE_RIPPLE"/> soft rings round someone standing in the
/// water, to loop; <see cref="SeaRipples"/> makes both.</item>
/// </list>
/// </summary>
public static class SeaModelNames
{
    public const string SAND = "SeaGround_Sand";
    public const string WATER = "SeaGround_Water";
    public const string SURF = "SeaWater_Surf";
    public const string SWELL = "SeaWater_Swell";

    public const string BED = "SeaBed_Plot";

    public const string WORKER = "Staff_Sea";
    public const string VENDOR = "SeaVendorFigure";
    public const string VENDOR_CART = "SeaVendorCart";
    public const string BARN = "SeaBarn";
    public const string UNLOAD_DECK = "SeaZone_Unload";
    public const string TRUCK = "SeaTruck";

    public const string STEP_RIPPLE = "sea_step";
    public const string IDLE_RIPPLE = "sea_idle";

    /// <summary>The stages a plant shows after its bed is clear, in order.</summary>
    public static readonly string[] Stages = ["Seed", "Small", "Grown"];

    /// <summary>A seeded bed of <paramref name="kind"/>.</summary>
    public static string Seed(FieldType kind) => Stage(kind, "Seed");

    /// <summary>A bed of <paramref name="kind"/> growing.</summary>
    public static string Small(FieldType kind) => Stage(kind, "Small");

    /// <summary>A bed of <paramref name="kind"/> ready to harvest.</summary>
    public static string Grown(FieldType kind) => Stage(kind, "Grown");

    public static string Stage(FieldType kind, string stage) => "SeaKind_" + kind + "_" + stage;

    public static string Crate(FieldType kind) => "SeaCrate_" + kind;

    public static string Cargo(FieldType kind) => "SeaCargo_" + kind;

    /// <summary>Every sea kind, in <see cref="FieldType"/> order.</summary>
    public static IReadOnlyList<FieldType> Kinds { get; } = Enumerable.Range((int)FieldType.Rong, FieldType.Cua - FieldType.Rong + 1).Select(k => (FieldType)k).ToArray();

    /// <summary>Every model name above, the per-kind ones for every sea kind.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        SAND, WATER, SURF, SWELL, BED, WORKER, VENDOR, VENDOR_CART, BARN, UNLOAD_DECK, TRUCK,
        .. Kinds.SelectMany(k => new[] { Seed(k), Small(k), Grown(k), Crate(k), Cargo(k) }),
    ];
}
