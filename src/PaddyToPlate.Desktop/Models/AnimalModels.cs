/*
 * Builds the ranch's animals and pens from simple shapes. Register ties each model name to a
 * function that draws into a MeshBuilder, and renderers ask for the model by that same name, so a
 * name changed here must change there too. Both birds come from one method with a different colour
 * and size, and the pens from another with a different footprint and fitting. Models stand on y =
 * 0 around the origin, so they can be placed directly on the ground.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>The ranch: hens, chickens and pigs (facing −z, toward the camera) and their pens.</summary>
internal static class AnimalModels
{
    public static void Register(ModelRegistry r)
    {
        r.Add("Animal_Hen", b => Bird(b, Palette.White, 1f));
        r.Add("Animal_Chicken", b => Bird(b, new Color(214, 150, 90), 1.1f));
        r.Add("Animal_Pig", Pig);
        r.Add("Pen_TrungGa", b => Pen(b, 3f, 3f, true));
        r.Add("Pen_ThitGa", b => Pen(b, 3f, 3f, true));
        r.Add("Pen_ThitHeo", b => Pen(b, 3f, 6f, false));
    }

    /// <summary>
    /// Every offset and measure is multiplied by the size, so the bird grows about the origin and
    /// its feet stay on the ground: at 1.1 a leg is 0.132 high with its middle at 0.066, so it
    /// still starts at 0.
    /// </summary>
    private static void Bird(MeshBuilder b, Color body, float size)
    {
        var s = size;
        b.Box(new Vector3(-0.06f * s, 0.06f * s, 0), new Vector3(0.03f, 0.12f, 0.03f) * s, Palette.Sun);
        b.Box(new Vector3(0.06f * s, 0.06f * s, 0), new Vector3(0.03f, 0.12f, 0.03f) * s, Palette.Sun);
        b.Sphere(new Vector3(0, 0.24f * s, 0.04f * s), new Vector3(0.18f, 0.15f, 0.2f) * s, 8, 5, body);
        b.Sphere(new Vector3(0, 0.4f * s, -0.1f * s), 0.1f * s, 7, 5, body);
        b.Box(new Vector3(0, 0.52f * s, -0.1f * s), new Vector3(0.03f, 0.06f, 0.1f) * s, Palette.CoralDark);
        b.Cylinder(new Vector3(0, 0.39f * s, -0.19f * s), 0.03f * s, 0f, 0.06f * s, 4, Palette.SunDark, Palette.SunDark);
        b.Box(new Vector3(0, 0.32f * s, -0.19f * s), new Vector3(0.03f, 0.05f, 0.02f) * s, Palette.Coral);
        b.Box(new Vector3(-0.05f * s, 0.43f * s, -0.19f * s), new Vector3(0.02f, 0.02f, 0.01f) * s, Palette.Ink);
        b.Box(new Vector3(0.05f * s, 0.43f * s, -0.19f * s), new Vector3(0.02f, 0.02f, 0.01f) * s, Palette.Ink);
        b.Sphere(new Vector3(0, 0.32f * s, 0.2f * s), new Vector3(0.08f, 0.1f, 0.06f) * s, 5, 3, MeshBuilder.Shade(body, 0.9f));
    }

    private static void Pig(MeshBuilder b)
    {
        var pink = new Color(246, 170, 170);
        foreach (var (x, z) in new[] { (-0.14f, -0.18f), (0.14f, -0.18f), (-0.14f, 0.18f), (0.14f, 0.18f) })
        {
            b.Box(new Vector3(x, 0.06f, z), new Vector3(0.08f, 0.12f, 0.08f), MeshBuilder.Shade(pink, 0.85f));
        }

        b.Sphere(new Vector3(0, 0.26f, 0), new Vector3(0.24f, 0.18f, 0.32f), 9, 6, pink);
        b.Sphere(new Vector3(0, 0.32f, -0.3f), 0.14f, 8, 5, pink);
        // Turns the cylinder's upright axis to point along -z, the way the pig faces, then moves
        // it to the head. The left matrix applies first, so the order matters: moving before
        // turning would swing the offset round as well and put the snout at (0, -0.42, -0.3),
        // under the ground.
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(0, 0.3f, -0.42f);
        b.Cylinder(Vector3.Zero, 0.06f, 0.06f, 0.05f, 8, new Color(236, 140, 150), new Color(250, 190, 190));
        // The transform stays on the builder until it is changed, so without this reset the ears
        // and eyes would be turned and moved like the snout.
        b.Transform = Matrix.Identity;
        b.Box(new Vector3(-0.09f, 0.45f, -0.28f), new Vector3(0.07f, 0.07f, 0.03f), MeshBuilder.Shade(pink, 0.9f));
        b.Box(new Vector3(0.09f, 0.45f, -0.28f), new Vector3(0.07f, 0.07f, 0.03f), MeshBuilder.Shade(pink, 0.9f));
        b.Box(new Vector3(-0.06f, 0.37f, -0.43f), new Vector3(0.025f, 0.025f, 0.01f), Palette.Ink);
        b.Box(new Vector3(0.06f, 0.37f, -0.43f), new Vector3(0.025f, 0.025f, 0.01f), Palette.Ink);
    }

    // A fenced yard centred on the origin, with a little coop for the birds or a trough for pigs.
    private static void Pen(MeshBuilder b, float w, float d, bool coop)
    {
        var hx = w * 0.5f;
        var hz = d * 0.5f;
        // Puts posts along front and back, corners included: a width of 3 gives x = -1.5, -0.75,
        // 0, 0.75 and 1.5. The extra 0.01 keeps rounding from dropping the last post. Widths
        // should be multiples of 0.75; a width of 4 would end at 1.75 and leave the corner at 2
        // bare.
        for (var x = -hx; x <= hx + 0.01f; x += 0.75f)
        {
            Post(b, x, -hz);
            Post(b, x, hz);
        }

        // The corners already have posts, so this starts one step in and stops short of the far
        // end. A depth of 3 gives three posts a side, a depth of 6 gives seven.
        for (var z = -hz + 0.75f; z < hz - 0.01f; z += 0.75f)
        {
            Post(b, -hx, z);
            Post(b, hx, z);
        }

        foreach (var y in new[] { 0.2f, 0.4f })
        {
            b.Box(new Vector3(0, y, hz), new Vector3(w, 0.05f, 0.04f), Palette.Wood, Palette.WoodLight);
            b.Box(new Vector3(-hx, y, 0), new Vector3(0.04f, 0.05f, d), Palette.Wood, Palette.WoodLight);
            b.Box(new Vector3(hx, y, 0), new Vector3(0.04f, 0.05f, d), Palette.Wood, Palette.WoodLight);
            // The front rail comes in two pieces, each 40% of the width, which leaves the middle
            // fifth open: for a width of 3, from -0.3 to 0.3.
            b.Box(new Vector3(-hx * 0.6f, y, -hz), new Vector3(w * 0.4f, 0.05f, 0.04f), Palette.Wood, Palette.WoodLight);
            b.Box(new Vector3(hx * 0.6f, y, -hz), new Vector3(w * 0.4f, 0.05f, 0.04f), Palette.Wood, Palette.WoodLight);
        }

        if (coop)
        {
            b.Box(new Vector3(hx - 0.5f, 0.3f, hz - 0.45f), new Vector3(0.7f, 0.6f, 0.6f), Palette.Coral, Palette.Coral);
            // The two roof slopes meet in a ridge at 0.85 above the middle of the coop and reach
            // 0.05 past its walls on each side.
            b.Quad(new Vector3(hx - 0.9f, 0.6f, hz - 0.8f), new Vector3(hx - 0.1f, 0.6f, hz - 0.8f), new Vector3(hx - 0.1f, 0.85f, hz - 0.45f), new Vector3(hx - 0.9f, 0.85f, hz - 0.45f), new Vector3(0, 1, -1), Palette.CoralDark);
            b.Quad(new Vector3(hx - 0.9f, 0.6f, hz - 0.1f), new Vector3(hx - 0.1f, 0.6f, hz - 0.1f), new Vector3(hx - 0.1f, 0.85f, hz - 0.45f), new Vector3(hx - 0.9f, 0.85f, hz - 0.45f), new Vector3(0, 1, 1), Palette.CoralDark);
            // The coop's front wall is at hz - 0.75, and this thin box lies just in front of it,
            // so the dark doorway is not buried in the wall.
            b.Box(new Vector3(hx - 0.5f, 0.16f, hz - 0.76f), new Vector3(0.22f, 0.26f, 0.02f), Palette.Ink);
        }
        else
        {
            b.Box(new Vector3(-hx + 0.7f, 0.1f, hz - 0.4f), new Vector3(1f, 0.2f, 0.3f), Palette.WoodDark, Palette.Wood);
            // The top of this slab is at 0.21, just above the trough's own at 0.2, so the feed
            // shows.
            b.Box(new Vector3(-hx + 0.7f, 0.2f, hz - 0.4f), new Vector3(0.9f, 0.02f, 0.22f), new Color(150, 110, 70));
        }
    }

    private static void Post(MeshBuilder b, float x, float z) =>
        b.Box(new Vector3(x, 0.25f, z), new Vector3(0.07f, 0.5f, 0.07f), Palette.WoodDark, Palette.WoodLight);
}
