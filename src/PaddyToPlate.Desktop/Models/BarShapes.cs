using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Soft shapes for the sushi counter: a rounded slab that can droop over a rice bed, painted
/// cell by cell so fish get their stripes, rims and sheen.
/// </summary>
internal static class BarShapes
{
    /// <summary>
    /// A rounded oblong slab along x, its underside at y 0 in the middle. <paramref name="droop"/>
    /// lowers both ends (a slice laid over rice); <paramref name="paint"/> colours the top by
    /// (u along x, v across z), both in −1 … 1.
    /// </summary>
    public static void Slab(MeshBuilder b, float length, float width, float thickness, float droop, Func<float, float, Color> paint, Color side, float ends = 3f)
    {
        const int nu = 18;
        const int nv = 6;
        var hl = length * 0.5f;
        var hw = width * 0.5f;
        Vector3 Top(int i, int j) => Point(i, j, true);
        Vector3 Bottom(int i, int j) => Point(i, j, false);

        Vector3 Point(int i, int j, bool top)
        {
            var u = -1f + (2f * i / nu);
            var v = -1f + (2f * j / nv);
            var w = hw * MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(u), ends)), 1f / ends);
            var y = -droop * u * u;
            if (top)
            {
                // A gentle dome across, thinning to the rim.
                y += thickness * (0.55f + (0.45f * (1f - (v * v)))) * (0.7f + (0.3f * (1f - (u * u))));
            }

            return new Vector3(u * hl, y, v * w);
        }

        for (var i = 0; i < nu; i++)
        {
            for (var j = 0; j < nv; j++)
            {
                var u = -1f + ((2f * i) + 1f) / nu;
                var v = -1f + ((2f * j) + 1f) / nv;
                b.Quad(Top(i, j), Top(i + 1, j), Top(i + 1, j + 1), Top(i, j + 1), Vector3.Up, paint(u, v));
                b.Quad(Bottom(i, j), Bottom(i + 1, j), Bottom(i + 1, j + 1), Bottom(i, j + 1), Vector3.Down, MeshBuilder.Shade(side, 0.8f));
            }

            foreach (var (j, dir) in new[] { (0, -1f), (nv, 1f) })
            {
                var uMid = -1f + ((2f * i) + 1f) / nu;
                b.Quad(Bottom(i, j), Bottom(i + 1, j), Top(i + 1, j), Top(i, j), new Vector3(uMid * 0.3f, 0f, dir), side);
            }
        }
    }

    /// <summary>A lumpy heap of small grains (rice) in a disc of <paramref name="radius"/>.</summary>
    public static void Grains(MeshBuilder b, Vector3 centre, float radius, float height, int count, float grain, Color a, Color c, int seed)
    {
        var rng = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var r = radius * MathF.Sqrt((float)rng.NextDouble());
            var angle = (float)rng.NextDouble() * MathHelper.TwoPi;
            var lift = height * (1f - ((r / radius) * (r / radius)));
            var at = centre + new Vector3(MathF.Cos(angle) * r, (float)rng.NextDouble() * lift, MathF.Sin(angle) * r);
            b.Transform = Matrix.CreateRotationY((float)rng.NextDouble() * MathHelper.TwoPi) * Matrix.CreateRotationZ(((float)rng.NextDouble() - 0.5f) * 1.2f) * Matrix.CreateTranslation(at);
            b.Sphere(Vector3.Zero, new Vector3(grain * 1.7f, grain, grain), 5, 3, i % 3 == 0 ? c : a);
        }

        b.Transform = Matrix.Identity;
    }

    /// <summary>A flat ring lying in the xz plane.</summary>
    public static void Ring(MeshBuilder b, float y, float inner, float outer, int segments, Color color)
    {
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathHelper.TwoPi * i / segments;
            var a1 = MathHelper.TwoPi * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var up = new Vector3(0f, y, 0f);
            b.Quad(up + (d0 * inner), up + (d1 * inner), up + (d1 * outer), up + (d0 * outer), Vector3.Up, color);
        }
    }

    /// <summary>An upright wall round an ellipse (x radius <paramref name="rx"/>, z radius <paramref name="rz"/>), seen from both sides.</summary>
    public static void Wall(MeshBuilder b, float rx, float rz, float bottom, float top, int segments, Color outside, Color inside, float thickness = 0.03f)
    {
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathHelper.TwoPi * i / segments;
            var a1 = MathHelper.TwoPi * (i + 1) / segments;
            Vector3 P(float a, float grow, float y) => new(MathF.Cos(a) * (rx + grow), y, MathF.Sin(a) * (rz + grow));
            var mid = (a0 + a1) * 0.5f;
            var outward = new Vector3(MathF.Cos(mid), 0f, MathF.Sin(mid));
            b.Quad(P(a0, thickness, bottom), P(a1, thickness, bottom), P(a1, thickness, top), P(a0, thickness, top), outward, outside);
            b.Quad(P(a0, 0f, bottom), P(a1, 0f, bottom), P(a1, 0f, top), P(a0, 0f, top), -outward, inside);
            b.Quad(P(a0, 0f, top), P(a1, 0f, top), P(a1, thickness, top), P(a0, thickness, top), Vector3.Up, MeshBuilder.Shade(outside, 1.3f));
        }
    }
}
