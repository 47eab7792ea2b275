/*
 * Creates the cloud shadows, birds and butterflies of one area under the given root and fills the
 * lists of the component that moves each group. A group whose count in the plan is zero gets no
 * node at all. CloudShadows and BirdFlock also keep the plan and read it while running, whereas
 * Butterflies gets its anchors and reaches copied into lists. Those components size their arrays
 * from the lists in Start, so the lists must be complete before Start runs.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>Builds an area's ambient life under its scenery's root (whose local space is the world's).</summary>
public static class AmbientKit
{
    public static readonly Color4 CloudShade = new(0.16f, 0.2f, 0.32f, 0.11f);

    private static readonly Color4[] ButterflyColours =
    [
        new(1f, 0.86f, 0.3f, 1f),
        new(1f, 1f, 0.97f, 1f),
        new(1f, 0.6f, 0.32f, 1f),
        new(0.62f, 0.8f, 1f, 1f),
    ];

    public static void Build(World world, GameObject root, AmbientPlan plan)
    {
        if (plan.Clouds > 0)
        {
            var clouds = SceneKit.Node(world, "CloudShadows", root, Vector3.Zero).AddComponent<CloudShadows>();
            clouds.Plan = plan;
            for (var i = 0; i < plan.Clouds; i++)
            {
                // The centre is only a first position: CloudShadows.Start gives each cloud its
                // size, turn and place.
                clouds.Clouds.Add(SceneKit.Model(world, "Cloud" + i, clouds.GameObject, CLOUD_SHADOW, plan.Centre, null, CloudShade).Transform);
            }
        }

        if (plan.Flock > 0)
        {
            var flock = SceneKit.Node(world, "Birds", root, Vector3.Zero).AddComponent<BirdFlock>();
            flock.Plan = plan;
            for (var i = 0; i < plan.Flock; i++)
            {
                flock.Birds.Add(Flier(world, flock.GameObject, "Bird" + i, BIRD_BODY, BIRD_WING, BirdFlock.BIRD_SCALE, null));
            }
        }

        var count = plan.ButterflyAnchors.Count + plan.Roamers;
        if (count > 0)
        {
            var butterflies = SceneKit.Node(world, "Butterflies", root, Vector3.Zero).AddComponent<Butterflies>();
            for (var i = 0; i < count; i++)
            {
                // Anchored butterflies come first, then roamers: with 3 anchors and 2 roamers,
                // indices 3 and 4 circle the centre. Roamers need a RoamSize without zeros,
                // because Butterflies divides by each reach component.
                var roams = i >= plan.ButterflyAnchors.Count;
                // Anchors, Reaches and Fliers are read by the same index, so each pass adds one
                // entry to all three.
                butterflies.Anchors.Add(roams ? plan.Centre : plan.ButterflyAnchors[i]);
                butterflies.Reaches.Add(roams ? plan.RoamSize : Butterflies.BedReach);
                butterflies.Fliers.Add(Flier(world, butterflies.GameObject, "Butterfly" + i, null, BUTTERFLY_WING, Butterflies.SCALE, ButterflyColours[i % ButterflyColours.Length]));
            }
        }
    }

    /// <summary>Something with two wings: a body (optional) and a wing drawn twice, the right one mirrored.</summary>
    private static Flier Flier(World world, GameObject parent, string name, string? body, string wing, float scale, Color4? colour)
    {
        var go = SceneKit.Node(world, name, parent, Vector3.Zero);
        go.Transform.LocalScale = new Vector3(scale);
        if (body is not null)
        {
            SceneKit.Model(world, "Body", go, body, Vector3.Zero);
        }

        var left = SceneKit.Model(world, "WingLeft", go, wing, Vector3.Zero, null, colour).Transform;
        var right = SceneKit.Model(world, "WingRight", go, wing, Vector3.Zero, new Vector3(-1f, 1f, 1f), colour).Transform;
        return new Flier(go.Transform, left, right);
    }
}
