using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// Shadows of clouds drifting over an area with the wind (toward +x), a little darker where they
/// pass; each comes round again from the west edge when it has left by the east. They drift only
/// while their area is drawn (the view tick).
/// </summary>
public sealed class CloudShadows : Component
{
    /// <summary>High above every roof and sign, so a shadow darkens them all alike.</summary>
    public const float HEIGHT = 16f;

    private float[] speeds = [];

    public AmbientPlan? Plan { get; set; }

    public List<Transform> Clouds { get; } = new();

    protected override void ViewStart()
    {
        speeds = new float[Clouds.Count];
        for (var i = 0; i < Clouds.Count; i++)
        {
            speeds[i] = World.ViewRandom.Range(0.6f, 1.2f);
            Place(Clouds[i], World.ViewRandom.Range(-0.5f, 0.5f));
        }
    }

    protected override void ViewUpdate(float deltaTime)
    {
        if (Plan is not { } plan)
        {
            return;
        }

        var east = plan.Centre.X + (plan.Width * 0.5f);
        for (var i = 0; i < Clouds.Count; i++)
        {
            var c = Clouds[i];
            var p = c.LocalPosition;
            p.X += speeds[i] * deltaTime;
            c.LocalPosition = p;
            if (p.X - c.LocalScale.X > east)
            {
                Place(c, -0.5f);
                c.LocalPosition -= new Vector3(c.LocalScale.X, 0f, 0f);
            }
        }
    }

    // A new cloud at a fraction of the way across (−0.5 … 0.5), at a random depth, size and turn.
    private void Place(Transform cloud, float across)
    {
        var plan = Plan!;
        var size = World.ViewRandom.Range(9f, 15f);
        cloud.LocalScale = new Vector3(size, 1f, size * World.ViewRandom.Range(0.6f, 0.9f));
        cloud.LocalEulerAngles = new Vector3(0f, World.ViewRandom.Range(-20f, 20f), 0f);
        cloud.LocalPosition = new Vector3(
            plan.Centre.X + (across * plan.Width),
            HEIGHT,
            plan.Centre.Z + World.ViewRandom.Range(-0.5f, 0.5f) * plan.Depth);
    }
}
