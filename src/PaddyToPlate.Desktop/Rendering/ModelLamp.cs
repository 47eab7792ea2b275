using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// A lamp a model carries, in model space: where it hangs, the half-size of the halo drawn round
/// it and of the pool of light it leaves on the ground below (0 for none), and its colour.
/// </summary>
internal readonly record struct ModelLamp(Vector3 At, float Halo, float Pool, Color Colour);
