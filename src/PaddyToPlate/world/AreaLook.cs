using System.Numerics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData;

/// <summary>
/// The light of one area, as its builder declares it and the renderer reads it from the area's
/// camera: a warm key over the viewer's left shoulder, a cool fill from the camera, a rim from
/// behind that lifts tops and edges off the ground, the sky gradient behind the world and a thin
/// haze where the camera sees farthest. Directions are in game space and need not be unit length.
/// </summary>
public sealed class AreaLook
{
    /// <summary>Cameras of no area (showcases, the benchmark): plain daylight, the sky from the camera's own colour.</summary>
    public static readonly AreaLook Neutral = new()
    {
        Ambient = new Vector3(0.42f, 0.4f, 0.42f),
        KeyDirection = new Vector3(0.45f, -0.8f, 0.4f),
        KeyColor = new Vector3(0.58f, 0.53f, 0.44f),
        FillDirection = new Vector3(-0.3f, -0.25f, 0.9f),
        FillColor = new Vector3(0.2f, 0.22f, 0.26f),
        RimDirection = new Vector3(-0.3f, -0.5f, -0.8f),
        RimColor = new Vector3(0.12f, 0.12f, 0.1f),
        SkyTop = Color4.White,
        SkyBottom = Color4.White,
        FogColor = Vector3.One,
        FogAtTop = 0f,
        SkyFromCamera = true,
    };

    public Vector3 Ambient { get; init; }

    /// <summary>Direction the key light travels.</summary>
    public Vector3 KeyDirection { get; init; }

    public Vector3 KeyColor { get; init; }

    public Vector3 FillDirection { get; init; }

    public Vector3 FillColor { get; init; }

    public Vector3 RimDirection { get; init; }

    public Vector3 RimColor { get; init; }

    public Color4 SkyTop { get; init; }

    public Color4 SkyBottom { get; init; }

    public Vector3 FogColor { get; init; } = Vector3.One;

    /// <summary>How much haze the ground at the top edge of the frame gets (0 = no fog at all).</summary>
    public float FogAtTop { get; init; }

    /// <summary>The sky is the camera's background colour, a little lighter at the top.</summary>
    public bool SkyFromCamera { get; init; }

    /// <summary>How brightly lamps glow and light the ground under them (0 by day: unlit).</summary>
    public float LampGlow { get; init; }
}
