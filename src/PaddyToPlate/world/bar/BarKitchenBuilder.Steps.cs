/*
 * Builds four of the Bar's cooking steps, each as a switched-off node under the Bar's root. A
 * method first makes the models, hands and guide points below that node, then attaches the step
 * component with references to them and returns it. Build in the other half of the class calls
 * these methods, passes the results to the camera rig and RamenBar, and shares its helpers and
 * tints. Three of the steps use the rice station, so their models would overlap if two were
 * switched on together.
 */
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData.Bar;

/// <content>The rice, roll, topping and shaping steps.</content>
public static partial class BarKitchenBuilder
{
    /// <summary>
    /// Taken from the step's own segment count, so the ring built here and the step's count change
    /// together.
    /// </summary>
    public const int ROLL_MARKERS = StepGunkanRoll.SEGMENTS;
    /// <summary>
    /// Must stay larger than ROLL_RICE_RADIUS: a line from a marker to the centre then meets the
    /// core after 1.15 − 0.9 = 0.25 units.
    /// </summary>
    public const float ROLL_MARKER_RADIUS = 1.15f;
    public const float ROLL_RICE_RADIUS = 0.9f;

    /// <summary>
    /// Applied to the whole shaping step and undone on its pieces: 0.8 × (1 / 0.8) = 1.
    /// </summary>
    private const float ShapingScale = 0.8f;

    private static Step1 BuildRice(World world, GameObject root, Camera camera, GameObject customerGroup)
    {
        var step = SceneKit.Node(world, "StepVatCom", root, RiceStation, active: false);
        // The ball, the particles and the hand start at this same point but are its siblings, so
        // moving the ball leaves the centre where it is.
        var centre = SceneKit.Node(world, "CircleCenter", step, new Vector3(0f, 0.3f, 0.8f));
        var ball = SceneKit.Node(world, "VatCom", step, centre.Transform.LocalPosition);
        var small = SceneKit.Model(world, "VatComSmall", ball, "Bar_RiceGrains", Vector3.Zero, null, Rice);
        // Starts at scale zero, so only the loose grains can be seen until something scales the
        // ball up. Both hang under the same node and move as one.
        var large = SceneKit.Model(world, "VatComLarge", ball, "Bar_RiceBall", Vector3.Zero, Vector3.Zero, Rice);
        var particles = SceneKit.Node(world, "VatComParticle", step, centre.Transform.LocalPosition);
        var effect = particles.AddComponent(new ParticleEffect { EffectName = "rice", Duration = 0.6f, Loop = true });
        SceneKit.Model(world, "RiceTub", step, "Bar_RiceTub", new Vector3(-1.9f, 0f, -0.7f));
        var hand = Hand(world, "HandTut", step, centre.Transform.LocalPosition);
        // Six divisions give seven points, the last back on the first, so the hand's path is a
        // closed ring 0.4 above the rice.
        var path = WayPoints(world, step, "HandPath", centre.Transform.LocalPosition + new Vector3(0f, 0.4f, 0f), 1.2f, 6);
        return step.AddComponent(new Step1
        {
            myCamera = camera,
            customerGroup = customerGroup,
            vatCom = ball,
            vatComParticle = effect,
            circleCenter = centre,
            vatComLarge = large,
            vatComSmall = small,
            HandPath = path,
            HandTut = hand,
        });
    }

