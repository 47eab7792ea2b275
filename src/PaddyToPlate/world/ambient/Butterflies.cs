using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// Butterflies fluttering at knee height, wings beating fast: most loop their own flower bed, a
/// few drift slowly all over the area (never touching anything: they have no collider). They fly
/// only while their area is drawn (the view tick).
/// </summary>
public sealed class Butterflies : Component
{
    public const float SCALE = 1.6f;

    /// <summary>How far (x, z) a butterfly strays from its flower bed.</summary>
    public static readonly Vector2 BedReach = new(1.3f, 1.1f);
    private const float FlapsPerSecond = 5f;

    private Vector4[] rates = [];
    private Vector4[] phases = [];

    public List<Vector3> Anchors { get; } = new();

    /// <summary>How far each strays from its anchor, x and z.</summary>
    public List<Vector2> Reaches { get; } = new();

    public List<Flier> Fliers { get; } = new();

    protected override void ViewStart()
    {
        rates = new Vector4[Fliers.Count];
        phases = new Vector4[Fliers.Count];
        for (var i = 0; i < Fliers.Count; i++)
        {
            var c = World.ViewRandom;
            rates[i] = new Vector4(c.Range(0.35f, 0.6f), c.Range(0.45f, 0.8f), c.Range(0.9f, 1.6f), c.Range(1.1f, 1.8f));
            phases[i] = new Vector4(c.Range(0f, MathF.Tau), c.Range(0f, MathF.Tau), c.Range(0f, MathF.Tau), c.Range(0f, MathF.Tau));
        }
    }

    protected override void ViewUpdate(float deltaTime)
    {
        var t = (float)World.Time.Time;
        for (var i = 0; i < Fliers.Count; i++)
        {
            var r = rates[i];
            var p = phases[i];
            var reach = Reaches[i];
            var at = Anchors[i] + Offset(t, r, p, reach);
            var ahead = Anchors[i] + Offset(t + 0.05f, r, p, reach);
            var wing = 20f + (50f * MathF.Sin((t * FlapsPerSecond * MathF.Tau) + p.W));
            Fliers[i].Pose(at, ahead - at, wing);
        }
    }

    // A wandering loop round the anchor, slower the wider it is, with a flutter on top, bobbing
    // between ankle and shoulder height.
    private static Vector3 Offset(float t, Vector4 r, Vector4 p, Vector2 reach) => new(
        reach.X * MathF.Sin((t * r.X * BedReach.X / reach.X) + p.X) + (0.4f * MathF.Sin((t * r.Z) + p.Z)),
        0.75f + (0.3f * MathF.Sin((t * r.W) + p.W)),
        reach.Y * MathF.Sin((t * r.Y * BedReach.Y / reach.Y) + p.Y) + (0.3f * MathF.Cos((t * r.Z) + p.Y)));
}
