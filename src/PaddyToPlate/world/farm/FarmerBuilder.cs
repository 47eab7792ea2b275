using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the farmer: body, carried stack, tools and signs, the action button with its hand, the
/// tutorial arrows at the four targets, the camera rig that trails the farmer, and the keys that
/// steer and press the button on a desktop.
/// </summary>
public static class FarmerBuilder
{
    /// <summary>
    /// BuildInterface uses only X and Y, as an offset under the interface root.
    /// </summary>
    public static readonly Vector3 ActionButtonPosition = new(0f, -250f, 0f);
    public static readonly Vector2 ActionButtonSize = new(150f, 150f);

    /// <summary>The stack anchor's scale: one 20-unit row is 0.4 high on the farmer's back.</summary>
    public const float STACK_ANCHOR_SCALE = 4f;

    /// <summary>
    /// The order here becomes the order of Player.ToolList, so code that picks a tool by index
    /// depends on it.
    /// </summary>
    private static readonly string[] ToolNames = { "Tool_SeedBag", "Tool_SeedScoop", "Tool_Rake", "Tool_WateringCan", "Tool_Sickle" };

    public static FarmerObjects Build(World world, AreaObjects farm, Hud hud, FieldObjects fields, FarmerLinks links)
    {
        var farmRoot = farm.Root;
        // Switched off until every reference is set, so the farmer wakes complete.
        var go = SceneKit.Node(world, "Player", farmRoot, FarmLayout.FarmerStart - farmRoot.Transform.Position, active: false);
        var rig = go.AddComponent(new Rigidbody { IsKinematic = true });
        var stack = go.AddComponent<MainPlayer>();
        var player = go.AddComponent<Player>();
        player.rig = rig;
        player.mainPlayer = stack;
        player.myCamera = farm.Camera;

        var body = BuildBody(world, go, "Player_FBX", 0f, player.Look, player.Work, stack);
        stack.mySceneType = GameManager.SceneType.Farm;

        var arrow = SceneKit.Model(world, "GuidanceArrow", go, "Arrow_Guide", new Vector3(0f, 0.05f, 0f), new Vector3(0.6f, 1f, 0f));
        arrow.AddComponent(new ArrowTUT { arrow = arrow.GetComponent<MeshRenderer>(), ForceDirection = Vector3.UnitY });
        arrow.SetActive(false);
        player.guidanceArrow = arrow;

        BuildInterface(world, hud, player);
        var targets = BuildTargets(world, farmRoot, fields, links);
        player.TargetTutorial.AddRange(targets);
        player.riceFieldArrow = Marker(world, farmRoot, "ArrowRiceField", targets[0]);
        player.factoryArrow = Marker(world, farmRoot, "ArrowFactory", targets[1]);
        player.vatArrow = Marker(world, farmRoot, "ArrowVat", targets[2]);
        player.barnArrow = Marker(world, farmRoot, "ArrowBarn", targets[3]);
        Link(world, farmRoot, player, links);

        // Signs of the kinds that come after rice wait until the first visit to the Store is over.
        for (var i = 1; i < fields.SignPosts.Count; i++)
        {
            player.FieldNeedHideWhenStart.Add(fields.SignPosts[i]);
        }

        FollowWithCamera(farm.Camera, go);
        go.SetActive(true);
        return new FarmerObjects { Player = player, Stack = stack, ActionButton = player.buttonControlBtn!, Targets = targets };
    }

    /// <summary>
    /// A player's farming character's body <paramref name="model"/> at <paramref name="height"/>,
    /// with its animator and skin mesh on <paramref name="look"/>, its tools and "MAX" sign on
    /// <paramref name="work"/>, and the anchor of <paramref name="stack"/> on its back.
    /// </summary>
    public static GameObject BuildBody(World world, GameObject character, string model, float height, CharacterLook look, PlotWork work, MainPlayer stack)
    {
        var body = SceneKit.Model(world, "Body", character, model, new Vector3(0f, height, 0f));
        body.GetComponent<MeshRenderer>()!.CastsShadow = true;
        look.Animator = body.AddComponent<Animator>();
        look.OwnMesh = body;
        foreach (var name in ToolNames)
        {
            // The body model draws the tool of the current pose; these mark which tools are in hand.
            var tool = SceneKit.Node(world, name, body, new Vector3(0.25f, 0.45f, 0.1f));
            tool.SetActive(false);
            work.Tools.Add(tool);
        }

        var anchor = SceneKit.Node(world, "StackAnchor", body, new Vector3(0f, 0.75f, 0.1f));
        anchor.Transform.LocalScale = new Vector3(STACK_ANCHOR_SCALE);
        stack.stackParent = anchor;

        var max = SceneKit.Node(world, "MaxText", character, new Vector3(0f, 2.6f, 0f));
        max.AddComponent(new TextMesh3D { Text = "MAX", CharacterSize = 0.5f, Color = new Color4(1f, 0.3f, 0.2f, 1f) });
        max.SetActive(false);
        work.MaxSign = max;
        stack.maxText = max;
        return body;
    }

