/*
 * Lays the Sea's ground as two solid slabs under one root, sand then water, and returns that root
 * with its camera as the area's objects.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>The Sea: a sandy shore and the water beyond the water line.</summary>
public sealed class SeaArea : IAreaBuilder
{
    public GameManager.SceneType Type => GameManager.SceneType.Sea;

    public AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Sea", null, WorldLayout.SeaCentre);
        var sand = SceneKit.Model(world, "Shore", root, "Ground_Sand", new Vector3(0, 0, -14f), new Vector3(70, 1, 28));
        SceneKit.Box(sand, Vector3.One, "Ground", center: new Vector3(0, -0.5f, 0));
        // Sand spans z −28 to 0 (centre −14, depth 28) and water 0 to 32, so they meet at the
        // root's origin; the water's top lies 0.05 lower.
        var water = SceneKit.Model(world, "Water", root, "Water", new Vector3(0, -0.05f, 16f), new Vector3(70, 1, 32));
        SceneKit.Box(water, Vector3.One, "Ground", center: new Vector3(0, -0.5f, 0));
        var camera = SceneKit.AreaCamera(world, "SeaCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, 14f);
        return new AreaObjects(root, camera);
    }
}
