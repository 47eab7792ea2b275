using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.SceneData.Sea;
using PaddyToPlate.SceneData.Store;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The countryside round the Farm (meadow, trees, bushes, flower beds, grass, rocks, ponds, lanes,
/// fences, hay) and, through <see cref="StreetModels"/> and <see cref="AmbientModels"/>, the Store's
/// street and the ambient life. The pieces that never move are merged a square of the area at a time,
/// built from the same layout the scene uses: a few draw calls for all the still scenery in view.
/// </summary>
internal static class DressingModels
{
    private static readonly Color Blossom = new(255, 150, 170);
    private static readonly Color Lilac = new(176, 136, 220);
    private static readonly Color Hay = new(232, 196, 110);

    public static void Register(ModelRegistry r)
    {
        var pieces = new Dictionary<string, Action<MeshBuilder>>(StringComparer.Ordinal)
        {
            [OAK] = Oak,
            [PINE] = Pine,
            [BIRCH] = Birch,
            [BUSH] = Bush,
            [FLOWER_BED] = FlowerBed,
            [GRASS] = Grass,
            [ROCKS] = Rocks,
            [POND] = Pond,
            [PATH] = Path,
            [FENCE] = Fence,
            [HAY] = HayBale,
        };
        StreetModels.AddTo(pieces);
        ShoreModels.AddTo(pieces);
        AmbientModels.Register(r);
        foreach (var (name, build) in pieces)
        {
            r.Add(name, build);
        }

        var farm = FarmDressing.Area;
        var store = StoreDressing.Area;
        r.Add(MEADOW, b => Meadow(b, Hole(farm)));
        r.Add(PAVING, b => StreetModels.Paving(b, Hole(store)));
        foreach (var area in new[] { farm, store, SeaDressing.Area })
        {
            foreach (var chunk in area.StillChunks)
            {
                r.Add(area.StillModel(chunk), b => Merge(b, pieces, area.StillPieces(chunk)));
            }
        }
    }

    /// <summary>
    /// The half size, in the surrounding ground's unit space, of the area's own floor: cells wholly
    /// inside it are left out, as the floor covers them and drawing both would paint them twice.
    /// </summary>
    public static Vector2 Hole(DressingArea area) =>
        new(area.FloorSize.X / area.GroundSize.X * 0.5f, area.FloorSize.Y / area.GroundSize.Z * 0.5f);

    /// <summary>True when a cell of the surrounding ground lies wholly under the area's floor.</summary>
    public static bool UnderFloor(float x0, float z0, float x1, float z1, Vector2 hole) =>
        x0 > -hole.X && x1 < hole.X && z0 > -hole.Y && z1 < hole.Y;

    /// <summary>Every still piece of a layout, built where it stands, into one model.</summary>
    private static void Merge(MeshBuilder b, Dictionary<string, Action<MeshBuilder>> pieces, IEnumerable<DressingItem> items)
    {
        foreach (var item in items)
        {
            if (!pieces.TryGetValue(item.Model, out var build))
            {
                continue;
            }

            b.Transform = Matrix.CreateScale(item.Scale)
                * Matrix.CreateRotationY(MathHelper.ToRadians(item.Yaw))
                * Matrix.CreateTranslation(item.Position.X, item.Position.Y, item.Position.Z);
            build(b);
        }

        b.Transform = Matrix.Identity;
    }

    /// <summary>A value in [0, 1) fixed by the two numbers, for colour patches that never flicker.</summary>
    public static float Hash(int x, int z)
    {
        var h = (uint)((x * 73856093) ^ (z * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65536f;
    }

    // Unit-sized (scaled by the scene) rough grass: small patches a shade deeper or paler, so the
    // meadow reads as growing ground rather than a flat colour, without a pattern that catches the eye.
    private static void Meadow(MeshBuilder b, Vector2 hole)
    {
        const int nx = 40;
        const int nz = 32;
        var pale = Color.Lerp(Palette.Grass, Palette.GrassLight, 0.22f);
        var deep = Color.Lerp(Palette.Grass, Palette.GrassDark, 0.3f);
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                // Two scales of noise: broad drifts and a fine speckle.
                var (x0, z0, x1, z1) = (-0.5f + ((float)i / nx), -0.5f + ((float)j / nz), -0.5f + ((i + 1f) / nx), -0.5f + ((j + 1f) / nz));
                if (UnderFloor(x0, z0, x1, z1, hole))
                {
                    continue;
                }

                var broad = (Hash(i / 3, j / 3) + Hash((i + 1) / 3, (j + 1) / 3)) * 0.5f;
                var c = Color.Lerp(deep, pale, (0.85f * broad) + (0.15f * Hash(i, j)));
                b.FlatRect(x0, z0, x1, z1, 0f, c);
            }
        }
    }

    private static void Oak(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.2f, 0.13f, 1.2f, 7, Palette.Bark, Palette.Bark);
        b.Box(new Vector3(0.18f, 0.9f, 0f), new Vector3(0.32f, 0.08f, 0.08f), Palette.Bark);
        b.Sphere(new Vector3(0, 1.65f, 0), new Vector3(0.95f, 0.72f, 0.9f), 10, 6, Palette.LeafDark);
        b.Sphere(new Vector3(0.45f, 1.9f, -0.2f), 0.6f, 9, 5, Palette.Leaf);
        b.Sphere(new Vector3(-0.42f, 1.95f, -0.15f), 0.58f, 9, 5, Palette.Leaf);
        b.Sphere(new Vector3(0.05f, 2.3f, -0.1f), 0.55f, 9, 5, Palette.LeafLight);
        b.Sphere(new Vector3(-0.1f, 1.45f, -0.6f), 0.45f, 8, 5, Palette.Leaf);
    }

    private static void Pine(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.13f, 0.1f, 0.6f, 6, Palette.Bark, Palette.Bark);
        var dark = MeshBuilder.Shade(Palette.LeafDark, 0.85f);
        b.Cylinder(new Vector3(0, 0.45f, 0), 0.85f, 0.2f, 0.9f, 9, dark, dark);
        b.Cylinder(new Vector3(0, 1.05f, 0), 0.68f, 0.15f, 0.85f, 9, Palette.LeafDark, Palette.LeafDark);
        b.Cylinder(new Vector3(0, 1.6f, 0), 0.5f, 0.1f, 0.8f, 8, Palette.Leaf, Palette.Leaf);
        b.Cylinder(new Vector3(0, 2.1f, 0), 0.32f, 0f, 0.75f, 8, Palette.LeafLight, Palette.LeafLight);
    }

    private static void Birch(MeshBuilder b)
    {
        var bark = new Color(240, 236, 226);
        b.Cylinder(Vector3.Zero, 0.11f, 0.08f, 1.7f, 6, bark, bark);
        foreach (var y in new[] { 0.3f, 0.75f, 1.2f })
        {
            b.Box(new Vector3(0f, y, -0.09f), new Vector3(0.1f, 0.04f, 0.03f), Palette.Ink);
        }

        var leaf = new Color(170, 212, 96);
        b.Sphere(new Vector3(0, 2.05f, 0), new Vector3(0.6f, 0.8f, 0.6f), 9, 6, leaf);
        b.Sphere(new Vector3(0.3f, 1.7f, -0.15f), 0.38f, 8, 5, Palette.LeafLight);
        b.Sphere(new Vector3(-0.28f, 2.4f, -0.1f), 0.32f, 8, 5, MeshBuilder.Shade(leaf, 1.08f));
    }

    private static void Bush(MeshBuilder b)
    {
        b.Sphere(new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.36f, 0.44f), 9, 5, Palette.LeafDark);
        b.Sphere(new Vector3(0.32f, 0.26f, -0.1f), 0.3f, 8, 4, Palette.Leaf);
        b.Sphere(new Vector3(-0.3f, 0.28f, -0.08f), 0.32f, 8, 4, Palette.LeafLight);
        foreach (var (x, y, z) in new[] { (0.15f, 0.55f, -0.3f), (-0.25f, 0.45f, -0.38f), (0.4f, 0.38f, -0.3f), (-0.05f, 0.62f, -0.1f) })
        {
            b.Sphere(new Vector3(x, y, z), 0.06f, 5, 3, Blossom);
        }
    }

    private static void FlowerBed(MeshBuilder b)
    {
        b.Sphere(new Vector3(0, 0f, 0), new Vector3(0.62f, 0.08f, 0.5f), 10, 4, Palette.SoilDark);
        var colours = new[] { Palette.Coral, Palette.Sun, Palette.White, Lilac, Blossom };
        for (var i = 0; i < 11; i++)
        {
            var a = i * 2.39996f;
            var r = 0.12f + (0.4f * MathF.Sqrt((i + 0.5f) / 11f));
            var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r * 0.8f);
            var h = 0.22f + (0.1f * Hash(i, 7));
            b.Cylinder(at, 0.02f, 0.015f, h, 4, Palette.LeafDark, Palette.LeafDark);
            b.Sphere(at + new Vector3(0.05f, 0.08f, 0f), new Vector3(0.07f, 0.025f, 0.04f), 5, 3, Palette.Leaf);
            var c = colours[i % colours.Length];
            b.Sphere(at + new Vector3(0, h, 0), new Vector3(0.085f, 0.05f, 0.085f), 6, 3, c);
            b.Sphere(at + new Vector3(0, h + 0.035f, 0), 0.03f, 4, 2, c == Palette.Sun ? Palette.CoralDark : Palette.Sun);
        }
    }

    // A tuft of flat blades, each a sliver seen from either side.
    private static void Grass(MeshBuilder b)
    {
        for (var i = 0; i < 7; i++)
        {
            var a = i * 2.39996f;
            var r = 0.05f + (0.12f * Hash(i, 3));
            var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            var h = 0.24f + (0.16f * Hash(3, i));
            var across = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)) * 0.045f;
            var tip = at + new Vector3(MathF.Cos(a) * 0.06f, h, MathF.Sin(a) * 0.06f);
            var c = i % 2 == 0 ? Palette.Leaf : Palette.LeafLight;
            var face = Vector3.Cross(across, tip - at);
            b.Triangle(at - across, at + across, tip, face, c);
            b.Triangle(at - across, at + across, tip, -face, MeshBuilder.Shade(c, 0.85f));
        }
    }

    private static void Rocks(MeshBuilder b)
    {
        b.Sphere(new Vector3(0, 0.16f, 0), new Vector3(0.42f, 0.28f, 0.34f), 7, 4, Palette.Stone);
        b.Sphere(new Vector3(0.38f, 0.09f, 0.15f), new Vector3(0.22f, 0.15f, 0.2f), 6, 3, MeshBuilder.Shade(Palette.Stone, 0.85f));
        b.Sphere(new Vector3(-0.3f, 0.07f, -0.25f), new Vector3(0.16f, 0.11f, 0.15f), 6, 3, MeshBuilder.Shade(Palette.Stone, 1.08f));
        b.Sphere(new Vector3(-0.05f, 0.3f, 0.05f), new Vector3(0.18f, 0.06f, 0.15f), 6, 3, new Color(120, 160, 88));
    }

    // A pond about four across: water in an uneven rim of sand and stones, lily pads and reeds.
    private static void Pond(MeshBuilder b)
    {
        const int n = 28;
        static float Rim(float a) => 3.4f + (0.35f * MathF.Sin(3f * a)) + (0.2f * MathF.Sin((5f * a) + 1f));
        for (var i = 0; i < n; i++)
        {
            var a0 = MathHelper.TwoPi * i / n;
            var a1 = MathHelper.TwoPi * (i + 1) / n;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var r0 = Rim(a0);
            var r1 = Rim(a1);
            var up = Vector3.Up;
            // Sand bank, shallow water, deep middle.
            b.Quad(d0 * (r0 + 0.55f) + new Vector3(0, 0.02f, 0), d1 * (r1 + 0.55f) + new Vector3(0, 0.02f, 0), d1 * r1 + new Vector3(0, 0.04f, 0), d0 * r0 + new Vector3(0, 0.04f, 0), up, Palette.Sand);
            b.Quad(d0 * r0 + new Vector3(0, 0.03f, 0), d1 * r1 + new Vector3(0, 0.03f, 0), d1 * (r1 * 0.6f) + new Vector3(0, 0.03f, 0), d0 * (r0 * 0.6f) + new Vector3(0, 0.03f, 0), up, Palette.Water);
            b.Triangle(new Vector3(0, 0.03f, 0), d0 * (r0 * 0.6f) + new Vector3(0, 0.03f, 0), d1 * (r1 * 0.6f) + new Vector3(0, 0.03f, 0), up, Palette.WaterDeep);
            if (i % 3 == 0)
            {
                b.Sphere(d0 * (r0 + 0.3f), new Vector3(0.26f, 0.16f, 0.22f), 6, 3, i % 2 == 0 ? Palette.Stone : MeshBuilder.Shade(Palette.Stone, 0.85f));
            }
        }

        foreach (var (x, z, r) in new[] { (-1.2f, 0.6f, 0.32f), (0.9f, -1.1f, 0.28f), (1.6f, 0.8f, 0.24f), (-0.2f, -1.8f, 0.26f) })
        {
            b.Cylinder(new Vector3(x, 0.03f, z), r, r, 0.02f, 8, Palette.LeafDark, Palette.Leaf);
        }

        b.Sphere(new Vector3(-1.2f, 0.08f, 0.6f), 0.07f, 5, 3, Blossom);
        for (var i = 0; i < 9; i++)
        {
            var a = 2.2f + (i * 0.13f);
            var r = Rim(a) + 0.1f;
            var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            var h = 0.5f + (0.35f * Hash(i, 11));
            b.Cylinder(at, 0.025f, 0.015f, h, 4, Palette.LeafDark, Palette.LeafDark);
            if (i % 3 == 0)
            {
                b.Cylinder(at + new Vector3(0, h * 0.7f, 0), 0.05f, 0.05f, 0.18f, 5, Palette.Bark, Palette.Bark);
            }
        }
    }

    // Two units of trodden lane along x, with a few flat stones.
    private static void Path(MeshBuilder b)
    {
        var dirt = new Color(206, 170, 116);
        b.FlatRect(-1f, -0.7f, 1f, 0.7f, 0.01f, dirt);
        b.FlatRect(-1f, -0.85f, 1f, -0.7f, 0.008f, MeshBuilder.Shade(dirt, 0.9f));
        b.FlatRect(-1f, 0.7f, 1f, 0.85f, 0.008f, MeshBuilder.Shade(dirt, 0.9f));
        Stone(b, new Vector3(-0.45f, 0.02f, 0.2f), 0.21f);
        Stone(b, new Vector3(0.5f, 0.02f, -0.25f), 0.17f);
    }

    // A flat stepping stone lying in the lane.
    private static void Stone(MeshBuilder b, Vector3 at, float radius)
    {
        for (var i = 0; i < 6; i++)
        {
            var a0 = MathHelper.TwoPi * i / 6;
            var a1 = MathHelper.TwoPi * (i + 1) / 6;
            b.Triangle(at, at + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius, at + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius, Vector3.Up, Palette.Stone);
        }
    }

    // One unit of split-rail fence along x.
    private static void Fence(MeshBuilder b)
    {
        b.Box(new Vector3(-0.45f, 0.33f, 0), new Vector3(0.1f, 0.66f, 0.1f), Palette.WoodDark, Palette.WoodLight);
        b.Box(new Vector3(0, 0.48f, 0), new Vector3(1f, 0.08f, 0.05f), Palette.Wood, Palette.WoodLight);
        b.Box(new Vector3(0, 0.24f, 0), new Vector3(1f, 0.08f, 0.05f), Palette.Wood, Palette.WoodLight);
    }

    private static void HayBale(MeshBuilder b)
    {
        // A round bale lying on its side, its axis along x.
        var placed = b.Transform;
        b.Transform = Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(0.45f, 0.42f, 0f) * placed;
        b.Cylinder(Vector3.Zero, 0.42f, 0.42f, 0.9f, 10, Hay, MeshBuilder.Shade(Hay, 1.08f));
        b.Cylinder(new Vector3(0f, 0.3f, 0f), 0.43f, 0.43f, 0.06f, 10, Palette.SunDark, Palette.SunDark);
        b.Cylinder(new Vector3(0f, 0.6f, 0f), 0.43f, 0.43f, 0.06f, 10, Palette.SunDark, Palette.SunDark);
        b.Transform = placed;
    }
}
