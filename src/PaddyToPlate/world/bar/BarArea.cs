using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>The Bar: the counter where the sushi is made, seen from close by, and the button that leaves it.</summary>
public sealed class BarArea : IAreaBuilder
{
    private AreaObjects? objects;
    private GameManager? manager;

    public GameManager.SceneType Type => GameManager.SceneType.Bar;

    /// <summary>In the Bar, the cancel key is its quit button.</summary>
    public IEnumerable<Func<bool>> CancelRoutes =>
    [
        () =>
        {
            if (manager is null || manager.sceneType != GameManager.SceneType.Bar)
            {
                return false;
            }

            manager.OnButtonQuitBarClick();
            return true;
        },
    ];

    public AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Bar", null, WorldLayout.BarCentre);
        SceneKit.Model(world, "BarFloor", root, "Ground_Bar", new Vector3(0, -1.2f, 2f), new Vector3(20, 1, 14));
        var counter = SceneKit.Model(world, "Counter", root, "Bar_Counter", Vector3.Zero, new Vector3(8, 1, 5));
        SceneKit.Box(counter, Vector3.One, "Ground", center: new Vector3(0, -0.5f, 0));
        var camera = SceneKit.AreaCamera(world, "BarCamera", root, new Vector3(0, 0, 1f), 55f, 12f, 6f);
        camera.GameObject.AddComponent<BarCameraSizeAdjust>();
        objects = new AreaObjects(root, camera);
        return objects;
    }

    public void Furnish(World world, Hud hud) => objects!.Shown.Add(hud.QuitBarButton.GameObject);

    public void Wire(GameManager gm)
    {
        manager = gm;
        // Until the sushi counter is built, the Bar can be entered and left again.
        gm.Bar = objects!.Root.AddComponent<BarStandIn>();
    }
}
