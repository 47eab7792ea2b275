using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Farm's lawn, painted into one mesh: grass in soft patches of a few tones, earth paths worn
/// where the farmer walks between the fields and the buildings, and flat speckles of flowers and
/// clover. Everything lies flat on the top, so nothing here can stand in the farmer's way. The top
/// stays a grid of cells: fog is worked out per vertex.
/// </summary>
internal static class FarmLawn
{
    private const int SEED = 1207;
    private const int CELLS_X = 84;
    private const int CELLS_Z = 70;
    private const float PATH_HALF_WIDTH = 1.15f;

    private static readonly Color GrassDeep = new(76, 142, 58);
    private static readonly Color GrassMid = new(110, 180, 76);
    private static readonly Color GrassBright = new(146, 204, 90);
    private static readonly Color GrassWarm = new(160, 192, 86);
    private static readonly Color Earth = new(186, 146, 98);
    private static readonly Color EarthWorn = new(204, 168, 116);

    private static readonly Color[] Petals =
    {
        new(255, 250, 236), new(255, 226, 92), new(246, 160, 190), new(186, 156, 236), new(255, 250, 236),
    };

    private static readonly Color Clover = new(70, 136, 58);

    // Worn paths, in world units on x/z: along the buildings' fronts (on to the truck road), between
    // the two rows of fields, and up the two gaps between the field columns.
    internal static readonly (Vector2 A, Vector2 B)[] Paths =
    {
        (new(-141f, -92.6f), new(-80f, -92.6f)),
        (new(-138f, -105.5f), new(-89.5f, -105.5f)),
        (new(-122f, -118.5f), new(-122f, -92.6f)),
        (new(-105.7f, -118.5f), new(-105.7f, -92.6f)),
    };

    public static void Build(MeshBuilder b)
    {
        b.Box(new Vector3(0, -0.1f, 0), new Vector3(1f, 0.2f, 1f), Palette.GrassDark, Palette.GrassDark);
        var colours = new Color[CELLS_X + 1, CELLS_Z + 1];
        for (var i = 0; i <= CELLS_X; i++)
        {
            for (var j = 0; j <= CELLS_Z; j++)
            {
                colours[i, j] = Paint(World((float)i / CELLS_X, (float)j / CELLS_Z));
            }
        }

        for (var i = 0; i < CELLS_X; i++)
        {
            var x0 = -0.5f + ((float)i / CELLS_X);
            var x1 = -0.5f + ((float)(i + 1) / CELLS_X);
            for (var j = 0; j < CELLS_Z; j++)
            {
                var z0 = -0.5f + ((float)j / CELLS_Z);
                var z1 = -0.5f + ((float)(j + 1) / CELLS_Z);
                b.FlatCell(x0, z0, x1, z1, 0.001f, colours[i, j], colours[i + 1, j], colours[i + 1, j + 1], colours[i, j + 1]);
            }
        }

        Speckles(b);
    }

    /// <summary>A point of the lawn (0 … 1 on each side) in world units.</summary>
    private static Vector2 World(float u, float v) =>
        new(WorldLayout.FarmCentre.X + ((u - 0.5f) * FarmArea.GroundSize.X), WorldLayout.FarmCentre.Z + ((v - 0.5f) * FarmArea.GroundSize.Y));

    internal static Color Paint(Vector2 p)
    {
        var grass = Grass(p);
        var path = PathAmount(p);
        if (path <= 0f)
        {
            return grass;
        }

        // Bare earth down the middle, trampled dry grass at the edges.
        var dust = GroundNoise.Patches(p.X, p.Y, 2.2f, SEED + 5);
        var earth = Color.Lerp(Earth, EarthWorn, dust);
        var edge = Color.Lerp(grass, GrassWarm, 0.6f);
        return path < 0.5f ? Color.Lerp(grass, edge, path * 2f) : Color.Lerp(edge, earth, (path - 0.5f) * 2f);
    }

    private static Color Grass(Vector2 p)
    {
        var n = GroundNoise.Patches(p.X, p.Y, 7.5f, SEED);
        var tone = n < 0.5f ? Color.Lerp(GrassDeep, GrassMid, GroundNoise.SmoothStep(0.15f, 0.5f, n)) : Color.Lerp(GrassMid, GrassBright, GroundNoise.SmoothStep(0.5f, 0.85f, n));
        var warm = GroundNoise.SmoothStep(0.62f, 0.9f, GroundNoise.Patches(p.X, p.Y, 11f, SEED + 3));
        return Color.Lerp(tone, GrassWarm, warm * 0.55f);
    }

    /// <summary>How much of a path covers a point: 1 on bare earth, 0 on the lawn, with ragged edges.</summary>
    private static float PathAmount(Vector2 p)
    {
        var d = float.MaxValue;
        foreach (var (a, b) in Paths)
        {
            d = MathF.Min(d, DistanceToSegment(p, a, b));
        }

        var ragged = (GroundNoise.Patches(p.X, p.Y, 1.6f, SEED + 9) - 0.5f) * 0.9f;
        return 1f - GroundNoise.SmoothStep(PATH_HALF_WIDTH - 0.55f, PATH_HALF_WIDTH + 0.45f, d + ragged);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    // Flowers in little drifts where the noise says so, clover in between; none on the paths.
    private static void Speckles(MeshBuilder b)
    {
        const int tries = 2600;
        for (var k = 0; k < tries; k++)
        {
            var u = GroundNoise.Hash(k, 1, SEED);
            var v = GroundNoise.Hash(k, 2, SEED);
            var p = World(u, v);
            if (PathAmount(p) > 0.05f)
            {
                continue;
            }

            var drift = GroundNoise.Patches(p.X, p.Y, 5f, SEED + 21);
            var pick = GroundNoise.Hash(k, 3, SEED);
            if (drift > 0.58f)
            {
                var petal = Petals[(int)(GroundNoise.Hash(k, 4, SEED) * Petals.Length) % Petals.Length];
                Dot(b, u, v, 0.11f + (0.06f * pick), 0.0035f, petal);
                Dot(b, u, v, 0.045f, 0.004f, new Color(255, 214, 80));
            }
            else if (pick < 0.22f)
            {
                for (var leaf = 0; leaf < 3; leaf++)
                {
                    var angle = (leaf * MathHelper.TwoPi / 3f) + (pick * 9f);
                    Dot(b, u + (MathF.Cos(angle) * 0.09f / FarmArea.GroundSize.X), v + (MathF.Sin(angle) * 0.09f / FarmArea.GroundSize.Y), 0.09f, 0.003f, Clover);
                }
            }
        }
    }

    /// <summary>A small flat diamond of world radius <paramref name="r"/> at lawn point (u, v).</summary>
    private static void Dot(MeshBuilder b, float u, float v, float r, float y, Color colour)
    {
        var x = u - 0.5f;
        var z = v - 0.5f;
        var rx = r / FarmArea.GroundSize.X;
        var rz = r / FarmArea.GroundSize.Y;
        b.Quad(new Vector3(x - rx, y, z), new Vector3(x, y, z - rz), new Vector3(x + rx, y, z), new Vector3(x, y, z + rz), Vector3.Up, colour);
    }
}
