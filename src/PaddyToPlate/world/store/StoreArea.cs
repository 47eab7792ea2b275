using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Store;

/// <summary>The Store: a tiled floor where the stalls stand.</summary>
public sealed class StoreArea : IAreaBuilder
{
    public GameManager.SceneType Type => GameManager.SceneType.Store;

    public AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Store", null, WorldLayout.StoreCentre);
        var floor = SceneKit.Model(world, "StoreFloor", root, "Ground_Store", Vector3.Zero, new Vector3(80, 1, 44));
        SceneKit.Box(floor, Vector3.One, "Ground", center: new Vector3(0, -0.5f, 0));
        var camera = SceneKit.AreaCamera(world, "StoreCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, 16f);
        return new AreaObjects(root, camera);
    }
}
