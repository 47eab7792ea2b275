/*
 * Runs the guard as two modes, wander and chase, told apart by wasFocusTarget and targetIndex.
 * Each Update picks a goal and a top speed for the current mode, eases the speed, steps and turns
 * on the ground plane, then tests for thieves in reach from the new position. LookForThief starts
 * a chase; StopChase ends it and draws a fresh wander point. OnEnable must run before the first
 * Update, because the step is measured from lasPosition.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Store;

/// <summary>
/// The guard of the gift box's security offer: wanders the right half of the Store's floor and
/// chases a thief once it is on the floor (x ≤ 0), giving up when the thief is back past the edge;
/// a thief it reaches is caught as if the shopkeeper had touched it.
/// </summary>
public sealed class TheSecurity : Component
{
    public const float WANDER_SPEED = 3f;
    public const float CHASE_SPEED = 11f;
    public const float TURN_RATE = 10f;

    /// <summary>The thieves the guard watches.</summary>
    public List<TheThief> ThiefListFollow = new();

    public Animator? animator;
    public bool wasFocusTarget;
    /// <summary>
    /// An index into ThiefListFollow, -1 for none; reordering the list during a chase would change
    /// which thief is followed.
    /// </summary>
    public int targetIndex = -1;
    public Vector3 targetPos;
    public Vector3 targetWalkAroudWhenFree;
    public Vector3 direction;
    public Vector3 lasPosition;
    public float increaseSpeed;
    public string lastAnim = string.Empty;

    private readonly List<Collider> hits = new();

    /// <summary>A new wander point on the right half of the floor: x −20 … 0, z −73 … −45, 2 apart.</summary>
    public void PickWanderPoint()
    {
        // Drawn from World.Random, not the cosmetic stream, so an added or dropped call shifts the
        // later draws from that stream.
        var random = World.Random;
        targetWalkAroudWhenFree = new Vector3((2 * random.Range(0, 11)) - 20, 0.2f, (2 * random.Range(0, 15)) - 73);
    }

    protected override void OnEnable()
    {
        wasFocusTarget = false;
        targetIndex = -1;
        SetAnim("walk");
        PickWanderPoint();
        lasPosition = Transform.Position;
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        // The search runs only on every tenth frame, and only while no chase is on.
        if (!wasFocusTarget && World.Time.FrameCount % 10 == 0)
        {
            LookForThief();
        }

        float top;
        Vector3 goal;
        if (wasFocusTarget && targetIndex >= 0 && targetIndex < ThiefListFollow.Count)
        {
            var thief = ThiefListFollow[targetIndex];
            goal = thief.Transform.Position;
            top = CHASE_SPEED;
            // Ending the chase here leaves goal and top as they are, so this frame still steps
            // towards the thief; wandering starts with the next.
            if (!thief.GameObject.ActiveSelf || thief.hitPlayerOne || Horizontal(goal - Transform.Position).Length() < 0.5f || goal.X > 0f)
            {
                StopChase();
            }
        }
        else
        {
            wasFocusTarget = false;
            goal = targetWalkAroudWhenFree;
            top = WANDER_SPEED;
            if (Horizontal(goal - Transform.Position).Length() < 1f)
            {
                PickWanderPoint();
            }
        }

        var way = Horizontal(goal - lasPosition);
        // Normalising a zero vector gives NaN, so a gap under about 0.0001 counts as no direction:
        // the guard neither moves nor turns.
        direction = way.LengthSquared() > 1e-8f ? Vector3.Normalize(way) : Vector3.Zero;
        // Closes a share of the gap to top: at dt 0.05 the share is 0.4, so 3 becomes 6.2 on the
        // way to 11. The clamp prevents overshoot on long frames.
        increaseSpeed += (top - increaseSpeed) * Math.Clamp(dt * 8f, 0f, 1f);
        Transform.Position += direction * dt * increaseSpeed;
        if (direction != Vector3.Zero)
        {
            // Yaw is measured from +Z: a direction of (1, 0, 0) gives 90 degrees.
            var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, Math.Clamp(dt * TURN_RATE, 0f, 1f));
        }

        lasPosition = Transform.Position;
        CatchInReach();
    }

    private void LookForThief()
    {
        // The loop does not stop at a match, so the last qualifying thief in the list becomes the
        // target.
        for (var i = 0; i < ThiefListFollow.Count; i++)
        {
            var thief = ThiefListFollow[i];
            if (thief.GameObject.ActiveSelf && !thief.hitPlayerOne && thief.Transform.Position.X <= 0f)
            {
                targetIndex = i;
                wasFocusTarget = true;
            }
        }

        if (wasFocusTarget)
        {
            SetAnim("run");
        }
    }

    private void CatchInReach()
    {
        hits.Clear();
        World.Physics.OverlapSphere(Transform.Position, ThiefRules.GUARD_REACH, hits);
        foreach (var c in hits)
        {
            // Takes whichever thief is in reach, chased or not.
            if (c.GameObject.CompareTag(TheThief.TAG) && c.GetComponentInParent<IStoreThief>() is { } thief)
            {
                StopChase();
                thief.GetBackByPlayer();
            }
        }
    }

    private void StopChase()
    {
        wasFocusTarget = false;
        targetIndex = -1;
        SetAnim("walk");
        PickWanderPoint();
    }

    private void SetAnim(string anim)
    {
        if (anim != lastAnim)
        {
            lastAnim = anim;
            animator?.SetTrigger(anim);
        }
    }

    private static Vector3 Horizontal(Vector3 v) => v with { Y = 0f };
}
