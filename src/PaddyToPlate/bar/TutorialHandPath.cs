/*
 * Drives a looping hand animation: Start copies the way-point positions and holds the tween in a
 * field, which Stop kills before hiding the hand.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Bar;

/// <summary>A tutorial hand that runs along its way-points on a smooth path, over and over, until stopped.</summary>
public sealed class TutorialHandPath
{
    public const float LOOP_SECONDS = 2.5f;

    private readonly List<Vector3> points = new();
    private Tween running;

    public bool IsRunning => running.IsActive;

    public void Start(GameObject? hand, IReadOnlyList<GameObject> wayPoints)
    {
        // Runs before the guard, so a null hand or empty list still ends any earlier run.
        Stop(hand);
        if (hand is null || wayPoints.Count == 0)
        {
            return;
        }

        points.Clear();
        foreach (var p in wayPoints)
        {
            points.Add(p.Transform.Position);
        }

        hand.SetActive(true);
        hand.Transform.Position = points[0];
        // Linear easing avoids slowing at the ends; -1 repeats endlessly, each pass restarting
        // from the first point.
        running = hand.Transform.DoPath(points, LOOP_SECONDS, curved: true).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    public void Stop(GameObject? hand)
    {
        if (running.IsActive)
        {
            running.Kill();
        }

        running = default;
        hand?.SetActive(false);
    }
}
