using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// How much ambient life an area has and over what ground: a rectangle <paramref name="Width"/> by
/// <paramref name="Depth"/> round <paramref name="Centre"/> (world units) that the clouds drift and
/// the birds cross, the spots the butterflies flutter round, and <paramref name="Roamers"/> more
/// that wander over the whole of <paramref name="RoamSize"/> (half width and half depth) round the centre.
/// <paramref name="Focus"/>, when given (the area camera's rig), is where the birds' courses pass,
/// so the player sees them go over.
/// </summary>
public sealed record AmbientPlan(Vector3 Centre, float Width, float Depth, int Clouds, int Flock, IReadOnlyList<Vector3> ButterflyAnchors, int Roamers = 0, Vector2 RoamSize = default, Transform? Focus = null);
