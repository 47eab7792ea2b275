using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Characters;

/// <summary>
/// How the player steers a character: a finger dragged over the area's ground sets the way (the
/// character follows the finger's motion and keeps going while it rests), or the arrow keys and the
/// stick do, seen through the area's camera; the walker eases the body up to speed inside the
/// area's bounds and turns it and the skin it wears to the way.
/// </summary>
public sealed class Steering
{
    public const string GROUND_TAG = "Ground";

    private readonly Component owner;
    private readonly List<RaycastHit> rayHits = new();
    private bool touching;
    private bool keySteering;

    public Steering(Component owner, Walker walking, CharacterLook look, AreaBounds bounds)
    {
        this.owner = owner;
        Walking = walking;
        Look = look;
        Bounds = bounds;
    }

    public Walker Walking { get; }

    public CharacterLook Look { get; }

    /// <summary>The area's camera: the drag's rays go through it, and the keys are seen through it.</summary>
    public Camera? Camera;

    public Rigidbody? Rig;

    public AreaBounds Bounds;

    /// <summary>The ground point under the finger on the previous step.</summary>
    public Vector3 LastTouch;

    /// <summary>The character's own part of a finger coming down on the ground.</summary>
    public Action? Began;

    /// <summary>The character's own part of each step it walks (its pose, tools and footsteps), after the body moved.</summary>
    public Action? Walked;

    /// <summary>The character's own part of coming to a stop (its pose).</summary>
    public Action? Stopped;

    private World World => owner.World;

    /// <summary>One step of steering from the world's input.</summary>
    public void Step()
    {
        var input = World.Input;
        if (!input.PointerOverUi && (input.PointerPressed || (input.PointerHeld && !touching)))
        {
            if (GroundPoint(input.PointerPosition) is { } start)
            {
                LastTouch = start;
                touching = true;
                Began?.Invoke();
            }

            GameManager.InstanceOrNull?.ShowDragTUT(false);
        }
        else if (touching && input.PointerHeld)
        {
            // A finger off the ground (past the floor's edge) keeps the way it had, rather than
            // steering toward the world's origin.
            if (GroundPoint(input.PointerPosition) is { } p)
            {
                Walking.Direction = Walker.FollowDrag(p, ref LastTouch, Walking.Direction);
                Move();
            }
        }
        else if (touching)
        {
            touching = false;
            Stop();
        }
        else if (MoveAxisSteering.ForAxis(input.MoveAxis, Camera) is { } keys)
        {
            keySteering = true;
            Walking.Direction = keys;
            Move();
        }
        else if (keySteering)
        {
            keySteering = false;
            Stop();
        }
    }

    /// <summary>Whether the finger is down above <paramref name="touchTopY"/> of the screen's height: the top of the screen belongs to the interface.</summary>
    public bool FingerOnInterface(float touchTopY)
    {
        var input = World.Input;
        return input.PointerHeld && input.PointerPosition.Y > touchTopY * World.ScreenHeight;
    }

    /// <summary>Standing still with no finger down, as after an area switch.</summary>
    public void Reset()
    {
        Walking.Direction = Vector3.Zero;
        Walking.Current = 0f;
        LastTouch = Vector3.Zero;
        touching = false;
        keySteering = false;
    }

    private void Move()
    {
        var direction = Walking.Direction;
        if (direction == Vector3.Zero)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        Walking.Accelerate(dt);
        var next = Bounds.Clamp(owner.Transform.Position + (direction * dt * Walking.Current));
        Walker.Place(owner.Transform, Rig is { IsActiveAndEnabled: true } ? Rig : null, next);
        Walked?.Invoke();
        Look.TurnTowards(MathUtil.LookRotation(direction, Vector3.UnitY), Walking, dt);
    }

    private void Stop()
    {
        Walking.Direction = Vector3.Zero;
        Walking.Decelerate(World.Time.DeltaTime);
        Stopped?.Invoke();
    }

    private Vector3? GroundPoint(Vector2 screen)
    {
        if (Camera is null)
        {
            return null;
        }

        rayHits.Clear();
        World.Physics.RaycastAll(Camera.ScreenPointToRay(screen), rayHits);
        Vector3? ground = null;
        foreach (var hit in rayHits)
        {
            if (hit.Collider.GameObject.CompareTag(GROUND_TAG))
            {
                ground = hit.Point;
            }
        }

        return ground;
    }
}
