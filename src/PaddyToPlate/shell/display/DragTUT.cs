using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Shell;

/// <summary>The drag tutorial: a hand that sweeps along a smooth path over and over.</summary>
public sealed class DragTUT : Component
{
    public const float PASS_SECONDS = 2f;
    public const int PATH_RESOLUTION = 10;

    public GameObject? handObject;

    /// <summary>The path's points, through whose local positions the hand passes.</summary>
    public List<GameObject> PathList = new();

    private Tween loop;

    protected override void Start()
    {
        if (handObject is null)
        {
            return;
        }

        var points = new List<Vector3>(PathList.Count);
        foreach (var p in PathList)
        {
            if (p is not null)
            {
                points.Add(p.Transform.LocalPosition);
            }
        }

        if (points.Count == 0)
        {
            return;
        }

        loop = World.Tweens.LocalPath(handObject.Transform, points, PASS_SECONDS, PATH_RESOLUTION, curved: true)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy() => loop.Kill();
}