    /// <summary>
    /// The gunkan roll: 43 markers on a ring round the rice, a segment for each, and a solid core
    /// round <c>fitPoint</c> that every marker's line meets — without it no segment is ever laid.
    /// </summary>
    private static StepGunkanRoll BuildRoll(World world, GameObject root, Camera camera)
    {
        var step = SceneKit.Node(world, "StepRoll", root, RiceStation, active: false);
        var vatCom = SceneKit.Model(world, "GunkanRice", step, "Bar_GunkanRice", new Vector3(0f, 0.5f, 0.8f), null, Rice);
        var fit = SceneKit.Node(world, "FitPoint", vatCom, Vector3.Zero);
        var core = SceneKit.Node(world, "RiceCore", vatCom, Vector3.Zero);
        SceneKit.Sphere(core, ROLL_RICE_RADIUS, trigger: false);
        var markers = SceneKit.Node(world, "PointGroup", vatCom, Vector3.Zero);
        for (var i = 0; i < ROLL_MARKERS; i++)
        {
            // Divides the full turn evenly: marker 0 lies on +x at (1.15, 0, 0) and the last stops
            // one step short of it, so no two markers coincide.
            var a = i * MathF.Tau / ROLL_MARKERS;
            SceneKit.Model(world, "Point" + i, markers, "Bar_RollMarker", new Vector3(MathF.Cos(a) * ROLL_MARKER_RADIUS, 0f, MathF.Sin(a) * ROLL_MARKER_RADIUS), new Vector3(0.08f));
        }

        // Kept off until the component below holds its markers and segment template. Switching it
        // on afterwards sets only its own flag, as the step above it is still inactive.
        var creatorObject = SceneKit.Node(world, "GunkanCreator", vatCom, Vector3.Zero, active: false);
        // A template, not a scene object: each copy made from it gets the seaweed model, the dark
        // tint and its own RongObject.
        var segment = ModelTemplate("RongSegment", "Bar_Seaweed", Nori, go => go.AddComponent<RongObject>());
        var creator = creatorObject.AddComponent(new GunkanCreator { pointGroup = markers, rongObject = segment });
        creatorObject.SetActive(true);

        // The loose end of the strip rests beside the rice in its own frame.
        var stripRoot = SceneKit.Node(world, "RongRoot", step, new Vector3(0f, -2f, 0.4f));
        // Position and scale come from the step's own starting values and are read in the frame of
        // RongRoot, so moving that root shifts the strip without touching them.
        var strip = SceneKit.Model(world, "RongPlane", stripRoot, "Bar_SeaweedStrip", StepGunkanRoll.rongPlaneInitPos, StepGunkanRoll.rongPlaneInitScale, Nori);
        var hand = Hand(world, "HandTut", step, vatCom.Transform.LocalPosition);
        var path = WayPoints(world, step, "HandPath", vatCom.Transform.LocalPosition + new Vector3(0f, 0.4f, -0.4f), 1.3f, 6);
        return step.AddComponent(new StepGunkanRoll
        {
            myCamera = camera,
            vatCom = vatCom,
            fitPoint = fit,
            rongPlane = strip,
            pointGroup = markers,
            gunkanCreator = creator,
            HandPath = path,
            HandTut = hand,
        });
    }

    /// <summary>
    /// Returns the step and the case manager as a pair, because each holds a reference to the other
    /// and the caller needs both.
    /// </summary>
    private static (Step5 Step, CaseManager Case) BuildToping(World world, GameObject root, Camera camera)
    {
        var step = SceneKit.Node(world, "StepToping", root, CaseStation, active: false);
        // Both rice bases occupy the same place, (0, 0.4, 3), and neither is hidden here; the
        // topping target lies 0.5 above them.
        var nigiri = SceneKit.Model(world, "SushiNigiri", step, "Bar_NigiriRice", new Vector3(0f, 0.4f, 3f), null, Rice);
        var gunkan = SceneKit.Model(world, "SushiGunkan", step, "Bar_GunkanPiece", new Vector3(0f, 0.4f, 3f));
        var target = SceneKit.Node(world, "TargetNguyenLieu", step, new Vector3(0f, 0.9f, 3f));
        var placed = SceneKit.Node(world, "SelectedNguyenLieu", step, Vector3.Zero);

        // The case rests at local (0, 0, −0.57) under a holder at the station, which is world (100, 0, −0.57).
        var holder = SceneKit.Node(world, "CaseHolder", step, Vector3.Zero);
        // The boxes hang under the case but the page dots hang under the holder, so sliding the
        // case moves the pages and leaves the dots in place.
        var caseObject = SceneKit.Node(world, "Case", holder, new Vector3(0f, 0f, CaseManager.REST_Z));
        var boxes = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            // Box i is centred at i page widths, the same spacing BarTemplates.CaseSlot uses for
            // the pieces. The three here, in the collider and in the dots must match the number of
            // CasePages rows.
            boxes.Add(SceneKit.Model(world, "Box" + i, caseObject, "Bar_CaseBox", new Vector3(i * CaseManager.PAGE_WIDTH, 0f, 0f), new Vector3(6.2f, 0.4f, 2.4f), Wood));
        }

        // One collider spans all the pages: three page widths centred on the middle page, so from
        // −0.5 to 2.5 page widths.
        var caseCollider = SceneKit.Box(caseObject, new Vector3(3f * CaseManager.PAGE_WIDTH, 0.6f, 2.6f), center: new Vector3(CaseManager.PAGE_WIDTH, 0.1f, 0f));
        var dots = new List<MeshRenderer>();
        for (var i = 0; i < 3; i++)
        {
            // Dots stand at x −0.25, 0 and 0.25, and their list order is the page order.
            var dot = SceneKit.Model(world, "Dot" + i, holder, "Bar_PageDot", new Vector3((i - 1) * 0.25f, 0.05f, -2.2f), new Vector3(0.12f));
            dots.Add(dot.GetComponent<MeshRenderer>()!);
        }

