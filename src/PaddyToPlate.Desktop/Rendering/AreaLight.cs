using Microsoft.Xna.Framework;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.SceneData;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// An area's look (<see cref="AreaLook"/>, declared by the area's builder and carried by its
/// camera) in the renderer's terms. Made afresh for each camera of each frame, at no allocation.
/// </summary>
internal readonly struct AreaLight
{
    private AreaLight(AreaLook look)
    {
        Ambient = GameSpace.ToXna(look.Ambient);
        KeyDirection = GameSpace.ToXna(look.KeyDirection);
        KeyColor = GameSpace.ToXna(look.KeyColor);
        FillDirection = GameSpace.ToXna(look.FillDirection);
        FillColor = GameSpace.ToXna(look.FillColor);
        RimDirection = GameSpace.ToXna(look.RimDirection);
        RimColor = GameSpace.ToXna(look.RimColor);
        SkyTop = Opaque(look.SkyTop);
        SkyBottom = Opaque(look.SkyBottom);
        FogColor = GameSpace.ToXna(look.FogColor);
        FogAtTop = look.FogAtTop;
        SkyFromCamera = look.SkyFromCamera;
        LampGlow = look.LampGlow;
    }

    public Vector3 Ambient { get; }

    /// <summary>Direction the key light travels (game space, need not be unit length).</summary>
    public Vector3 KeyDirection { get; }

    public Vector3 KeyColor { get; }

    public Vector3 FillDirection { get; }

    public Vector3 FillColor { get; }

    public Vector3 RimDirection { get; }

    public Vector3 RimColor { get; }

    public Color SkyTop { get; }

    public Color SkyBottom { get; }

    public Vector3 FogColor { get; }

    /// <summary>How much haze the ground at the top edge of the frame gets (0 = no fog at all).</summary>
    public float FogAtTop { get; }

    /// <summary>The sky is the camera's background colour, a little lighter at the top.</summary>
    public bool SkyFromCamera { get; }

    /// <summary>How brightly lamps glow (0: unlit).</summary>
    public float LampGlow { get; }

    public static AreaLight For(Camera camera) => new(CameraLook.Of(camera));

    // The sky's colours are whole bytes: rounded, a colour declared as bytes comes back as it was.
    private static Color Opaque(Color4 c) => new((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f), 255);
}
