/*
 * Supplies the prefabs from which plots, pens, plants and carried goods are made. Register puts
 * the plot and pen prefabs into the resource registry by path, then fills four lists of the game
 * manager, where the index is the numeric value of the FieldType. The private makers return a
 * Prefab holding a function that builds the object in a given world, so registering creates no
 * game objects itself. Plant gets its models from LookOf, while the other three makers derive
 * model names from the kind's name.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Sea;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// The templates of the fields and the carried goods: the plot ("Prefabs/FARM/TheLand"), the three
/// pens ("Prefabs/RANCH/…"), and per kind the plant, the flying harvested item, the stack row and
/// the unloading icon, registered with the game manager's lists (indexed by <see cref="FieldType"/>).
/// </summary>
public static class FarmTemplatesBuilder
{
    /// <summary>
    /// The plot's registry key; code that loads the plot must use the same path.
    /// </summary>
    public const string LAND_PATH = "Prefabs/FARM/TheLand";

    /// <summary>Item kinds that have carried goods: every growing kind and the two factory products.</summary>
    public const int GOODS_KINDS = (int)FieldType.NuocTuong + 1;

    /// <summary>
    /// The models of a plant's three stages. A null Seed or Little means that the stage has no
    /// object, while Grown is required. The looks listed in LookOf leave CustomScale at 0.
    /// </summary>
    private sealed record PlantLook(string? Seed, string? Little, string Grown, bool IgnoreWatering, float CustomScale = 0f);

    /// <summary>
    /// Can run again on the same lists: slots already filled keep their prefab, and only empty ones
    /// are made.
    /// </summary>
    public static void Register(World world, GameManager gm)
    {
        RegisterFieldResources(world.Resources);
        Fill(gm.SeedList, kind => Plant((FieldType)kind));
        Fill(gm.FruitList, kind => FlyingItem((FieldType)kind));
        Fill(gm.FruitListNoBody, kind => StackRow((FieldType)kind));
        Fill(gm.FruitListIcon, kind => Icon((FieldType)kind));
    }

    /// <summary>The plot and the pen templates, loaded by resource path.</summary>
    public static void RegisterFieldResources(ResourceRegistry resources)
    {
        resources.Register(LAND_PATH, new Prefab("TheLand", BuildLand));
        resources.Register(FieldRules.PenResource(FieldType.TrungGa), new Prefab("Pen_TrungGa", w => Model(w, "Pen_TrungGa", "Pen_TrungGa")));
        resources.Register(FieldRules.PenResource(FieldType.ThitGa), new Prefab("Pen_ThitGa", w => Model(w, "Pen_ThitGa", "Pen_ThitGa")));
        resources.Register(FieldRules.PenResource(FieldType.ThitHeo), new Prefab("Pen_ThitHeo", w => Model(w, "Pen_ThitHeo", "Pen_ThitHeo")));
    }

    /// <summary>
    /// Makes the list long enough to be indexed by kind, then fills the gaps. A list that arrives
    /// with 2 entries is padded with nulls to GOODS_KINDS, after which only its null slots get a
    /// prefab. Entries beyond GOODS_KINDS stay untouched.
    /// </summary>
    private static void Fill(List<Prefab?> list, Func<int, Prefab?> make)
    {
        while (list.Count < GOODS_KINDS)
        {
            list.Add(null);
        }

        for (var kind = 0; kind < GOODS_KINDS; kind++)
        {
            // The kind is passed by value, so the prefab's deferred function keeps its own kind
            // while the loop variable moves on. A maker may return null, which leaves the slot
            // empty.
            list[kind] ??= make(kind);
        }
    }

    /// <summary>
    /// The trigger is 0.3 high and centred at 0.15, so it reaches from the plot's base at 0 up to
    /// 0.3. Being a trigger, it reports overlaps without blocking movement.
    /// </summary>
    private static GameObject BuildLand(World world)
    {
        var go = world.CreateObject("TheLand");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.ModelName = "Plot_Soil";
        SceneKit.Box(go, new Vector3(0.9f, 0.3f, 0.9f), FarmTags.Land, trigger: true, center: new Vector3(0, 0.15f, 0));
        go.AddComponent<TheLand>();
        return go;
    }

    private static GameObject Model(World world, string name, string model)
    {
        var go = world.CreateObject(name);
        go.AddComponent<MeshRenderer>().ModelName = model;
        return go;
    }

    /// <summary>
    /// Chooses the stage models and whether watering is ignored. The three crops need water; pens
    /// and sea kinds do not, and pens have no little stage. The sea arm is a range, so it relies on
    /// the enum order: a kind inserted between Rong and Cua would fall into it. Other kinds give
    /// null.
    /// </summary>
    private static PlantLook? LookOf(FieldType kind) => kind switch
    {
        FieldType.Lua => new PlantLook("Crop_Lua_Seed", "Crop_Lua_Small", "Crop_Lua_Grown", false),
        FieldType.DauNanh => new PlantLook("Crop_DauNanh_Seed", "Crop_DauNanh_Small", "Crop_DauNanh_Grown", false),
        FieldType.DuaChuot => new PlantLook("Crop_DuaChuot_Seed", "Crop_DuaChuot_Small", "Crop_DuaChuot_Grown", false),
        FieldType.TrungGa => new PlantLook("Feed_Grain", null, "Animal_Hen", true),
        FieldType.ThitGa => new PlantLook("Feed_Grain", null, "Animal_Chicken", true),
        FieldType.ThitHeo => new PlantLook("Feed_Slop", null, "Animal_Pig", true),
        >= FieldType.Rong and <= FieldType.Cua => new PlantLook(SeaModelNames.Seed(kind), SeaModelNames.Small(kind), SeaModelNames.Grown(kind), true),
        _ => null,
    };

    private static Prefab? Plant(FieldType kind)
    {
        // Checked when the list is filled, not when the prefab is built, so a kind without a look
        // leaves its slot null instead of holding an empty plant.
        if (LookOf(kind) is not { } look)
        {
            return null;
        }

        return new Prefab("Seed_" + kind, world =>
        {
            var root = world.CreateObject("Seed_" + kind);
            var seed = root.AddComponent<TheSeed>();
            seed.seedType = kind;
            seed.NeedIgnoreWatering = look.IgnoreWatering;
            seed.customScale = look.CustomScale;
            seed.seedObject = Part(world, root, "Seed", look.Seed);
            seed.littlePlant = Part(world, root, "Little", look.Little);
            seed.grownPlant = Part(world, root, "Grown", look.Grown);
            if (FieldRules.IsPen(kind))
            {
                // Runs after the grown part exists, because the animals' life is given to that
                // object. Only pen kinds get it.
                Ambient.PenAnimalLife.Give(world, seed.grownPlant, kind == FieldType.ThitHeo, kind == FieldType.ThitHeo ? 2 : 3);
            }
            return root;
        });
    }

    /// <summary>
    /// Returns null for a missing model, so callers must expect a stage to be absent. The parts
    /// start inactive, so a new plant shows none of its stages until one is activated.
    /// </summary>
    private static GameObject? Part(World world, GameObject parent, string name, string? model)
    {
        if (model is null)
        {
            return null;
        }

        var go = SceneKit.Model(world, name, parent, model, Vector3.Zero);
        go.GetComponent<MeshRenderer>()!.CastsShadow = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The body is kinematic, so physics forces and gravity do not move the item and its flight has
    /// to be driven by code.
    /// </summary>
    private static Prefab FlyingItem(FieldType kind) => new("Fruit_" + kind, world =>
    {
        var root = world.CreateObject("Fruit_" + kind);
        root.AddComponent(new Rigidbody { IsKinematic = true });
        var fruit = root.AddComponent<Fruit>();
        fruit.fruitType = kind;
        SceneKit.Model(world, "Model", root, "Item_" + kind, Vector3.Zero);
        return root;
    });

    /// <summary>
    /// Has a Fruit to tell its kind, like the flying item, but no Rigidbody, and uses the "Stack_"
    /// model: Lua gives "Row_Lua" showing "Stack_Lua".
    /// </summary>
    private static Prefab StackRow(FieldType kind) => new("Row_" + kind, world =>
    {
        var root = world.CreateObject("Row_" + kind);
        root.AddComponent<Fruit>().fruitType = kind;
        SceneKit.Model(world, "Model", root, "Stack_" + kind, Vector3.Zero);
        return root;
    });

    /// <summary>
    /// Only a model under a root, with neither Fruit nor Rigidbody, so code cannot read the kind
    /// from the object itself except by its name.
    /// </summary>
    private static Prefab Icon(FieldType kind) => new("Icon_" + kind, world =>
    {
        var root = world.CreateObject("Icon_" + kind);
        SceneKit.Model(world, "Model", root, "Icon_" + kind, Vector3.Zero);
        return root;
    });
}
