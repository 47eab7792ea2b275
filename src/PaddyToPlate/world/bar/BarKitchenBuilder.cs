/*
 * Assembles the whole Bar scene and returns it as one BarKitchen. Build registers the templates,
 * makes the hidden root and camera, then the plate, diners and cook that later steps refer to,
 * then the scenery and the seven steps. Last it pairs each step with a camera view and attaches
 * RamenBar to the root with the step objects. The private helpers make the surfaces, hands, paths
 * and templates that the step methods share. The order matters where one result feeds the next, as
 * with the flavour manager handed to the serving step.
 */
using PaddyToPlate.Store;
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>
/// The Bar's counter and kitchen, laid out along world x: the rice, roll and shaping station at
/// x 0, the ingredient case at x 100, the wasabi at 200, the flavour shelf at 250 and the diners'
/// counter at 300. The camera moves to the station of the step that runs.
/// </summary>
public static partial class BarKitchenBuilder
{
    /// <summary>
    /// Step nodes, work surfaces and the walls in BarRoomBuilder are all placed from these points.
    /// The views below are separate world positions, so moving a station means moving its view too.
    /// </summary>
    public static readonly Vector3 RiceStation = Vector3.Zero;
    public static readonly Vector3 CaseStation = new(100f, 0f, 0f);
    public static readonly Vector3 WasabiStation = new(200f, 0f, 0f);
    public static readonly Vector3 DecorStation = new(250f, 0f, 0f);
    public static readonly Vector3 ServingStation = new(300f, 0f, 2f);

    /// <summary>Where the camera looks during each step.</summary>
    public static readonly Vector3 RiceView = new(0f, 0f, 1.8f);
    public static readonly Vector3 CaseView = new(100f, 0f, 1.4f);
    public static readonly Vector3 WasabiView = new(200f, 0f, 2f);
    public static readonly Vector3 DecorView = new(250f, 0f, 2f);
    public static readonly Vector3 ServingView = new(300f, 0f, 11.5f);

    public const float CameraPitch = 55f;
    public const float HandScale = 1.8f;
    /// <summary>
    /// Passed with the pitch to the area camera; changing a station's view moves the point looked
    /// at, not this distance.
    /// </summary>
    public const float CameraDistance = 12f;

    private static readonly Color4 Wood = new(0.76f, 0.56f, 0.34f, 1f);
    private static readonly Color4 BoardWood = new(0.96f, 0.86f, 0.7f, 1f);
    /// <summary>
    /// Used for the rice in the steps and on the finished plate alike, so a piece keeps its colour
    /// from one to the other.
    /// </summary>
    private static readonly Color4 Rice = new(0.97f, 0.96f, 0.9f, 1f);
    private static readonly Color4 Nori = new(0.12f, 0.2f, 0.12f, 1f);

