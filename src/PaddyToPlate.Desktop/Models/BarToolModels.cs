using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The cook's tools: the kitchen blowtorch and its flame, the five flavour shakers
/// ("Bar_Bottle_0" … "_4": ginger, green onion, red pepper, sesame, umeshisho) and one flake or
/// grain of each ("Bar_Sprinkle_0" … "_4", drawn pale so the scene's flavour tint colours it).
/// </summary>
internal static class BarToolModels
{
    public const int Flavours = 5;

    private static readonly (Color Body, Color Cap, Color Label)[] Bottles =
    [
        (new Color(250, 186, 178), new Color(236, 120, 120), new Color(255, 240, 236)),
        (new Color(120, 190, 84), new Color(70, 140, 60), new Color(240, 250, 230)),
        (new Color(222, 62, 44), new Color(150, 40, 32), new Color(255, 236, 210)),
        (new Color(240, 226, 188), new Color(150, 110, 70), new Color(255, 250, 236)),
        (new Color(156, 60, 100), new Color(100, 40, 70), new Color(250, 230, 236)),
    ];

    public static void Register(ModelRegistry r)
    {
        r.Add("Bar_Torch", Torch);
        r.Add("Bar_TorchFlame", Flame);
        r.AddFamily("Bar_Bottle_", k => int.TryParse(k, out var n) && n is >= 0 and < Flavours ? b => Bottle(b, n) : null);
        r.AddFamily("Bar_Sprinkle_", k => int.TryParse(k, out var n) && n is >= 0 and < Flavours ? b => Sprinkle(b, n) : null);
    }

    // A gas canister along −x, the burner head at the origin and the brass nozzle reaching to
    // (1.6, −0.4), where the scene hangs the flame.
    private static void Torch(MeshBuilder b)
    {
        var can = new Color(232, 76, 60);
        var black = new Color(50, 48, 52);
        b.Transform = Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(0.1f, 0f, 0f);
        b.Cylinder(Vector3.Zero, 0.34f, 0.34f, 1.4f, 16, can, Palette.Metal);
        b.Cylinder(new Vector3(0, 0.5f, 0), 0.345f, 0.345f, 0.4f, 16, Palette.White, Palette.White);
        b.Cylinder(new Vector3(0, 1.4f, 0), 0.34f, 0.2f, 0.12f, 16, Palette.Metal, Palette.Metal);
        b.Transform = Matrix.Identity;

        b.Box(new Vector3(0.3f, 0f, 0f), new Vector3(0.45f, 0.42f, 0.36f), black, new Color(70, 68, 74));
        b.Box(new Vector3(0.3f, -0.36f, 0f), new Vector3(0.16f, 0.36f, 0.12f), black);
        b.Cylinder(new Vector3(0.3f, 0.2f, 0f), 0.09f, 0.09f, 0.1f, 10, new Color(255, 190, 40), new Color(255, 210, 80));

        var brass = new Color(222, 178, 90);
        var dir = Vector3.Normalize(new Vector3(1.0f, -0.4f, 0f));
        var angle = MathF.Atan2(dir.Y, dir.X);
        b.Transform = Matrix.CreateRotationZ(angle - MathHelper.PiOver2) * Matrix.CreateTranslation(0.5f, 0f, 0f);
        var length = new Vector2(1.1f, 0.4f).Length();
        b.Cylinder(Vector3.Zero, 0.09f, 0.07f, length, 10, brass, brass);
        b.Cylinder(new Vector3(0, length - 0.18f, 0), 0.1f, 0.1f, 0.18f, 10, new Color(90, 90, 96), black);
        b.Transform = Matrix.Identity;
    }

