using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// Now and then a small flock crosses the area high up, in a loose V, flapping and gliding; between
/// crossings the birds are away, out of sight. They fly only while their area is drawn (the view
/// tick); timings, courses and wingbeats come from the view's generator.
/// </summary>
public sealed class BirdFlock : Component
{
    public const float BIRD_SCALE = 1.5f;
    private const float Speed = 6f;
    private const float FlapsPerSecond = 3.2f;

    private Vector3[] offsets = [];
    private float[] phases = [];
    private float wait;
    private float flown;
    private float course;
    private Vector3 start;
    private Vector3 heading;

    public AmbientPlan? Plan { get; set; }

    public List<Flier> Birds { get; } = new();

    /// <summary>True while the flock is crossing.</summary>
    public bool IsFlying => course > 0f;

    protected override void ViewStart()
    {
        offsets = new Vector3[Birds.Count];
        phases = new float[Birds.Count];
        for (var i = 0; i < Birds.Count; i++)
        {
            // A V behind the leader: alternate sides, each pair a step farther back.
            var rank = (i + 1) / 2;
            var side = i % 2 == 0 ? 1f : -1f;
            offsets[i] = new Vector3(side * rank * 1.4f, World.ViewRandom.Range(-0.3f, 0.3f), -rank * 1.3f);
            phases[i] = World.ViewRandom.Range(0f, MathF.Tau);
            Birds[i].Away();
        }

        wait = World.ViewRandom.Range(2f, 6f);
    }

    protected override void ViewUpdate(float deltaTime)
    {
        if (Plan is not { } plan)
        {
            return;
        }

        if (course <= 0f)
        {
            wait -= deltaTime;
            if (wait <= 0f)
            {
                TakeOff(plan);
            }

            return;
        }

        flown += Speed * deltaTime;
        if (flown > course)
        {
            course = 0f;
            wait = World.ViewRandom.Range(8f, 18f);
            foreach (var b in Birds)
            {
                b.Away();
            }

            return;
        }

        var t = (float)World.Time.Time;
        var side = Vector3.Normalize(new Vector3(heading.Z, 0f, -heading.X));
        for (var i = 0; i < Birds.Count; i++)
        {
            var o = offsets[i];
            var at = start + (heading * (flown + o.Z)) + (side * o.X) + new Vector3(0f, o.Y + (0.25f * MathF.Sin((t * 1.3f) + phases[i])), 0f);

            // Flap for a while, then glide with the wings held out.
            var gliding = MathF.Sin((t * 0.7f) + phases[i]) < -0.35f;
            var wing = gliding ? 8f : 38f * MathF.Sin((t * FlapsPerSecond * MathF.Tau) + phases[i]);
            Birds[i].Pose(at, heading, wing);
        }
    }

    // Picks a course across the area, from one side to the other, over a point near where the player looks.
    private void TakeOff(AmbientPlan plan)
    {
        var angle = World.ViewRandom.Range(-0.5f, 0.5f) + (World.ViewRandom.Range(0, 2) == 0 ? 0f : MathF.PI);
        heading = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        var near = plan.Focus?.Position ?? plan.Centre;
        var through = new Vector3(near.X, plan.Centre.Y, near.Z) + new Vector3(World.ViewRandom.Range(-5f, 5f), 0f, World.ViewRandom.Range(-4f, 8f));
        var half = (plan.Width * 0.5f) + 10f;
        start = through - (heading * half) + new Vector3(0f, World.ViewRandom.Range(6f, 9f), 0f);
        course = half * 2f;
        flown = 0f;
    }
}
