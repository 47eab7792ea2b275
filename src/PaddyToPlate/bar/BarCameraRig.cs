using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bar;

/// <summary>Keeps the Bar camera on the station of the step that is running.</summary>
public sealed class BarCameraRig : Component
{
    private readonly List<(GameObject Step, Vector3 LookAt)> stations = new();

    /// <summary>Where the camera looks while <paramref name="step"/> runs.</summary>
    public void AddStation(GameObject step, Vector3 lookAt) => stations.Add((step, lookAt));

    /// <summary>The station in view now, or null when no step runs.</summary>
    public Vector3? Current
    {
        get
        {
            foreach (var (step, at) in stations)
            {
                if (step.ActiveSelf)
                {
                    return at;
                }
            }

            return null;
        }
    }

    /// <summary>Moves the camera at once (the steps read the camera in the same step they open).</summary>
    public void Follow()
    {
        if (Current is { } at)
        {
            Transform.Position = at;
        }
    }

    protected override void Update() => Follow();

    protected override void LateUpdate() => Follow();
}
