namespace PaddyToPlate.Characters;

/// <summary>
/// Where an area's shallow water begins and how deep a character stands in it: below
/// <paramref name="Z"/> (toward the camera) it is in water, its model lowered to
/// <paramref name="WetHeight"/>; on the shore the model stands at <paramref name="DryHeight"/>.
/// </summary>
public sealed record WaterLine(float Z, float WetHeight, float DryHeight)
{
    /// <summary>The share of its speed a character keeps in water, and the pace of its poses there.</summary>
    public const float WET_PACE = 0.7f;

    /// <summary>How fast the model's height eases to the water's or the shore's, per second.</summary>
    public const float HEIGHT_EASING = 5f;

    public bool InWater(float z) => z < Z;
}
