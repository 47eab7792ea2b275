/*
 * Builds small scenery pieces from primitive shapes and hands them out by name. AddTo stores one
 * build method per name in a dictionary the caller owns; geometry is made only when a stored
 * method is later called with a MeshBuilder. The methods work in local coordinates round the
 * origin, share nothing but the four base colours and do not call each other, so they can run in
 * any order. None of them touches the builder's Transform.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Sea's shore scenery: palms, beach grass, rocks at the water's edge, shells and starfish,
/// the buoys round the beds, a jetty, rowing boats and a beach parasol. Pieces in the water float
/// at y = 0 (the sea's surface) with their lower parts under it.
/// </summary>
internal static class ShoreModels
{
    private static readonly Color Frond = new(70, 168, 84);
    private static readonly Color FrondDark = new(44, 128, 70);
    private static readonly Color Trunk = new(170, 126, 84);
    private static readonly Color Rock = new(150, 146, 140);

    public static void AddTo(Dictionary<string, Action<MeshBuilder>> pieces)
    {
        // Indexer assignment replaces an entry already stored under the same name, where Add would
        // throw, so the last writer of a name wins.
        pieces[PALM] = Palm;
        pieces[BEACH_GRASS] = BeachGrass;
        pieces[SHORE_ROCKS] = ShoreRocks;
        pieces[SHELLS] = Shells;
        pieces[BUOY] = Buoy;
        pieces[ROWBOAT] = Rowboat;
        pieces[JETTY] = Jetty;
        pieces[PARASOL] = Parasol;
    }

    // A curved trunk of rings leaning east, a crown of drooping fronds and coconuts.
    private static void Palm(MeshBuilder b)
    {
        var top = Vector3.Zero;
        for (var i = 0; i < 7; i++)
        {
            // The lean grows with the square of i (0.01 × i²) while the height grows evenly, which
            // bends the trunk: ring 3 starts at x = 0.09, y = 1.5 and ring 6 at x = 0.36, y = 3.
            var at = new Vector3(0.05f * i * i * 0.2f, i * 0.5f, 0f);
            b.Cylinder(at, 0.2f - (i * 0.012f), 0.18f - (i * 0.012f), 0.5f, 7, MeshBuilder.Shade(Trunk, i % 2 == 0 ? 1f : 0.88f), Trunk);
            // After the loop this holds the upper end of the last ring, (0.36, 3.5, 0), from which
            // the fronds and coconuts are placed; they follow if the ring count or lean changes.
            top = at + new Vector3(0f, 0.5f, 0f);
        }

        for (var i = 0; i < 8; i++)
        {
            var a = (MathHelper.TwoPi * i / 8) + 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            // Horizontal and at right angles to the frond, so mid + side and mid - side are its
            // two widest points, 0.56 apart.
            var side = Vector3.Cross(dir, Vector3.Up) * 0.28f;
            var mid = top + (dir * 0.9f) + new Vector3(0f, 0.25f, 0f);
            var tip = top + (dir * 1.7f) - new Vector3(0f, 0.45f, 0f);
            var c = i % 2 == 0 ? Frond : FrondDark;
            // Two halves meet along the straight line from top to tip. Their outer corners are
            // raised, which folds the frond into a shallow V.
            b.Triangle(top, mid + side, tip, Vector3.Up, c);
            b.Triangle(top, mid - side, tip, Vector3.Up, MeshBuilder.Shade(c, 1.1f));
            // The same corners again with the normal turned down give the underside, seen from the
            // ground, its own darker shade.
            b.Triangle(top, mid + side, tip, Vector3.Down, MeshBuilder.Shade(c, 0.7f));
            b.Triangle(top, mid - side, tip, Vector3.Down, MeshBuilder.Shade(c, 0.7f));
        }

        foreach (var a in new[] { 0.5f, 2.6f, 4.4f })
        {
            b.Sphere(top + new Vector3(MathF.Cos(a) * 0.16f, -0.15f, MathF.Sin(a) * 0.16f), 0.12f, 6, 4, new Color(120, 84, 50));
        }
    }

    private static void BeachGrass(MeshBuilder b)
    {
        var c = new Color(150, 178, 92);
        for (var i = 0; i < 6; i++)
        {
            var a = MathHelper.TwoPi * i / 6;
            // Blade tips stand 0.5, 0.6 or 0.7 high in turn, so blades opposite each other match
            // in height.
            var lean = new Vector3(MathF.Cos(a) * 0.2f, 0.5f + (0.1f * (i % 3)), MathF.Sin(a) * 0.2f);
            // Half the blade's width, at right angles to its lean; the base runs from w to -w,
            // 0.08 across, through the origin.
            var w = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)) * 0.04f;
            b.Triangle(w, -w, lean, new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)), MeshBuilder.Shade(c, 0.9f + (0.1f * (i % 2))));
            b.Triangle(w, -w, lean, new Vector3(-MathF.Cos(a), 0f, -MathF.Sin(a)), MeshBuilder.Shade(c, 0.8f));
        }
    }

    private static void ShoreRocks(MeshBuilder b)
    {
        b.Sphere(new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.45f, 0.65f), 8, 5, Rock);
        b.Sphere(new Vector3(0.6f, 0f, 0.35f), new Vector3(0.45f, 0.3f, 0.4f), 7, 4, MeshBuilder.Shade(Rock, 1.1f));
        b.Sphere(new Vector3(-0.5f, -0.02f, -0.4f), new Vector3(0.35f, 0.22f, 0.3f), 7, 4, MeshBuilder.Shade(Rock, 0.9f));
        // The green cap tops out at y = 0.5, barely above the main rock beneath it, so making that
        // rock taller would bury the cap.
        b.Sphere(new Vector3(0.1f, 0.4f, -0.1f), new Vector3(0.3f, 0.1f, 0.25f), 6, 3, new Color(96, 140, 86));
    }

    private static void Shells(MeshBuilder b)
    {
        b.Sphere(new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.05f, 0.1f), 7, 3, new Color(252, 220, 200));
        b.Sphere(new Vector3(0.25f, 0.02f, 0.15f), new Vector3(0.08f, 0.04f, 0.07f), 6, 3, Palette.White);
        for (var i = 0; i < 5; i++)
        {
            var a = MathHelper.TwoPi * i / 5;
            // The arms are five overlapping boxes whose centres lie 72 degrees apart on a circle
            // of radius 0.08 round (-0.25, -0.1).
            b.Box(new Vector3(-0.25f + (MathF.Cos(a) * 0.08f), 0.02f, -0.1f + (MathF.Sin(a) * 0.08f)), new Vector3(0.12f, 0.03f, 0.05f), Palette.Coral);
        }
    }

    // A red and white marker buoy with a little flag, floating half under.
    private static void Buoy(MeshBuilder b)
    {
        b.Sphere(new Vector3(0f, 0.05f, 0f), new Vector3(0.28f, 0.22f, 0.28f), 10, 5, new Color(236, 70, 60));
        // The band's radius is slightly more than the float's 0.28, otherwise the red sphere would
        // hide it.
        b.Cylinder(new Vector3(0f, 0.08f, 0f), 0.29f, 0.27f, 0.08f, 10, Palette.White, Palette.White);
        b.Cylinder(new Vector3(0f, 0.2f, 0f), 0.03f, 0.03f, 0.5f, 5, Palette.Ink, Palette.Ink);
        b.Box(new Vector3(0.1f, 0.62f, 0f), new Vector3(0.2f, 0.12f, 0.02f), Palette.Sun);
    }

    // A planked boat with a white rim and two oars.
    private static void Rowboat(MeshBuilder b)
    {
        var hull = new Color(236, 100, 80);
        b.Sphere(new Vector3(0f, 0.05f, 0f), new Vector3(1.3f, 0.35f, 0.55f), 12, 4, hull);
        b.Box(new Vector3(0f, 0.36f, 0f), new Vector3(2.1f, 0.06f, 0.9f), Palette.White);
        b.Box(new Vector3(0f, 0.33f, 0f), new Vector3(1.9f, 0.04f, 0.78f), Palette.WoodLight);
        b.Box(new Vector3(0f, 0.4f, 0f), new Vector3(0.2f, 0.06f, 0.86f), Palette.Wood);
        foreach (var s in new[] { -1f, 1f })
        {
            // The oars lie along x at z = ±0.5, just outside the rim's half width of 0.45.
            b.Box(new Vector3(0.1f, 0.45f, 0.5f * s), new Vector3(1.2f, 0.04f, 0.06f), Palette.WoodDark);
        }
    }

    // Two metres of jetty along x: a deck of planks on four posts standing in the water.
    private static void Jetty(MeshBuilder b)
    {
        for (var i = 0; i < 6; i++)
        {
            // Planks 0.3 wide at a pitch of 0.34 leave gaps of 0.04. The outer edges fall at
            // exactly x = ±1, so jetties placed two units apart join up.
            var x = -0.85f + (i * 0.34f);
            b.Box(new Vector3(x, 0.5f, 0f), new Vector3(0.3f, 0.08f, 1.6f), Palette.WoodDark, MeshBuilder.Shade(Palette.Wood, i % 2 == 0 ? 1f : 0.9f));
        }

        foreach (var (x, z) in new[] { (-0.9f, -0.75f), (0.9f, -0.75f), (-0.9f, 0.75f), (0.9f, 0.75f) })
        {
            // Posts run from y = -0.5 to 0.6, through the deck and 0.06 above its top.
            b.Cylinder(new Vector3(x, -0.5f, z), 0.08f, 0.08f, 1.1f, 6, Palette.Bark, Palette.WoodDark);
        }
    }

    private static void Parasol(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.04f, 0.04f, 2f, 6, Palette.White, Palette.White);
        var tip = new Vector3(0f, 2.2f, 0f);
        for (var i = 0; i < 8; i++)
        {
            var a0 = MathHelper.TwoPi * i / 8;
            // Equals the next panel's a0, so the canopy closes without gaps. The even panel count
            // keeps the two colours alternating where the last panel meets the first.
            var a1 = MathHelper.TwoPi * (i + 1) / 8;
            var e0 = new Vector3(MathF.Cos(a0) * 1.2f, 1.75f, MathF.Sin(a0) * 1.2f);
            var e1 = new Vector3(MathF.Cos(a1) * 1.2f, 1.75f, MathF.Sin(a1) * 1.2f);
            var c = i % 2 == 0 ? new Color(52, 150, 204) : Palette.White;
            b.Triangle(tip, e0, e1, Vector3.Up, c);
            b.Triangle(tip, e0, e1, Vector3.Down, MeshBuilder.Shade(c, 0.7f));
        }

        b.FlatRect(0.4f, -0.4f, 1.6f, 0.3f, 0.02f, Palette.Coral);
        // Raised 0.005 above the coral rectangle, as two faces at the same height would flicker
        // against each other.
        b.FlatRect(0.4f, -0.1f, 1.6f, 0f, 0.025f, Palette.White);
    }
}
