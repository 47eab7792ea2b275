using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// Builds the thirteen stalls under a root of their own with the store manager: each with its
/// trigger, lock sign, price marker (ring, coin or advert icon, price), its 3D group (counter and
/// staff holder, tables, seat markers, plates, queue marker, info sign, waiting rings, speed-up
/// sparkle) and the trigger over its coin pile.
/// </summary>
/// <remarks>
/// The stalls sit outside the objects the area switch hides: customers keep coming, eating and
/// paying while the player is on the Farm; only the stalls' 3D groups and the diners' looks hide.
/// </remarks>
public static class StallsBuilder
{
    public static readonly Color4 Gold = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Color4 SeatGreen = new(0.45f, 0.85f, 0.45f, 1f);
    private static readonly Color4 AdBlue = new(0.1f, 0.35f, 0.8f, 1f);
    private static readonly Color4 SignText = new(0.35f, 0.2f, 0.08f, 1f);

    /// <summary>Where a table's plate stands, from the table's origin.</summary>
    public static readonly Vector3 PlateOnTable = new(0f, 0.5f, 0.5f);

    public const float SIGN_HEIGHT = 2.6f;

    /// <summary>
    /// Where the shopkeeper stands at a stall, from the stall's origin: in front of the counter's
    /// right end (x 1.5 at every tier, front at z −1) and 0.6 right of the stall's open volume
    /// (within his reach of it), beside table 0, 2 units short of the queue line and 1.7 short of
    /// the coin pile's trigger. Walking straight up a column from one stall's pad to the next one's,
    /// he then leaves the lower stall's reach 0.5 before he comes within reach of the next pad:
    /// more than a step at his top speed, so the next stall takes him.
    /// </summary>
    public static readonly Vector3 StandPoint = new(3.1f, 0f, -1.9f);

    // The waiting rings, 1.6 across round a centre 0.45 left of the stand point: x 1.85 to 3.45.
    private static readonly Vector3 RingOffset = new(-0.45f, 0.04f, 0f);
    private static readonly Vector3 RingScale = new(1.6f, 1f, 1.6f);

    public static StoreObjects Build(World world)
    {
        var root = SceneKit.Node(world, "StoreStalls", null, WorldLayout.StoreCentre, active: false);
        var manager = root.AddComponent<StoreManager>();
        manager.theCustomerBase = StoreTemplatesBuilder.Customer();
        var stalls = new List<TheStore>();
        for (var level = 1; level <= StoreRules.STALL_COUNT; level++)
        {
            stalls.Add(BuildStall(world, root, level));
        }

        return new StoreObjects { Root = root, Manager = manager, Stalls = stalls };
    }

    private static TheStore BuildStall(World world, GameObject root, int level)
    {
        var go = SceneKit.Node(world, "Stall_" + level, root, StoreLayout.Stall(level) - WorldLayout.StoreCentre);
        SceneKit.Box(go, Vector3.One, TheStore.TAG, trigger: true);
        var stall = go.AddComponent<TheStore>();
        stall.MyLevel = level;
        stall.storeIndex = level - 1;
        stall.NeedUnlockByAd = Array.IndexOf(StoreLayout.AdStalls, level) >= 0;
        stall.standPoint = StandPoint;
        SceneKit.Node(world, "StandPoint", go, StandPoint);

        var lockSign = SceneKit.Model(world, "LockSign", go, "StoreLockSign", Vector3.Zero);
        lockSign.SetActive(false);
        stall.lockGroup = lockSign;
        BuildPriceMarker(world, go, stall);
        BuildGroup3D(world, go, stall);

        var coins = SceneKit.Node(world, "CoinZone", go, new Vector3(3.1f, 0f, 1f), active: false);
        SceneKit.Box(coins, new Vector3(2.4f, 1f, 2.4f), TheStore.COIN_TAG, trigger: true, center: new Vector3(0f, 0.5f, 0f));
        stall.coinZone = coins;
        return stall;
    }

