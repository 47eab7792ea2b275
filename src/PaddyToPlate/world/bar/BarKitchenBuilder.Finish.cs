/*
 * Builds the last three stations of the sushi counter: the wasabi tray, the shelf of flavour
 * bottles and the serving place with its result effects. Each builder makes a switched-off node
 * under the root, fills it with models, touch boxes and hands where needed, and joins the step's
 * script to the objects it works with. The same SushiFinish plate is meant to pass through all
 * three, and serving also needs the DecorManager that BuildDecor makes, so decor has to be built
 * first.
 */
using PaddyToPlate.Store;
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData.Bar;

/// <content>The wasabi, flavour and serving stations.</content>
public static partial class BarKitchenBuilder
{
    public const float WASABI_SPACING = 1.5f;

    /// <summary>Sprinkle colours of the five flavours: ginger, green onion, red pepper, sesame, umeshisho.</summary>
    private static readonly Color4[] FlavourColours =
    [
        new(0.98f, 0.75f, 0.7f, 1f),
        new(0.35f, 0.7f, 0.25f, 1f),
        new(0.85f, 0.15f, 0.1f, 1f),
        new(0.95f, 0.9f, 0.75f, 1f),
        new(0.6f, 0.15f, 0.35f, 1f),
    ];

    /// <summary>
    /// Centres four places on x = 0: indices 0 to 3 give -2.25, -0.75, 0.75 and 2.25. A different
    /// number of amounts needs another offset than 1.5.
    /// </summary>
    public static Vector3 WasabiPlace(int index) => new((index - 1.5f) * WASABI_SPACING, 0.3f, 2.4f);

    /// <summary>
    /// Measured from the Bottles node, not the step. Indices 0 to 4 give x = -2.2, -1.1, 0, 1.1 and
    /// 2.2, with the middle bottle at the centre.
    /// </summary>
    public static Vector3 BottleRest(int index) => new((index - 2) * 1.1f, 0.6f, 0f);

    private static StepWasabi BuildWasabi(World world, GameObject root, Camera camera, SushiFinish plate)
    {
        var step = SceneKit.Node(world, "StepWasabi", root, WasabiStation, active: false);
        SceneKit.Model(world, "WasabiTray", step, "Bar_WasabiTray", new Vector3(0f, 0.05f, 2.4f), new Vector3(6.4f, 0.1f, 1.6f), Wood);
        var target = SceneKit.Node(world, "WasabiTarget", step, new Vector3(1.2f, 0.45f, -0.6f));
        var list = new List<WasabiObject>();
        var hands = new List<GameObject>();
        // Made before the loop because each amount needs a reference to it. The two lists are
        // still empty here and are filled below, so the step must go on holding these same
        // instances.
        var stepWasabi = step.AddComponent(new StepWasabi { target = target, sushiFinish = plate, myCamera = camera, WasabiList = list, HandTutorialList = hands });
        for (var i = 0; i < 4; i++)
        {
            // Sizes run 0.4, 0.6, 0.8 and 1.0. The box below is divided by the size to cancel the
            // model's scale: 1.4 / 0.4 = 3.5, and 3.5 × 0.4 = 1.4 again. With places 1.5 apart,
            // neighbouring boxes stay 0.1 clear of each other.
            var size = 0.4f + (i * 0.2f);
            var amount = SceneKit.Model(world, "Wasabi" + i, step, "Bar_Wasabi_" + i, WasabiPlace(i), new Vector3(size));
            // The same touch area (1.4 across) whatever the amount's size.
            SceneKit.Box(amount, new Vector3(1.4f / size));
            list.Add(amount.AddComponent(new WasabiObject { stepWasabi = stepWasabi, WasabiIndex = i }));
            SceneKit.Model(world, "WasabiLabel" + i, step, "Bar_WasabiCard_" + i, WasabiPlace(i) + new Vector3(0f, -0.25f, -0.9f), new Vector3(1.2f, 0.05f, 0.5f));
            hands.Add(Hand(world, "HandTut" + i, step, WasabiPlace(i) + new Vector3(0.3f, 0.9f, -0.4f)));
        }

        // The ring starts at the first amount, index 0.
        var focus = SceneKit.Model(world, "WasabiFocus", step, "Bar_FocusRing", WasabiPlace(0), new Vector3(1.3f, 0.05f, 1.3f));
        stepWasabi.focusMarker = focus;
        return stepWasabi;
    }

