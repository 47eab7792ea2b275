using PaddyToPlate.Books;
using System.Collections;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Profiles;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// A factory: an input store, a production loop that turns 10 input units into one vat worth 7
/// units of product, a pile of vats laid out 9 to a layer, and an upgrade zone whose ring counts 80
/// frames down before the factory panel opens. What differs between the rice mill and the soy
/// factory is their <see cref="FactoryProfile"/>; the two types only give it and their own names.
/// </summary>
/// <remarks>
/// The loop keeps no state besides the saved counters. It runs while the Farm is shown and picks
/// up again whenever the factory is shown anew (hiding an object stops its timed sequences, and a
/// loop started only once would never come back after the first trip to another area).
/// </remarks>
public abstract class NhaMayBase : Component
{
    public const int INPUT_PER_VAT = 10;
    public const int UNITS_PER_VAT = 7;
    public const int VATS_PER_LAYER = 9;
    public const int COUNTDOWN_FRAMES = 80;
    public const float OPEN_DISTANCE = 1.5f;
    public const float RESET_DISTANCE = 2f;
    public const string ARC = "_Arc2";

    /// <summary>
    /// The tallest pile a stand shows: its limit at the top stack level, 99 vats. A damaged save may
    /// count more; the pile then shows this many, and every vat taken off it is replaced from the
    /// count until the count itself falls below the pile.
    /// </summary>
    public const int LARGEST_PILE = (BarnRules.MAX_LEVEL * VATS_PER_LAYER) + VATS_PER_LAYER;

    /// <summary>The nine cells of one layer of the pile, back row first.</summary>
    public Vector3[] gaoPos =
    [
        new(-1f, 0f, 1f), new(0f, 0f, 1f), new(1f, 0f, 1f),
        new(-1f, 0f, 0f), new(0f, 0f, 0f), new(1f, 0f, 0f),
        new(-1f, 0f, -1f), new(0f, 0f, -1f), new(1f, 0f, -1f),
    ];

    /// <summary>The vat objects of the pile, oldest first.</summary>
    public List<GameObject> StackList = new();

    // Vats are pooled, so each copy keeps the one landing callback made for it.
    private readonly Dictionary<GameObject, Action> landers = new();
    public UIFactoryManager? uIFactoryManager;

    /// <summary>The upgrade zone; it is shown by the game manager together with the barn's.</summary>
    public GameObject? vendorPoint;
    public MeshRenderer? popUpCircleFill;
    public GameObject? maxText;
    public TextMesh3D? capacityLvText;
    public int countDownShowPopup = COUNTDOWN_FRAMES;

    /// <summary>0: may open; 1: opened, waiting for the farmer to walk away.</summary>
    public int uiStatus;

    /// <summary>Seconds between two production ticks.</summary>
    public float waitingTime = 2f;

    /// <summary>The farmer; the game manager's Farm character when not set.</summary>
    public IAreaCharacter? player;

    /// <summary>Where the farmer stands; the farmer's own transform when not set.</summary>
    public Transform? playerTransform;

    private CoroutineHandle loop;
    private StagedRoutine? production;
    private WaitForSeconds? productionTick;
    private bool started;
    private bool vatsReserved;
    private Action<int>? onCapacity;

    /// <summary>What this factory takes in, makes, and how its pile stands.</summary>
    public abstract FactoryProfile Profile { get; }

    /// <summary>The kind the factory makes (<see cref="FieldType.Gao"/> or <see cref="FieldType.NuocTuong"/>).</summary>
    public FieldType ProductKind => Profile.Product;

    /// <summary>The raw kind it takes in (<see cref="FieldType.Lua"/> or <see cref="FieldType.DauNanh"/>).</summary>
    public FieldType InputKind => Profile.Input;

    /// <summary>Most vats the pile holds at the current stack level: 18 at level 1 (a level outside 1–10 counts as the nearest).</summary>
    public int MaxVats => (Math.Clamp(StackLevel, 1, BarnRules.MAX_LEVEL) * VATS_PER_LAYER) + VATS_PER_LAYER;

    /// <summary>Input units that fit at the current capacity level.</summary>
    public int InputCapacity => Profile.InputStore.Capacity;

    /// <summary>The parent of the pile.</summary>
    public Transform? PileParent { get; set; }

    /// <summary>Where a worker stands to take vats off the pile.</summary>
    public Transform? VatGroup { get; set; }

    /// <summary>The vat template.</summary>
    public Prefab? VatTemplate { get; set; }

    // The factory's two saved counters follow from its kinds (LuaNhaMay / GaoNhaMay and the soy pair).
    protected int InputCount
    {
        get => UserData.GetCounter(InputKind, CounterFamily.NhaMay);
        set => UserData.SetCounter(InputKind, CounterFamily.NhaMay, value);
    }

    protected int OutputCount
    {
        get => UserData.GetCounter(ProductKind, CounterFamily.NhaMay);
        set => UserData.SetCounter(ProductKind, CounterFamily.NhaMay, value);
    }

