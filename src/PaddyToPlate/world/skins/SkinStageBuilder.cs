using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Progression;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.SceneData.Skins;

/// <summary>
/// The skin screen's 3D stage, far from every area and shown only with the screen: the preview
/// camera, one backdrop per area (its ground and a few of its things behind the model), the
/// turning holder with skin 0 already in it, and the burst of a fresh unlock.
/// </summary>
public static class SkinStageBuilder
{
    public static readonly Vector3 StageCentre = new(-96.5f, 0f, 398.3f);

    /// <summary>Half the preview camera's view height: the model stands in the upper half, clear of the grid.</summary>
    public const float ORTHO_SIZE = 9f;

    public const float PITCH = 8f;

    /// <summary>How far below the model's feet the screen's middle lies.</summary>
    public const float FEET_ABOVE_MIDDLE = 0.7f;

    public sealed record Stage(GameObject Root, Camera Camera, GameObject Holder, ParticleEffect Burst, List<GameObject?> Backdrops);

    public static Stage Build(World world)
    {
        var root = SceneKit.Node(world, "SkinStage", null, StageCentre, active: false);
        // Seen from the south as the areas are, so the world's light falls on the model's face.
        root.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var middle = new Vector3(0f, -FEET_ABOVE_MIDDLE, 0f);
        var rad = PITCH * MathUtil.Deg2Rad;
        var camObject = SceneKit.Node(world, "SkinCamera", root, middle + new Vector3(0f, MathF.Sin(rad) * 40f, MathF.Cos(rad) * 40f));
        camObject.Transform.LookAt(root.Transform.TransformPoint(middle));
        var camera = camObject.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = ORTHO_SIZE,
            NearClip = 0.3f,
            FarClip = 200f,
            Depth = 5,
            BackgroundColor = new Color4(0.6f, 0.82f, 0.95f, 1f),
        });

        var backdrops = new List<GameObject?> { Farm(world, root), Sea(world, root), Store(world, root), Bar(world, root) };
        var holder = SceneKit.Node(world, "SkinPreview", root, Vector3.Zero);
        holder.AddComponent<SkinPreviewTurn>();
        if (world.Instantiate(SkinRules.ModelPath(0), holder) is { } first)
        {
            first.Transform.LocalScale = SkinManager.PreviewScale;
            first.SetActive(true);
        }

        var burstObject = SceneKit.Node(world, "UnlockBurst", root, Vector3.Zero);
        var burst = burstObject.AddComponent(new ParticleEffect { EffectName = "unlock", Duration = 1.2f });
        return new Stage(root, camera, holder, burst, backdrops);
    }

    private static GameObject Backdrop(World world, GameObject root, string name, string ground)
    {
        var plane = SceneKit.Node(world, name, root, Vector3.Zero, active: false);
        SceneKit.Model(world, "Ground", plane, ground, new Vector3(0f, -0.02f, -10f), new Vector3(40f, 1f, 60f));
        return plane;
    }

    private static GameObject Farm(World world, GameObject root)
    {
        var plane = Backdrop(world, root, "PlaneFarm", "Ground_Tile");
        SceneKit.Model(world, "Fence", plane, FENCE, new Vector3(-3.5f, 0f, -9f), new Vector3(2f));
        SceneKit.Model(world, "Fence2", plane, FENCE, new Vector3(3.5f, 0f, -9f), new Vector3(2f));
        SceneKit.Model(world, "Oak", plane, OAK, new Vector3(-3.4f, 0f, -26f), new Vector3(1.4f));
        SceneKit.Model(world, "Pine", plane, PINE, new Vector3(3.8f, 0f, -32f), new Vector3(1.4f));
        SceneKit.Model(world, "Hay", plane, HAY, new Vector3(3.4f, 0f, -3f), new Vector3(1.6f));
        SceneKit.Model(world, "Flowers", plane, FLOWER_BED, new Vector3(-3.4f, 0f, -2f), new Vector3(1.6f));
        return plane;
    }

    private static GameObject Sea(World world, GameObject root)
    {
        var plane = Backdrop(world, root, "PlaneSea", "Ground_Sand");
        SceneKit.Model(world, "Water", plane, "Water", new Vector3(0f, 0.01f, -40f), new Vector3(60f, 1f, 40f));
        SceneKit.Model(world, "Rocks", plane, ROCKS, new Vector3(-3.6f, 0f, -6f), new Vector3(1.6f));
        return plane;
    }

    private static GameObject Store(World world, GameObject root)
    {
        var plane = Backdrop(world, root, "PlaneStore", "Ground_Store");
        SceneKit.Model(world, "Shopfront", plane, SHOPFRONT + "0", new Vector3(0f, 0f, -22f), new Vector3(2f));
        SceneKit.Model(world, "Lantern", plane, LANTERN, new Vector3(-3.6f, 0f, -6f), new Vector3(2f));
        SceneKit.Model(world, "Plant", plane, POTTED_PLANT, new Vector3(3.6f, 0f, -5f), new Vector3(2f));
        return plane;
    }

    private static GameObject Bar(World world, GameObject root)
    {
        var plane = Backdrop(world, root, "PlaneBar", "Ground_Bar");
        SceneKit.Model(world, "Counter", plane, "Bar_Counter", new Vector3(0f, 0.4f, -8f), new Vector3(24f, 2f, 3f), new Color4(0.72f, 0.5f, 0.3f, 1f));
        return plane;
    }
}
