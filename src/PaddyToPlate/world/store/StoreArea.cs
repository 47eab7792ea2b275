using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// The Store: the tiled floor, the street round it and the camera that trails the shopkeeper; then, once the interface
/// exists, the thirteen stalls (outside the area's objects, so they keep serving in every area),
/// the shopkeeper, the popups, the stock panel and the coin burst.
/// </summary>
public sealed class StoreArea : IAreaBuilder
{
    public const float CAMERA_SIZE = 12f;

    /// <summary>How far past the shopkeeper the camera aims: the next stall's marker clears the top bar.</summary>
    public const float CAMERA_LOOK_AHEAD = 1.3f;

    /// <summary>The tiled floor (x by z), round the Store's centre.</summary>
    public static readonly Vector2 FloorSize = new(80f, 44f);

    /// <summary>
    /// A street at dusk: a low amber sun from the left, violet shade and sky, a thin warm haze far
    /// off, and the lanterns of the stalls and the street lit, each with its pool on the ground.
    /// </summary>
    public static readonly AreaLook StoreLook = new()
    {
        Ambient = new Vector3(0.37f, 0.34f, 0.4f),
        KeyDirection = new Vector3(0.7f, -0.62f, 0.32f),
        KeyColor = new Vector3(0.7f, 0.52f, 0.34f),
        FillDirection = new Vector3(-0.45f, -0.3f, 0.84f),
        FillColor = new Vector3(0.16f, 0.15f, 0.26f),
        RimDirection = new Vector3(-0.25f, -0.45f, -0.86f),
        RimColor = new Vector3(0.2f, 0.13f, 0.1f),
        SkyTop = Color4.FromBytes(122, 104, 168),
        SkyBottom = Color4.FromBytes(246, 156, 108),
        FogColor = new Vector3(0.86f, 0.68f, 0.64f),
        FogAtTop = 0.14f,
        LampGlow = 1f,
    };

    private AreaObjects? objects;
    private StoreObjects? stalls;
    private PlayerStore? keeper;
    private GiftBoxManager? gifts;

    public GameManager.SceneType Type => GameManager.SceneType.Store;

    public AreaButton? Button => new("ButtonStore", "btn_store");

    public AreaLook Look => StoreLook;

    /// <summary>The Store's stalls, manager and shopkeeper once furnished.</summary>
    public StoreObjects Stalls => stalls ?? throw new InvalidOperationException("The Store is not furnished yet.");

    public IEnumerable<Func<bool>> CancelRoutes =>
    [
        () => Close(s => s.IsUpgradePopupShown, s => s.OnButtonClosePopupClicked()),
        () => Close(s => s.IsOutOfStockShown, s => s.OnButtonClosePopupOutOfVegetable()),
        () => gifts is not null && GiftBoxBuilder.CancelRoute(gifts)(),
    ];

    public AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Store", null, WorldLayout.StoreCentre);
        var floor = SceneKit.Model(world, "StoreFloor", root, "Ground_Store", Vector3.Zero, new Vector3(FloorSize.X, 1, FloorSize.Y));
        SceneKit.Box(floor, Vector3.One, "Ground", center: new Vector3(0, -0.5f, 0));
        var camera = SceneKit.AreaCamera(world, "StoreCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, CAMERA_SIZE, lookAhead: CAMERA_LOOK_AHEAD);
        objects = new AreaObjects(root, camera);
        StoreDressing.Build(world, root, camera.Transform.Parent);
        return objects;
    }

    public void Furnish(World world, Hud hud)
    {
        StoreTemplatesBuilder.Register(world.Resources);
        stalls = StallsBuilder.Build(world);
        keeper = ShopkeeperBuilder.Build(world, objects!, stalls, hud);
        StorePanelsBuilder.Build(world, hud, stalls.Manager);
        var stock = StorePanelsBuilder.BuildStockPanel(world, hud.Root.GameObject);
        objects!.Shown.Add(stock.GameObject);
        StorePanelsBuilder.BuildCoinBurst(world, hud);
        stalls.Root.SetActive(true);

        // After the stalls, which draw their offers as they start, before any thief draws its first wait.
        gifts = GiftBoxBuilder.Build(world, objects!, hud, keeper, ThievesBuilder.Build(world, objects!, stalls, hud));
    }

    public void Wire(GameManager gm, GameArea area)
    {
        area.Character = keeper;
        gm.Cash3D ??= StoreTemplatesBuilder.Coin();

        // The first visit of the tutorial teaches walking by dragging.
        area.Arrived = () =>
        {
            if (UserData.TutorialIndex == 6)
            {
                UserData.TutorialIndex = 7;
                gm.ShowDragTUT(true);
            }
            else
            {
                gm.ShowDragTUT(false);
            }
        };
    }

    private bool Close(Func<StoreManager, bool> shown, Action<StoreManager> close)
    {
        if (stalls?.Manager is not { } manager || !shown(manager))
        {
            return false;
        }

        close(manager);
        return true;
    }
}