        var handGroup = SceneKit.Node(world, "HandTutorial", step, Vector3.Zero, active: false);
        // Left visible itself because its group is hidden; switching on the group is enough to
        // show it.
        var handSprite = Hand(world, "Hand", handGroup, Vector3.Zero, hidden: false);
        var band = ModelTemplate("RongChoTrung", "Bar_EggBand", Nori);
        var topping = step.AddComponent(new Step5
        {
            HandTutorial = handGroup,
            handSprite = handSprite,
            myCamera = camera,
            sushiGunkan = gunkan,
            sushiNigiri = nigiri,
            targetNguyenLieu = target,
            SelectedNguyenLieuParrent = placed,
            RongChoTrung = band,
        });
        var manager = caseObject.AddComponent(new CaseManager
        {
            step5Manger = topping,
            BoxList = boxes,
            myCamera = camera,
            DotList = dots,
            caseCollider = caseCollider,
        });
        // Closes the circle: the manager needed the step when it was created, so the step can only
        // receive the manager now, before anything activates it.
        topping.caseManager = manager;
        return (topping, manager);
    }

    /// <summary>
    /// The shaping station, drawn at four fifths so the torch's swing from the side stays in view; the
    /// pieces sit in a holder that brings them back to full size, so the piece being shaped is as large
    /// as it was on the rice.
    /// </summary>
    private static StepAfterToping BuildShaping(World world, GameObject root)
    {
        // Nearer the camera than the rice, so the torch reaching in from the left passes below the recipe card.
        var step = SceneKit.Node(world, "StepAfterToping", root, RiceStation + new Vector3(0f, 0f, -1.5f), active: false);
        // Shrinks the children's local positions as well as their sizes, so heights given below
        // are multiplied by 0.8 in the world.
        step.Transform.LocalScale = new Vector3(ShapingScale);
        // Lowered so a piece waiting at its height of 6 stands where the flame's tip reaches.
        var pieces = SceneKit.Node(world, "Pieces", step, new Vector3(0f, 6f - (6f / ShapingScale), 0f));
        // A piece at local height 6 becomes 6 × 1.25 = 7.5, and the holder's offset of −1.5 brings
        // it back to 6 in the step's frame, which is 4.8 in the world.
        pieces.Transform.LocalScale = new Vector3(1f / ShapingScale);
        var gunkan = SceneKit.Model(world, "SushiGunkan", pieces, "Bar_GunkanPiece", new Vector3(0f, 6f, 0f));
        var nigiri = SceneKit.Model(world, "SushiNigiri", pieces, "Bar_NigiriRice", new Vector3(0f, 6f, 0f), null, Rice);
        // A child of the nigiri, so it follows that piece and is hidden with it; it also has its
        // own switch, off at first.
        var band = SceneKit.Model(world, "RongForTrungGa", nigiri, "Bar_EggBand", new Vector3(0f, 0.6f, 0f), null, Nori);
        band.SetActive(false);
        var torch = SceneKit.Node(world, "Torch", step, StepAfterToping.TorchRest);
        torch.SetActive(false);
        // A second node inside the torch lets body and flame move together while the outer node
        // keeps the rest position.
        var moving = SceneKit.Node(world, "TorchMoving", torch, Vector3.Zero);
        SceneKit.Model(world, "TorchBody", moving, "Bar_Torch", Vector3.Zero);
        var flame = SceneKit.Node(world, "Flame", moving, new Vector3(1.6f, -0.4f, 0f));
        flame.AddComponent(new ParticleEffect { EffectName = "flame", Loop = true, PlayOnEnable = true, Duration = 0.4f });
        flame.AddComponent<MeshRenderer>().ModelName = "Bar_TorchFlame";
        // Off separately from the torch, so the torch can be shown unlit. As the effect plays on
        // enable, switching this object on also starts it.
        flame.SetActive(false);
        // Hangs under the step, not the torch, so it stays over the piece when the torch moves or
        // is hidden.
        var smoke = SceneKit.Node(world, "Smoke", step, new Vector3(0f, 3.6f, 0f));
        smoke.AddComponent(new ParticleEffect { EffectName = "smoke", Loop = true, PlayOnEnable = true, Duration = 1.2f });
        smoke.SetActive(false);
        var tapHand = Hand(world, "HandTut", step, new Vector3(0.2f, 6.7f, 0.3f));
        var searHand = Hand(world, "HandTutAburi", step, new Vector3(-3f, 4.4f, -0.6f));
        return step.AddComponent(new StepAfterToping
        {
            sushiGunkan = gunkan,
            sushiNigiri = nigiri,
            aburiModel = torch,
            aburiMoving = moving,
            aburiEffect = flame,
            smokeEffect = smoke,
            RongForTrungGa = band,
            HandTut = tapHand,
            HandTutAburi = searHand,
        });
    }
}
