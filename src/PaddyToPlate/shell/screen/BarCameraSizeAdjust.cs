/*
 * Overwrites the lens settings of the camera on its own object once at start, using the larger
 * pair when Define.IsIphoneX() holds.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Shell;

/// <summary>Opens the Bar camera up on tall screens so the counter still fits.</summary>
public sealed class BarCameraSizeAdjust : Component
{
    public const float TALL_ORTHOGRAPHIC_SIZE = 7.3f;
    public const float TALL_FIELD_OF_VIEW = 70f;
    public const float ORTHOGRAPHIC_SIZE = 6f;
    public const float FIELD_OF_VIEW = 60f;

    protected override void Start()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        var tall = Define.IsIphoneX();
        // Both outcomes assign, so the size and field of view set in the scene are replaced on
        // ordinary screens too.
        camera.OrthographicSize = tall ? TALL_ORTHOGRAPHIC_SIZE : ORTHOGRAPHIC_SIZE;
        camera.FieldOfView = tall ? TALL_FIELD_OF_VIEW : FIELD_OF_VIEW;
    }
}
