/*
 * Builds the Farm's ground, a row of trees and its camera under a parentless root at the layout's
 * centre, and returns root and camera together.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData;

/// <summary>The Farm: ground, fences and trees around the fields inside the farmer's bounds.</summary>
public static class FarmArea
{
    public static AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Farm", null, WorldLayout.FarmCentre);
        var ground = SceneKit.Model(world, "FarmGround", root, "Ground_Farm", Vector3.Zero, new Vector3(70, 1, 56));
        ground.Tag = "Ground";
        // Centred half a unit down, so a box one unit high has its top at the ground object's own
        // zero.
        SceneKit.Box(ground, new Vector3(1, 1, 1), "Ground", center: new Vector3(0, -0.5f, 0));
        for (var i = 0; i < 12; i++)
        {
            // Runs from -34 to -34 + 11 × 6.2 = 34.2; trees 0, 3, 6 and 9 are round.
            var x = -34f + (i * 6.2f);
            SceneKit.Model(world, "Tree" + i, root, i % 3 == 0 ? "Tree_Round" : "Tree_Pine", new Vector3(x, 0, 24), new Vector3(1.4f, 1.4f, 1.4f));
        }

        var camera = SceneKit.AreaCamera(world, "FarmCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, 11f);
        return new AreaObjects(root, camera);
    }
}
