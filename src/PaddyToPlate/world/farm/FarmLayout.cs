using System.Numerics;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// The Farm's floor plan in world units, inside the farmer's bounds (x −138 … −89, z −117.5 … −83;
/// the camera looks toward +z, so larger z is farther up the screen). The buildings stand along the
/// far edge; the six field blocks fill the two rows in front of them; the truck road runs past the
/// east edge, outside the farmer's bounds.
/// </summary>
public static class FarmLayout
{
    // Buildings along the far edge (z −92 … −83).
    public static readonly Vector3 RiceMill = new(-131f, 0f, -87.5f);
    public static readonly Vector3 SoyFactory = new(-114f, 0f, -87.5f);
    public static readonly Vector3 Barn = new(-97f, 0f, -87.5f);

    // Centres of the field blocks: row A (z −105 … −93) and row B (z −117.5 … −106).
    public static readonly Vector3 LuaBlock = new(-130f, 0f, -99f);
    public static readonly Vector3 DauNanhBlock = new(-114f, 0f, -99f);
    public static readonly Vector3 DuaChuotBlock = new(-97.5f, 0f, -99f);
    public static readonly Vector3 TrungGaBlock = new(-130f, 0f, -111.5f);
    public static readonly Vector3 ThitGaBlock = new(-114f, 0f, -111.5f);
    public static readonly Vector3 ThitHeoBlock = new(-97.5f, 0f, -111.5f);

    /// <summary>Each block is at most this wide (x) and deep (z).</summary>
    public static readonly Vector2 BlockSize = new(15f, 11.5f);

    /// <summary>Where the farmer stands at a fresh start: beside the first rice group.</summary>
    public static readonly Vector3 FarmerStart = new(-122f, 0f, -104f);

    /// <summary>The truck road, east of the farmer's bounds.</summary>
    public const float TruckRoadX = -85f;
}
