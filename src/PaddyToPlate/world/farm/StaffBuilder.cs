using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the farm staff manager and the worker template: the body "Staff_Farmer" with its
/// animator, five tools, the stack anchor over the head, the "MAX" sign and the barn-full sign,
/// wired to the barn's and the factories' drop-off and pick-up points.
/// </summary>
/// <remarks>
/// The workers live under a root of their own, outside the objects the area switch hides, like the
/// field groups they tend: the Farm keeps farming while the player is in the Store or at Sea.
/// </remarks>
public static class StaffBuilder
{
    public const string TEMPLATE_NAME = "Staff";
    public const string BODY_MODEL = "Staff_Farmer";
    public const string BARN_FULL_MODEL = "Sign_BarnFull";
    public const string BARN_FULL_EN = "Barn is full!";
    public const string BARN_FULL_JP = "倉庫がいっぱい！";

    /// <summary>One 20-unit row is 0.4 high, as on the farmer's back.</summary>
    public const float STACK_ANCHOR_SCALE = 4f;

    /// <summary>Where new workers appear: on the path in front of the barn.</summary>
    public static readonly Vector3 SpawnPoint = new(-104f, 0f, -92f);

    /// <summary>Tools in hand order: three for sowing, the watering can, the sickle.</summary>
    public static readonly string[] ToolNames = { "Tool_SeedBag", "Tool_SeedScoop", "Tool_Rake", "Tool_WateringCan", "Tool_Sickle" };

    private static readonly Color4 MaxRed = new(0.93f, 0.22f, 0.18f, 1f);
    private static readonly Color4 SignText = new(0.27f, 0.16f, 0.08f, 1f);

    /// <summary>
    /// The manager with the field groups in kind order, its worker template, and the barn panel's
    /// hire button counting on it.
    /// </summary>
    public static StaffManager Build(World world, FieldObjects fields, FarmBuildings buildings, Camera camera)
    {
        var root = SceneKit.Node(world, "FarmStaff", null, SpawnPoint - StaffManager.SPAWN_LOCAL, active: false);
        var manager = root.AddComponent<StaffManager>();
        manager.TheFieldGroupsList.AddRange(fields.Groups);
        manager.staffBase = WorkerTemplate(camera);
        if (buildings.BarnPanel is { } panel)
        {
            panel.farmStaffManager = manager;
        }

        root.SetActive(true);
        return manager;
    }

    /// <summary>
    /// The worker template; every copy faces its signs to <paramref name="camera"/> (and finds its
    /// area's drop-offs and factories where their builders registered them). Another area's workers wear <paramref name="bodyModel"/> and take
    /// their area's settings in <paramref name="dress"/> (given the worker and its body).
    /// </summary>
    public static Prefab WorkerTemplate(Camera? camera, string bodyModel = BODY_MODEL, Action<World, TheStaff, GameObject>? dress = null) =>
        new(TEMPLATE_NAME, world => BuildWorker(world, camera, bodyModel, dress));

    private static GameObject BuildWorker(World world, Camera? camera, string bodyModel, Action<World, TheStaff, GameObject>? dress)
    {
        // Built switched off: the manager places it and gives it its group before it wakes.
        var go = world.CreateObject(TEMPLATE_NAME, active: false);
        var rig = go.AddComponent(new Rigidbody { IsKinematic = true });
        var staff = go.AddComponent<TheStaff>();
        staff.rig = rig;
        staff.myCamera = camera;

        var body = SceneKit.Model(world, "Body", go, bodyModel, Vector3.Zero);
        var renderer = body.GetComponent<MeshRenderer>()!;
        renderer.CastsShadow = true;
        renderer.ShadowRadius = 0.4f;
        staff.animator = body.AddComponent<Animator>();
        staff.model = body.Transform;
        foreach (var name in ToolNames)
        {
            // The body draws the tool of its current pose; these mark which tools are in hand.
            var tool = SceneKit.Node(world, name, body, new Vector3(0.25f, 0.45f, 0.1f));
            tool.SetActive(false);
            staff.ToolList.Add(tool);
        }

        var anchor = SceneKit.Node(world, "StackAnchor", body, new Vector3(0f, 1.35f, 0f));
        anchor.Transform.LocalScale = new Vector3(STACK_ANCHOR_SCALE);
        staff.stackParrent = anchor.Transform;

        var max = SceneKit.Node(world, "MaxText", go, new Vector3(0f, 3.3f, 0f));
        max.AddComponent(new TextMesh3D { Text = "MAX", CharacterSize = 0.5f, Color = MaxRed });
        max.SetActive(false);
        staff.maxText = max;

        var sign = SceneKit.Model(world, "BarnFull", go, BARN_FULL_MODEL, new Vector3(0f, 4.1f, 0f));
        var english = SceneKit.Node(world, "TextEN", sign, new Vector3(0f, 0f, -0.06f));
        english.AddComponent(new TextMesh3D { Text = BARN_FULL_EN, CharacterSize = 0.32f, Color = SignText });
        var japanese = SceneKit.Node(world, "TextJP", sign, new Vector3(0f, 0f, -0.06f));
        japanese.AddComponent(new TextMesh3D { Text = BARN_FULL_JP, CharacterSize = 0.32f, Color = SignText, Japanese = true });
        japanese.SetActive(false);
        sign.SetActive(false);
        staff.barnFull = sign;
        staff.barnFullTextEN = english;
        staff.barnFullTextJP = japanese;

        dress?.Invoke(world, staff, body);
        return go;
    }
}