    // The flame out of the nozzle, along +x: a blue core inside an orange tongue.
    private static void Flame(MeshBuilder b)
    {
        // Aimed down at the piece below the torch.
        var down = MathF.Atan2(-0.8f, 1.0f);
        b.Transform = Matrix.CreateRotationZ(down - MathHelper.PiOver2);
        b.Cylinder(Vector3.Zero, 0.22f, 0f, 2.6f, 12, new Color(255, 150, 40), new Color(255, 150, 40));
        b.Cylinder(new Vector3(0, 0.05f, 0), 0.17f, 0f, 1.9f, 12, new Color(255, 220, 90), new Color(255, 220, 90));
        b.Cylinder(new Vector3(0, -0.02f, 0), 0.11f, 0f, 1.1f, 10, new Color(90, 150, 255), new Color(90, 150, 255));
        b.Transform = Matrix.Identity;
    }

    // A round shaker from −0.4 to the spout at 1.3: the flavour showing through the glass, a
    // label band and a pierced cap.
    private static void Bottle(MeshBuilder b, int flavour)
    {
        var (body, cap, label) = Bottles[flavour];
        var glass = Color.Lerp(body, Palette.White, 0.15f);
        b.Cylinder(new Vector3(0, -0.4f, 0), 0.36f, 0.36f, 1.0f, 18, glass, glass);
        b.Cylinder(new Vector3(0, -0.16f, 0), 0.365f, 0.365f, 0.52f, 18, label, label);
        b.Cylinder(new Vector3(0, 0.6f, 0), 0.36f, 0.22f, 0.25f, 18, glass, glass);
        b.Cylinder(new Vector3(0, 0.85f, 0), 0.25f, 0.25f, 0.3f, 18, cap, MeshBuilder.Shade(cap, 1.2f));
        b.Sphere(new Vector3(0, 1.15f, 0), new Vector3(0.25f, 0.14f, 0.25f), 16, 4, MeshBuilder.Shade(cap, 1.15f));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathHelper.TwoPi / 5f;
            b.Sphere(new Vector3(MathF.Cos(a) * 0.1f, 1.27f, MathF.Sin(a) * 0.1f), 0.025f, 4, 2, Palette.Ink);
        }

        // The flavour's picture on its label, facing the camera (−z): the order card shows the same.
        FlavourIcons.Model(b, flavour, new Vector3(0, 0.1f, -0.375f), 1.5f);
        // A glint down the glass.
        b.Box(new Vector3(-0.18f, 0.42f, -0.31f), new Vector3(0.05f, 0.3f, 0.02f), Color.Lerp(glass, Palette.White, 0.7f));
        b.Box(new Vector3(-0.18f, -0.3f, -0.31f), new Vector3(0.05f, 0.12f, 0.02f), Color.Lerp(glass, Palette.White, 0.6f));
    }

    // One flake or grain, about a unit across, resting on y 0.
    private static void Sprinkle(MeshBuilder b, int flavour)
    {
        var pale = Palette.White;
        var shade = new Color(220, 216, 210);
        switch (flavour)
        {
            case 0:
                // A thin slice of pickled ginger.
                b.Sphere(new Vector3(0, 0.08f, 0), new Vector3(0.55f, 0.08f, 0.4f), 10, 3, pale);
                break;
            case 1:
                // A ring of green onion.
                BarShapes.Wall(b, 0.36f, 0.36f, 0f, 0.2f, 12, pale, shade, 0.14f);
                break;
            case 2:
                // A flake of red pepper.
                b.Triangle(new Vector3(-0.5f, 0.05f, -0.3f), new Vector3(0.45f, 0.05f, -0.2f), new Vector3(0f, 0.05f, 0.5f), Vector3.Up, pale);
                b.Triangle(new Vector3(0.45f, 0.05f, -0.2f), new Vector3(0.5f, 0.05f, 0.3f), new Vector3(0f, 0.05f, 0.5f), Vector3.Up, shade);
                b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.04f, 0.5f), shade);
                break;
            case 3:
                // A sesame seed.
                b.Sphere(new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.15f, 0.3f), 8, 4, pale);
                break;
            default:
                // A shred of red shiso.
                b.Box(new Vector3(0, 0.05f, 0), new Vector3(0.9f, 0.1f, 0.25f), pale, shade);
                break;
        }
    }
}