    public static BarKitchen Build(World world)
    {
        // Comes first so that the ingredient and case paths are registered before any step can ask
        // for them.
        BarTemplates.Register(world);
        // Built hidden: the game manager shows the Bar when the player comes in.
        var root = SceneKit.Node(world, "Bar", null, Vector3.Zero, active: false);
        var camera = SceneKit.AreaCamera(world, "BarCamera", root, RiceView, CameraPitch, CameraDistance, BarCameraSizeAdjust.ORTHOGRAPHIC_SIZE);
        camera.GameObject.AddComponent<BarCameraSizeAdjust>();
        // The rig goes on the camera's parent, so AreaCamera must hang the camera under a node;
        // without a parent this line throws.
        var rig = camera.Transform.Parent!.GameObject.AddComponent<BarCameraRig>();

        var plate = BuildPlate(world, root);
        var (customerGroup, customers) = BuildDiners(world, root);
        var cook = BuildCook(world, root);

        // The surface is 13 deep, so with its centre at z 1.5 it ends at z 8, just short of the
        // wall BarRoomBuilder puts at 8.1. Changing an offset here calls for the same change
        // there.
        Surface(world, root, "RiceSurface", RiceStation + new Vector3(0f, 0f, 1.5f));
        Surface(world, root, "CaseSurface", CaseStation + new Vector3(0f, 0f, 1.2f));
        Surface(world, root, "WasabiSurface", WasabiStation + new Vector3(0f, 0f, 0.8f));
        Surface(world, root, "DecorSurface", DecorStation + new Vector3(0f, 0f, 0.8f));
        SceneKit.Model(world, "Counter", root, "Bar_Counter", ServingStation + new Vector3(0f, 0.4f, 6.2f), new Vector3(12f, 1f, 2.2f), Wood);
        // Centred at x 150, midway between the rice station at 0 and the diners' counter at 300,
        // so one floor serves the whole row.
        SceneKit.Model(world, "BarFloor", root, "Ground_Bar", new Vector3(150f, BarRoomBuilder.FLOOR_Y, 4f), new Vector3(340f, 1f, 30f));
        BarRoomBuilder.Build(world, root);

        var rice = BuildRice(world, root, camera, customerGroup);
        var roll = BuildRoll(world, root, camera);
        var (toping, caseManager) = BuildToping(world, root, camera);
        var shaping = BuildShaping(world, root);
        var wasabi = BuildWasabi(world, root, camera, plate);
        var (decor, decorManager) = BuildDecor(world, root, camera, plate);
        // Takes the first diner as the judge, which relies on the order in BuildDiners, and needs
        // the manager returned by BuildDecor just above.
        var (serving, effects) = BuildServing(world, root, customerGroup, customers[0], plate, decorManager);

        rig.AddStation(rice.GameObject, RiceView);
        rig.AddStation(roll.GameObject, RiceView);
        rig.AddStation(toping.GameObject, CaseView);
        // Shaping stands 1.5 nearer the camera than the rice but keeps the rice view, so it
        // appears lower in the picture.
        rig.AddStation(shaping.GameObject, RiceView);
        rig.AddStation(wasabi.GameObject, WasabiView);
        rig.AddStation(decor.GameObject, DecorView);
        rig.AddStation(serving.GameObject, ServingView);

        var bar = root.AddComponent(new RamenBar
        {
            Customers = customers,
            StepVatCom = rice.GameObject,
            StepRoll = roll.GameObject,
            StepToping = toping.GameObject,
            StepAfterToping = shaping.GameObject,
            StepWasabi = wasabi.GameObject,
            StepDecor = decor.GameObject,
            StepEatReview = serving.GameObject,
            sushiFinish = plate,
            PlayerGroup = cook,
        });

        return new BarKitchen
        {
            Root = root,
            Camera = camera,
            CameraRig = rig,
            Bar = bar,
            Rice = rice,
            Roll = roll,
            Toping = toping,
            Case = caseManager,
            Shaping = shaping,
            Wasabi = wasabi,
            Decor = decor,
            DecorManager = decorManager,
            Serving = serving,
            Plate = plate,
            CustomerGroup = customerGroup,
            Customers = customers,
            PlayerGroup = cook,
            ResultEffects = effects,
        };
    }

    /// <summary>The work surface of a station: what the finger's ray lands on ("DecorTag").</summary>
    private static void Surface(World world, GameObject root, string name, Vector3 centre)
    {
        // The board is 0.2 thick and centred 0.1 below the given point, so its top is level with
        // the station at y 0.
        var surface = SceneKit.Model(world, name, root, "Bar_WorkSurface", centre + new Vector3(0f, -0.1f, 0f), new Vector3(9f, 0.2f, 13f), BoardWood);
        SceneKit.Box(surface, Vector3.One, BarTouch.SURFACE_TAG);
    }

    /// <summary>
    /// A tutorial hand, hidden until its step shows it: the anchor of a hand drawn in the interface
    /// (in front of the order cards), its fingertip at <paramref name="at"/>.
    /// </summary>
    private static GameObject Hand(World world, string name, GameObject parent, Vector3 at, bool hidden = true)
    {
        var hand = SceneKit.Node(world, name, parent, at);
        // Large enough to read as a pointing hand from the camera's height.
        hand.Transform.LocalScale = new Vector3(HandScale);
        hand.AddComponent<HandOnScreen>();
        // Callers pass hidden as false when a parent group already does the hiding.
        hand.SetActive(!hidden);
        return hand;
    }

    /// <summary>
    /// Places points evenly on a level circle, starting on +x. The count is the number of divisions
    /// and must be at least 1, since zero would divide 0 by 0 and give a point with no valid
    /// position.
    /// </summary>
    private static List<GameObject> WayPoints(World world, GameObject parent, string name, Vector3 centre, float radius, int count)
    {
        var points = new List<GameObject>(count + 1);
        // Runs to count inclusive to close the loop: with 6, the points are 60 degrees apart and
        // point 6 is at 360 degrees, on top of point 0.
        for (var i = 0; i <= count; i++)
        {
            var a = i * MathF.Tau / count;
            points.Add(SceneKit.Node(world, name + i, parent, centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius)));
        }

