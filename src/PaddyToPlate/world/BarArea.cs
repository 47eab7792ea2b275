/*
 * Builds the Bar under a parentless root at its layout centre, so floor, counter and camera are
 * placed relative to that point, and returns the root and camera together.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData;

/// <summary>The Bar: the counter where the sushi is made, seen from close by.</summary>
public static class BarArea
{
    public static AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Bar", null, WorldLayout.BarCentre);
        SceneKit.Model(world, "BarFloor", root, "Ground_Bar", new Vector3(0, -1.2f, 2f), new Vector3(20, 1, 14));
        var counter = SceneKit.Model(world, "Counter", root, "Bar_Counter", Vector3.Zero, new Vector3(8, 1, 5));
        SceneKit.Box(counter, Vector3.One, "Ground", center: new Vector3(0, -0.5f, 0));
        // Pitched 55 degrees at distance 12, the camera sits about 9.8 above its rig and 6.9
        // behind it.
        var camera = SceneKit.AreaCamera(world, "BarCamera", root, new Vector3(0, 0, 1f), 55f, 12f, 6f);
        camera.GameObject.AddComponent<BarCameraSizeAdjust>();
        return new AreaObjects(root, camera);
    }
}
