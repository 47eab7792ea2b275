/*
 * Builds low-poly scenery from cylinders, spheres and boxes. Register pairs model names with
 * private methods, and each of those appends its coloured shapes to the MeshBuilder it is given.
 * The methods share no state and don't call one another, so one shape can change without touching
 * the rest. Models are laid out around the origin with y = 0 as the ground.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>Scenery around the areas: grass tufts, fences, trees, bushes, rocks and flowers.</summary>
internal static class NatureModels
{
    public static void Register(ModelRegistry r)
    {
        r.Add("Grass", Grass);
        r.Add("Fence", Fence);
        r.Add("Tree", Tree);
        // Shares its builder with "Tree", so an edit to that method changes both names alike.
        r.Add("Tree_Round", Tree);
        r.Add("Tree_Pine", PineTree);
        r.Add("Bush", Bush);
        r.Add("Rock", Rock);
        r.Add("Flower", Flower);
    }

    private static void Grass(MeshBuilder b)
    {
        var blades = new (float X, float Z, float H)[] { (0f, 0f, 0.32f), (-0.09f, 0.05f, 0.24f), (0.08f, -0.04f, 0.26f), (0.03f, 0.09f, 0.2f), (-0.05f, -0.08f, 0.22f) };
        foreach (var (x, z, h) in blades)
        {
            // The top radius of 0 turns each cylinder into a pointed blade.
            b.Cylinder(new Vector3(x, 0, z), 0.045f, 0f, h, 5, x < 0 ? Palette.Leaf : Palette.LeafLight, Palette.Leaf);
        }
    }

    // One unit of fence along x: a post at each end and two rails.
    private static void Fence(MeshBuilder b)
    {
        // Posts 0.1 wide at ±0.45 end at ±0.5, flush with the 1-unit rails, so units set 1 apart
        // along x join without a gap.
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            b.Box(new Vector3(x, 0.32f, 0), new Vector3(0.1f, 0.64f, 0.1f), Palette.WoodDark, Palette.WoodLight);
            b.Cylinder(new Vector3(x, 0.64f, 0), 0.07f, 0f, 0.08f, 4, Palette.WoodDark, Palette.WoodDark);
        }

        b.Box(new Vector3(0, 0.46f, 0), new Vector3(1f, 0.08f, 0.05f), Palette.Wood, Palette.WoodLight);
        b.Box(new Vector3(0, 0.22f, 0), new Vector3(1f, 0.08f, 0.05f), Palette.Wood, Palette.WoodLight);
    }

    private static void Tree(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.16f, 0.11f, 1.1f, 7, Palette.Bark, Palette.Bark);
        // The crown's lower end, 1.45 − 0.62 = 0.83, lies below the trunk's top at 1.1, which
        // hides the joint.
        b.Sphere(new Vector3(0, 1.45f, 0), new Vector3(0.72f, 0.62f, 0.72f), 9, 6, Palette.Leaf);
        b.Sphere(new Vector3(0.32f, 1.2f, -0.2f), 0.42f, 8, 5, Palette.LeafDark);
        b.Sphere(new Vector3(-0.28f, 1.85f, -0.1f), 0.4f, 8, 5, Palette.LeafLight);
        // A couple of fruits on the camera side.
        b.Sphere(new Vector3(0.25f, 1.35f, -0.6f), 0.07f, 6, 4, Palette.Coral);
        b.Sphere(new Vector3(-0.35f, 1.6f, -0.55f), 0.07f, 6, 4, Palette.Coral);
    }

    private static void PineTree(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.12f, 0.09f, 0.5f, 6, Palette.Bark, Palette.Bark);
        // Each cone starts below the tip of the one before it (0.4 to 1.4, 0.9 to 1.8, 1.4 to
        // 2.2), so the tiers overlap.
        b.Cylinder(new Vector3(0, 0.4f, 0), 0.7f, 0f, 1.0f, 8, Palette.LeafDark, Palette.LeafDark);
        b.Cylinder(new Vector3(0, 0.9f, 0), 0.55f, 0f, 0.9f, 8, Palette.Leaf, Palette.Leaf);
        b.Cylinder(new Vector3(0, 1.4f, 0), 0.38f, 0f, 0.8f, 8, Palette.LeafLight, Palette.LeafLight);
    }

    private static void Bush(MeshBuilder b)
    {
        // All three balls dip 0.04 under the ground (here 0.28 − 0.32), so no gap shows beneath.
        b.Sphere(new Vector3(0, 0.28f, 0), new Vector3(0.42f, 0.32f, 0.38f), 8, 5, Palette.Leaf);
        b.Sphere(new Vector3(0.3f, 0.2f, 0.05f), 0.24f, 7, 4, Palette.LeafDark);
        b.Sphere(new Vector3(-0.28f, 0.22f, -0.05f), 0.26f, 7, 4, Palette.LeafLight);
    }

    private static void Rock(MeshBuilder b)
    {
        // Sunk 0.08 below y = 0 to give a flat, settled foot.
        b.Sphere(new Vector3(0, 0.14f, 0), new Vector3(0.36f, 0.22f, 0.3f), 6, 4, Palette.Stone);
        b.Sphere(new Vector3(0.22f, 0.08f, 0.1f), new Vector3(0.18f, 0.12f, 0.16f), 5, 3, MeshBuilder.Shade(Palette.Stone, 0.85f));
    }

    private static void Flower(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.02f, 0.02f, 0.28f, 4, Palette.LeafDark, Palette.LeafDark);
        for (var i = 0; i < 5; i++)
        {
            // Five petals 72° apart on a circle of radius 0.07; neighbours are about 0.08 apart
            // and 0.11 wide, so they overlap.
            var a = MathHelper.TwoPi * i / 5;
            b.Sphere(new Vector3(MathF.Cos(a) * 0.07f, 0.3f, MathF.Sin(a) * 0.07f), 0.055f, 5, 3, Palette.Coral);
        }

        b.Sphere(new Vector3(0, 0.31f, 0), 0.05f, 5, 3, Palette.Sun);
    }
}
