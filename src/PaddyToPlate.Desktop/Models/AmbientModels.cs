using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The ambient life: a cloud's shadow (a soft-edged patch, tinted and made see-through by its
/// material), a bird's body and wing, a butterfly's wing. Wings reach along +x from the body's
/// axis (z, the way it flies) so a roll about z beats them; the other wing is the same drawn mirrored.
/// </summary>
internal static class AmbientModels
{
    public static void Register(ModelRegistry r)
    {
        r.Add(CLOUD_SHADOW, CloudShadow);
        r.Add(BIRD_BODY, BirdBody);
        r.Add(BIRD_WING, BirdWing);
        r.Add(BUTTERFLY_WING, ButterflyWing);
    }

    // A lumpy unit patch facing up, solid inside and fading over a wide rim: the fade is many thin
    // rings of falling vertex alpha, so no step shows.
    private static void CloudShadow(MeshBuilder b)
    {
        const int n = 32;
        const int rings = 12;
        const float solid = 0.55f;
        const float outer = 1.3f;
        static float Edge(float a) => 0.4f + (0.07f * MathF.Sin(3f * a)) + (0.04f * MathF.Sin((5f * a) + 2f));
        for (var i = 0; i < n; i++)
        {
            var a0 = MathHelper.TwoPi * i / n;
            var a1 = MathHelper.TwoPi * (i + 1) / n;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * Edge(a0);
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * Edge(a1);
            b.Triangle(Vector3.Zero, d0 * solid, d1 * solid, Vector3.Up, Color.White);
            for (var r = 0; r < rings; r++)
            {
                var inner = solid + ((outer - solid) * r / rings);
                var next = solid + ((outer - solid) * (r + 1) / rings);
                var fade = 1f - ((r + 0.5f) / rings);
                var c = new Color((byte)255, (byte)255, (byte)255, (byte)(255 * fade * fade * (3f - (2f * fade))));
                b.Quad(d0 * inner, d1 * inner, d1 * next, d0 * next, Vector3.Up, c);
            }
        }
    }

    private static void BirdBody(MeshBuilder b)
    {
        var body = new Color(84, 88, 104);
        b.Sphere(new Vector3(0f, 0f, 0f), new Vector3(0.07f, 0.06f, 0.18f), 6, 4, body);
        b.Sphere(new Vector3(0f, 0.03f, 0.16f), 0.055f, 5, 3, body);
        b.Cylinder(new Vector3(0f, 0.03f, 0.2f), 0.02f, 0f, 0.06f, 3, Palette.SunDark, Palette.SunDark);
        b.Box(new Vector3(0f, 0f, -0.2f), new Vector3(0.1f, 0.015f, 0.08f), MeshBuilder.Shade(body, 0.8f));
    }

    private static void BirdWing(MeshBuilder b)
    {
        var top = new Color(96, 100, 118);
        var tip = new Color(60, 62, 74);
        b.Triangle(new Vector3(0.02f, 0f, 0.08f), new Vector3(0.02f, 0f, -0.08f), new Vector3(0.24f, 0f, 0.02f), Vector3.Up, top);
        b.Triangle(new Vector3(0.02f, 0f, 0.08f), new Vector3(0.02f, 0f, -0.08f), new Vector3(0.24f, 0f, 0.02f), Vector3.Down, top);
        b.Triangle(new Vector3(0.24f, 0f, 0.05f), new Vector3(0.24f, 0f, -0.02f), new Vector3(0.42f, 0f, -0.04f), Vector3.Up, tip);
        b.Triangle(new Vector3(0.24f, 0f, 0.05f), new Vector3(0.24f, 0f, -0.02f), new Vector3(0.42f, 0f, -0.04f), Vector3.Down, tip);
        b.Triangle(new Vector3(0.02f, 0f, 0.08f), new Vector3(0.24f, 0f, 0.05f), new Vector3(0.24f, 0f, -0.02f), Vector3.Up, top);
        b.Triangle(new Vector3(0.02f, 0f, 0.08f), new Vector3(0.24f, 0f, 0.05f), new Vector3(0.24f, 0f, -0.02f), Vector3.Down, top);
    }

    // A butterfly's wing (white, tinted by the material), with the slim body along its root.
    private static void ButterflyWing(MeshBuilder b)
    {
        b.Box(new Vector3(0.01f, 0f, 0f), new Vector3(0.02f, 0.02f, 0.14f), Palette.Ink);
        var wing = Palette.White;
        var edge = new Color(60, 52, 48);
        foreach (var up in new[] { Vector3.Up, Vector3.Down })
        {
            b.Quad(new Vector3(0.01f, 0f, 0.02f), new Vector3(0.1f, 0f, 0.1f), new Vector3(0.17f, 0f, 0.05f), new Vector3(0.12f, 0f, -0.01f), up, wing);
            b.Quad(new Vector3(0.01f, 0f, -0.01f), new Vector3(0.1f, 0f, -0.02f), new Vector3(0.11f, 0f, -0.09f), new Vector3(0.04f, 0f, -0.08f), up, wing);
            b.Triangle(new Vector3(0.1f, 0.001f, 0.1f), new Vector3(0.17f, 0.001f, 0.05f), new Vector3(0.15f, 0.001f, 0.1f), up, edge);
        }
    }
}
