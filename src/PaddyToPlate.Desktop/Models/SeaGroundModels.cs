using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.SceneData.Sea;
using static PaddyToPlate.SceneData.Sea.SeaModelNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Sea's ground, each a unit square on x/z that the scene scales to <see cref="SeaLayout"/>'s
/// sizes: the beach (dry sand that darkens where the waves wet it and slopes under the water line),
/// the water (turquoise over the shallows, deepening to blue far out, in drifting patches), the surf
/// along the shore and the crests and glints over the water; the last two are see-through and move
/// with the renderer's clock (<see cref="ModelTraits"/>), so the sea never stands still.
/// </summary>
internal static class SeaGroundModels
{
    private const int SEED = 6061;

    private static readonly Color SandDry = new(244, 222, 172);
    private static readonly Color SandPale = new(250, 236, 200);
    private static readonly Color SandWarm = new(232, 204, 150);
    private static readonly Color SandWet = new(204, 176, 128);

    private static readonly Color Shallow = new(138, 228, 220);
    private static readonly Color Lagoon = new(66, 196, 212);
    private static readonly Color Open = new(40, 150, 204);
    private static readonly Color Deep = new(30, 104, 176);

    public static void Register(ModelRegistry r)
    {
        r.Add(SAND, Sand);
        r.Add(WATER, Water);
        r.Add(SURF, Surf);
        r.Add(SWELL, Swell);
    }

    /// <summary>How deep the water stands at world z (0 at the water line, rising out to sea).</summary>
    public static float DepthAt(float z) => SeaLayout.WaterLineZ - z;

    // The beach's height at world z: dry and level inland, down under the water over the shore.
    private static float SandHeight(float z)
    {
        var top = SeaLayout.WaterLineZ + SeaLayout.ShoreSlopeLand;
        var bottom = SeaLayout.WaterLineZ - SeaLayout.ShoreSlopeWater;
        if (z >= top)
        {
            return SeaLayout.SandTop;
        }

        if (z >= SeaLayout.WaterLineZ)
        {
            return SeaLayout.SandTop * (z - SeaLayout.WaterLineZ) / SeaLayout.ShoreSlopeLand;
        }

        return SeaLayout.SeabedDepth * MathF.Min(1f, (SeaLayout.WaterLineZ - z) / (SeaLayout.WaterLineZ - bottom));
    }

    private static void Sand(MeshBuilder b)
    {
        const int nx = 75;
        const int nz = 70;
        var size = SeaLayout.SandSize;
        var centre = SeaLayout.SandCentre;
        Grid(b, nx, nz, (u, v) =>
        {
            var x = centre.X + (u * size.X);
            var z = centre.Z + (v * size.Y);
            var patches = GroundNoise.Patches(x, z, 7f, SEED);
            var c = Color.Lerp(SandWarm, SandPale, patches);
            c = Color.Lerp(c, SandDry, 0.35f);

            // A band darkened by the waves, widest where the noise lets the surf run farthest.
            var wet = 1f - GroundNoise.SmoothStep(0.2f, 1.6f + (0.8f * patches), z - SeaLayout.WaterLineZ);
            c = Color.Lerp(c, SandWet, wet * 0.85f);
            return (SandHeight(z), c);
        });
    }

    private static void Water(MeshBuilder b)
    {
        const int nx = 60;
        const int nz = 60;
        var size = SeaLayout.WaterSize;
        var centre = SeaLayout.WaterCentre;
        Grid(b, nx, nz, (u, v) =>
        {
            var x = centre.X + (u * size.X);
            var z = centre.Z + (v * size.Y);
            var depth = DepthAt(z);
            Color c;
            if (depth < 4f)
            {
                c = Color.Lerp(Shallow, Lagoon, GroundNoise.SmoothStep(0f, 4f, depth));
            }
            else if (depth < 32f)
            {
                c = Color.Lerp(Lagoon, Open, GroundNoise.SmoothStep(4f, 32f, depth));
            }
            else
            {
                c = Color.Lerp(Open, Deep, GroundNoise.SmoothStep(32f, 60f, depth));
            }

            // Sand banks and weed patches showing through: lighter and darker drifts.
            var patches = GroundNoise.Patches(x, z, 9f, SEED + 3);
            c = patches > 0.5f
                ? Color.Lerp(c, Shallow, (patches - 0.5f) * 0.5f)
                : Color.Lerp(c, Deep, (0.5f - patches) * 0.35f);
            return (0f, c);
        });
    }