    /// <summary>The Farm camera's rig trails the farmer.</summary>
    public static void FollowWithCamera(Camera camera, GameObject farmer)
    {
        // With a parent, the parent is moved and the camera keeps its own offset and tilt under
        // it. Without one, the camera object itself becomes the rig and is put at the farmer's
        // position.
        var rig = camera.Transform.Parent?.GameObject ?? camera.GameObject;
        rig.Transform.Position = farmer.Transform.Position;
        // An existing CameraFollow is reused, so calling this again retargets it instead of adding
        // a second one that would also move the rig.
        var follow = rig.GetComponent<CameraFollow>() ?? rig.AddComponent<CameraFollow>();
        follow.target = farmer;
        follow.mainCamera = camera;
    }

    private static void BuildInterface(World world, Hud hud, Player player)
    {
        var uiObject = hud.Root.GameObject;
        var button = SceneKit.ButtonSprite(world, "ButtonControl", uiObject, new Vector2(ActionButtonPosition.X, ActionButtonPosition.Y), ActionButtonSize, Player.SPRITE_SEED);
        button.OnClick += () => GameManager.Instance?.OnButtonControlClick();
        button.GameObject.AddComponent<ActionKeyBinding>();
        player.buttonControl = button.GetComponent<SpriteWidget>();
        player.buttonControlBtn = button;
        hud.ActionButton = button;

        var hand = SceneKit.Sprite(world, "HandButtonControl", button.GameObject, new Vector2(45f, -55f), new Vector2(80f, 80f), "hand");
        hand.GameObject.SetActive(false);
        player.handButtonControl = hand.GameObject;
        button.GameObject.SetActive(false);

        // The tutorial's hand points at the Store's button (at the interface when there is none).
        var storeButton = hud.AreaButton(GameManager.SceneType.Store)?.GameObject;
        player.storeButton = storeButton;
        var storeHand = SceneKit.Sprite(world, "HandStoreButton", storeButton ?? uiObject, new Vector2(40f, 60f), new Vector2(80f, 80f), "hand");
        storeHand.GameObject.SetActive(false);
        player.handStoreButton = storeHand.GameObject;
    }

    /// <summary>
    /// Returns the four tutorial targets in the order Build and Link index them. A transform
    /// supplied by the links is used as is; a missing one is replaced by a plain node 3.5 units in
    /// front of the building. For the rice mill at (-131, 0, -87.5), the drop-off fallback is
    /// (-131, 0, -91) and the vat fallback (-127, 0, -91).
    /// </summary>
    private static List<Transform> BuildTargets(World world, GameObject farmRoot, FieldObjects fields, FarmerLinks links)
    {
        Transform Stand(Transform? given, string name, Vector3 fallback) =>
            given ?? SceneKit.Node(world, name, farmRoot, fallback - farmRoot.Transform.Position).Transform;

        return new List<Transform>
        {
            fields.FirstRiceField.Transform,
            Stand(links.RiceDropOff, "TargetRiceDropOff", FarmLayout.RiceMill + new Vector3(0f, 0f, -3.5f)),
            Stand(links.RiceVat, "TargetRiceVat", FarmLayout.RiceMill + new Vector3(4f, 0f, -3.5f)),
            Stand(links.BarnUnloadCentre, "TargetBarn", FarmLayout.Barn + new Vector3(0f, 0f, -3.5f)),
        };
    }

    // A tutorial marker: a big arrow turning above its target.
    private static GameObject Marker(World world, GameObject farmRoot, string name, Transform target)
    {
        // The height of 3.2 is added to the target's position once, at build time. The marker
        // hangs under the farm root, not under the target, so it would not follow a target that
        // moves later.
        var marker = SceneKit.Model(world, name, farmRoot, "Marker_Arrow", target.Position + new Vector3(0f, 3.2f, 0f) - farmRoot.Transform.Position);
        marker.AddComponent(new Spinner { EulersPerSecond = new Vector3(0f, 120f, 0f) });
        marker.SetActive(false);
        return marker;
    }

    private static void Link(World world, GameObject farmRoot, Player player, FarmerLinks links)
    {
        player.uIBarnManager = links.BarnPanel;
        player.storeOfFarmTrigger = links.BarnUpgradeZone;
        player.popUpCircleFill = links.BarnUpgradeRing;
        player.nhaMayGaoUpgradePoint = links.RiceUpgradeZone;
        player.nhaMayNuocTuongUpgradePoint = links.SoyUpgradeZone;
        if (links.BarnUpgradeZone is { } zone)
        {
            var hand = SceneKit.Model(world, "HandBarnUpgrade", zone.Parent ?? farmRoot, "Hand_Pointer", zone.Transform.LocalPosition + new Vector3(0f, 2.5f, 0f));
            hand.AddComponent(new Spinner { EulersPerSecond = new Vector3(0f, 90f, 0f) });
            hand.SetActive(false);
            player.handBarnUpgrade = hand;
        }
    }
}
