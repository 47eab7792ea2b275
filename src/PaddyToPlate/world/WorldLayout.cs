using System.Numerics;

namespace PaddyToPlate.SceneData;

/// <summary>Where the four areas sit in the one world, and the walking bounds of their characters.</summary>
public static class WorldLayout
{
    public static readonly Vector3 FarmCentre = new(-113.5f, 0f, -100f);
    public const float FarmMinX = -138f;
    public const float FarmMaxX = -89f;
    public const float FarmMinZ = -117.5f;
    public const float FarmMaxZ = -83f;

    public static readonly Vector3 SeaCentre = new(-513.5f, 0f, -100f);
    public const float SeaWaterLineZ = -94.5f;

    public static readonly Vector3 StoreCentre = new(-33f, 0f, -58f);

    public static readonly Vector3 BarCentre = new(300f, 0f, 0f);

    /// <summary>Pitch of the area cameras, degrees below the horizon.</summary>
    public const float CameraPitch = 50f;
}
