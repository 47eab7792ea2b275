/*
 * Adds the props that turn the shared body into a chef, samurai, astronaut and so on, choosing
 * them by the look's costume. CharacterModels.Build calls Body while the body part is open and Arm
 * once inside each arm part, so this class opens no parts itself. Larger outfits have their own
 * method, and the neckerchief and belt are shared. Props sit slightly outside the surface they
 * cover, so girth scales their distance from the axis while heights stay fixed. Tilted props set
 * the builder's Transform, which must be back at identity before any upright piece is added.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The props of an outfit (<see cref="CostumeKind"/>), in the body plan of
/// <see cref="CharacterModels"/>: what is worn on the trunk rides with the body, what is worn on a
/// sleeve swings with its arm. The torso is a cone from radius 0.2 at the waist (y 0.46) to 0.17 at
/// the shoulders (y 0.78), times the look's girth; the front is +z.
/// </summary>
internal static class CostumeBuilder
{
    /// <summary>
    /// These colours are shared across outfits: Scarlet, for instance, colours the neckerchiefs,
    /// the ninja's scarf and the astronaut's lights, so changing one value alters several
    /// characters.
    /// </summary>
    private static readonly Color Gold = new(232, 188, 72);
    private static readonly Color Scarlet = new(214, 44, 48);
    private static readonly Color Leather = new(118, 70, 40);
    private static readonly Color Lacquer = new(150, 34, 40);
    /// <summary>
    /// A near-black used for the scabbards, the piece in the cowboy's holster and the chef's
    /// buttons.
    /// </summary>
    private static readonly Color Steel = new(40, 40, 48);
    private static readonly Color Wrap = new(196, 196, 204);

    /// <summary>The props on the trunk; called inside the body part.</summary>
    public static void Body(MeshBuilder b, CharacterLook look, float g)
    {
        switch (look.Costume)
        {
            case CostumeKind.Chef:
                Neckerchief(b, Scarlet, g);
                foreach (var x in new[] { -0.06f, 0.06f })
                {
                    for (var row = 0; row < 3; row++)
                    {
                        // Each row steps back by 0.008 to follow the narrowing torso: the rows at
                        // y 0.52, 0.59 and 0.66 have z 0.195, 0.187 and 0.179, against a torso
                        // radius of about 0.194 falling to 0.181. Neither x nor z uses g, so these
                        // numbers fit girth 1, which Chef_FBX has.
                        b.Sphere(new Vector3(x, 0.52f + (row * 0.07f), 0.195f - (row * 0.008f)), 0.018f, 5, 3, Steel);
                    }
                }

                break;
            case CostumeKind.Fisherman:
                Belt(b, new Color(60, 60, 66), Palette.Metal, g);
                b.Cylinder(new Vector3(-0.2f * g, 0.3f, 0.06f), 0.075f, 0.075f, 0.07f, 8, new Color(214, 190, 130), new Color(190, 160, 100));
                // Its top at 0.43 meets the belt's lower edge, so it appears to hang from the
                // belt.
                b.Box(new Vector3(0.2f * g, 0.36f, 0.08f), new Vector3(0.05f, 0.14f, 0.07f), Leather);
                break;
            case CostumeKind.Samurai:
                Samurai(b, g);
                break;
            case CostumeKind.Ninja:
                Ninja(b, g);
                break;
            case CostumeKind.Geisha:
                Geisha(b, look, g);
                break;
            case CostumeKind.Sumo:
                Sumo(b, look, g);
                break;
            case CostumeKind.Cowboy:
                Neckerchief(b, Scarlet, g);
                foreach (var side in new[] { -1f, 1f })
                {
                    // Each front panel covers x 0.06 to 0.16 (times g), leaving a strip 0.12 wide
                    // where the shirt shows between them.
                    b.Box(new Vector3(0.11f * side * g, 0.62f, 0.18f * g), new Vector3(0.1f * g, 0.3f, 0.04f), Leather);
                }

                b.Box(new Vector3(0, 0.62f, -0.18f * g), new Vector3(0.32f * g, 0.3f, 0.04f), Leather);
                Belt(b, new Color(70, 44, 28), Gold, g);
                b.Box(new Vector3(0.23f * g, 0.33f, 0.03f), new Vector3(0.06f, 0.16f, 0.1f), Leather);
                // Reaches from 0.39 to 0.45 while the holster ends at 0.41, so the top 0.04 shows
                // above it.
                b.Box(new Vector3(0.23f * g, 0.42f, 0.06f), new Vector3(0.04f, 0.06f, 0.04f), Steel);
                break;
            case CostumeKind.Astronaut:
                var pack = new Color(150, 158, 174);
                b.Box(new Vector3(0, 0.62f, -0.25f * g), new Vector3(0.4f * g, 0.36f, 0.14f), pack, MeshBuilder.Shade(pack, 1.15f));
                // At girth 1 the pack's back is at z -0.32 and this panel reaches -0.328. That
                // small step keeps the two surfaces from flickering into each other.
                b.Box(new Vector3(0, 0.66f, -0.323f * g), new Vector3(0.22f * g, 0.12f, 0.01f), new Color(70, 80, 98));
                b.Box(new Vector3(-0.06f, 0.52f, -0.323f * g), new Vector3(0.05f, 0.05f, 0.01f), Scarlet);
                foreach (var side in new[] { -1f, 1f })
                {
                    // The pack's top is at 0.62 + 0.18 = 0.8, so these stand directly on it.
                    b.Cylinder(new Vector3(0.11f * side * g, 0.8f, -0.25f * g), 0.045f, 0.045f, 0.08f, 8, Palette.Metal, Palette.White);
                    b.Box(new Vector3(0.1f * side * g, 0.7f, 0.175f * g), new Vector3(0.05f, 0.2f, 0.03f), pack);
                }

                b.Box(new Vector3(0, 0.6f, 0.195f * g), new Vector3(0.18f, 0.11f, 0.04f), new Color(90, 96, 110));
                // The three lights reach z 0.223 at girth 1, just proud of the chest unit's face
                // at 0.215.
                b.Box(new Vector3(-0.05f, 0.6f, 0.218f * g), new Vector3(0.03f, 0.03f, 0.01f), Scarlet);
                b.Box(new Vector3(0, 0.6f, 0.218f * g), new Vector3(0.03f, 0.03f, 0.01f), new Color(70, 200, 110));
                b.Box(new Vector3(0.05f, 0.6f, 0.218f * g), new Vector3(0.03f, 0.03f, 0.01f), new Color(70, 140, 230));
                break;
            case CostumeKind.None:
                break;
        }
    }

    /// <summary>The props on one sleeve; called inside that arm's part, the arm hanging at <paramref name="x"/>.</summary>
    public static void Arm(MeshBuilder b, CharacterLook look, float x, float side)
    {
        // The x passed in already holds girth and sign, so an outward offset needs only the factor
        // side. Costumes not listed here leave the sleeve plain.
        switch (look.Costume)
        {
            case CostumeKind.Samurai:
                // The shoulder plates stand out past the arm, so the outline widens at the shoulders.
                b.Box(new Vector3(x + (0.05f * side), 0.66f, 0), new Vector3(0.1f, 0.2f, 0.22f), Lacquer);
                // Both gold bands are slightly larger than the plate in width and depth, so they
                // show as raised edges rather than sharing its faces.
                b.Box(new Vector3(x + (0.05f * side), 0.765f, 0), new Vector3(0.11f, 0.03f, 0.23f), Gold);
                b.Box(new Vector3(x + (0.05f * side), 0.6f, 0), new Vector3(0.105f, 0.02f, 0.225f), Gold);
                break;
            case CostumeKind.Ninja:
                // The arm is 0.11 by 0.12, so the wrap stands out 0.0075 on each side.
                b.Box(new Vector3(x, 0.55f, 0), new Vector3(0.125f, 0.07f, 0.135f), Wrap);
                break;
            case CostumeKind.Geisha:
                // The long kimono sleeve hangs from the forearm to below the hand.
                b.Box(new Vector3(x, 0.5f, -0.03f), new Vector3(0.1f, 0.26f, 0.2f), MeshBuilder.Shade(look.Shirt, 0.9f));
                // The hem trim is centred near the sleeve's lower edge at 0.37, below the hand,
                // whose lowest point is 0.405.
                b.Box(new Vector3(x, 0.375f, -0.03f), new Vector3(0.102f, 0.02f, 0.202f), Gold);
                break;
            case CostumeKind.Astronaut:
                // The arm's side is 0.055 from x and this patch reaches 0.062. The red stripe's
                // face is 0.001 further out, so it wins over the patch.
                b.Box(new Vector3(x + (0.057f * side), 0.67f, 0), new Vector3(0.01f, 0.06f, 0.08f), new Color(40, 70, 160));
                b.Box(new Vector3(x + (0.058f * side), 0.67f, 0.02f), new Vector3(0.01f, 0.02f, 0.08f), Scarlet);
                break;
            default:
                break;
        }
    }

    private static void Samurai(MeshBuilder b, float g)
    {
        // The chest plate, laced in gold rows, and its skirt of plates.
        b.Cylinder(new Vector3(0, 0.45f, 0), 0.225f * g, 0.19f * g, 0.3f, 10, Lacquer, Lacquer);
        foreach (var y in new[] { 0.53f, 0.61f, 0.69f })
        {
            // Follows the plate's own taper, 0.225 to 0.19 over a height of 0.3, or about 0.115
            // per unit. At y 0.61 this gives r of about 0.207, and the extra few thousandths below
            // keep the gold outside the lacquer.
            var r = (0.225f - ((y - 0.45f) * 0.115f)) * g;
            b.Cylinder(new Vector3(0, y, 0), r + 0.006f, r + 0.004f, 0.018f, 10, Gold, Gold);
        }

        for (var i = 0; i < 4; i++)
        {
            // The four plates face front, +x, back and -x in turn. The same angle sets both
            // position and rotation, so local +z always points outwards, and the gold strip's
            // small z offset lands on the outer face.
            var a = MathHelper.PiOver2 * i;
            var at = new Vector3(MathF.Sin(a) * 0.2f * g, 0.36f, MathF.Cos(a) * 0.2f * g);
            b.Transform = Matrix.CreateRotationY(a) * Matrix.CreateTranslation(at);
            b.Box(Vector3.Zero, new Vector3(0.2f * g, 0.16f, 0.04f), Lacquer);
            b.Box(new Vector3(0, -0.075f, 0.005f), new Vector3(0.205f * g, 0.02f, 0.045f), Gold);
        }

        // The sword in its black scabbard at the left hip, hilt forward.
        b.Transform = Matrix.CreateRotationX(0.35f) * Matrix.CreateTranslation(new Vector3(-0.25f * g, 0.42f, 0.02f));
        // The three pieces join end to end along local z: scabbard to 0.20, guard to 0.22, hilt to
        // 0.38. The positive turn about x lowers the hilt end and raises the tail.
        b.Box(new Vector3(0, 0, -0.08f), new Vector3(0.045f, 0.045f, 0.56f), Steel);
        b.Box(new Vector3(0, 0, 0.21f), new Vector3(0.1f, 0.1f, 0.02f), Gold);
        b.Box(new Vector3(0, 0, 0.3f), new Vector3(0.04f, 0.04f, 0.16f), Palette.White);
        // Without this reset, the parts built after the trunk would take on the sword's tilt and
        // offset.
        b.Transform = Matrix.Identity;
    }

    private static void Ninja(MeshBuilder b, float g)
    {
        b.Cylinder(new Vector3(0, 0.73f, 0), 0.19f * g, 0.175f * g, 0.07f, 10, Scarlet, Scarlet);
        b.Transform = Matrix.CreateRotationZ(0.35f) * Matrix.CreateTranslation(new Vector3(0.08f, 0.64f, -0.2f * g));
        b.Box(Vector3.Zero, new Vector3(0.07f, 0.22f, 0.03f), Scarlet);
        b.Transform = Matrix.CreateRotationZ(0.7f) * Matrix.CreateTranslation(new Vector3(0.16f, 0.62f, -0.21f * g));
        // The second scarf tail leans further and lies 0.01 (times g) behind the first, so the two
        // stay distinct where they cross.
        b.Box(Vector3.Zero, new Vector3(0.06f, 0.2f, 0.03f), MeshBuilder.Shade(Scarlet, 0.85f));

        // The sword across the back, its hilt over the right shoulder.
        b.Transform = Matrix.CreateRotationZ(-0.75f) * Matrix.CreateTranslation(new Vector3(0, 0.62f, -0.23f * g));
        // A turn of -0.75 about z leans local +y towards +x, which carries the hilt's centre from
        // 0.32 along the sword to about x 0.22, y 0.85, above the right shoulder. Scabbard, guard
        // and hilt follow one another up that axis.
        b.Box(new Vector3(0, -0.04f, 0), new Vector3(0.045f, 0.5f, 0.04f), Steel);
        b.Box(new Vector3(0, 0.23f, 0), new Vector3(0.11f, 0.02f, 0.08f), Gold);
        b.Box(new Vector3(0, 0.32f, 0), new Vector3(0.04f, 0.16f, 0.04f), Scarlet);
        b.Transform = Matrix.Identity;

        // Drawn after the reset, because the sash is level and centred on the body.
        b.Cylinder(new Vector3(0, 0.43f, 0), 0.207f * g, 0.205f * g, 0.06f, 10, Scarlet, Scarlet);
        b.Box(new Vector3(0.07f, 0.4f, 0.21f * g), new Vector3(0.05f, 0.1f, 0.02f), Scarlet);
    }

    private static void Geisha(MeshBuilder b, CharacterLook look, float g)
    {
        // The sash hides the join of torso and skirt at y 0.46, and its lower edge sinks into the
        // flaring skirt.
        b.Cylinder(new Vector3(0, 0.43f, 0), 0.212f * g, 0.207f * g, 0.16f, 10, Gold, Gold);
        b.Cylinder(new Vector3(0, 0.5f, 0), 0.216f * g, 0.215f * g, 0.02f, 10, Scarlet, Scarlet);
        b.Box(new Vector3(0, 0.53f, -0.25f * g), new Vector3(0.34f, 0.18f, 0.1f), Gold);
        b.Box(new Vector3(0, 0.53f, -0.31f * g), new Vector3(0.09f, 0.1f, 0.04f), Scarlet);
        b.Box(new Vector3(0, 0.4f, -0.27f * g), new Vector3(0.16f, 0.16f, 0.04f), MeshBuilder.Shade(Gold, 0.9f));

        // The white under-collar crossing at the neck, the kimono's own edge over it.
        b.Box(new Vector3(0, 0.72f, 0.168f * g), new Vector3(0.12f, 0.1f, 0.02f), Palette.White);
        // Narrower than the white piece and 0.008 (times g) further forward, so white stays
        // visible on both sides of it.
        b.Box(new Vector3(0, 0.67f, 0.176f * g), new Vector3(0.05f, 0.08f, 0.02f), look.Shirt);
    }

    private static void Sumo(MeshBuilder b, CharacterLook look, float g)
    {
        b.Sphere(new Vector3(0, 0.58f, 0.035f * g), new Vector3(0.2f * g, 0.2f, 0.185f * g), 12, 8, look.Skin);
        // The belly's front is at 0.035 + 0.185 = 0.22 (times g), so this dot sits right on its
        // surface; moving the belly means moving the dot.
        b.Sphere(new Vector3(0, 0.55f, 0.22f * g), 0.014f, 5, 3, MeshBuilder.Shade(look.Skin, 0.7f));

        // The mawashi: a thick band round the hips, a strap between the legs, cords hanging in front.
        var cloth = new Color(40, 44, 74);
        // Larger on every side than the hip box drawn by CharacterModels.Build (0.4 by 0.14 by
        // 0.28), so it hides it completely at any girth.
        b.Box(new Vector3(0, 0.41f, 0), new Vector3(0.43f * g, 0.17f, 0.31f * g), cloth);
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.12f, 0.12f, 0.31f * g), cloth);
        b.Box(new Vector3(0, 0.43f, -0.16f * g), new Vector3(0.12f, 0.1f, 0.03f), MeshBuilder.Shade(cloth, 0.8f));
        for (var i = 0; i < 7; i++)
        {
            // Seven cords spread evenly from -0.15g to 0.15g, with i = 3 in the middle.
            b.Box(new Vector3(-0.15f * g + (i * 0.05f * g), 0.26f, 0.16f * g), new Vector3(0.018f, 0.16f, 0.018f), cloth);
        }
    }

    private static void Neckerchief(MeshBuilder b, Color cloth, float g)
    {
        b.Cylinder(new Vector3(0, 0.73f, 0), 0.18f * g, 0.17f * g, 0.05f, 10, cloth, cloth);
        b.Transform = Matrix.CreateRotationZ(MathHelper.PiOver4) * Matrix.CreateTranslation(new Vector3(0, 0.7f, 0.17f * g));
        // Turned by 45 degrees, the square becomes a diamond whose lower point hangs about 0.057
        // below its centre, like a knotted corner.
        b.Box(Vector3.Zero, new Vector3(0.08f, 0.08f, 0.03f), cloth);
        // The callers go on to add buttons or a waistcoat in body coordinates, so the tilt must
        // end here.
        b.Transform = Matrix.Identity;
    }

    private static void Belt(MeshBuilder b, Color strap, Color buckle, float g)
    {
        b.Cylinder(new Vector3(0, 0.43f, 0), 0.207f * g, 0.205f * g, 0.05f, 10, strap, strap);
        // The strap runs from 0.43 to 0.48, so 0.455 centres the buckle on it.
        b.Box(new Vector3(0, 0.455f, 0.208f * g), new Vector3(0.08f, 0.06f, 0.02f), buckle);
    }
}
