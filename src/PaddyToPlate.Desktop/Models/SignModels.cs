using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Boards that carry 3D text (centred, one unit across, their face toward the camera at z ≈ 0 so
/// labels at small negative z sit in front), and the guidance markers: the spinning arrow, the
/// pointing hand and the lock over fields not yet for sale.
/// </summary>
internal static class SignModels
{
    public static void Register(ModelRegistry r)
    {
        r.Add("Counter_Sign", b => Board(b, 1f, 1f, Palette.WoodDark, Palette.Cream, 0.06f));
        r.Add("BarnBoard_Row", b => b.Box(new Vector3(0, 0, 0.02f), new Vector3(1f, 0.86f, 0.04f), new Color(236, 220, 190), Palette.White));
        r.Add("BarnBoard_Top", b =>
        {
            b.Box(new Vector3(0, 0, 0.05f), new Vector3(1f, 1f, 0.1f), Palette.WoodDark, Palette.Wood);
            b.Box(new Vector3(0, 0, -0.005f), new Vector3(0.96f, 0.8f, 0.02f), new Color(226, 110, 70));
        });
        r.Add("BarnBoard_Center", b => Board(b, 1f, 1f, Palette.WoodDark, Palette.Cream, 0.05f));
        r.Add("BarnBoard_Bottom", b => b.Box(new Vector3(0, 0, 0.05f), new Vector3(1f, 1f, 0.1f), Palette.WoodDark, Palette.Wood));
        r.Add("BarnBoard_Post", b => b.Box(Vector3.Zero, Vector3.One, Palette.WoodDark, Palette.Wood));
        r.Add("Field_Sign", b =>
        {
            b.Box(new Vector3(0, 0.6f, 0.06f), new Vector3(0.1f, 1.2f, 0.1f), Palette.WoodDark, Palette.Wood);
            b.Transform = Matrix.CreateTranslation(0, 1.45f, 0);
            Board(b, 1.5f, 0.55f, Palette.Wood, Palette.Cream, 0.06f);
            b.Transform = Matrix.Identity;
        });
        r.Add("Sign_BarnFull", BarnFullSign);
        r.Add("Marker_Arrow", MarkerArrow);
        r.Add("Hand_Pointer", HandPointer);
        r.Add("Lock_Marker", Lock);
    }

    // A framed board: a frame box and an inset face a touch in front of it.
    private static void Board(MeshBuilder b, float w, float h, Color frame, Color face, float depth)
    {
        b.Box(new Vector3(0, 0, depth * 0.5f), new Vector3(w, h, depth), frame, frame);
        var border = MathF.Min(w, h) * 0.08f;
        b.Box(new Vector3(0, 0, -0.005f), new Vector3(w - border, h - border, 0.02f), face);
    }

    // The board a waiting farm hand holds up: a plank 1.8 × 0.6 with a pale face for the dark
    // text, nailed at both ends, and a coral edge along the bottom so it reads as a warning.
    private static void BarnFullSign(MeshBuilder b)
    {
        Board(b, 1.8f, 0.6f, Palette.WoodDark, Palette.WoodLight, 0.07f);
        b.Box(new Vector3(0, -0.255f, -0.012f), new Vector3(1.7f, 0.05f, 0.02f), Palette.Coral);
        foreach (var x in new[] { -0.82f, 0.82f })
        {
            b.Sphere(new Vector3(x, 0.2f, -0.02f), 0.03f, 6, 3, Palette.Metal);
            b.Sphere(new Vector3(x, -0.2f, -0.02f), 0.03f, 6, 3, Palette.Metal);
        }
    }

    // A fat arrow pointing down, its tip at the origin, thick enough to read while it spins.
    private static void MarkerArrow(MeshBuilder b)
    {
        var fill = Palette.Sun;
        var edge = Palette.SunDark;
        b.Box(new Vector3(0, 1.0f, 0), new Vector3(0.4f, 0.8f, 0.2f), edge, fill);
        b.Box(new Vector3(0, 1.0f, 0), new Vector3(0.3f, 0.82f, 0.24f), fill, fill);
        var tip = Vector3.Zero;
        var l = new Vector3(-0.55f, 0.6f, 0);
        var r = new Vector3(0.55f, 0.6f, 0);
        var f = new Vector3(0, 0, -0.12f);
        b.Triangle(tip + f, l + f, r + f, -Vector3.UnitZ, fill);
        b.Triangle(tip - f, l - f, r - f, Vector3.UnitZ, fill);
        b.Quad(l + f, r + f, r - f, l - f, Vector3.Up, edge);
        b.Quad(tip + f, l + f, l - f, tip - f, new Vector3(-1, -1, 0), edge);
        b.Quad(tip + f, r + f, r - f, tip - f, new Vector3(1, -1, 0), edge);
    }

    // A white glove pointing down, fingertip at the origin.
    private static void HandPointer(MeshBuilder b)
    {
        var glove = Palette.White;
        var cuff = new Color(236, 226, 214);
        b.Box(new Vector3(0, 0.28f, 0), new Vector3(0.14f, 0.5f, 0.14f), glove);
        b.Sphere(new Vector3(0, 0.05f, 0), 0.07f, 6, 4, glove);
        b.Box(new Vector3(0.08f, 0.62f, 0), new Vector3(0.46f, 0.42f, 0.3f), glove);
        b.Sphere(new Vector3(0.24f, 0.5f, -0.08f), new Vector3(0.1f, 0.14f, 0.1f), 6, 4, glove);
        b.Box(new Vector3(0.08f, 0.92f, 0), new Vector3(0.42f, 0.18f, 0.32f), cuff);
    }

    private static void Lock(MeshBuilder b)
    {
        var metal = Palette.Metal;
        b.Box(new Vector3(-0.22f, 1.05f, 0), new Vector3(0.09f, 0.35f, 0.09f), metal);
        b.Box(new Vector3(0.22f, 1.05f, 0), new Vector3(0.09f, 0.35f, 0.09f), metal);
        b.Box(new Vector3(0, 1.24f, 0), new Vector3(0.53f, 0.09f, 0.09f), metal);
        b.Box(new Vector3(0, 0.72f, 0), new Vector3(0.7f, 0.56f, 0.24f), Palette.SunDark, Palette.Sun);
        b.Box(new Vector3(0, 0.74f, -0.125f), new Vector3(0.1f, 0.18f, 0.02f), Palette.Ink);
    }
}
