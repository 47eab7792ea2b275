using System.Numerics;
using PaddyToPlate.Core;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>
/// The Sea's floor plan in world units. The sea farmer walks inside x −538 … −489, z −120.5 … −83
/// (the camera looks toward +z, so larger z is farther up the screen); south of the water line
/// (z −94.5) is shallow water, north of it the beach. The eight kinds' beds fill the water in two
/// rows of four blocks, the kinds that come first nearest the shore and the barn; the fish house
/// stands on the beach at the east end with the truck road past it, the fishmonger at the west end.
/// </summary>
public static class SeaLayout
{
    public const float MinX = -538f;
    public const float MaxX = -489f;
    public const float MinZ = -120.5f;
    public const float MaxZ = -83f;

    /// <summary>The water line: a character whose z is below it stands in the water.</summary>
    public const float WaterLineZ = WorldLayout.SeaWaterLineZ;

    /// <summary>Height of the dry beach; the water's surface lies at 0.</summary>
    public const float SandTop = 0.2f;

    /// <summary>The beach sinks from its dry height to under the water over this band north of the line and south of it.</summary>
    public const float ShoreSlopeLand = 1f;
    public const float ShoreSlopeWater = 2.5f;

    /// <summary>How low the sand lies where it has gone under the water.</summary>
    public const float SeabedDepth = -0.35f;

    /// <summary>The sea's surface: from far out in front of the camera's reach up to under the beach (x by z, centre).</summary>
    public static readonly Vector3 WaterCentre = new(-513.5f, 0f, -122f);
    public static readonly Vector2 WaterSize = new(150f, 90f);

    /// <summary>The beach: from just under the water line back to the dunes.</summary>
    public static readonly Vector3 SandCentre = new(-513.5f, 0f, -64f);
    public static readonly Vector2 SandSize = new(150f, 70f);

    /// <summary>Distance between neighbouring beds of a block: a 3-unit bed with a lane round it.</summary>
    public static readonly Vector2 BedSpacing = new(3.6f, 3.6f);

    /// <summary>A bed's ground view is this wide and deep (the unlock grows it to this size).</summary>
    public const float BedSize = 3f;

    /// <summary>Each block of nine beds is this wide (x) and deep (z).</summary>
    public static readonly Vector2 BlockSize = new((2f * 3.6f) + BedSize, (2f * 3.6f) + BedSize);

    /// <summary>Centres of the eight kinds' blocks: the near row by the shore, the far row behind it.</summary>
    public static readonly IReadOnlyList<(FieldType Kind, Vector3 Centre)> Blocks =
    [
        (FieldType.Rong, new(-495.5f, 0f, -101.5f)),
        (FieldType.CaNgu, new(-507.5f, 0f, -101.5f)),
        (FieldType.Muc, new(-519.5f, 0f, -101.5f)),
        (FieldType.BachTuot, new(-531.5f, 0f, -101.5f)),
        (FieldType.CaHoi, new(-495.5f, 0f, -114f)),
        (FieldType.SoDiep, new(-507.5f, 0f, -114f)),
        (FieldType.Tom, new(-519.5f, 0f, -114f)),
        (FieldType.Cua, new(-531.5f, 0f, -114f)),
    ];

    /// <summary>
    /// Bed <paramref name="index"/> (0–8) of a block, as the offset from the block's centre, along
    /// the worker's snake-shaped path: the row nearest the shore first, then back and forth.
    /// </summary>
    public static Vector3 BedOffset(int index)
    {
        var row = index / 3;
        var col = index % 3;
        var x = row % 2 == 0 ? 1 - col : col - 1;
        return new Vector3(x * BedSpacing.X, 0f, (1 - row) * BedSpacing.Y);
    }

    /// <summary>
    /// The fish house, on the beach at the east end; its unloading boards lie in front of it. What
    /// stands on the dry beach stands on the sand's top: a flat deck, pad or ring at the water's
    /// height would lie under the sand, out of sight.
    /// </summary>
    public static readonly Vector3 Barn = new(-497f, SandTop, -87.5f);
    public static readonly Vector3 BarnUnload = Barn + new Vector3(0f, 0f, -3.5f);
    public static readonly Vector3 BarnUpgrade = Barn + new Vector3(5.5f, 0f, -3.5f);

    /// <summary>Where the Sea truck parks, beside the fish house, and the road it drives up the beach.</summary>
    public static readonly Vector3 TruckParkAt = new(-482.4f, SandTop, -88f);
    public const float TruckRoadX = -482.4f;

    /// <summary>The fishmonger's cart, outside the walk at the beach's west end, and the zone at the edge of the walk.</summary>
    public static readonly Vector3 VendorCartAt = new(-541.4f, SandTop, -88.6f);
    public static readonly Vector3 VendorZoneAt = new(-537.2f, SandTop, -89f);

    /// <summary>Where the sea farmer stands at its first visit: on the beach, facing the first beds.</summary>
    public static readonly Vector3 FarmerStart = new(-503f, 0f, -92f);
}
