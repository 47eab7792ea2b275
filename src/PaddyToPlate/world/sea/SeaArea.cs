using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Profiles;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Sea;
using static PaddyToPlate.SceneData.Sea.SeaModelNames;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>
/// The Sea: a beach that slopes into shallow water at the water line, the sea's surface out past
/// the camera's reach with its surf and drifting crests, and the shore's scenery.
/// </summary>
public sealed class SeaArea : IAreaBuilder
{
    /// <summary>The open shore: a deep blue sky and no haze over the water.</summary>
    public static readonly AreaLook SeaLook = new()
    {
        Ambient = new Vector3(0.42f, 0.44f, 0.48f),
        KeyDirection = new Vector3(0.45f, -0.8f, 0.4f),
        KeyColor = new Vector3(0.6f, 0.56f, 0.46f),
        FillDirection = new Vector3(-0.3f, -0.25f, 0.9f),
        FillColor = new Vector3(0.16f, 0.22f, 0.3f),
        RimDirection = new Vector3(-0.3f, -0.5f, -0.8f),
        RimColor = new Vector3(0.18f, 0.2f, 0.22f),
        SkyTop = Color4.FromBytes(190, 232, 248),
        SkyBottom = Color4.FromBytes(70, 150, 210),
        FogColor = new Vector3(0.82f, 0.92f, 0.96f),
        FogAtTop = 0f,
    };

    /// <summary>How far past the sea farmer the camera aims, as on the Farm.</summary>
    public const float CAMERA_LOOK_AHEAD = 2f;

    /// <summary>The surf and crests are see-through: their material lets the water show between the foam.</summary>
    private static readonly Color4 SeeThrough = new(1f, 1f, 1f, 0.95f);

    /// <summary>The Sea's barn: beside its beds on the beach, the Sea's rows on its board.</summary>
    public static readonly BarnSite BarnSite = new("SeaBarn", GameManager.SceneType.Sea, SeaLayout.Barn, BARN, UNLOAD_DECK, BarnBuilder.SeaRows, AreaProfiles.Sea.Barn);

    private AreaObjects? objects;
    private BarnObjects? barn;
    private SeaPlayer? farmer;

    public GameManager.SceneType Type => GameManager.SceneType.Sea;

    public string? Music => SceneResources.MusicTrack;

    /// <summary>The Sea's button waits for the upgrades, and tells the player when the Sea opens until it does.</summary>
    public AreaButton? Button => new("ButtonSea", "btn_sea", OpensWithUpgrades: true);

    public AreaLook Look => SeaLook;

    public AreaObjects Build(World world)
    {
        var root = SceneKit.Node(world, "Sea", null, WorldLayout.SeaCentre);
        BuildGround(world, root);
        var camera = SceneKit.AreaCamera(world, "SeaCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, 11f, lookAhead: CAMERA_LOOK_AHEAD);
        SeaDressing.Build(world, root);
        barn = BarnBuilder.Build(world, root, BarnSite);
        objects = new AreaObjects(root, camera);
        return objects;
    }

    /// <summary>
    /// The barn's board on the one upgrade panel, the beds and the workers (asleep until the first
    /// visit, see <see cref="FirstVisitWake"/>) and the sea farmer.
    /// </summary>
    public void Furnish(World world, Hud hud)
    {
        var panel = FarmBuildings.Of(world)?.BarnPanel;
        if (panel is not null)
        {
            panel.BarnOfSea = barn!.Board;
            barn.Board.uIBarnManager = panel;
        }

        var wake = world.CreateObject("SeaWake").AddComponent(new FirstVisitWake { Area = Type });
        var fields = SeaFieldsBuilder.Build(world);
        wake.Sleepers.Add(fields.Root);
        wake.Sleepers.Add(SeaStaffBuilder.Build(world, fields, objects!.Camera, panel).GameObject);
        farmer = SeaFarmerBuilder.Build(world, objects, hud, barn!, panel);
        // The truck sleeps with the beds: its every look at an empty barn draws the rules' numbers.
        var truck = TruckBuilder.Build(world, objects, barn!.Board, "Sea", SeaLayout.TruckParkAt, TRUCK, AreaProfiles.Sea);
        truck.GameObject.Parent!.SetActive(false);
        wake.Sleepers.Add(truck.GameObject.Parent!);
        BuildVendor(world);
    }

    // The Sea's vendor shares the Farm vendor's pop-up, whose buttons hand the offer over at Sea.
    private void BuildVendor(World world)
    {
        if (VendorBuilder.FarmVendor(world) is not { } farmVendor)
        {
            return;
        }

        var site = new VendorSite("Sea", SeaLayout.VendorCartAt, SeaLayout.VendorZoneAt, VENDOR, VENDOR_CART, AreaProfiles.Sea);
        var vendor = VendorBuilder.Build(world, objects!, farmVendor.Popup, site).Vendor;
        vendor.player = farmer;
        farmVendor.Vendor.seaVendorManager = vendor;
    }

    public void Wire(GameManager gm, GameArea area)
    {
        area.Character = farmer;
        farmer?.mainPlayer?.ReserveWhatFlies(gm);
        area.UpgradeSpots.Add(barn!.UpgradeZone);
        area.Refuses = () =>
        {
            if (UserData.GameLevel >= GameManager.SEA_UNLOCK_LEVEL || gm.AreaStatusNotice is not { } notice)
            {
                return false;
            }

            notice.ShowSeaLock();
            return true;
        };
    }

    /// <summary>The water and the beach under <paramref name="root"/> (at the Sea's centre), each a walkable "Ground".</summary>
    public static void BuildGround(World world, GameObject root)
    {
        var centre = root.Transform.Position;
        var water = SceneKit.Model(world, "Water", root, WATER, SeaLayout.WaterCentre - centre, new Vector3(SeaLayout.WaterSize.X, 1f, SeaLayout.WaterSize.Y));
        SceneKit.Box(water, Vector3.One, "Ground", center: new Vector3(0f, -0.5f, 0f));
        var sand = SceneKit.Model(world, "Shore", root, SAND, SeaLayout.SandCentre - centre, new Vector3(SeaLayout.SandSize.X, 1f, SeaLayout.SandSize.Y));
        SceneKit.Box(sand, Vector3.One, "Ground", center: new Vector3(0f, -0.5f + SeaLayout.SandTop, 0f));

        var line = new Vector3(SeaLayout.WaterCentre.X, 0.015f, SeaLayout.WaterLineZ) - centre;
        SceneKit.Model(world, "Surf", root, SURF, line, new Vector3(SeaLayout.WaterSize.X, 1f, 1f), SeeThrough);

        // Two layers of crests, the second mirrored east for west, so their drifts cross.
        var swell = SeaLayout.WaterCentre - centre + new Vector3(0f, 0.01f, 0f);
        var size = new Vector3(SeaLayout.WaterSize.X, 1f, SeaLayout.WaterSize.Y);
        SceneKit.Model(world, "Swell", root, SWELL, swell, size, SeeThrough);
        SceneKit.Model(world, "SwellCrossing", root, SWELL, swell + new Vector3(3.1f, 0.002f, -1.7f), size * new Vector3(-1f, 1f, 1f), SeeThrough);
    }
}
