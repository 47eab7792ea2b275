using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Shell;

/// <summary>
/// An area camera rig: trails its character after all movement of the frame and turns with it.
/// The Bar's rigs stay put; on tall screens every rig opens its camera up.
/// </summary>
public sealed class CameraFollow : Component
{
    public const float FOLLOW_SPEED = 10f;
    public const float TALL_AREA_SIZE = 18f;
    public const float TALL_BAR_SIZE = 7.3f;

    public bool isBarScene;
    public bool isOhterCamera;
    public GameObject? target;
    public Camera? mainCamera;
    public GameObject? lastCameraObject;
    public float targetCameraIpXAtBarScene = 1f;

    /// <summary>The orthographic size on a tall screen; null keeps the scene's size.</summary>
    public static float? TallScreenSize(bool isTall, bool isBarScene, bool isOtherCamera, float barSizeOfOtherCamera)
    {
        if (!isTall)
        {
            return null;
        }

        if (isBarScene)
        {
            return isOtherCamera ? barSizeOfOtherCamera : TALL_BAR_SIZE;
        }

        return TALL_AREA_SIZE;
    }

    /// <summary>The close-up of the finished dish.</summary>
    public void UpdateLastView()
    {
        if (mainCamera is not null)
        {
            mainCamera.Transform.LocalPosition = new Vector3(0f, 7f, 0f);
            mainCamera.Transform.LocalRotation = MathUtil.FromEuler(35f, 0f, 0f);
            mainCamera.OrthographicSize = 4f;
        }

        if (lastCameraObject is not null)
        {
            lastCameraObject.Transform.LocalScale = new Vector3(5f, 10f, 3f);
            lastCameraObject.Transform.LocalPosition = new Vector3(0f, 1.38f, 5.42f);
        }
    }

    /// <summary>The top-down view used while decorating.</summary>
    public void ResetDecorCamera()
    {
        if (mainCamera is not null)
        {
            mainCamera.Transform.LocalPosition = new Vector3(0f, 7.18f, 2.37f);
            mainCamera.Transform.LocalRotation = MathUtil.FromEuler(55f, 0f, 0f);
            mainCamera.OrthographicSize = Define.IsIphoneX() ? targetCameraIpXAtBarScene : 2.7f;
        }

        if (lastCameraObject is not null)
        {
            lastCameraObject.Transform.LocalScale = new Vector3(5f, 10f, 3.9f);
            lastCameraObject.Transform.LocalPosition = new Vector3(0f, 1.38f, 6.23f);
        }
    }

    protected override void Start()
    {
        if (mainCamera is not null && TallScreenSize(Define.IsIphoneX(), isBarScene, isOhterCamera, targetCameraIpXAtBarScene) is { } size)
        {
            mainCamera.OrthographicSize = size;
        }

        if (target is not null)
        {
            Transform.Rotation = LookAlong(target.Transform.Forward, Transform.Rotation);
        }
    }

    protected override void LateUpdate()
    {
        if (isBarScene || target is null)
        {
            return;
        }

        var step = World.Time.DeltaTime * FOLLOW_SPEED;
        Transform.Position = Vector3.Lerp(Transform.Position, target.Transform.Position, Math.Clamp(step, 0f, 1f));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, LookAlong(target.Transform.Forward, Transform.Rotation), Math.Clamp(step, 0f, 1f));
    }

    // A character standing on end has no horizontal facing to follow; keep the current one then.
    private static Quaternion LookAlong(Vector3 forward, Quaternion fallback) =>
        forward.LengthSquared() > 1e-12f ? MathUtil.LookRotation(forward, Vector3.UnitY) : fallback;
}
