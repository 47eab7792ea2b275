using System.Globalization;
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// The Store's templates: the counters "Prefabs/STORE/stall_{1…5}" and staff "Prefabs/STORE/StoreStaff_{1…5}"
/// by table count, the twenty diner looks "Prefabs/STORE/skin_{2…21}", a coin of a pile, and the
/// pooled customer the stalls queue.
/// </summary>
public static class StoreTemplatesBuilder
{
    public const string COIN_MODEL = "StoreCoin";
    public const int MAX_TABLES = 5;

    // Every diner look is the same figure under another model name, so a diner changes looks by renaming.
    private const string DINER_FAMILY = "StoreDiner";

    /// <summary>The triggers a diner's animator is sent: the Store's walk and meal, and the Bar's reactions.</summary>
    public static readonly string[] DinerTriggers = { "idle", "walk", "eating", TheCustomer.BAR_EATING, "notgood", "good", "perfect" };

    public static void Register(ResourceRegistry resources)
    {
        for (var t = 1; t <= MAX_TABLES; t++)
        {
            var counter = Name("stall_{0}", t);
            resources.Register(Path(TheStore.STALL_PATH, t), new Prefab(counter, w => Model(w, counter)));
            var staff = Name("StoreStaff_{0}", t);
            resources.Register(Path(TheStore.STAFF_PATH, t), new Prefab(staff, w => Staff(w, staff)));
        }

        for (var look = TheCustomer.FIRST_LOOK; look <= TheCustomer.LAST_LOOK; look++)
        {
            var name = Name("skin_{0}", look);
            resources.Register(Path(TheCustomer.SKIN_PATH, look), new Prefab(name, w => Diner(w, name)) { Family = DINER_FAMILY });
        }
    }

    /// <summary>One coin of a stall's pile.</summary>
    public static Prefab Coin() => new("StoreCoin", w => Model(w, COIN_MODEL));

    /// <summary>The customer a stall queues: the look comes from the diner templates when it begins.</summary>
    public static Prefab Customer() => new("Customer", w =>
    {
        var go = w.CreateObject("Customer", active: false);
        go.AddComponent<TheCustomer>();
        return go;
    });

    private static string Name(string format, int i) => string.Format(CultureInfo.InvariantCulture, format, i);

    private static string Path(string format, int i) => string.Format(CultureInfo.InvariantCulture, format, i);

    private static GameObject Model(World world, string model)
    {
        var go = world.CreateObject(model);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.ModelName = model;
        renderer.CastsShadow = true;
        return go;
    }

    private static GameObject Staff(World world, string model)
    {
        var go = Model(world, model);
        go.AddComponent<StaffStore>();
        go.AddComponent<Animator>();
        return go;
    }

    // A diner's look is placed six times its size (as the customer places every look); the model
    // inside undoes that, so the look draws at the characters' own size.
    private static GameObject Diner(World world, string model)
    {
        var root = world.CreateObject(model);
        var body = SceneKit.Model(world, "Model", root, model, Vector3.Zero, new Vector3(1f / TheCustomer.LOOK_SCALE));
        body.GetComponent<MeshRenderer>()!.CastsShadow = true;
        body.AddComponent<Animator>();
        var bowl = SceneKit.Node(world, "Bowl", body, new Vector3(0f, 0.75f, 0.35f));
        bowl.AddComponent<TheCustomerBowl>();
        return root;
    }
}
