using System.Numerics;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// How much ambient life an area has and over what ground: a rectangle <paramref name="Width"/> by
/// <paramref name="Depth"/> round <paramref name="Centre"/> (world units) that the clouds drift and
/// the birds cross, and the spots the butterflies flutter round.
/// </summary>
public sealed record AmbientPlan(Vector3 Centre, float Width, float Depth, int Clouds, int Flock, IReadOnlyList<Vector3> ButterflyAnchors);
