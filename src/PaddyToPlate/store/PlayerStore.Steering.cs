using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>
/// The shopkeeper's steering: the finger's motion over the ground sets the way (a resting finger
/// keeps it), the body eases up to speed inside the Store's bounds; the arrow keys steer too.
/// </summary>
public sealed partial class PlayerStore
{
    private readonly List<RaycastHit> rayHits = new();
    private bool touching;
    private bool keySteering;

    private void Steer()
    {
        var input = World.Input;
        if (!input.PointerOverUi && (input.PointerPressed || (input.PointerHeld && !touching)))
        {
            if (GroundPoint(input.PointerPosition) is { } start)
            {
                lastTouch = start;
                touching = true;
            }

            GameManager.InstanceOrNull?.ShowDragTUT(false);
        }
        else if (touching && input.PointerHeld)
        {
            // A finger off the ground (past the floor's edge) keeps the way it had, rather than
            // steering toward the world's origin.
            if (GroundPoint(input.PointerPosition) is { } p)
            {
                direction = Walker.FollowDrag(p, ref lastTouch, direction);
                Move();
            }
        }
        else if (touching)
        {
            touching = false;
            StopMoving();
        }
        else if (KeyDirection() is { } keys)
        {
            keySteering = true;
            direction = keys;
            Move();
        }
        else if (keySteering)
        {
            keySteering = false;
            StopMoving();
        }
    }

    private void Move()
    {
        if (direction == Vector3.Zero)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        increaseSpeed = MathUtil.Lerp(increaseSpeed, playerSpeed, dt * 8f);
        var next = Transform.Position + (direction * dt * increaseSpeed);
        next.X = Math.Clamp(next.X, MIN_X, MAX_X);
        next.Z = Math.Clamp(next.Z, MIN_Z, MAX_Z);
        if (rig is not null && rig.IsActiveAndEnabled)
        {
            rig.MovePosition(next);
        }
        else
        {
            Transform.Position = next;
        }

        SetAnim("run");
        var frame = World.Time.FrameCount;
        if (frame % 40 == 0)
        {
            SEManager.Instance?.PlaySE(AudioName.SE_FOOT_L);
        }
        else if (frame % 20 == 0)
        {
            SEManager.Instance?.PlaySE(AudioName.SE_FOOT_R);
        }

        var facing = MathUtil.LookRotation(direction, Vector3.UnitY);
        var step = Math.Clamp(dt * 10f, 0f, 1f);
        Body.Rotation = Quaternion.Slerp(Body.Rotation, facing, step);
        if (skinModel is not null)
        {
            skinModel.Transform.Rotation = Quaternion.Slerp(skinModel.Transform.Rotation, facing, step);
        }
    }

    private void StopMoving()
    {
        increaseSpeed = MathUtil.Lerp(increaseSpeed, 0f, World.Time.DeltaTime * 8f);
        SetAnim("idle");
        direction = Vector3.Zero;
    }

    private Vector3? GroundPoint(Vector2 screen)
    {
        if (myCamera is null)
        {
            return null;
        }

        rayHits.Clear();
        World.Physics.RaycastAll(myCamera.ScreenPointToRay(screen), rayHits);
        Vector3? ground = null;
        foreach (var hit in rayHits)
        {
            if (hit.Collider.GameObject.CompareTag("Ground"))
            {
                ground = hit.Point;
            }
        }

        return ground;
    }

    // Up on the keys is away from the camera along the ground, right is the camera's right.
    private Vector3? KeyDirection() => MoveAxisSteering.ForAxis(World.Input.MoveAxis, myCamera);
}
