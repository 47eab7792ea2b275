using System.Numerics;

namespace PaddyToPlate.SceneData;

/// <summary>
/// One piece of scenery around an area's play space: a model standing at a world position, turned
/// by <see cref="Yaw"/> degrees and scaled uniformly. <see cref="Radius"/> is how far it reaches on
/// the ground from its foot, scaled; <see cref="Sways"/> says the wind moves it.
/// </summary>
public readonly record struct DressingItem(string Model, Vector3 Position, float Yaw, float Scale, float Radius, bool Sways);