    private int StackLevel => UserData.GetLevel(Profile.StackLevel);

    private int CapacityLevel => UserData.GetLevel(Profile.CapacityLevel);

    private IAreaCharacter? Farmer => player ?? GameManager.InstanceOrNull?.FarmCharacter;

    private Transform? FarmerTransform => playerTransform ?? (Farmer as Component)?.Transform;

    public void UpdateCapacity(int level)
    {
        if (capacityLvText is not null)
        {
            capacityLvText.Text = "Lv." + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void UpdateGameLevel(int level) => waitingTime = 2f - (0.05f * level);

    /// <summary>Where vat <paramref name="index"/> of the pile rests, in the pile's space.</summary>
    public Vector3 SlotPosition(int index) => gaoPos[index % VATS_PER_LAYER] + new Vector3(0f, Profile.LayerHeight * (index / VATS_PER_LAYER), 0f);

    /// <summary>Where a new vat of layer <paramref name="layer"/> appears before it jumps onto the pile.</summary>
    private Vector3 SpawnPosition(int layer) => Profile.SpawnAt + new Vector3(0f, Profile.LayerHeight * layer, 0f);

    private void AddProductTo(bool farmer, int units) =>
        Stock.AddTo(ProductKind, farmer ? CounterFamily.ThuHoach : CounterFamily.ThuHoachStaff, units);

    /// <summary>The production loop: one tick every <see cref="waitingTime"/> seconds, for as long as the factory is shown.</summary>
    protected IEnumerator Production() => new StagedRoutine(ProductionStage);

    // Each stage after the first wait is a tick; the wait is made again only when its length changed.
    private object ProductionStage(int stage)
    {
        if (stage > 0)
        {
            ProductionTick();
        }

        if (productionTick is null || productionTick.Seconds != waitingTime)
        {
            productionTick = new WaitForSeconds(waitingTime);
        }

        return productionTick;
    }

    /// <summary>One tick of the production loop: a vat, or the "max" sign when the pile is full.</summary>
    private void ProductionTick()
    {
        if (OutputCount >= MaxVats)
        {
            maxText?.SetActive(true);
        }
        else if (InputCount > INPUT_PER_VAT - 1)
        {
            MakeVat();
        }
    }

    /// <summary>Makes one vat: it jumps from the machine onto the pile, and only when it lands do the counters change.</summary>
    protected void MakeVat()
    {
        var n = Stock.Held(OutputCount);
        var layer = n / VATS_PER_LAYER;
        var cell = Math.Clamp(n % VATS_PER_LAYER, 0, VATS_PER_LAYER - 1);
        ReserveVats();
        var vat = CreateVat();
        if (vat is null)
        {
            return;
        }

        vat.Transform.LocalPosition = SpawnPosition(layer);
        StackList.Add(vat);
        var target = SlotPosition((layer * VATS_PER_LAYER) + cell);
        vat.Transform.DoLocalJump(target, 2f, 1, 0.25f).OnComplete(LanderOf(vat));
    }

    /// <summary>A worker at <paramref name="position"/> takes one vat: +7 of the product in its staff counter.</summary>
    public bool StaffTakeVat(Vector3 position) => TakeVat(position, byFarmer: false);

    /// <summary>The farmer at <paramref name="position"/> takes one vat: +7 of the product it carries.</summary>
    public bool PlayerTakeVat(Vector3 position) => TakeVat(position, byFarmer: true);

    /// <summary>Hands the newest vat to a taker at <paramref name="position"/>; false when there is none.</summary>
    protected bool TakeVat(Vector3 position, bool byFarmer)
    {
        var count = OutputCount;
        if (count <= 0)
        {
            return false;
        }

        maxText?.SetActive(false);
        var index = count - 1;
        GameObject vat;
        if (index >= LARGEST_PILE)
        {
            // More vats counted than the pile shows: the pile stays whole, and the vat handed over
            // comes from the top of it.
            if (CreateVat() is not { } extra)
            {
                return false;
            }

            extra.Transform.LocalPosition = SlotPosition(LARGEST_PILE - 1);
            vat = extra;
        }
        else if (index < StackList.Count && StackList[index] is { IsDestroyed: false } newest)
        {
            vat = newest;
            StackList.RemoveAt(index);
        }
        else
        {
            return false;
        }

        vat.Transform.DoJump(position + Vector3.UnitY, 2f, 1, 0.25f);
        vat.Transform.DoScale(0.25f, 0.25f).OnComplete(World.Pool.Releaser(vat));
        AddProductTo(byFarmer, UNITS_PER_VAT);
        OutputCount = count - 1;
        if (byFarmer)
        {
            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        }

        return true;
    }

    protected override void Start()
    {
        started = true;
        UserData.AddLevelHandler(Profile.CapacityLevel, onCapacity ??= UpdateCapacity);
        UpdateCapacity(CapacityLevel);
        UserData.OnUpdateGameLevel += UpdateGameLevel;
        UpdateGameLevel(UserData.GameLevel);
        // Every factory reserves its vats as it starts, an empty one too: reserved at its first vat,
        // they came minutes or hours into the game, long after it had settled.
        ReserveVats();

        RebuildPile();
        loop = StartCoroutine((production ??= new StagedRoutine(ProductionStage)).Restart());
    }

    protected override void OnEnable()
    {
        if (started && loop.IsDone)
        {
            loop = StartCoroutine((production ??= new StagedRoutine(ProductionStage)).Restart());
        }
    }

    protected override void Update()
    {
        if (GameManager.InstanceOrNull is { } gm && gm.sceneType != SceneType.Farm)
        {
            return;
        }

        if (Farmer is not { IsOtherPopUp: false } || vendorPoint is not { ActiveInHierarchy: true } zone || FarmerTransform is not { } farmer)
        {
            return;
        }

        var distance = Vector3.Distance(farmer.Position, zone.Transform.Position);
        if (uiStatus == 0)
        {
            if (distance < OPEN_DISTANCE)
            {
                countDownShowPopup--;
                DrawRing();
                if (countDownShowPopup < 0)
                {
                    uiStatus = 1;
                    uIFactoryManager?.Show(ProductKind);
                }
            }
            else if (distance > RESET_DISTANCE)
            {
                countDownShowPopup = COUNTDOWN_FRAMES;
                DrawRing();
            }
        }
        else if (distance > RESET_DISTANCE)
        {
            countDownShowPopup = COUNTDOWN_FRAMES;
            uiStatus = 0;
            DrawRing();
        }
    }

    protected override void OnDestroy()
    {
        if (started)
        {
            UserData.RemoveLevelHandler(Profile.CapacityLevel, onCapacity);
            UserData.OnUpdateGameLevel -= UpdateGameLevel;
        }
    }

    private void DrawRing() => popUpCircleFill?.Material.SetFloat(ARC, countDownShowPopup * 360f / COUNTDOWN_FRAMES);

    private GameObject? CreateVat()
    {
        if (VatTemplate is not { } template || PileParent is not { } parent)
        {
            return null;
        }

        var vat = World.Pool.Spawn(template, parent.GameObject);
        vat.SetActive(true);
        vat.Transform.LocalRotation = Quaternion.Identity;
        vat.Transform.LocalScale = Profile.VatScale;
        return vat;
    }

    // Every vat a full pile and a layer's worth in the air can hold is built once, each with its
    // lander and its release, so that making and handing over vats builds nothing during play.
    private void ReserveVats()
    {
        if (vatsReserved)
        {
            return;
        }

        vatsReserved = true;
        var count = MaxVats + VATS_PER_LAYER;
        var made = new List<GameObject>(count);
        for (var i = 0; i < count && CreateVat() is { } vat; i++)
        {
            LanderOf(vat);
            World.Pool.Releaser(vat);
            made.Add(vat);
        }

        foreach (var vat in made)
        {
            World.Pool.Release(vat);
        }
    }

    private void RebuildPile()
    {
        foreach (var old in StackList)
        {
            World.Pool.Release(old);
        }

        StackList.Clear();
        var count = Math.Min(Stock.Held(OutputCount), LARGEST_PILE);
        for (var i = 0; i < count; i++)
        {
            var vat = CreateVat();
            if (vat is null)
            {
                return;
            }

            vat.Transform.LocalPosition = SlotPosition(i);
            StackList.Add(vat);
        }
    }

    private Action LanderOf(GameObject vat)
    {
        if (!landers.TryGetValue(vat, out var land))
        {
            land = NewLander(vat);
            landers.Add(vat, land);
        }

        return land;
    }

    // Apart from LanderOf, so that the captured vat is only allocated for a new copy.
    private Action NewLander(GameObject vat) => () => Landed(vat);

    private void Landed(GameObject vat)
    {
        // A vat taken from under a flying one leaves a gap; the lander settles into its real place.
        var index = StackList.IndexOf(vat);
        if (index >= 0)
        {
            vat.Transform.LocalPosition = SlotPosition(index);
        }

        var input = Stock.Held(InputCount);
        if (input < INPUT_PER_VAT)
        {
            // The vendor bought the input out from under the vat while it flew: a vat is made from
            // a whole vat's input or not at all, so this one goes (none was counted for it yet).
            if (index >= 0)
            {
                StackList.RemoveAt(index);
            }

            World.Pool.Release(vat);
            return;
        }

        InputCount = input - INPUT_PER_VAT;
        var vats = Stock.Held(OutputCount);
        OutputCount = Stock.Add(vats, 1);
        Ledger.Book(LedgerLine.Milled, InputCount - input, InputKind);
        Ledger.Book(LedgerLine.Made, (OutputCount - vats) * UNITS_PER_VAT, ProductKind);
    }
}
