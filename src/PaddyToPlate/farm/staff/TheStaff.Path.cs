/*
 * Chooses the worker's next point and steps towards it. CountUnlocked must run after a field
 * unlocks, because its count picks the mode: with one open field, PathTarget and NextPathPoint
 * alternate between two points either side of it; otherwise they follow workingIdx round the path.
 * Move takes one frame's step towards the target it is given.
 */
using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Farm;

/// <summary>The worker's walk along its fields: the unlocked ones in path order, pacing by a single field, the step towards the next point.</summary>
public sealed partial class TheStaff
{
    private static float FlatDistance(Vector3 a, Vector3 b) => Walker.FlatDistance(a, b);

    private bool IsUnlockedAt(int index) => index >= 0 && index < WorkingPath.Count && WorkingPath[index] is { isUnlocked: true };

    /// <summary>
    /// An empty path gives -1, so loops up to it do not run.
    /// </summary>
    private int LastIndex => Math.Min(LAST_PATH_INDEX, WorkingPath.Count - 1);

    private void CountUnlocked()
    {
        unlockedCount = 0;
        for (var i = 0; i <= LastIndex; i++)
        {
            if (IsUnlockedAt(i))
            {
                unlockedCount++;
                // Ends as the highest unlocked index; with none unlocked the old value stays, so
                // readers test unlockedCount first.
                unlockID = i;
            }
        }
    }

    private Vector3 PathTarget(Vector3 fallback)
    {
        if (unlockedCount == 1 && IsUnlockedAt(unlockID))
        {
            var field = WorkingPath[unlockID]!.Transform.Position;
            return field + (walkingIdWhenUnlockCountBang1 == 1 ? Vector3.UnitZ : -Vector3.UnitZ) * PACE_OFFSET;
        }

        return workingIdx >= 0 && workingIdx < WorkingPath.Count && WorkingPath[workingIdx] is { } f ? f.Transform.Position : fallback;
    }

    private void NextPathPoint()
    {
        if (unlockedCount == 1)
        {
            walkingIdWhenUnlockCountBang1 = walkingIdWhenUnlockCountBang1 == 1 ? 0 : 1;
            return;
        }

        var last = LastIndex;
        // One lap at most, so the search ends even with nothing unlocked. With last 3 and only 0
        // and 2 open, index 2 passes 3 and wraps to 0.
        for (var step = 0; step <= last; step++)
        {
            workingIdx++;
            if (workingIdx > last)
            {
                workingIdx = 0;
            }

            if (IsUnlockedAt(workingIdx))
            {
                return;
            }
        }
    }

    private void Move(Vector3 position, Vector3 target, float dt)
    {
        lastPosition = position;
        var toTarget = target - lastPosition;
        toTarget.Y = 0f;
        var length = toTarget.Length();
        direction = length > 0f ? toTarget / length : Vector3.Zero;
        // A relaxTime of exactly zero still holds the worker; direction is updated even while it
        // stands.
        if (length > REACH_DISTANCE && !isWaitingStore && relaxTime < 0f)
        {
            Walking.Accelerate(dt);

            // Never past the point: a long frame must not carry the worker beyond its target.
            var step = Math.Min(dt * increaseSpeed, length);
            var next = position + (direction * step);
            Walker.Place(Transform, rig, next);

            if (myState == PlayerState.Normal)
            {
                SetAnim("run");
                ShowTools(-1, -1);
            }

            if (model is not null)
            {
                Walking.Turn(model, direction, dt);
            }

            lastPosition = next;
        }
    }
}
