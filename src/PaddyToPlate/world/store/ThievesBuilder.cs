using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// Builds the Store's thieves: one manager per column of stalls, each with its thief (a masked
/// figure in a striped jumper, the loot bag and its bills in its hands, a warning icon with a
/// pointer on the interface), the coin a caught thief drops, the guard who watches them all, and
/// the caution banner. Thieves and guard sit under a root at the world's origin (their positions
/// are world points) outside the area's objects: like the stalls, they keep going in every area.
/// </summary>
public static class ThievesBuilder
{
    public const string THIEF_MODEL = "Thief";
    public const string GUARD_MODEL = "Guard";
    public const string LOOT_BAG_MODEL = "ThiefLootBag";
    public const string BILL_MODEL = "ThiefBill";
    public const string WARNING_SPRITE = "thief_warning";
    public const string POINTER_SPRITE = "thief_pointer";
    public const string CAUTION_SPRITE = "caution_banner";
    public const string CAUTION_EN = "THIEF! Catch it!";
    public const string CAUTION_JP = "どろぼうだ！つかまえて！";

    /// <summary>The most bills a thief shows: one per coin over 30 of a full pile of 60.</summary>
    public const int MAX_BILLS = StoreRules.COIN_LIMIT - ThiefRules.THRESHOLD;

    /// <summary>Where the loot rides on the thief: the sack slung over its right shoulder, held up by that hand, seen from any side.</summary>
    public static readonly Vector3 LootInHands = new(0.2f, 0.98f, -0.14f);

    /// <summary>The banner's height on the reference screen: under the top bar, over the stock panel.</summary>
    public const float BANNER_Y = 345f;

    /// <summary>Where a thief waits between runs, inside the shopkeeper's floor (scenery keeps clear of it).</summary>
    public static readonly Vector3 Parking = new(-1f, 0f, -58f);

    /// <summary>The stalls each manager watches: the three columns of the floor.</summary>
    public static readonly int[][] ManagerStalls = [[1, 2, 3, 4, 5], [6, 7, 8, 9, 10], [11, 12, 13]];

    public static ThievesObjects Build(World world, AreaObjects store, StoreObjects stalls, Hud hud)
    {
        var root = world.CreateObject("StoreThieves");
        var drops = SceneKit.Node(world, "DroppedCoins", store.Root, Vector3.Zero);
        var coin = DroppedCoinTemplate(drops.Transform.Position.Y);
        var managers = new List<ThiefManager>();
        var thieves = new List<TheThief>();
        for (var m = 0; m < ManagerStalls.Length; m++)
        {
            var manager = SceneKit.Node(world, "ThiefManager_" + m, root, Vector3.Zero).AddComponent<ThiefManager>();
            manager.StoreList.AddRange(ManagerStalls[m].Select(level => stalls.Stalls[level - 1]));
            var thief = BuildThief(world, root, hud, "Thief_" + m);
            thief.thiefManager = manager;
            thief.storeManager = stalls.Manager;
            thief.cash3DBase = coin;
            thief.dropParent = drops;
            thief.orthorCamera = store.Camera;
            manager.theThief = thief;
            managers.Add(manager);
            thieves.Add(thief);
        }

        stalls.Manager.thiefManagersList.AddRange(managers);
        BuildCaution(world, hud, stalls.Manager);
        var guard = BuildGuard(world, root, thieves);
        return new ThievesObjects { Root = root, Managers = managers, Thieves = thieves, Guard = guard };
    }

    private static TheThief BuildThief(World world, GameObject root, Hud hud, string name)
    {
        // Parked out of sight on the floor's edge until a run puts it at its start.
        var go = SceneKit.Node(world, name, root, Parking, active: false);
        go.Tag = TheThief.TAG;
        SceneKit.Sphere(go, 0.6f, TheThief.TAG);
        var body = SceneKit.Model(world, "Body", go, THIEF_MODEL, Vector3.Zero);
        body.GetComponent<MeshRenderer>()!.CastsShadow = true;
        var thief = go.AddComponent<TheThief>();
        thief.animator = body.AddComponent<Animator>();
        go.AddComponent(new ShownInStore { model = body });

        var cash = SceneKit.Node(world, "Cash", body, LootInHands, active: false);
        cash.Transform.LocalScale = new Vector3(1.3f);
        SceneKit.Model(world, "Bag", cash, LOOT_BAG_MODEL, Vector3.Zero);
        for (var i = 0; i < MAX_BILLS; i++)
        {
            // Bills fanned on top of the bag, a layer every three.
            var bill = SceneKit.Model(world, "Bill" + i, cash, BILL_MODEL, new Vector3(((i % 3) - 1) * 0.07f, 0.2f + (0.018f * (i / 3)), 0f));
            bill.Transform.LocalEulerAngles = new Vector3(0f, ((i * 37) % 50) - 25, 0f);
            bill.SetActive(false);
            thief.cashList.Add(bill);
        }

        thief.cash = cash;
        var (icon, arrow) = BuildWarning(world, hud.Root.GameObject, name);
        thief.Icon = icon;
        thief.Arrow = arrow;
        return thief;
    }