    /// <summary>
    /// The step, the manager and the bottles refer to one another, so they are joined in rounds:
    /// the step first, then the manager with the step, then the bottles with both, and finally the
    /// links back to the bottles and the manager.
    /// </summary>
    private static (Step6 Step, DecorManager Manager) BuildDecor(World world, GameObject root, Camera camera, SushiFinish plate)
    {
        var step = SceneKit.Node(world, "StepDecor", root, DecorStation, active: false);
        SceneKit.Model(world, "Shelf", step, "Bar_Shelf", new Vector3(0f, 0.1f, 2.4f), new Vector3(6.4f, 0.2f, 1.2f), Wood);
        var bottles = SceneKit.Node(world, "Bottles", step, new Vector3(0f, 0f, 2.4f));
        var hands = new List<GameObject>();
        var step6 = step.AddComponent(new Step6 { HandTutorialList = hands });
        var managerObject = SceneKit.Node(world, "DecorManager", step, Vector3.Zero);
        var store = SceneKit.Node(world, "SprinkleStore", managerObject, Vector3.Zero);
        var made = new DecoreBottle[5];
        var manager = managerObject.AddComponent(new DecorManager
        {
            myCamera = camera,
            tomiParrent = plate.GameObject.Transform.Find("Tomi")?.GameObject,
            step6 = step6,
            sprinkleStore = store,
        });
        for (var i = 0; i < 5; i++)
        {
            // The loop index picks the model, colour and tag, while bottleIndex and the object's
            // name count from 1: i = 0 gives Bar_Bottle_0, B1 and bottleIndex 1. FlavourColours
            // must therefore keep the bottles' order.
            var rest = BottleRest(i);
            var bottle = SceneKit.Model(world, "B" + (i + 1), bottles, "Bar_Bottle_" + i, rest);
            SceneKit.Box(bottle, new Vector3(0.9f, 1.8f, 0.9f), DecoreBottle.BOTTLE_TAG, center: new Vector3(0f, 0.5f, 0f));
            var spout = SceneKit.Model(world, "Spout", bottle, "Bar_Sprinkle_" + i, new Vector3(0f, 1.3f, 0f), new Vector3(0.1f), FlavourColours[i]);
            spout.SetActive(false);
            // Both positions are in the Bottles node's space. The target's z of -2.4 cancels that
            // node's 2.4, which puts it at the step's z = 0, and its x is drawn toward the middle:
            // -2.2 becomes -0.88.
            made[i] = bottle.AddComponent(new DecoreBottle
            {
                bottleIndex = i + 1,
                baseCube = spout,
                localpos = rest,
                targetPos = new Vector3(rest.X * 0.4f, 5f, -2.4f),
                targetRoot = new Vector3(0f, 0f, -125f),
                step6 = step6,
                decorManager = manager,
            });
            // Placed in the step's own space, unlike the bottle; x carries over only because the
            // Bottles node has no sideways offset.
            hands.Add(Hand(world, "HandTut" + i, step, new Vector3(rest.X + 0.3f, 2.4f, 2f)));
            ShelfTag(world, bottles, i, rest);
        }

        manager.bottle1 = made[0];
        manager.bottle2 = made[1];
        manager.bottle3 = made[2];
        manager.bottle4 = made[3];
        manager.bottle5 = made[4];
        // The plate was made before the manager, so it learns of it only now.
        plate.decorManager = manager;
        step6.decorManager = manager;
        return (step6, manager);
    }

    /// <summary>The flavour's name on the shelf's front edge under its bottle.</summary>
    private static void ShelfTag(World world, GameObject bottles, int flavour, Vector3 rest)
    {
        var tag = SceneKit.Node(world, "Tag" + (flavour + 1), bottles, new Vector3(rest.X, 0.25f, -0.55f));
        var colour = new Color4(1f, 0.97f, 0.88f, 1f);
        var en = world.CreateObject("Label", tag);
        var text = en.AddComponent(new TextMesh3D { CharacterSize = 0.24f, Color = colour });
        // Starts hidden so the two labels, which share one spot, don't overlap; FlavourTag gets
        // both.
        var jp = world.CreateObject("LabelJP", tag, active: false);
        var textJp = jp.AddComponent(new TextMesh3D { CharacterSize = 0.24f, Color = colour, Japanese = true });
        tag.AddComponent(new FlavourTag { flavour = flavour, textMesh = text, textMeshJP = textJp });
    }

    private static (Step7 Step, List<ParticleEffect> Effects) BuildServing(World world, GameObject root, GameObject customers, TheCustomer judge, SushiFinish plate, DecorManager decor)
    {
        var step = SceneKit.Node(world, "StepEatReview", root, ServingStation, active: false);
        var effects = new List<ParticleEffect>();
        // The returned effects keep this order, so an index into them depends on it.
        string[] kinds = ["result_notgood", "result_fair", "result_good", "result_perfect"];
        for (var i = 0; i < kinds.Length; i++)
        {
            // Starts switched off, so something has to activate an effect before it can be seen.
            var fx = SceneKit.Node(world, "ResultEffect" + i, step, new Vector3(0f, 4f, 8f), active: false);
            effects.Add(fx.AddComponent(new ParticleEffect { EffectName = kinds[i], Duration = 1.5f }));
        }

        var serving = step.AddComponent(new Step7 { customerGroup = customers, theCustomer = judge, sushiFinish = plate, decorManager = decor });
        return (serving, effects);
    }
}
