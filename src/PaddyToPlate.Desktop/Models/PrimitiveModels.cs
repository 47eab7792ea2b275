using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>Unit shapes for scene data that only needs a block, ball or post (tinted by the material colour).</summary>
internal static class PrimitiveModels
{
    public static void Register(ModelRegistry r)
    {
        r.Add("Cube", b => b.Box(new Vector3(0, 0.5f, 0), Vector3.One, Color.White));
        r.Add("Sphere", b => b.Sphere(new Vector3(0, 0.5f, 0), 0.5f, 12, 8, Color.White));
        r.Add("Cylinder", b => b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 1f, 14, Color.White, Color.White));
        r.Add("Cone", b => b.Cylinder(Vector3.Zero, 0.5f, 0f, 1f, 14, Color.White, Color.White));
        r.Add("Plane", b => b.FlatRect(-0.5f, -0.5f, 0.5f, 0.5f, 0f, Color.White));
    }
}