    // The warning of one thief: a round badge with the thief's mask and a pointer turned towards it.
    private static (Widget Icon, Widget Arrow) BuildWarning(World world, GameObject ui, string name)
    {
        var icon = SceneKit.Sprite(world, name + "Warning", ui, Vector2.Zero, new Vector2(84f, 84f), WARNING_SPRITE);
        icon.Depth = 60;
        var pointer = SceneKit.Sprite(world, "Pointer", icon.GameObject, new Vector2(0f, -62f), new Vector2(40f, 34f), POINTER_SPRITE);
        pointer.Depth = 59;
        icon.GameObject.SetActive(false);
        return (icon, pointer);
    }

    private static void BuildCaution(World world, Hud hud, StoreManager manager)
    {
        var banner = SceneKit.Sprite(world, "CautionBanner", hud.Root.GameObject, new Vector2(0f, BANNER_Y), new Vector2(560f, 96f), CAUTION_SPRITE);
        banner.Depth = 55;
        var text = SceneKit.Text(world, "Text", banner.GameObject, new Vector2(0f, 2f), CAUTION_EN, 38, Color4.White, 500f);
        text.Outline = true;
        text.OutlineColor = new Color4(0.45f, 0.05f, 0.05f, 1f);
        text.ShrinkToFit = true;
        text.MaxWidth = 500f;
        text.GameObject.AddComponent(new FastLocalizeLabel { Text_EN = CAUTION_EN, Text_JP = CAUTION_JP });
        manager.cautionSlide = banner.GameObject.AddComponent(new UiTweenPosition { From = new Vector3(-700f, BANNER_Y, 0f), To = new Vector3(0f, BANNER_Y, 0f), Duration = 0.3f });
        manager.cautionScale = banner.GameObject.AddComponent(new UiTweenScale { From = new Vector3(0.6f), To = Vector3.One, Duration = 0.3f });
        manager.cautionBlink = text.GameObject.AddComponent(new UiTweenAlpha { From = 1f, To = 0.55f, Duration = 0.25f, Style = UiTweenStyle.PingPong });
        banner.GameObject.SetActive(false);
        manager.cautionBanner = banner.GameObject;
    }

    private static TheSecurity BuildGuard(World world, GameObject root, List<TheThief> thieves)
    {
        var go = SceneKit.Node(world, "Guard", root, new Vector3(-10f, 0.2f, -60f), active: false);
        var body = SceneKit.Model(world, "Body", go, GUARD_MODEL, new Vector3(0f, -0.2f, 0f));
        body.GetComponent<MeshRenderer>()!.CastsShadow = true;
        var guard = go.AddComponent<TheSecurity>();
        guard.animator = body.AddComponent<Animator>();
        guard.ThiefListFollow.AddRange(thieves);
        go.AddComponent(new ShownInStore { model = body });
        return guard;
    }

    // A coin a caught thief drops: a body that falls to the floor, tagged for the shopkeeper to pick up.
    private static Prefab DroppedCoinTemplate(float floorY) => new("DropGem", w =>
    {
        var go = w.CreateObject("DropGem", active: false);
        go.Tag = DroppedCoin.TAG;
        SceneKit.Sphere(go, 0.35f, DroppedCoin.TAG);
        go.AddComponent(new Rigidbody());
        go.AddComponent(new DroppedCoin { floorY = floorY });
        var model = SceneKit.Model(w, "Model", go, StoreTemplatesBuilder.COIN_MODEL, Vector3.Zero, new Vector3(0.8f));
        model.GetComponent<MeshRenderer>()!.CastsShadow = true;
        model.Transform.LocalEulerAngles = new Vector3(0f, w.Cosmetic.Range(0f, 360f), 0f);
        return go;
    });
}
