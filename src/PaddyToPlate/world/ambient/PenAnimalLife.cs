using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// A hen, chicken or pig of a pen's herd pottering about: it ambles to a spot, stops to peck or root for a
/// moment, and ambles on, never past the fence. Only the animal's model moves; the plot it stands
/// for, its collider and its harvest stay where they are. It potters only while the Farm is drawn
/// (<see cref="PenHerds"/> moves it on the view tick), from the view's generator.
/// </summary>
public sealed class PenAnimalLife : Component
{
    private const float Speed = 0.35f;

    private Vector3 target;
    private float pause;
    private float pecking;
    private bool placed;

    /// <summary>Half the width (x) and depth (z) of the ground the animal keeps to, round <see cref="Middle"/>, in its parent's space.</summary>
    public Vector2 Reach { get; set; } = new(0.8f, 0.6f);

    public Vector3 Middle { get; set; }

    /// <summary>How far the head dips to peck, degrees: deep for a bird, a nod for a pig.</summary>
    public float PeckDegrees { get; set; } = 30f;

    /// <summary>
    /// Turns the grown animal of a pen into a little herd pottering about, unless the world runs
    /// without ambient life (it then has no <see cref="PenHerds"/>): the animal's own model gives
    /// way to <paramref name="herd"/> of its kind, each wandering on its own. The grown object
    /// itself (what the plot shows and hides) stays put.
    /// </summary>
    public static void Give(World world, GameObject? grown, bool pig, int herd)
    {
        if (grown?.GetComponent<MeshRenderer>() is not { } model || world.GetService<PenHerds>() is not { } herds)
        {
            return;
        }

        model.Enabled = false;
        for (var i = 0; i < herd; i++)
        {
            var animal = SceneKit.Model(world, "Animal" + i, grown, model.ModelName, Vector3.Zero);
            var renderer = animal.GetComponent<MeshRenderer>()!;
            renderer.CastsShadow = model.CastsShadow;
            renderer.ShadowRadius = model.ShadowRadius;

            // The birds keep clear of the coop in the pen's far right corner; the pigs of their trough at the back.
            var life = animal.AddComponent<PenAnimalLife>();
            life.Reach = pig ? new Vector2(0.8f, 1.6f) : new Vector2(0.75f, 0.6f);
            life.Middle = pig ? new Vector3(0f, 0f, -0.3f) : new Vector3(-0.25f, 0f, -0.3f);
            life.PeckDegrees = pig ? 12f : 32f;
            herds.Add(life);
        }
    }

    // Each time the pen shows the animal again (grown anew), it starts somewhere new: chosen by the
    // first frame drawn, so a step that grows it pays for nothing.
    protected override void OnEnable() => placed = false;

    /// <summary>One drawn frame of pottering, <paramref name="deltaTime"/> game seconds after the last.</summary>
    internal void Potter(float deltaTime)
    {
        if (!placed)
        {
            placed = true;
            Transform.LocalPosition = Spot();
            target = Spot();
            pause = World.ViewRandom.Range(0f, 2f);
            return;
        }

        var yaw = Transform.LocalEulerAngles.Y;
        if (pause > 0f)
        {
            pause -= deltaTime;
            pecking += deltaTime;
            var dip = MathF.Max(0f, MathF.Sin(pecking * MathF.Tau * 1.6f));
            Transform.LocalEulerAngles = new Vector3(PeckDegrees * dip, yaw, 0f);
            if (pause <= 0f)
            {
                target = Spot();
            }

            return;
        }

        var p = Transform.LocalPosition;
        var to = target - p;
        var d = to.Length();
        if (d < 0.05f)
        {
            pause = World.ViewRandom.Range(1f, 3.5f);
            pecking = 0f;
            return;
        }

        Transform.LocalPosition = p + (to * MathF.Min(1f, Speed * deltaTime / d));

        // The models face −z; a little waddle as it goes.
        var heading = MathF.Atan2(to.X, to.Z) / MathUtil.Deg2Rad + 180f;
        var waddle = 6f * MathF.Sin((float)World.Time.Time * 9f);
        Transform.LocalEulerAngles = new Vector3(0f, heading, waddle);
    }

    private Vector3 Spot() => Middle + new Vector3(World.ViewRandom.Range(-Reach.X, Reach.X), 0f, World.ViewRandom.Range(-Reach.Y, Reach.Y));
}