        return points;
    }

    /// <summary>
    /// Gives each of three slots a gunkan, a nigiri and an egg band, all hidden. The lists run in
    /// parallel, so the same index means the same slot.
    /// </summary>
    private static SushiFinish BuildPlate(World world, GameObject root)
    {
        var plateObject = SceneKit.Model(world, "SushiFinish", root, "Bar_Plate", SushiFinish.FirstStepStation, new Vector3(0.36f));
        var gunkans = new List<GameObject>();
        var nigiris = new List<GameObject>();
        var bands = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            // Slots lie at −1.6, 0 and 1.6 in the plate's frame; at the plate's scale of 0.36 that
            // is about 0.58 apart in the world.
            var x = (i - 1) * 1.6f;
            var g = SceneKit.Model(world, "GunkanSlot" + i, plateObject, "Bar_GunkanPiece", new Vector3(x, 0.25f, 0f));
            g.SetActive(false);
            gunkans.Add(g);
            var n = SceneKit.Model(world, "NigiriSlot" + i, plateObject, "Bar_NigiriRice", new Vector3(x, 0.25f, 0f), null, Rice);
            n.SetActive(false);
            nigiris.Add(n);
            // A child of the plate and not of the nigiri, so hiding or showing the nigiri does not
            // affect it.
            var band = SceneKit.Model(world, "EggBand" + i, plateObject, "Bar_EggBand", new Vector3(x, 0.7f, 0f), null, Nori);
            band.SetActive(false);
            bands.Add(band);
        }

        // No reference is kept to this node, so its name and place in the hierarchy are the only
        // way to reach it.
        SceneKit.Node(world, "Tomi", plateObject, new Vector3(0f, 0.6f, 0f));
        return plateObject.AddComponent(new SushiFinish { GunkanList = gunkans, NigiriList = nigiris, RongForEggList = bands });
    }

    private static (GameObject Group, List<TheCustomer> Customers) BuildDiners(World world, GameObject root)
    {
        // Stands at the Bar's origin, so the diners begin behind the rice station and not at x
        // 300; the rice and serving steps both receive this group.
        var group = SceneKit.Node(world, "BarCustomers", root, Vector3.Zero);
        var customers = new List<TheCustomer>();
        // The judging diner sits in the middle.
        foreach (var (name, x) in new[] { ("BarCustomer0", 0f), ("BarCustomer1", -1.6f), ("BarCustomer2", 1.6f) })
        {
            var seat = SceneKit.Node(world, name, group, new Vector3(x, 0f, 7f));
            seat.Transform.LocalScale = new Vector3(0.7f);
            // Turned half round to look towards −z, the kitchen side.
            seat.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            customers.Add(seat.AddComponent(new TheCustomer { WaitingRamenBarCall = true }));
        }

        return (group, customers);
    }

    private static GameObject BuildCook(World world, GameObject root)
    {
        // On the kitchen side of the counter, his back to the camera, facing the diners he serves.
        var group = SceneKit.Node(world, "PlayerGroup", root, ServingStation + new Vector3(0f, 0f, 4.5f));
        // The group's scale multiplies the figure's: 0.15 × 9 = 1.35 in the world, and the
        // figure's z of −3.8 becomes only −0.57.
        group.Transform.LocalScale = new Vector3(0.15f);
        var figure = BarTemplates.Figure(world, PaddyToPlate.Core.Define.SKIN_MODEL_NAME[0]);
        // Attached before its position, scale and angles are set, so those values are read in the
        // group's frame.
        figure.Transform.SetParent(group.Transform, false);
        figure.Transform.LocalPosition = new Vector3(0f, 0.2f, -3.8f);
        figure.Transform.LocalScale = new Vector3(9f);
        figure.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        return group;
    }

    /// <summary>A template built on demand from a model name, for the step's own copies.</summary>
    private static Prefab ModelTemplate(string name, string model, Color4 color, Action<GameObject>? extra = null) =>
        new(name, w =>
        {
            // Runs for each copy made, not when the template is declared, so every copy has its
            // own object and renderer.
            var go = w.CreateObject(name);
            var r = go.AddComponent<MeshRenderer>();
            r.ModelName = model;
            r.Material.Color = color;
            // Called last, when the renderer already has its model and colour, so it can add to or
            // override them; null means nothing more is added.
            extra?.Invoke(go);
            return go;
        });
}