    // A grid of cells over the unit square whose corners take their height and colour from paint.
    private static void Grid(MeshBuilder b, int nx, int nz, Func<float, float, (float Y, Color C)> paint)
    {
        var corners = new (float Y, Color C)[nx + 1, nz + 1];
        for (var i = 0; i <= nx; i++)
        {
            for (var j = 0; j <= nz; j++)
            {
                corners[i, j] = paint(-0.5f + ((float)i / nx), -0.5f + ((float)j / nz));
            }
        }

        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                var x0 = -0.5f + ((float)i / nx);
                var x1 = -0.5f + ((float)(i + 1) / nx);
                var z0 = -0.5f + ((float)j / nz);
                var z1 = -0.5f + ((float)(j + 1) / nz);
                var (y00, c00) = corners[i, j];
                var (y10, c10) = corners[i + 1, j];
                var (y11, c11) = corners[i + 1, j + 1];
                var (y01, c01) = corners[i, j + 1];
                var a = new Vector3(x0, y00, z0);
                var bb = new Vector3(x1, y10, z0);
                var c = new Vector3(x1, y11, z1);
                var d = new Vector3(x0, y01, z1);
                b.Triangle(a, d, c, c00, c01, c11);
                b.Triangle(a, c, bb, c00, c11, c10);
            }
        }
    }

    // The foam at the water's edge along x (one unit long, centred on the line): a bright lip on the
    // sand side fading out over the water, its edge wavering, with a second thinner line behind it.
    private static void Surf(MeshBuilder b)
    {
        const int n = 120;
        var white = new Color((byte)255, (byte)255, (byte)255, (byte)230);
        var clear = new Color((byte)255, (byte)255, (byte)255, (byte)0);
        for (var i = 0; i < n; i++)
        {
            var x0 = -0.5f + ((float)i / n);
            var x1 = -0.5f + ((float)(i + 1) / n);
            var w0 = Waver(i);
            var w1 = Waver(i + 1);
            Band(b, x0, x1, 0.05f + w0, 0.05f + w1, 0.4f, white, clear);
            Band(b, x0, x1, -0.55f + (w0 * 1.6f), -0.55f + (w1 * 1.6f), 0.14f, new Color((byte)255, (byte)255, (byte)255, (byte)150), clear);
        }
    }

    private static float Waver(int i) => (0.16f * MathF.Sin(i * 0.7f)) + (0.1f * MathF.Sin((i * 1.9f) + 1f)) + (0.08f * GroundNoise.Hash(i, 0, SEED));

    // A strip from edge z (opaque) to edge − width (clear), across one cell of x.
    private static void Band(MeshBuilder b, float x0, float x1, float z0, float z1, float width, Color edge, Color fade)
    {
        var a = new Vector3(x0, 0f, z0);
        var bb = new Vector3(x1, 0f, z1);
        var c = new Vector3(x1, 0f, z1 - width);
        var d = new Vector3(x0, 0f, z0 - width);
        var lipA = new Vector3(x0, 0f, z0 + (width * 0.2f));
        var lipB = new Vector3(x1, 0f, z1 + (width * 0.2f));
        b.Triangle(d, a, bb, fade, edge, edge);
        b.Triangle(d, bb, c, fade, edge, fade);
        b.Triangle(a, lipA, lipB, edge, fade, fade);
        b.Triangle(a, lipB, bb, edge, fade, edge);
    }

    // Crests: short soft streaks along x scattered over the water, and small bright glints.
    private static void Swell(MeshBuilder b)
    {
        var crest = new Color((byte)235, (byte)252, (byte)255, (byte)150);
        var glint = new Color((byte)255, (byte)255, (byte)255, (byte)220);
        var clear = new Color((byte)235, (byte)252, (byte)255, (byte)0);
        var size = SeaLayout.WaterSize;
        var centre = SeaLayout.WaterCentre;
        for (var i = 0; i < 520; i++)
        {
            var u = GroundNoise.Hash(i, 1, SEED) - 0.5f;
            var v = GroundNoise.Hash(i, 2, SEED) - 0.5f;
            var z = centre.Z + (v * size.Y);
            if (DepthAt(z) < 1.2f)
            {
                continue;
            }

            // Streak lengths in world units, turned to the unit square.
            var length = (1.2f + (2.2f * GroundNoise.Hash(i, 3, SEED))) / size.X;
            var thick = (0.07f + (0.06f * GroundNoise.Hash(i, 4, SEED))) / size.Y;
            if (i % 4 == 0)
            {
                var s = 0.09f;
                Diamond(b, u, v, s / size.X, s * 2.2f / size.Y, glint);
                continue;
            }

            var a = new Vector3(u - length, 0f, v);
            var m = new Vector3(u, 0f, v + thick);
            var m2 = new Vector3(u, 0f, v - thick);
            var e = new Vector3(u + length, 0f, v);
            b.Triangle(a, m, e, clear, crest, clear);
            b.Triangle(a, e, m2, clear, clear, crest);
        }
    }

    private static void Diamond(MeshBuilder b, float u, float v, float hx, float hz, Color c)
    {
        var clear = new Color(c.R, c.G, c.B, (byte)0);
        var centre = new Vector3(u, 0f, v);
        var n = new Vector3(u, 0f, v + hz);
        var e = new Vector3(u + hx, 0f, v);
        var s = new Vector3(u, 0f, v - hz);
        var w = new Vector3(u - hx, 0f, v);
        b.Triangle(centre, n, e, c, clear, clear);
        b.Triangle(centre, e, s, c, clear, clear);
        b.Triangle(centre, s, w, c, clear, clear);
        b.Triangle(centre, w, n, c, clear, clear);
    }
}
