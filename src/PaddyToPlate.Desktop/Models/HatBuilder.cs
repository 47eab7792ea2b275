/*
 * Adds one piece of headwear or hairstyle to a character mesh, picked by a single switch on the
 * look's hat kind. Parts are placed as offsets from the head's centre, with +z toward the face and
 * −z toward the back. Hats take the look's hat colour and a darker shade of it, while hair parts
 * use its hair colour. Cases with tilted parts overwrite the builder's Transform, so they add the
 * head's position into the matrix and finish by restoring Identity.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>Headwear shapes, centred on the head's centre.</summary>
internal static class HatBuilder
{
    /// <summary>
    /// Fixed trim for the Kabuto, which stays gold whatever the look's hat colour is.
    /// </summary>
    private static readonly Color HatGold = new(232, 188, 72);

    public static void Build(MeshBuilder b, CharacterLook look, Vector3 head)
    {
        var c = look.HatColor;
        var dark = MeshBuilder.Shade(c, 0.8f);
        switch (look.Hat)
        {
            case HatKind.StrawHat:
                b.Cylinder(head + new Vector3(0, 0.16f, 0), 0.46f, 0.42f, 0.03f, 14, dark, c);
                b.Cylinder(head + new Vector3(0, 0.19f, 0), 0.22f, 0.17f, 0.14f, 12, c, c);
                // The ribbon is slightly wider than the crown, which narrows from 0.22 to 0.17, so
                // it shows all the way round.
                b.Cylinder(head + new Vector3(0, 0.19f, 0), 0.225f, 0.22f, 0.04f, 12, Palette.Coral, Palette.Coral);
                break;
            case HatKind.Bandana:
                b.Sphere(head + new Vector3(0, 0.1f, -0.02f), new Vector3(0.29f, 0.2f, 0.27f), 10, 4, c);
                b.Box(head + new Vector3(0.1f, 0.05f, -0.28f), new Vector3(0.08f, 0.12f, 0.04f), c);
                break;
            case HatKind.ChefHat:
                b.Cylinder(head + new Vector3(0, 0.14f, 0), 0.2f, 0.22f, 0.2f, 12, c, c);
                // The puff reaches down to 0.24, inside the band that ends at 0.34, so no gap
                // opens between them.
                b.Sphere(head + new Vector3(0, 0.4f, 0), new Vector3(0.28f, 0.16f, 0.28f), 10, 5, c);
                break;
            case HatKind.Cap:
                b.Sphere(head + new Vector3(0, 0.12f, 0), new Vector3(0.28f, 0.18f, 0.27f), 10, 4, c);
                b.Box(head + new Vector3(0, 0.14f, 0.3f), new Vector3(0.3f, 0.03f, 0.18f), dark);
                break;
            case HatKind.Topknot:
                b.Sphere(head + new Vector3(0, 0.27f, -0.06f), new Vector3(0.08f, 0.07f, 0.12f), 6, 4, c);
                break;
            case HatKind.Hood:
                // The face shows through a slit that follows the hood's curve, so it does not jut out from the side.
                b.Sphere(head, new Vector3(0.3f, 0.28f, 0.28f), 10, 7, c);
                // The skin shape reaches z = 0.29, just past the hood's 0.28, but only 0.24
                // sideways against 0.3. It therefore breaks through at the front and stays buried
                // at the sides.
                b.Sphere(head + new Vector3(0, 0.01f, 0.06f), new Vector3(0.24f, 0.08f, 0.23f), 12, 5, look.Skin);
                // The eyes' front is at 0.282, while the curved skin is at about 0.277 for x =
                // 0.08, so they stand out by a hair. Moving or resizing the skin shape means
                // moving them too.
                b.Box(head + new Vector3(-0.08f, 0.01f, 0.272f), new Vector3(0.045f, 0.06f, 0.02f), new Color(50, 36, 30));
                b.Box(head + new Vector3(0.08f, 0.01f, 0.272f), new Vector3(0.045f, 0.06f, 0.02f), new Color(50, 36, 30));
                break;
            case HatKind.Bun:
                b.Sphere(head + new Vector3(0, 0.3f, -0.04f), new Vector3(0.17f, 0.13f, 0.15f), 8, 5, c);
                b.Box(head + new Vector3(0.12f, 0.32f, 0), new Vector3(0.16f, 0.02f, 0.02f), Palette.Coral);
                break;
            case HatKind.CowboyHat:
                b.Cylinder(head + new Vector3(0, 0.15f, 0), 0.34f, 0.34f, 0.03f, 14, dark, c);
                b.Cylinder(head + new Vector3(0, 0.17f, 0), 0.2f, 0.17f, 0.2f, 10, c, dark);
                // The crown ends at 0.37 and this strip spans 0.36 to 0.39, so it shows as a dark
                // line along the top.
                b.Box(head + new Vector3(0, 0.375f, 0), new Vector3(0.05f, 0.03f, 0.26f), dark);
                b.Cylinder(head + new Vector3(0, 0.17f, 0), 0.205f, 0.2f, 0.04f, 10, Palette.Ink, Palette.Ink);

                // The brim rolls up at the sides.
                foreach (var side in new[] { -1f, 1f })
                {
                    // side mirrors both the turn and the offset, so the outer edge rises on each
                    // side. The strip is centred at 0.36, just beyond the brim's radius of 0.34.
                    b.Transform = Matrix.CreateRotationZ(0.8f * side) * Matrix.CreateTranslation(head + new Vector3(0.36f * side, 0.2f, 0));
                    b.Box(Vector3.Zero, new Vector3(0.13f, 0.045f, 0.42f), dark, c);
                }

                b.Transform = Matrix.Identity;
                break;
            case HatKind.SpaceHelmet:
                b.Sphere(head, new Vector3(0.33f, 0.32f, 0.32f), 12, 8, new Color(238, 242, 248));
                b.Box(head + new Vector3(0, 0.0f, 0.27f), new Vector3(0.36f, 0.22f, 0.1f), new Color(70, 110, 160));
                // The glint begins at z = 0.32, where the visor's front face ends, so it sits on
                // the glass.
                b.Box(head + new Vector3(-0.09f, 0.0f, 0.325f), new Vector3(0.05f, 0.07f, 0.01f), new Color(250, 252, 255));
                break;
            case HatKind.Helmet:
                b.Sphere(head + new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.22f, 0.29f), 10, 4, c);
                break;
            case HatKind.Headband:
                b.Cylinder(head + new Vector3(0, 0.08f, 0), 0.275f, 0.27f, 0.07f, 12, c, c);
                b.Sphere(head + new Vector3(0.05f, 0.11f, -0.27f), 0.045f, 6, 4, dark);
                // Two tails of different height hang behind the head, beside the knot at −z.
                b.Box(head + new Vector3(0.1f, 0.04f, -0.29f), new Vector3(0.05f, 0.12f, 0.02f), c);
                b.Box(head + new Vector3(0.15f, 0.06f, -0.28f), new Vector3(0.05f, 0.1f, 0.02f), c);
                break;
            case HatKind.Beanie:
                b.Sphere(head + new Vector3(0, 0.1f, -0.01f), new Vector3(0.29f, 0.23f, 0.27f), 10, 4, c);
                b.Cylinder(head + new Vector3(0, 0.06f, -0.01f), 0.29f, 0.29f, 0.07f, 12, dark, dark);
                // The dome's top is at 0.33, so the bobble centred at 0.34 is about half sunk and
                // looks attached.
                b.Sphere(head + new Vector3(0, 0.34f, -0.02f), 0.06f, 6, 4, Palette.White);
                break;
            case HatKind.Ponytail:
                b.Sphere(head + new Vector3(0, 0.06f, -0.29f), new Vector3(0.06f, 0.05f, 0.05f), 6, 3, c);
                // The tie above takes the hat colour, but the tail takes the hair colour;
                // Twintails splits them the same way.
                b.Sphere(head + new Vector3(0, -0.06f, -0.34f), new Vector3(0.09f, 0.17f, 0.08f), 7, 4, look.Hair);
                break;
            case HatKind.Twintails:
                foreach (var side in new[] { -1f, 1f })
                {
                    b.Sphere(head + new Vector3(0.26f * side, 0.08f, -0.06f), 0.045f, 6, 3, c);
                    b.Sphere(head + new Vector3(0.31f * side, -0.08f, -0.07f), new Vector3(0.08f, 0.17f, 0.08f), 7, 4, look.Hair);
                }

                break;
            case HatKind.Spiky:
                for (var i = 0; i < 5; i++)
                {
                    // Spreads five spikes evenly from −0.9 to 0.9 radians, with the middle one at
                    // 0.
                    var a = -0.9f + (i * 0.45f);
                    // The first turn leans a spike outward by 0.7 of its angle, 0.63 radians for
                    // the end ones, and the second tips it backward. The top radius of 0 on the
                    // next line makes it a cone.
                    b.Transform = Matrix.CreateRotationZ(-a * 0.7f) * Matrix.CreateRotationX(-0.35f) * Matrix.CreateTranslation(head + new Vector3(MathF.Sin(a) * 0.15f, 0.2f, -0.04f));
                    b.Cylinder(Vector3.Zero, 0.08f, 0f, 0.16f, 5, look.Hair, look.Hair);
                }

                b.Transform = Matrix.Identity;
                break;
            case HatKind.LongHair:
                b.Sphere(head + new Vector3(0, -0.08f, -0.08f), new Vector3(0.3f, 0.3f, 0.24f), 10, 5, look.Hair);
                // A block behind the neck carries the hair below the rounded part; the thin strip
                // after it, at +z, is the fringe.
                b.Box(head + new Vector3(0, -0.2f, -0.14f), new Vector3(0.5f, 0.26f, 0.16f), look.Hair);
                b.Box(head + new Vector3(0, 0.18f, 0.2f), new Vector3(0.4f, 0.07f, 0.05f), look.Hair);
                break;
            case HatKind.Beret:
                // Wider at the top, 0.3 against 0.27, and shifted 0.03 to one side so that it sits
                // off centre.
                b.Cylinder(head + new Vector3(0.03f, 0.16f, -0.02f), 0.27f, 0.3f, 0.08f, 12, c, c);
                b.Sphere(head + new Vector3(0.03f, 0.25f, -0.02f), 0.04f, 5, 3, dark);
                break;
            case HatKind.ServerCap:
                b.Box(head + new Vector3(0, 0.2f, 0), new Vector3(0.16f, 0.12f, 0.44f), c);
                // The band is 0.02 wider and longer than the cap, so it stands 0.01 proud on each
                // side.
                b.Box(head + new Vector3(0, 0.15f, 0), new Vector3(0.18f, 0.04f, 0.46f), dark);
                break;
            case HatKind.TallChefHat:
                b.Cylinder(head + new Vector3(0, 0.13f, 0), 0.22f, 0.24f, 0.42f, 12, c, c);
                b.Cylinder(head + new Vector3(0, 0.13f, 0), 0.232f, 0.232f, 0.07f, 12, dark, dark);
                b.Sphere(head + new Vector3(0, 0.58f, 0), new Vector3(0.3f, 0.14f, 0.3f), 10, 5, c);
                break;
            case HatKind.Kabuto:
                b.Sphere(head + new Vector3(0, 0.1f, -0.01f), new Vector3(0.3f, 0.23f, 0.29f), 10, 5, c);
                b.Cylinder(head + new Vector3(0, 0.07f, -0.01f), 0.31f, 0.31f, 0.04f, 12, dark, dark);
                // The tilt swings the plate's lower edge back, away from the neck. The gold strip
                // is drawn under the same matrix, so it follows that edge.
                b.Transform = Matrix.CreateRotationX(0.5f) * Matrix.CreateTranslation(head + new Vector3(0, -0.02f, -0.22f));
                b.Box(Vector3.Zero, new Vector3(0.62f, 0.18f, 0.06f), c);
                b.Box(new Vector3(0, -0.08f, 0.005f), new Vector3(0.63f, 0.025f, 0.065f), HatGold);
                foreach (var side in new[] { -1f, 1f })
                {
                    b.Transform = Matrix.CreateRotationY(0.9f * side) * Matrix.CreateTranslation(head + new Vector3(0.3f * side, 0.02f, 0.05f));
                    b.Box(Vector3.Zero, new Vector3(0.14f, 0.14f, 0.04f), c);

                    // The horns: two gold blades rising from the brow in a V.
                    b.Transform = Matrix.CreateRotationZ(-0.45f * side) * Matrix.CreateTranslation(head + new Vector3(0.1f * side, 0.36f, 0.26f));
                    // The blades lean outward by 0.45 radians, which puts their feet about 0.035
                    // either side of the middle and their tips well apart.
                    b.Box(Vector3.Zero, new Vector3(0.045f, 0.3f, 0.025f), HatGold);
                }

                // Must come before the brow parts: they already include the head's position and
                // would otherwise be turned and moved along with the last horn.
                b.Transform = Matrix.Identity;
                b.Box(head + new Vector3(0, 0.11f, 0.27f), new Vector3(0.46f, 0.03f, 0.08f), dark);
                b.Sphere(head + new Vector3(0, 0.19f, 0.28f), new Vector3(0.05f, 0.05f, 0.03f), 6, 3, HatGold);
                break;
            case HatKind.Chonmage:
                b.Box(head + new Vector3(0, 0.255f, -0.04f), new Vector3(0.07f, 0.06f, 0.14f), c);
                b.Sphere(head + new Vector3(0, 0.27f, 0.07f), new Vector3(0.13f, 0.045f, 0.08f), 8, 3, c);
                // A touch wider and taller than the tail it wraps, so the white tie shows around
                // it.
                b.Box(head + new Vector3(0, 0.26f, -0.02f), new Vector3(0.075f, 0.065f, 0.025f), Palette.White);
                break;
            case HatKind.SouWester:
                b.Sphere(head + new Vector3(0, 0.12f, -0.01f), new Vector3(0.28f, 0.2f, 0.27f), 10, 4, c);
                // The negative turn raises the brim at the face and drops it behind the neck.
                b.Transform = Matrix.CreateRotationX(-0.28f) * Matrix.CreateTranslation(head + new Vector3(0, 0.08f, -0.06f));
                b.Cylinder(Vector3.Zero, 0.4f, 0.38f, 0.03f, 14, dark, c);
                // Restored here so that the band stays level with the crown instead of tilting
                // with the brim.
                b.Transform = Matrix.Identity;
                b.Cylinder(head + new Vector3(0, 0.1f, -0.01f), 0.285f, 0.28f, 0.03f, 12, dark, dark);
                break;
            case HatKind.None:
                break;
        }
    }
}
