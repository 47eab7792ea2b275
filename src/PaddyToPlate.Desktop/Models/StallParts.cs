/*
 * Adds parts of a market stall to a MeshBuilder the caller supplies, each sized and placed by its
 * arguments. The parts are independent and keep no state, so a counter can combine them in any
 * order. The camera is taken to be on the -z side: front faces, boards and marks are stepped
 * toward -z in small offsets so that each layer shows over the one behind. NameBoard and MenuBoard
 * change the builder's Transform for a while, combine it with the caller's and put it back before
 * returning. Lantern also registers a light, in a colour from LampLight.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>The pieces the Store's counters are built from: roofs, lanterns, curtains, boards.</summary>
internal static class StallParts
{
    /// <summary>
    /// A striped cloth awning sloping from the back (<paramref name="zBack"/>, <paramref name="yBack"/>)
    /// down to the front edge, with a scalloped valance along the front.
    /// </summary>
    public static void Awning(MeshBuilder b, float halfWidth, float zBack, float yBack, float zFront, float yFront, Color a, Color c, int stripes)
    {
        // At right angles to the slope: for a drop of 1 over a depth of 1 it is (0, 0.71, -0.71).
        // The back and front edges must not coincide, since a zero vector cannot be normalised.
        var up = Vector3.Normalize(new Vector3(0, zBack - zFront, -(yBack - yFront)));
        // If zBack is less than zFront the vector comes out pointing down, so it is turned over to
        // keep the cloth's top side up.
        if (up.Y < 0)
        {
            up = -up;
        }
        for (var i = 0; i < stripes; i++)
        {
            // The product is already a float before the division, so nothing is truncated. With
            // halfWidth 1 and 4 stripes, stripe 1 runs from -0.5 to 0. With no stripes only the
            // front bar is drawn.
            var x0 = -halfWidth + (2 * halfWidth * i / stripes);
            var x1 = -halfWidth + (2 * halfWidth * (i + 1) / stripes);
            var col = i % 2 == 0 ? a : c;
            b.Quad(new Vector3(x0, yBack, zBack), new Vector3(x1, yBack, zBack), new Vector3(x1, yFront, zFront), new Vector3(x0, yFront, zFront), up, col);
            // The underside is a second sheet 0.02 lower with the opposite normal, darkened as if
            // in shade.
            b.Quad(new Vector3(x0, yBack - 0.02f, zBack), new Vector3(x1, yBack - 0.02f, zBack), new Vector3(x1, yFront - 0.02f, zFront), new Vector3(x0, yFront - 0.02f, zFront), -up, MeshBuilder.Shade(col, 0.65f));

            // Two scallops per stripe hang from the front edge.
            for (var k = 0; k < 2; k++)
            {
                var s0 = x0 + ((x1 - x0) * k / 2f);
                var s1 = x0 + ((x1 - x0) * (k + 1) / 2f);
                var mid = (s0 + s1) * 0.5f;
                // Carries only z, a little in front of the cloth's edge; the corners below supply
                // x and y.
                var f = new Vector3(0, 0, zFront - 0.01f);
                b.Quad(new Vector3(s0, yFront, 0) + f, new Vector3(s1, yFront, 0) + f, new Vector3(s1, yFront - 0.14f, 0) + f, new Vector3(s0, yFront - 0.14f, 0) + f, -Vector3.UnitZ, col);
                // Each scallop is a straight strip 0.14 deep ending in a point 0.26 below the
                // edge.
                b.Triangle(new Vector3(s0, yFront - 0.14f, 0) + f, new Vector3(s1, yFront - 0.14f, 0) + f, new Vector3(mid, yFront - 0.26f, 0) + f, -Vector3.UnitZ, col);
            }
        }

        // The bar reaches 0.025 forward of the edge, past the valance at 0.01, and so covers the
        // seam between the two.
        b.Box(new Vector3(0, yFront + 0.01f, zFront), new Vector3(2 * halfWidth, 0.05f, 0.05f), MeshBuilder.Shade(a, 0.8f));
    }

    /// <summary>A tiled roof over the same slope: rows of rounded tiles, a ridge and an eave board.</summary>
    public static void TiledRoof(MeshBuilder b, float halfWidth, float zBack, float yBack, float zFront, float yFront, Color tile, Color ridge, Color eave)
    {
        // Same slope normal as in Awning, with the same need for distinct back and front edges.
        var up = Vector3.Normalize(new Vector3(0, zBack - zFront, -(yBack - yFront)));
        if (up.Y < 0)
        {
            up = -up;
        }

        b.Quad(new Vector3(-halfWidth, yBack, zBack), new Vector3(halfWidth, yBack, zBack), new Vector3(halfWidth, yFront, zFront), new Vector3(-halfWidth, yFront, zFront), up, tile);
        b.Quad(new Vector3(-halfWidth, yBack - 0.03f, zBack), new Vector3(halfWidth, yBack - 0.03f, zBack), new Vector3(halfWidth, yFront - 0.03f, zFront), new Vector3(-halfWidth, yFront - 0.03f, zFront), -up, MeshBuilder.Shade(tile, 0.5f));
        // Channels of round tiles running down the slope, and the rows that cross them.
        var channels = (int)MathF.Round(halfWidth * 3.2f);
        for (var i = 0; i < channels; i++)
        {
            var x = -halfWidth + ((i + 0.5f) * 2 * halfWidth / channels);
            var lift = up * 0.035f;
            // Half the strip's width. Each raised strip covers 45% of its channel's pitch, and the
            // base colour shows between strips.
            var w = halfWidth / channels * 0.45f;
            b.Quad(new Vector3(x - w, yBack, zBack) + lift, new Vector3(x + w, yBack, zBack) + lift, new Vector3(x + w, yFront, zFront) + lift, new Vector3(x - w, yFront, zFront) + lift, up, MeshBuilder.Shade(tile, 1.22f));
        }

        const int rows = 4;
        for (var i = 0; i < rows; i++)
        {
            // Rows sit at the middles of four equal bands, u = 0.125, 0.375, 0.625 and 0.875,
            // measured from front to back.
            var u = (i + 0.5f) / rows;
            var y = MathHelper.Lerp(yFront, yBack, u);
            var z = MathHelper.Lerp(zFront, zBack, u);
            b.Box(new Vector3(0, y + 0.04f, z), new Vector3(2 * halfWidth, 0.06f, 0.08f), MeshBuilder.Shade(tile, 0.75f), MeshBuilder.Shade(tile, 0.8f));
        }

        // At least 3, which also keeps the division below away from zero.
        var tiles = (int)MathF.Max(3, MathF.Round(halfWidth * 3f));
        // The bound is inclusive so that both corners get an end tile: halfWidth 1 gives 3
        // intervals and 4 tiles.
        for (var i = 0; i <= tiles; i++)
        {
            var x = -halfWidth + (2 * halfWidth * i / tiles);
            b.Sphere(new Vector3(x, yFront + 0.02f, zFront - 0.04f), new Vector3(0.1f, 0.09f, 0.06f), 6, 3, MeshBuilder.Shade(tile, 1.2f));
        }

        // The ridge overhangs the roof by 0.1 at each side and covers the back edge of the sheets.
        b.Box(new Vector3(0, yBack + 0.06f, zBack), new Vector3((2 * halfWidth) + 0.2f, 0.18f, 0.22f), MeshBuilder.Shade(ridge, 0.85f), ridge);
        b.Box(new Vector3(0, yFront - 0.08f, zFront + 0.02f), new Vector3(2 * halfWidth, 0.14f, 0.06f), eave);
    }

    /// <summary>A round paper lantern hanging from a point, with a dark cap and base and a tassel.</summary>
    public static void Lantern(MeshBuilder b, Vector3 hook, float size, Color paper)
    {
        var r = 0.2f * size;
        // The cord is 0.1 long whatever the size, and the shade scales below it. At size 1 the
        // centre hangs 0.3 under the hook and the tassel ends 0.65 under it.
        var c = hook - new Vector3(0, 0.1f + r, 0);
        b.Box(hook - new Vector3(0, 0.05f, 0), new Vector3(0.015f, 0.1f, 0.015f), Palette.Ink);
        b.Sphere(c, new Vector3(r, r * 1.2f, r), 10, 6, paper);
        b.Cylinder(c + new Vector3(0, r * 1.05f, 0), r * 0.55f, r * 0.55f, r * 0.2f, 8, Palette.Ink, Palette.Ink);
        b.Cylinder(c - new Vector3(0, r * 1.25f, 0), r * 0.55f, r * 0.55f, r * 0.2f, 8, Palette.Ink, Palette.Ink);
        b.Box(c - new Vector3(0, r * 1.5f, 0), new Vector3(0.03f, r * 0.5f, 0.03f), Palette.Sun);
        // A thin darker crease, on the camera side only.
        b.Box(c + new Vector3(0, 0, -r * 0.98f), new Vector3(r * 0.9f, r * 0.12f, 0.01f), MeshBuilder.Shade(paper, 0.75f));
        // Both lamp figures scale with size, 0.84 and 1.8 at size 1, so a bigger lantern also
        // lights more.
        b.Lamp(c, r * 4.2f, 1.8f * size, LampLight(paper));
    }

    /// <summary>The warm light a lit paper shade of <paramref name="paper"/> gives: its own hue, toward candle yellow.</summary>
    public static Color LampLight(Color paper) =>
        new(255, (int)MathF.Min(255, 110 + (paper.G * 0.55f)), (int)MathF.Min(255, 50 + (paper.B * 0.35f)), 210);

    /// <summary>A name board facing the camera (−z), its frame in <paramref name="frame"/>, with a bowl emblem.</summary>
    public static void NameBoard(MeshBuilder b, Vector3 centre, float w, float h, Color frame, Color face, Color emblem)
    {
        b.Box(centre + new Vector3(0, 0, 0.05f), new Vector3(w, h, 0.1f), MeshBuilder.Shade(frame, 0.85f), frame);
        // Leaves 0.07 of frame showing on each side, so w and h must both be greater than 0.14.
        b.Box(centre + new Vector3(0, 0, -0.005f), new Vector3(w - 0.14f, h - 0.14f, 0.02f), face);
        var e = centre + new Vector3(-w * 0.32f, -h * 0.12f, -0.03f);
        var outer = b.Transform;
        // The quarter turn points the cylinder's axis at the camera, making it a flat disc. The
        // local turn comes first, then the move to e, then the caller's transform.
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(e) * outer;
        b.Cylinder(new Vector3(0, -0.02f, 0), h * 0.16f, h * 0.26f, 0.02f, 10, emblem, emblem);
        // Restored before the next box, whose position already includes e and would otherwise be
        // turned and moved a second time.
        b.Transform = outer;
        b.Box(e + new Vector3(0, h * 0.13f, -0.01f), new Vector3(h * 0.5f, h * 0.06f, 0.01f), emblem);

        // Brush strokes standing in for the shop's name.
        for (var i = 0; i < 3; i++)
        {
            // Strokes are centred at -0.08, 0.09 and 0.26 of the width, clear of the emblem at
            // -0.32.
            b.Box(centre + new Vector3((-w * 0.08f) + (i * w * 0.17f), 0, -0.02f), new Vector3(w * 0.1f, h * 0.42f, 0.01f), emblem);
        }
    }

    /// <summary>A cloth curtain of <paramref name="panels"/> split panels hanging from a rail.</summary>
    public static void Noren(MeshBuilder b, float x0, float x1, float z, float yTop, float length, Color cloth, Color mark)
    {
        // Panels are about 0.32 wide and never fewer than 2, so there is a split. A width of 1
        // gives 3 panels; 0.4 rounds to 1 and is raised to 2. x1 must be greater than x0.
        var panels = Math.Max(2, (int)MathF.Round((x1 - x0) / 0.32f));
        var w = (x1 - x0) / panels;
        b.Box(new Vector3((x0 + x1) * 0.5f, yTop, z), new Vector3(x1 - x0 + 0.1f, 0.04f, 0.04f), Palette.WoodDark);
        for (var i = 0; i < panels; i++)
        {
            var cx = x0 + ((i + 0.5f) * w);
            // Each panel is 0.03 narrower than its share, which leaves the slits.
            b.Box(new Vector3(cx, yTop - (length * 0.5f), z - 0.02f), new Vector3(w - 0.03f, length, 0.02f), cloth);
        }

        // The mark is 20% of the curtain's width to each side, capped at 0.16, a limit reached at
        // a width of 0.8.
        b.Sphere(new Vector3((x0 + x1) * 0.5f, yTop - (length * 0.45f), z - 0.035f), new Vector3(MathF.Min(0.16f, (x1 - x0) * 0.2f), 0.12f, 0.01f), 8, 3, mark);
    }

    /// <summary>A tall shop banner on a pole.</summary>
    public static void Banner(MeshBuilder b, Vector3 foot, float height, Color cloth, Color mark)
    {
        b.Cylinder(foot, 0.035f, 0.03f, height, 6, Palette.WoodDark, Palette.WoodDark);
        b.Box(foot + new Vector3(0, height - 0.05f, -0.2f), new Vector3(0.025f, 0.025f, 0.42f), Palette.WoodDark);
        var c = foot + new Vector3(0, height * 0.6f, -0.21f);
        // The cloth hangs in the plane of the pole and its arm, facing ±x, and spans 0.25 to 0.95
        // of the height.
        b.Box(c, new Vector3(0.01f, height * 0.7f, 0.4f), cloth);
        // One mark on each face, just outside the cloth's 0.005 half thickness, so the banner
        // reads from both sides.
        b.Box(c + new Vector3(-0.01f, 0, 0), new Vector3(0.005f, height * 0.5f, 0.1f), mark);
        b.Box(c + new Vector3(0.01f, 0, 0), new Vector3(0.005f, height * 0.5f, 0.1f), mark);
    }

    /// <summary>A round shrub in a pot.</summary>
    public static void Plant(MeshBuilder b, Vector3 foot, float size)
    {
        b.Cylinder(foot, 0.18f * size, 0.24f * size, 0.32f * size, 10, Palette.CoralDark, Palette.SoilDark);
        // The shrub's lowest point is at 0.25 × size, below the pot's rim at 0.32, so no gap shows
        // between them.
        b.Sphere(foot + new Vector3(0, 0.55f * size, 0), 0.3f * size, 8, 6, Palette.Leaf);
        b.Sphere(foot + new Vector3(0.12f * size, 0.75f * size, -0.08f * size), 0.18f * size, 7, 5, Palette.LeafLight);
    }

    /// <summary>A chalk menu board on an easel, facing the camera.</summary>
    public static void MenuBoard(MeshBuilder b, Vector3 foot, Color chalk)
    {
        var outer = b.Transform;
        // Tilting before moving tips the easel about its own foot; the other way round, the tilt
        // would shift the foot too.
        b.Transform = Matrix.CreateRotationX(-0.2f) * Matrix.CreateTranslation(foot) * outer;
        b.Box(new Vector3(-0.25f, 0.45f, 0.05f), new Vector3(0.05f, 0.9f, 0.05f), Palette.WoodDark);
        b.Box(new Vector3(0.25f, 0.45f, 0.05f), new Vector3(0.05f, 0.9f, 0.05f), Palette.WoodDark);
        b.Box(new Vector3(0, 0.62f, 0), new Vector3(0.56f, 0.52f, 0.05f), Palette.Wood);
        b.Box(new Vector3(0, 0.62f, -0.03f), new Vector3(0.48f, 0.44f, 0.02f), new Color(56, 70, 64));
        for (var i = 0; i < 3; i++)
        {
            // Rows at 0.76, 0.63 and 0.5 stay within the slate, which spans 0.4 to 0.84; a fourth
            // row would run off its lower edge.
            var y = 0.76f - (i * 0.13f);
            b.Sphere(new Vector3(-0.15f, y, -0.045f), new Vector3(0.045f, 0.04f, 0.01f), 6, 3, i switch { 0 => Palette.Sun, 1 => Palette.Coral, _ => Palette.LeafLight });
            b.Box(new Vector3(0.06f, y, -0.045f), new Vector3(0.24f, 0.025f, 0.01f), chalk);
        }

        b.Transform = outer;
    }

    /// <summary>A stock pot with a lid on the back bench.</summary>
    public static void Pot(MeshBuilder b, Vector3 foot, float size)
    {
        b.Cylinder(foot, 0.22f * size, 0.22f * size, 0.3f * size, 12, Palette.Metal, new Color(200, 150, 100));
        b.Cylinder(foot + new Vector3(0, 0.3f * size, 0), 0.23f * size, 0.05f * size, 0.06f * size, 12, new Color(190, 200, 210), Palette.White);
        // The knob is sunk 0.02 × size into the lid, which ends at 0.36 × size.
        b.Sphere(foot + new Vector3(0, 0.38f * size, 0), 0.04f * size, 5, 3, Palette.Ink);
    }

    /// <summary>A glass case of fish on the counter top, running along x.</summary>
    public static void FishCase(MeshBuilder b, float x0, float x1, float y, float z)
    {
        var glass = new Color(190, 230, 245);
        b.Box(new Vector3((x0 + x1) * 0.5f, y + 0.03f, z), new Vector3(x1 - x0, 0.06f, 0.32f), Palette.Metal, Palette.White);
        // The pane slopes up and back from the tray's front edge, 0.24 in both height and depth,
        // hence the equal parts of its normal.
        b.Quad(new Vector3(x0, y + 0.06f, z - 0.16f), new Vector3(x1, y + 0.06f, z - 0.16f), new Vector3(x1, y + 0.3f, z + 0.08f), new Vector3(x0, y + 0.3f, z + 0.08f), new Vector3(0, 1, -1), glass);
        var fish = new[] { new Color(250, 140, 110), new Color(214, 70, 80), new Color(255, 236, 200), new Color(250, 120, 90) };
        // Truncated so that no fish passes x1: a case 1 long holds 3, with the spare length left
        // at the x1 end. One clearly shorter than 0.28 stays empty.
        var n = (int)((x1 - x0) / 0.28f);
        for (var i = 0; i < n; i++)
        {
            var x = x0 + 0.14f + (i * 0.28f);
            b.Box(new Vector3(x, y + 0.1f, z), new Vector3(0.2f, 0.06f, 0.14f), fish[i % fish.Length]);
        }
    }
}
