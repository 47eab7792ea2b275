using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Marks an area's camera with the area and the look its builder declares; the renderer lights
/// what the camera sees with it. A camera without one is of no area and gets <see cref="AreaLook.Neutral"/>.
/// </summary>
public sealed class CameraLook : Component
{
    public CameraLook(Core.GameManager.SceneType area, AreaLook look)
    {
        Area = area;
        Look = look;
    }

    public Core.GameManager.SceneType Area { get; }

    public AreaLook Look { get; }

    /// <summary>The look <paramref name="camera"/> is lit with.</summary>
    public static AreaLook Of(Camera camera) => camera.GameObject.GetComponent<CameraLook>()?.Look ?? AreaLook.Neutral;
}