    private static void BuildPriceMarker(World world, GameObject go, TheStore stall)
    {
        var price = SceneKit.Node(world, "Price", go, StandPoint, active: false);
        // The marker's own ring follows "_Arc2": the part of the price still owed. The pad (2 across
        // at scale 1) is drawn 2.4 across: the shopkeeper pays while within his reach (1) of the
        // locked stall's unit box, so the pad's corners, 0.99 from the box's, are the farthest he
        // can stand on it and still pay; a larger pad had corners where he stood and nothing happened.
        var marker = SceneKit.Model(world, "Marker", price, "StorePriceMarker", Vector3.Zero, new Vector3(1.2f, 1f, 1.2f));
        stall.circleFill = marker.GetComponent<MeshRenderer>();
        stall.circleFill!.Material.SetFloat(TheStore.ARC, 360f);
        stall.iconCash = SceneKit.Model(world, "Coin", price, "Coin", new Vector3(-0.45f, 1.1f, 0f));
        var label = SceneKit.Node(world, "PriceLabel", price, new Vector3(0.35f, 1.1f, 0f));
        stall.priceLabel = label.AddComponent(new TextMesh3D { Color = Color4.White, CharacterSize = 0.5f });
        var ad = SceneKit.Node(world, "AdIcon", price, new Vector3(0f, 1.1f, 0f), active: false);
        ad.AddComponent(new TextMesh3D { Text = "AD", Color = AdBlue, CharacterSize = 0.6f });
        stall.iconAds = ad;
        stall.priceGroup = price;
    }

    private static void BuildGroup3D(World world, GameObject go, TheStore stall)
    {
        var group = SceneKit.Node(world, "Group3D", go, Vector3.Zero, active: false);
        stall.Group3D = group;
        stall.Store3D = SceneKit.Node(world, "Store3D", group, Vector3.Zero);
        for (var i = 0; i < StoreTemplatesBuilder.MAX_TABLES; i++)
        {
            var seat = TheStore.SeatPosition(i);
            // The table's bench is at its origin: a diner standing there, facing +z, sits at it.
            var table = SceneKit.Model(world, "Table" + i, group, "StoreTable", seat);
            table.SetActive(false);
            stall.TableModels.Add(table);
            var free = SceneKit.Model(world, "Seat" + i, group, "Ring", seat + new Vector3(0f, 0.02f, 0f), new Vector3(0.9f, 1f, 0.9f), SeatGreen);
            free.SetActive(false);
            stall.TableList.Add(free);
            var plate = SceneKit.Model(world, "Plate" + i, group, "StorePlate", seat + PlateOnTable);
            plate.SetActive(false);
            stall.SushiList.Add(plate);
        }

        SceneKit.Model(world, "QueueMarker", group, "StoreQueueMarker", TheStore.QueueHead + new Vector3(0f, 0.02f, 0f));

        var info = SceneKit.Node(world, "InfoSign", group, new Vector3(0f, 0f, 0.6f));
        SceneKit.Model(world, "Board", info, "StoreInfoSign", new Vector3(0f, SIGN_HEIGHT, 0f));
        stall.storeLevelLabel = Label(world, info, "StoreLevel", new Vector3(-0.35f, SIGN_HEIGHT, -0.06f));
        stall.speedLevelLabel = Label(world, info, "SpeedLevel", new Vector3(0.65f, SIGN_HEIGHT, -0.06f));
        stall.infoGroup = info;

        // The waiting rings lie wholly within the shopkeeper's reach of the open stall's volume
        // (its right side at x 2.5, his reach 1): a ring running past x 3.5 had a right-hand part,
        // where a player walking in from the aisle stops, on which nothing opened.
        var ring = SceneKit.Node(world, "WaitRing", group, StandPoint + RingOffset, active: false);
        stall.popUpCircleFill = SceneKit.Model(world, "Fill", ring, "Ring", Vector3.Zero, RingScale, Color4.White).GetComponent<MeshRenderer>();
        stall.popUpCircleGroup = ring;
        var adRing = SceneKit.Node(world, "AdRing", group, StandPoint + RingOffset, active: false);
        stall.popUpCircleFillAds = SceneKit.Model(world, "Fill", adRing, "Ring", Vector3.Zero, RingScale, AdBlue).GetComponent<MeshRenderer>();
        // The word stays where it read clearly over the walkway, a little right of the ring's middle.
        var adText = SceneKit.Node(world, "AdText", adRing, new Vector3(0.29f, 1.2f, 0f));
        adText.AddComponent(new TextMesh3D { Text = "AD", Color = AdBlue, CharacterSize = 0.5f });
        stall.popUpCircleGroupAds = adRing;

        var sparkle = SceneKit.Node(world, "SpeedUp", group, new Vector3(0f, 0.2f, 0f), active: false);
        sparkle.AddComponent(new ParticleEffect { EffectName = "speedup", Loop = true, PlayOnEnable = true, Color = Gold });
        stall.speedUpParticle = sparkle;
    }

    private static TextMesh3D Label(World world, GameObject parent, string name, Vector3 at)
    {
        var go = SceneKit.Node(world, name, parent, at);
        return go.AddComponent(new TextMesh3D { Text = "1", Color = SignText, CharacterSize = 0.4f });
    }
}
