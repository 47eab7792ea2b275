using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Sea;
using static PaddyToPlate.Desktop.Dev.ShowcaseKit;
using static PaddyToPlate.SceneData.Sea.SeaModelNames;

namespace PaddyToPlate.Desktop.Dev;

/// <summary>
/// The Sea's look without its rules: its ground and shore, every kind's block of beds at every stage
/// (clear, seeded, growing, grown, then again), the fish house with its zones and board, the Sea
/// truck loaded with one box of each kind, the fishmonger at the cart, the sea farmer wading with a
/// stack of every kind's crate and its idle rings, a sea hand harvesting in the water and one
/// waiting on the beach. Laid out by <see cref="SeaLayout"/>, as the game will lay it.
/// </summary>
internal static class SeaShowcaseScene
{
    /// <summary>The stage each bed of a block shows, by bed index: null is a clear bed.</summary>
    public static readonly string?[] BedStages = [null, "Seed", "Small", "Grown", "Grown", "Small", "Seed", null, "Grown"];

    /// <summary>Where the wading sea farmer stands: in the water between the first two blocks.</summary>
    public static readonly Vector3 FarmerAt = new(-501.5f, 0f, -97.5f);

    public static Camera Build(World world)
    {
        using var scope = world.Enter();
        var root = SceneKit.Node(world, "Sea", null, WorldLayout.SeaCentre);
        SeaArea.BuildGround(world, root);
        SeaDressing.Build(world, root);
        var camera = SceneKit.AreaCamera(world, "SeaCamera", root, Vector3.Zero, WorldLayout.CameraPitch, 60f, 11f, lookAhead: SeaArea.CAMERA_LOOK_AHEAD);
        camera.GameObject.AddComponent(new CameraLook(GameManager.SceneType.Sea, SeaArea.SeaLook));

        foreach (var (kind, centre) in SeaLayout.Blocks)
        {
            for (var i = 0; i < BedStages.Length; i++)
            {
                Bed(world, kind, centre + SeaLayout.BedOffset(i), i, BedStages[i]);
            }
        }

        FishHouse(world);
        Truck(world);
        Vendor(world);

        var farmer = Person(world, "Player_FBX", FarmerAt, 200f, "idle");
        for (var k = 0; k < Kinds.Count; k++)
        {
            Put(world, Crate(Kinds[k]), new Vector3(0f, 0.95f + (k * 0.4f), -0.38f), Vector3.One * 0.8f, parent: farmer.Parent!.GameObject);
        }

        SeaRipples.Idle(world, farmer.Parent!.GameObject, shown: true);

        var hand = Person(world, WORKER, SeaLayout.Blocks[0].Centre + SeaLayout.BedOffset(3) + new Vector3(0f, 0f, 1.7f), 180f, "cutting");
        var step = SeaRipples.Step(world, hand.Parent!.GameObject);
        step.Loop = true;
        step.Play();
        Person(world, WORKER, new Vector3(-504f, 0f, -90.5f), 160f, "idle_wait", wading: false);
        return camera;
    }

    private static void Bed(World world, FieldType kind, Vector3 at, int index, string? stage)
    {
        Put(world, index % 2 == 1 ? "SeaBed_B" : "SeaBed_A", at, new Vector3(SeaLayout.BedSize, 1f, SeaLayout.BedSize));
        Put(world, BED, at + new Vector3(0f, 0.005f, 0f), Vector3.One);
        if (stage is not null)
        {
            Put(world, Stage(kind, stage), at + new Vector3(0f, 0.01f, 0f), Vector3.One, 0.6f);
        }
    }

    private static void FishHouse(World world)
    {
        var barn = SeaLayout.Barn;
        Put(world, BARN, barn + new Vector3(0f, 0f, 1.5f), Vector3.One, 3f);
        Put(world, UNLOAD_DECK, SeaLayout.BarnUnload, new Vector3(4.5f, 1f, 3f));
        Put(world, "UpgradeZone_Pad", SeaLayout.BarnUpgrade, Vector3.One * 2f);
        Put(world, MarkerModels.Ring, SeaLayout.BarnUpgrade + new Vector3(0f, 0.02f, 0f), Vector3.One * 2.6f).GetComponent<MeshRenderer>()!.Material.SetFloat("_Arc2", 360f);

        // The board, left of the house, as the barn builder stands it: three kinds counted.
        var board = barn + new Vector3(-7.5f, 0f, -0.5f);
        Put(world, "BarnBoard_Top", board + new Vector3(0f, 5.3f, 0f), new Vector3(5.6f, 1f, 1f));
        Put(world, "BarnBoard_Center", board + new Vector3(0f, 3.9f, 0.02f), new Vector3(5.4f, 2.4f, 1f));
        Put(world, "BarnBoard_Bottom", board + new Vector3(0f, 2.5f, 0f), new Vector3(5.6f, 0.75f, 1f));
        foreach (var side in new[] { -1f, 1f })
        {
            Put(world, "BarnBoard_Post", board + new Vector3(side * 2.3f, 1.1f, 0.08f), new Vector3(0.22f, 2.2f, 0.22f));
        }

        for (var i = 0; i < 3; i++)
        {
            var row = board + new Vector3(0f, 4.55f - (i * 0.65f), -0.05f);
            Put(world, "BarnBoard_Row", row, new Vector3(4.8f, 0.55f, 1f));
            Put(world, "Icon3D_" + Kinds[i], row + new Vector3(-2.1f, 0f, -0.04f), Vector3.One * 0.5f);
        }
    }

    private static void Truck(World world)
    {
        var truck = Put(world, TRUCK, SeaLayout.TruckParkAt, Vector3.One, 1.6f);
        truck.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        for (var i = 0; i < DeliveryModels.BedSlots.Length; i++)
        {
            Put(world, Cargo(Kinds[i % Kinds.Count]), DeliveryModels.BedSlots[i].ToNumerics(), Vector3.One, parent: truck);
        }
    }

    private static void Vendor(World world)
    {
        Put(world, VENDOR_CART, SeaLayout.VendorCartAt, Vector3.One, 0.9f);
        var figure = Put(world, VENDOR, SeaLayout.VendorCartAt + new Vector3(0.2f, 0f, -1.4f), Vector3.One, 0.45f);
        figure.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        figure.AddComponent<Animator>().Play("idle_wave");
        Put(world, "DropOff_Pad", SeaLayout.VendorZoneAt, new Vector3(2.4f, 1f, 2.4f));
    }

    // A person under a root at the water's height; in the water the model sinks as the sea farmer's does.
    private static Transform Person(World world, string model, Vector3 at, float yaw, string state, bool wading = true)
    {
        var root = world.CreateObject(model + "Root");
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var body = Put(world, model, new Vector3(0f, wading ? -0.5f : SeaLayout.SandTop, 0f), Vector3.One, 0.45f, root);
        body.AddComponent<Animator>().Play(state);
        return body.Transform;
    }
}
