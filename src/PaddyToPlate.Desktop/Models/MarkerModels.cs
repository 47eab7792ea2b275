using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Gameplay markers whose look follows material values: the countdown ring ("_Arc2"), the stock
/// gauge ("_Cutoff"), the guidance arrow ("_MainTex" scrolling) and the coin.
/// </summary>
internal static class MarkerModels
{
    public const string Ring = "Ring";
    public const string FillBar = "Fill_Bar";
    public const string ArrowGuide = "Arrow_Guide";
    public const int RingSegments = 90;
    public const int FillSlices = 40;

    public static void Register(ModelRegistry r)
    {
        r.Add(Ring, BuildRing);
        r.Add(FillBar, BuildFillBar);

        // Drawn by the textured arrow pass; this shape only stands in for bounds.
        r.Add(ArrowGuide, b => b.FlatRect(-0.5f, -5f, 0.5f, 0f, 0.02f, Palette.Sun));
        r.Add("Coin", b =>
        {
            b.Cylinder(Vector3.Zero, 0.2f, 0.2f, 0.06f, 14, Palette.SunDark, Palette.Sun);
            b.Cylinder(new Vector3(0, 0.06f, 0), 0.12f, 0.12f, 0.005f, 12, Palette.SunDark, Palette.SunDark);
        });
    }

    // A flat ring on the ground, one unit across. Segments start at +z (away from the camera,
    // the top of the screen) and run clockwise seen from above, so a shrinking arc empties like a clock.
    internal static void BuildRing(MeshBuilder b)
    {
        const float inner = 0.4f;
        const float outer = 0.5f;
        Vector3 At(float angle, float radius, float y) => new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
        for (var pass = 0; pass < 2; pass++)
        {
            var y = pass == 0 ? 0.01f : 0.02f;
            var color = pass == 0 ? new Color(120, 96, 80) : Palette.White;
            if (pass == 1)
            {
                b.BeginPart(PieceRole.ArcSweep, Vector3.Zero);
            }

            for (var i = 0; i < RingSegments; i++)
            {
                var a0 = MathHelper.TwoPi * i / RingSegments;
                var a1 = MathHelper.TwoPi * (i + 1) / RingSegments;
                b.Quad(At(a0, inner, y), At(a0, outer, y), At(a1, outer, y), At(a1, inner, y), Vector3.Up, color);
            }
        }
    }

    // An upright gauge facing the camera (−z): a dark track and bottom-up slices of fill.
    private static void BuildFillBar(MeshBuilder b)
    {
        const float w = 0.15f;
        var back = Vector3.Backward * -1f;
        b.Quad(new Vector3(-w - 0.03f, -0.03f, 0.01f), new Vector3(w + 0.03f, -0.03f, 0.01f), new Vector3(w + 0.03f, 1.03f, 0.01f), new Vector3(-w - 0.03f, 1.03f, 0.01f), back, Palette.Ink);
        b.BeginPart(PieceRole.FillSweep, Vector3.Zero);
        for (var i = 0; i < FillSlices; i++)
        {
            var y0 = (float)i / FillSlices;
            var y1 = (float)(i + 1) / FillSlices;
            b.Quad(new Vector3(-w, y0, 0), new Vector3(w, y0, 0), new Vector3(w, y1, 0), new Vector3(-w, y1, 0), back, Palette.GrassLight);
        }
    }
}
