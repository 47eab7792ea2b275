/*
 * Turns a model name into a topping mesh: Register hangs two name families on the registry, Kind
 * checks the part of the name after the prefix, and Build picks the shape for that kind. Flat
 * slices go through BarShapes.Slab, which asks a paint function for the colour of each top cell;
 * other toppings are put together from spheres, cylinders and boxes in their own methods. Parts
 * that are tilted or moved use the builder's Transform, which stays in force until it is set
 * again, so those methods return it to identity before they end. Scattered bits come from fixed
 * seeds, so a rebuild gives the same layout.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The toppings of the sushi counter, per kind: "Bar_Topping_{kind}" lies in the ingredient
/// case (about 1 × 0.7, resting on y 0), "Bar_ToppingOnRice_{kind}" is the same topping laid over a
/// nigiri's rice, drooping at both ends. Fish carry a pale streak along the top so they read glossy.
/// </summary>
internal static class BarToppingModels
{
    /// <summary>
    /// The closing underscore keeps the families apart: without it this prefix would also match
    /// names that start with OnRicePrefix.
    /// </summary>
    public const string CasePrefix = "Bar_Topping_";
    public const string OnRicePrefix = "Bar_ToppingOnRice_";

    private static readonly Color Tuna = new(214, 48, 62);
    private static readonly Color Salmon = new(255, 138, 76);
    private static readonly Color Squid = new(246, 244, 236);
    private static readonly Color Octopus = new(250, 232, 222);
    private static readonly Color OctopusRim = new(166, 52, 96);
    private static readonly Color Egg = new(255, 210, 70);
    private static readonly Color Pork = new(236, 186, 160);
    private static readonly Color PorkRim = new(150, 82, 44);
    private static readonly Color Fried = new(214, 140, 52);
    private static readonly Color Scallop = new(252, 238, 214);
    private static readonly Color Shrimp = new(255, 120, 80);
    private static readonly Color Crab = new(232, 60, 48);
    private static readonly Color Negitoro = new(246, 130, 150);
    private static readonly Color Onion = new(120, 196, 72);
    private static readonly Color Urchin = new(255, 170, 40);
    private static readonly Color Roe = new(255, 100, 30);

    public static void Register(ModelRegistry r)
    {
        // A null builder is the answer for a name that is no topping, as in the other model
        // families.
        r.AddFamily(CasePrefix, k => Kind(k) is { } kind ? b => Build(b, kind, onRice: false) : null);
        r.AddFamily(OnRicePrefix, k => Kind(k) is { } kind ? b => Build(b, kind, onRice: true) : null);
    }

    /// <summary>
    /// Parsing alone is too loose, since it accepts any field type and numeric text as well; the
    /// Toppings check narrows the result to what the counter serves.
    /// </summary>
    private static FieldType? Kind(string name) => Enum.TryParse<FieldType>(name, out var kind) && PaddyToPlate.SceneData.Bar.BarTemplates.Toppings.Contains(kind) ? kind : null;

    /// <summary>
    /// A kind that Kind lets through but that has no case here adds no geometry, so a new entry in
    /// Toppings needs a case as well.
    /// </summary>
    private static void Build(MeshBuilder b, FieldType kind, bool onRice)
    {
        // Only the slab shapes and the parts fixed to them use the droop; the other toppings take
        // onRice and choose a smaller or differently arranged layout.
        var droop = onRice ? 0.12f : 0f;
        switch (kind)
        {
            case FieldType.CaNgu:
                // BarRiceModels.Aburi repeats this length, width and thickness, the droop of 0.12
                // and Slab's default end rounding to lay its scorch marks along the surface, so
                // change them together.
                BarShapes.Slab(b, 1.05f, 0.62f, 0.16f, droop, (u, v) => Fish(Tuna, u, v, lines: 0.6f), MeshBuilder.Shade(Tuna, 0.8f));
                break;
            case FieldType.CaHoi:
                // The band is chosen first and the sheen blended over it, so the highlight runs
                // unbroken across the fat lines.
                BarShapes.Slab(b, 1.05f, 0.62f, 0.16f, droop, (u, v) => Fish(Stripe(u, v, 0.22f) ? new Color(255, 226, 196) : Salmon, u, v), MeshBuilder.Shade(Salmon, 0.85f));
                break;
            case FieldType.Muc:
                BarShapes.Slab(b, 1.05f, 0.6f, 0.12f, droop, (u, v) => Fish(Scored(u, v) ? new Color(222, 226, 228) : Squid, u, v), new Color(232, 230, 222));
                break;
            case FieldType.BachTuot:
                // Slab has six rows across, with centres at |v| = 1/6, 1/2 and 5/6: the outer rows
                // take the full rim colour, the next are blended 0.2 towards it and the middle two
                // stay plain.
                BarShapes.Slab(b, 1.05f, 0.62f, 0.14f, droop, (u, v) => Fish(MathF.Abs(v) > 0.55f ? OctopusRim : Color.Lerp(Octopus, OctopusRim, MathF.Max(0f, MathF.Abs(v) - 0.3f)), u, v), OctopusRim);
                Suckers(b, droop);
                break;
            case FieldType.ThitHeo:
                BarShapes.Slab(b, 0.98f, 0.74f, 0.14f, droop, Chashu, PorkRim, ends: 2f);
                break;
            case FieldType.SoDiep:
                Scallops(b, onRice);
                break;
            case FieldType.Tom:
                Shrimp3D(b, droop);
                break;
            case FieldType.Cua:
                CrabSticks(b, onRice);
                break;
            case FieldType.TrungGa:
                Tamago(b, onRice);
                break;
            case FieldType.ThitGa:
                Karaage(b, onRice);
                break;
            case FieldType.Gunkan_CaNguBam:
                MincedTuna(b, onRice);
                break;
            case FieldType.Gunkan_NhungBien:
                UrchinTongues(b, onRice);
                break;
            case FieldType.Gunkan_TrungCaHoi:
                RoePearls(b, onRice);
                break;
        }
    }

    // Raw fish: the base colour with a wet sheen along the top and faint connective lines.
    private static Color Fish(Color c, float u, float v, float lines = 0f)
    {
        // The highlight is centred on v = -0.25 + 0.15u and fades out about 0.22 to either side.
        // For the cell at u = 1/18, v = -1/6 the distance is 0.075, so sheen is about 0.66 and the
        // blend to white about 0.36.
        var sheen = MathF.Max(0f, 1f - (MathF.Abs(v + 0.25f - (u * 0.15f)) * 4.5f));
        var colour = Color.Lerp(c, Color.White, sheen * 0.55f);
        if (lines > 0f && Stripe(u, v, 0.08f))
        {
            colour = Color.Lerp(colour, Color.White, 0.18f * lines);
        }

        return colour;
    }

    // Diagonal bands across the slice, like the fat lines of salmon.
    private static bool Stripe(float u, float v, float width) => (((u * 2.6f) + (v * 0.9f) + 4f) % 0.62f) < width;

    /// <summary>
    /// Two sets of slanted lines with opposite slopes cross into a diamond pattern. The + 8 keeps
    /// both sums at 1 or more, for the same reason as in Stripe.
    /// </summary>
    private static bool Scored(float u, float v) => (((u * 5f) + (v * 2f) + 8f) % 1f) < 0.12f || (((u * 5f) - (v * 2f) + 8f) % 1f) < 0.12f;

    private static Color Chashu(float u, float v)
    {
        var r = MathF.Sqrt((u * u) + (v * v));
        if (r > 0.8f)
        {
            return PorkRim;
        }

        // Adding the angle to the radius turns rings into a spiral. The angle's factor must stay a
        // whole number, or the pattern would break where Atan2 jumps from π to -π.
        var swirl = MathF.Sin((r * 14f) + (MathF.Atan2(v, u) * 1f));
        return swirl > 0.55f ? new Color(250, 232, 210) : Pork;
    }

    /// <summary>
    /// Follows the octopus slab: 0.525 is half its length of 1.05, and droop * u * u is the same
    /// drop Slab applies, so the suckers stay on the edge when the slice bends. They sit on the -z
    /// side only.
    /// </summary>
    private static void Suckers(MeshBuilder b, float droop)
    {
        for (var i = 0; i < 5; i++)
        {
            var u = -0.7f + (i * 0.35f);
            var x = u * 0.525f;
            b.Sphere(new Vector3(x, 0.07f - (droop * u * u), -0.29f), new Vector3(0.05f, 0.04f, 0.04f), 6, 3, new Color(236, 200, 206));
        }
    }

    private static void Scallops(MeshBuilder b, bool onRice)
    {
        var ivory = new Color(230, 214, 190);
        if (onRice)
        {
            // Sliced in half and fanned over the rice.
            foreach (var x in new[] { -0.24f, 0.24f })
            {
                // Applied left to right: stretch, tilt, then move. The opposite tilts raise the
                // inner edges and lower the outer ones, so the pair slopes down both sides of the
                // rice.
                b.Transform = Matrix.CreateScale(1f, 1f, 1.15f) * Matrix.CreateRotationZ(x < 0 ? 0.18f : -0.18f) * Matrix.CreateTranslation(x, -0.02f, 0f);
                b.Cylinder(Vector3.Zero, 0.3f, 0.29f, 0.12f, 16, ivory, Scallop);
                b.Sphere(new Vector3(-0.06f, 0.125f, -0.06f), new Vector3(0.1f, 0.01f, 0.06f), 6, 2, Palette.White);
            }

            b.Transform = Matrix.Identity;
            return;
        }

        b.Cylinder(Vector3.Zero, 0.36f, 0.34f, 0.26f, 18, ivory, Scallop);
        b.Sphere(new Vector3(0f, 0.26f, 0f), new Vector3(0.34f, 0.05f, 0.34f), 14, 3, Scallop);
        b.Sphere(new Vector3(-0.1f, 0.3f, -0.1f), new Vector3(0.1f, 0.012f, 0.07f), 6, 2, Palette.White);
    }

    // A butterflied shrimp: banded orange on white, the red tail fanned at +x.
    private static void Shrimp3D(MeshBuilder b, float droop)
    {
        BarShapes.Slab(b, 0.95f, 0.55f, 0.1f, droop, (u, v) => (((u + 2f) * 4.2f) % 1f) < 0.45f ? new Color(255, 244, 232) : Shrimp, new Color(250, 200, 180), ends: 2.2f);
        // The tail lies beyond the slab's curve, so it is lowered by hand to near the drop at the
        // tip: on rice 0.05 - 0.108 = -0.058.
        var tailY = 0.05f - (droop * 0.9f);
        foreach (var z in new[] { -0.1f, 0.1f })
        {
            b.Triangle(new Vector3(0.42f, tailY, 0f), new Vector3(0.66f, tailY + 0.04f, z * 2.2f), new Vector3(0.62f, tailY + 0.02f, z * 0.4f), Vector3.Up, new Color(226, 50, 40));
            b.Triangle(new Vector3(0.42f, tailY, 0f), new Vector3(0.66f, tailY + 0.04f, z * 2.2f), new Vector3(0.62f, tailY + 0.02f, z * 0.4f), Vector3.Down, new Color(180, 40, 34));
        }
    }

    private static void CrabSticks(MeshBuilder b, bool onRice)
    {
        var sticks = onRice ? new[] { -0.12f, 0.12f } : new[] { -0.22f, 0f, 0.22f };
        foreach (var z in sticks)
        {
            // The quarter turn lays the upright cylinder along +x, so a start at -0.4 and a length
            // of 0.8 centre the stick.
            b.Transform = Matrix.CreateRotationZ(-MathHelper.PiOver2) * Matrix.CreateTranslation(-0.4f, 0.11f, z);
            b.Cylinder(Vector3.Zero, 0.1f, 0.1f, 0.8f, 10, Palette.White, new Color(255, 246, 236));
            // The red skin over the top half.
            b.Transform = Matrix.CreateRotationZ(-MathHelper.PiOver2) * Matrix.CreateTranslation(-0.39f, 0.125f, z - 0.005f);
            // Thinner but set higher than the white stick, the red shows only where it breaks
            // through: its top is at 0.217 against 0.21, while its underside stays buried.
            b.Cylinder(Vector3.Zero, 0.092f, 0.092f, 0.78f, 10, Crab, Crab);
        }

        b.Transform = Matrix.Identity;
        foreach (var z in sticks)
        {
            b.Box(new Vector3(0f, 0.06f, z + 0.03f), new Vector3(0.81f, 0.1f, 0.12f), Palette.White);
        }
    }

    // Rolled omelette in layers, the top lightly browned.
    private static void Tamago(MeshBuilder b, bool onRice)
    {
        var h = onRice ? 0.2f : 0.36f;
        const int layers = 5;
        for (var i = 0; i < layers; i++)
        {
            var c = i % 2 == 0 ? Egg : new Color(255, 226, 120);
            // Layers stack from y 0 with no gaps. In the case each is 0.36 / 5 = 0.072 thick, with
            // centres running from 0.036 to 0.324.
            b.Box(new Vector3(0f, (h / layers) * (i + 0.5f), 0f), new Vector3(1.0f, h / layers, 0.6f), c, c);
        }

        b.Box(new Vector3(0f, h + 0.005f, 0f), new Vector3(0.96f, 0.01f, 0.56f), new Color(226, 160, 60), new Color(236, 172, 70));
    }

    // Golden fried chicken: a few crinkly lumps.
    private static void Karaage(MeshBuilder b, bool onRice)
    {
        var spots = onRice
            ? new (float X, float Z, float R)[] { (-0.24f, 0f, 0.2f), (0.2f, 0.03f, 0.22f) }
            : new (float X, float Z, float R)[] { (-0.28f, -0.12f, 0.2f), (0.22f, -0.08f, 0.22f), (-0.02f, 0.16f, 0.2f) };
        var i = 0;
        foreach (var (x, z, r) in spots)
        {
            b.Sphere(new Vector3(x, r * 0.75f, z), new Vector3(r, r * 0.8f, r * 0.9f), 8, 5, i++ % 2 == 0 ? Fried : new Color(196, 118, 40));
            b.Sphere(new Vector3(x + (r * 0.3f), r * 1.15f, z - (r * 0.2f)), new Vector3(r * 0.5f, r * 0.35f, r * 0.45f), 6, 3, new Color(232, 166, 70));
        }

        b.Transform = Matrix.Identity;
    }

    private static void MincedTuna(MeshBuilder b, bool onRice)
    {
        var r = onRice ? 0.36f : 0.4f;
        // Centred on y 0, so the lower half of the mound sinks into whatever it rests on.
        b.Sphere(new Vector3(0f, 0f, 0f), new Vector3(r, 0.22f, r * 0.9f), 12, 6, Negitoro);
        b.Sphere(new Vector3(0.05f, 0.1f, -0.02f), new Vector3(r * 0.7f, 0.16f, r * 0.6f), 10, 5, new Color(238, 112, 132));
        var rng = new Random(11);
        for (var i = 0; i < 14; i++)
        {
            var a = (float)rng.NextDouble() * MathHelper.TwoPi;
            var d = (float)rng.NextDouble() * r * 0.7f;
            // Follows the mound's curve so the onion sits on its surface: 0.23 high in the middle,
            // about 0.17 at the furthest reach of 0.7r. The order of the random draws is part of
            // the layout.
            var y = 0.2f * MathF.Sqrt(MathF.Max(0f, 1f - ((d / r) * (d / r)))) + 0.03f;
            b.Cylinder(new Vector3(MathF.Cos(a) * d, y, MathF.Sin(a) * d), 0.045f, 0.045f, 0.03f, 6, new Color(70, 150, 50), Onion);
        }
    }

    private static void UrchinTongues(MeshBuilder b, bool onRice)
    {
        var n = onRice ? 4 : 5;
        for (var i = 0; i < n; i++)
        {
            var z = (i - ((n - 1) / 2f)) * 0.14f;
            var c = i % 2 == 0 ? Urchin : new Color(246, 150, 30);
            // Tongues in the middle lie higher and each is turned a little more than the last.
            // With five, z runs from -0.28 to 0.28, the height falls from 0.14 to about 0.095, and
            // the turn goes from -0.24 to 0.24.
            b.Transform = Matrix.CreateRotationY((i - 2) * 0.12f) * Matrix.CreateTranslation(0f, 0.1f + (0.04f * (1f - MathF.Abs(z) * 4f)), z);
            b.Sphere(Vector3.Zero, new Vector3(0.42f, 0.1f, 0.085f), 10, 5, c);
            b.Sphere(new Vector3(-0.1f, 0.07f, -0.02f), new Vector3(0.16f, 0.03f, 0.03f), 6, 2, new Color(255, 214, 120));
        }

        b.Transform = Matrix.Identity;
    }

    private static void RoePearls(MeshBuilder b, bool onRice)
    {
        var rng = new Random(5);
        var radius = onRice ? 0.36f : 0.42f;
        const float pearl = 0.075f;
        for (var layer = 0; layer < 3; layer++)
        {
            var ringR = radius * (1f - (layer * 0.3f));
            // The count grows with the layer's area, so the pearls stay about equally dense as the
            // heap narrows. In the case the radii 0.42, 0.294 and 0.168 give 27, 13 and 5 pearls.
            var count = (int)(ringR * ringR * 150f) + 1;
            for (var i = 0; i < count; i++)
            {
                // The square root spreads pearls evenly over the disc; a plain random distance
                // would crowd them in the middle.
                var d = ringR * MathF.Sqrt((float)rng.NextDouble());
                var a = (float)rng.NextDouble() * MathHelper.TwoPi;
                var at = new Vector3(MathF.Cos(a) * d, pearl + (layer * pearl * 1.2f), MathF.Sin(a) * d);
                b.Sphere(at, pearl, 6, 4, i % 4 == 0 ? new Color(255, 128, 40) : Roe);
                // The glint that makes roe look like roe.
                b.Sphere(at + new Vector3(-pearl * 0.35f, pearl * 0.7f, -pearl * 0.35f), pearl * 0.3f, 4, 2, new Color(255, 236, 200));
            }
        }
    }
}
