using Microsoft.Xna.Framework;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// The light of one area: a warm key over the viewer's left shoulder, a cool fill from the camera,
/// a rim from behind that lifts tops and edges off the ground, the sky gradient behind the world
/// and a thin haze where the camera sees farthest. Areas are told apart by their camera's name
/// ("FarmCamera", "StoreCamera" …); any other camera gets a neutral daylight.
/// </summary>
internal sealed class AreaLook
{
    public static readonly AreaLook Farm = new()
    {
        Ambient = new Vector3(0.37f, 0.37f, 0.41f),
        KeyDirection = new Vector3(0.5f, -0.8f, 0.35f),
        KeyColor = new Vector3(0.6f, 0.53f, 0.4f),
        FillDirection = new Vector3(-0.35f, -0.3f, 0.9f),
        FillColor = new Vector3(0.16f, 0.2f, 0.27f),
        RimDirection = new Vector3(-0.3f, -0.55f, -0.8f),
        RimColor = new Vector3(0.13f, 0.12f, 0.08f),
        SkyTop = new Color(176, 224, 244),
        SkyBottom = new Color(92, 170, 222),
        FogColor = new Vector3(0.84f, 0.9f, 0.86f),
        FogAtTop = 0.22f,
    };

    public static readonly AreaLook Store = new()
    {
        Ambient = new Vector3(0.42f, 0.39f, 0.38f),
        KeyDirection = new Vector3(0.55f, -0.78f, 0.3f),
        KeyColor = new Vector3(0.64f, 0.54f, 0.42f),
        FillDirection = new Vector3(-0.4f, -0.3f, 0.86f),
        FillColor = new Vector3(0.18f, 0.18f, 0.24f),
        RimDirection = new Vector3(-0.25f, -0.5f, -0.83f),
        RimColor = new Vector3(0.14f, 0.11f, 0.07f),
        SkyTop = new Color(250, 222, 186),
        SkyBottom = new Color(222, 150, 112),
        FogColor = new Vector3(0.98f, 0.9f, 0.8f),
        FogAtTop = 0f,
    };

    public static readonly AreaLook Sea = new()
    {
        Ambient = new Vector3(0.42f, 0.44f, 0.48f),
        KeyDirection = new Vector3(0.45f, -0.8f, 0.4f),
        KeyColor = new Vector3(0.6f, 0.56f, 0.46f),
        FillDirection = new Vector3(-0.3f, -0.25f, 0.9f),
        FillColor = new Vector3(0.16f, 0.22f, 0.3f),
        RimDirection = new Vector3(-0.3f, -0.5f, -0.8f),
        RimColor = new Vector3(0.18f, 0.2f, 0.22f),
        SkyTop = new Color(190, 232, 248),
        SkyBottom = new Color(70, 150, 210),
        FogColor = new Vector3(0.82f, 0.92f, 0.96f),
        FogAtTop = 0f,
    };

    /// <summary>Indoors: no haze, a softer key and a warm bounce.</summary>
    public static readonly AreaLook Bar = new()
    {
        Ambient = new Vector3(0.46f, 0.42f, 0.4f),
        KeyDirection = new Vector3(0.35f, -0.85f, 0.4f),
        KeyColor = new Vector3(0.56f, 0.48f, 0.38f),
        FillDirection = new Vector3(-0.3f, -0.25f, 0.9f),
        FillColor = new Vector3(0.2f, 0.2f, 0.24f),
        RimDirection = new Vector3(0f, -0.5f, -0.85f),
        RimColor = new Vector3(0.18f, 0.14f, 0.1f),
        SkyTop = new Color(120, 84, 64),
        SkyBottom = new Color(72, 48, 40),
        FogColor = Vector3.One,
        FogAtTop = 0f,
    };

    /// <summary>Cameras of no area (showcases, the benchmark): the old daylight, sky from the camera's own colour.</summary>
    public static readonly AreaLook Neutral = new()
    {
        Ambient = new Vector3(0.42f, 0.4f, 0.42f),
        KeyDirection = new Vector3(0.45f, -0.8f, 0.4f),
        KeyColor = new Vector3(0.58f, 0.53f, 0.44f),
        FillDirection = new Vector3(-0.3f, -0.25f, 0.9f),
        FillColor = new Vector3(0.2f, 0.22f, 0.26f),
        RimDirection = new Vector3(-0.3f, -0.5f, -0.8f),
        RimColor = new Vector3(0.12f, 0.12f, 0.1f),
        SkyTop = Color.White,
        SkyBottom = Color.White,
        FogColor = Vector3.One,
        FogAtTop = 0f,
        SkyFromCamera = true,
    };

    public Vector3 Ambient { get; private init; }

    /// <summary>Direction the key light travels (game space, need not be unit length).</summary>
    public Vector3 KeyDirection { get; private init; }

    public Vector3 KeyColor { get; private init; }

    public Vector3 FillDirection { get; private init; }

    public Vector3 FillColor { get; private init; }

    public Vector3 RimDirection { get; private init; }

    public Vector3 RimColor { get; private init; }

    public Color SkyTop { get; private init; }

    public Color SkyBottom { get; private init; }

    public Vector3 FogColor { get; private init; }

    /// <summary>How much haze the ground at the top edge of the frame gets (0 = no fog at all).</summary>
    public float FogAtTop { get; private init; }

    /// <summary>The sky is the camera's background colour, a little lighter at the top.</summary>
    public bool SkyFromCamera { get; private init; }

    public static AreaLook For(Camera camera)
    {
        var name = camera.GameObject.Name;
        if (name.StartsWith("Farm", StringComparison.Ordinal))
        {
            return Farm;
        }

        if (name.StartsWith("Store", StringComparison.Ordinal))
        {
            return Store;
        }

        if (name.StartsWith("Sea", StringComparison.Ordinal))
        {
            return Sea;
        }

        return name.StartsWith("Bar", StringComparison.Ordinal) ? Bar : Neutral;
    }
}
