using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.SceneData;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>The farmer's steering: the drag on the ground or the keys give the way, the walker the step.</summary>
public sealed partial class Player
{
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
            if (GroundPoint(input.PointerPosition) is { } p)
            {
                // The farmer follows the finger's motion and keeps going while the finger rests.
                direction = Walker.FollowDrag(p, ref lastTouch, direction);
                Move();
            }
        }
        else if (touching)
        {
            touching = false;
            StopMoving();
        }
        else if (steering?.Direction() is { } keys)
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
        Walking.Accelerate(8f, dt);
        var next = Transform.Position + (direction * dt * increaseSpeed);
        next.X = Math.Clamp(next.X, WorldLayout.FarmMinX, WorldLayout.FarmMaxX);
        next.Z = Math.Clamp(next.Z, WorldLayout.FarmMinZ, WorldLayout.FarmMaxZ);
        Walker.Place(Transform, rig is { IsActiveAndEnabled: true } ? rig : null, next);

        if (myState == PlayerState.Normal)
        {
            SetAnim("run");
            HideAllTools();
            if (World.Time.FrameCount % 20 == 0)
            {
                SEManager.Instance?.PlaySE(AudioName.SE_FOOT_FARM_R);
            }
        }

        var facing = MathUtil.LookRotation(direction, Vector3.UnitY);
        Walker.Turn(Body, facing, dt);
        if (skinModel is not null)
        {
            Walker.Turn(skinModel.Transform, facing, dt);
        }
    }

    private void StopMoving()
    {
        direction = Vector3.Zero;
        Walking.Decelerate(8f, World.Time.DeltaTime);
        if (myState == PlayerState.Normal)
        {
            SetAnim("idle");
        }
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
}
