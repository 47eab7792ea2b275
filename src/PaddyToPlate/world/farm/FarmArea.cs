/*
 * Brings the Farm into the world in three steps that must run in order. Build lays the ground,
 * camera, buildings and scenery and returns the area's objects; Furnish needs the interface and
 * adds the panels, fields, farmer, staff, truck and vendor; Wire connects the result to the game
 * manager and the GameArea. The steps share their results through four nullable fields. The
 * Buildings and Farmer properties throw when a step is used before the one that fills them.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// The Farm: ground, the barn and the two factories, the countryside round them, then (once the
/// interface exists) their panels, the fields, the farmer and the staff.
/// </summary>
public sealed class FarmArea : IAreaBuilder
{
    /// <summary>How far past the farmer the camera aims: the tops of the buildings and their signs clear the top bar.</summary>
    public const float CAMERA_LOOK_AHEAD = 2f;

    /// <summary>The farm's own lawn (x by z), round the Farm's centre.</summary>
    public static readonly Vector2 GroundSize = new(70f, 56f);

    /// <summary>Open country: a clear blue sky and a thin haze towards the far fields.</summary>
    public static readonly AreaLook FarmLook = new()
    {
        Ambient = new Vector3(0.37f, 0.37f, 0.41f),
        KeyDirection = new Vector3(0.5f, -0.8f, 0.35f),
        KeyColor = new Vector3(0.6f, 0.53f, 0.4f),
        FillDirection = new Vector3(-0.35f, -0.3f, 0.9f),
        FillColor = new Vector3(0.16f, 0.2f, 0.27f),
        RimDirection = new Vector3(-0.3f, -0.55f, -0.8f),
        RimColor = new Vector3(0.13f, 0.12f, 0.08f),
        SkyTop = Color4.FromBytes(176, 224, 244),
        SkyBottom = Color4.FromBytes(92, 170, 222),
        FogColor = new Vector3(0.84f, 0.9f, 0.86f),
        FogAtTop = 0.22f,
    };

    /// <summary>
    /// Build sets this and the buildings; Furnish sets the farmer and the vendor. All four are null
    /// before that.
    /// </summary>
    private AreaObjects? objects;
    private FarmBuildings? buildings;
    private FarmerObjects? farmer;
    private VendorObjects? vendor;

    public GameManager.SceneType Type => GameManager.SceneType.Farm;

    public string? Music => SceneResources.MusicTrack;

    public AreaButton? Button => new("ButtonFarm", "btn_farm");

    public AreaLook Look => FarmLook;

    /// <summary>
    /// Reads Farmer, so asking for it before Furnish throws. An entry is null when the player has
    /// no such button or the button has no Widget.
    /// </summary>
    public IEnumerable<Widget?> Guidance =>
    [
        Farmer.Player.handStoreButton?.GetComponent<Widget>(),
        Farmer.Player.handButtonControl?.GetComponent<Widget>(),
    ];

    /// <summary>
    /// Each route reads its panel only when it is called, so the list itself can be made before the
    /// panels exist. The vendor route passes null while there is no vendor.
    /// </summary>
    public IEnumerable<Func<bool>> CancelRoutes =>
    [
        () => GameScene.CloseIfOpen(Buildings.BarnPanel, p => p.OnButtonCloseBarnUIClicked()),
        () => GameScene.CloseIfOpen(Buildings.FactoryPanel, p => p.OnButtonCloseBarnUIClicked()),
        () => GameScene.CloseIfOpen(vendor?.Popup, _ => vendor!.Vendor.OnButtonClosePopupClicked()),
    ];

    private FarmBuildings Buildings => buildings ?? throw new InvalidOperationException("The Farm is not built yet.");

    private FarmerObjects Farmer => farmer ?? throw new InvalidOperationException("The Farm is not furnished yet.");

    public AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Farm", null, WorldLayout.FarmCentre);
        var ground = SceneKit.Model(world, "FarmGround", root, "Ground_Farm", Vector3.Zero, new Vector3(GroundSize.X, 1, GroundSize.Y));
        ground.Tag = "Ground";
        // The unit box is centred half a unit down, which puts its top face at local height 0,
        // level with the ground.
        SceneKit.Box(ground, new Vector3(1, 1, 1), "Ground", center: new Vector3(0, -0.5f, 0));
        var camera = SceneKit.AreaCamera(world, "FarmCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, 11f, lookAhead: CAMERA_LOOK_AHEAD);
        objects = new AreaObjects(root, camera);
        buildings = FarmBuildings.Build(world, root);
        // The camera must exist by now, since the parent of its transform is passed on as the rig
        // for the ambient life to focus on.
        FarmDressing.Build(world, root, camera.Transform.Parent);
        return objects;
    }

    public void Furnish(World world, Hud hud)
    {
        // Reading Buildings here stops a Furnish without a Build at once. Build assigns objects
        // before buildings, so past this line objects is set too.
        Buildings.BuildPanels(world, hud.Root.GameObject);
        var fields = FieldsBuilder.Build(world);
        // The fields come first because both the farmer and the staff are built with them.
        farmer = FarmerBuilder.Build(world, objects!, hud, fields, FarmerLinks.From(Buildings));
        StaffBuilder.Build(world, fields, Buildings, objects!.Camera);
        TruckBuilder.Build(world, objects, Buildings);
        vendor = VendorBuilder.Build(world, objects, hud);
    }

    public void Wire(GameManager gm, GameArea area)
    {
        area.UpgradeSpots.AddRange(Buildings.UpgradeZones);
        // Fills the goods lists of this game manager; slots that already hold a template are kept.
        FarmTemplatesBuilder.Register(gm.World, gm);
        Farmer.Stack.ReserveWhatFlies(gm);
        area.Character = Farmer.Player;
        // Runs when the area's Arriving callback is invoked, not now, and hides the hand that
        // points to the Farm button if there is one.
        area.Arriving = () => gm.HandFarmButton?.SetActive(false);
    }
}
