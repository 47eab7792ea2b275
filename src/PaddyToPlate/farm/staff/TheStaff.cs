using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Profiles;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// One hired farm worker. It walks the field groups of its kind, sows, waters and harvests them,
/// carries the harvest as rows over its head and delivers it: vegetables and animal products to
/// the barn; paddy and soybeans to their factory, then the factory's vats to the barn. With the
/// barn full for its kind it waits beside its fields under a barn-full sign.
/// </summary>
/// <remarks>
/// The carried amounts live in the saved staff counters (one per kind, <c>…ThuHoachStaff</c>);
/// the rows only show them, 20 units a row. Every move of goods goes from one saved counter to
/// another with the destination capped and the rest handed back, so no unit is ever dropped.
/// </remarks>
public sealed partial class TheStaff : Carrier
{
    /// <summary>What the worker is on its way to do.</summary>
    public enum StepType
    {
        /// <summary>Working its fields.</summary>
        BackToField = 0,

        /// <summary>Taking paddy or soybeans to its factory's input point.</summary>
        ToFactory = 1,

        /// <summary>Fetching vats from its factory's output pile.</summary>
        ToRamen = 2,

        ToBarn = 3,
    }

    public const string FIELD_TAG = FarmTags.Field;
    public const string LAND_TAG = FarmTags.Land;
    public const string RICE_PICKUP_TAG = FarmTags.RicePickup;
    public const string SOY_PICKUP_TAG = FarmTags.SoyPickup;

    /// <summary>A drop-off point or the vats count as reached this close.</summary>
    public const float ARRIVE_DISTANCE = 0.5f;

    /// <summary>A point of the path counts as reached this close.</summary>
    public const float REACH_DISTANCE = 0.1f;

    public const float SENSE_RADIUS = 1.25f;
    public const float WORK_AHEAD = 1.4f;
    public const float WORK_RADIUS = 1.5f;

    /// <summary>With one field unlocked the worker paces this far in front of it and behind it.</summary>
    public const float PACE_OFFSET = 1.5f;

    public const float DESTACK_TICK = CarriedStack.UNLOAD_PERIOD;

    /// <summary>Room a paddy or soybean worker keeps free, so the last harvest still fits a vat's worth.</summary>
    public const int FACTORY_KIND_ALLOWANCE = 14;

    /// <summary>The path index runs 0 to this.</summary>
    public const int LAST_PATH_INDEX = 8;

    public const float SEED_PAUSE = 1.25f;
    public const float WATER_PAUSE = 1.5f;
    public const float HARVEST_PAUSE = 1.25f;

    private const int COUNT_EVERY_FRAMES = 30;
    private const int CHECK_EVERY_FRAMES = 20;
    private const int SICKLE = 4;
    private const int WATERING_CAN = 3;

    public FieldType fieldType;

    /// <summary>The fields of its group, in walking order.</summary>
    public List<TheField?> WorkingPath = new();

    /// <summary>What the worker's area is made of: its levels and which drop-off takes which kind.</summary>
    public AreaProfile Profile { get; set; } = AreaProfiles.Farm;

    /// <summary>Where the worker stands to unload at the barn.</summary>
    public Transform? storeOfFarmTrigger => StandOf(Profile.Barn);

    /// <summary>Where it stands to unload paddy at the rice mill.</summary>
    public Transform? nhaMayTrigger => StandOf(AreaProfiles.RiceMill.InputStore);

    /// <summary>Where it stands to unload soybeans at the soy factory.</summary>
    public Transform? nhaMayNuocTuongTrigger => StandOf(AreaProfiles.SoyFactory.InputStore);
    public GameObject? barnFull;
    public GameObject? barnFullTextEN;
    public GameObject? barnFullTextJP;

    /// <summary>The camera the signs turn to face.</summary>
    public Camera? myCamera;
    public Rigidbody? rig;
    public Vector3 lastPosition;
    public TheField? theFieldFocus;
    public PlayerState myState;
    public int workingIdx;

    /// <summary>Seconds of pause left before acting; the worker acts and walks only once it is below 0.</summary>
    public float relaxTime;
    public bool isWaitingStore;
    public bool isStartWorking;

    /// <summary>Tools in the hands: 0–2 for sowing, 3 the watering can, 4 the sickle.</summary>
    public List<GameObject?> ToolList = new();

    /// <summary>0 or 1: behind or in front of the only unlocked field.</summary>
    public int walkingIdWhenUnlockCountBang1;
    public Transform? stackParrent;
    public GameObject? maxText;

    /// <summary>Where the worker stands to take vats of rice / of soy sauce.</summary>
    public Transform? vatMiGroup => nhaMayGao?.VatGroup;

    public Transform? nuocTuongGroup => nhaMayNuocTuong?.VatGroup;

    /// <summary>The factories of the worker's area, by what they make.</summary>
    public NhaMayGao? nhaMayGao => FactoryMaking(FieldType.Gao) as NhaMayGao;

    public NhaMayNuocTuong? nhaMayNuocTuong => FactoryMaking(FieldType.NuocTuong) as NhaMayNuocTuong;

    /// <summary>The factory the worker fetches vats from: the one of its area that makes what its kind becomes.</summary>
    public NhaMayBase? OwnFactory => Factory is { } factory ? FactoryMaking(factory.Product) : null;

    public StepType stepType;

    /// <summary>Highest unlocked index of the path.</summary>
    public int unlockID;
    public LandStatus status;
    public int unlockedCount;

    /// <summary>The body model: it turns to the walking direction, and the work point lies ahead of it.</summary>
    public Transform? model;

    /// <summary>Where the worker's area has shallow water and how deep it wades there; none on dry land.</summary>
    public WaterLine? Water;

    /// <summary>The ripples the worker leaves wading (with <see cref="Water"/>).</summary>
    public RippleTrail? Ripples;

    /// <summary>A ripple every this many frames while wading.</summary>
    public const int RIPPLE_EVERY_FRAMES = 15;

    private readonly List<Collider> hits = new();
    private readonly List<TheLand> lands = new();
    private readonly List<Collider> presence = new();
    private readonly List<Collider> ownFieldColliders = new();
    private readonly List<TheField> ownFields = new();
    private readonly List<Collider> ownLandColliders = new();
    private int ownLandsAt = -1;
    private FieldType? ownFieldsKind;

    // Whether hits still holds this step's sensing, with nothing taken since.
    private bool sensedHitsStand;
    private bool listening;
    private Action<int>? onSpeed;
    private CarriedStack? stack;
    private CharacterLook? look;
    private Wading? wading;

    /// <summary>How the worker walks; the speed members below are its names in the worker's terms.</summary>
    public Walker Walking { get; } = new() { Easing = 6f, LevelSpeed = WalkingSpeed.FarmStaff.At(1) };

    /// <summary>The worker's poses; the members below are their names on the worker.</summary>
    public CharacterLook Look => look ??= new CharacterLook(GameObject);

    public Animator? animator { get => Look.Animator; set => Look.Animator = value; }

    public string lastAnim { get => Look.LastAnim; set => Look.LastAnim = value; }

    /// <summary>Full walking speed of the current speed level.</summary>
    public float SPEED_PER_LEVEL { get => Walking.LevelSpeed; set => Walking.LevelSpeed = value; }

    public float playerSpeed { get => Walking.Speed; set => Walking.Speed = value; }

    public float increaseSpeed { get => Walking.Current; set => Walking.Current = value; }

    public Vector3 direction { get => Walking.Direction; set => Walking.Direction = value; }

    /// <summary>The rows over the worker's head (their names in the game's terms are <see cref="Carrier"/>'s).</summary>
    public override CarriedStack Stack => stack ??= new CarriedStack(this, CounterFamily.ThuHoachStaff, bareRows: true, UnloadStyle.Worker);

    /// <summary>Capacity of the current destination: the factory input for paddy and soybeans, the barn otherwise.</summary>
    public int MaxAmount { get; private set; } = BarnRules.StoreCapacity(1);

    /// <summary>True for the kinds that go through a factory (paddy and soybeans).</summary>
    public bool IsFactoryKind => Factory is not null;

    /// <summary>The factory the worker's kind goes through, or null.</summary>
    public FactoryProfile? Factory => Profile.FactoryFor(fieldType);

    /// <summary>Units a worker may carry at the current staff stack level.</summary>
    public int CarryCapacity => BarnRules.CarryCapacity(UserData.GetLevel(Profile.StaffStack));

    /// <summary>Gives the worker its group: its kind and its fields, walked in list order.</summary>
    public void DoingTask(FieldType kind, IEnumerable<TheField?> fields)
    {
        fieldType = kind;
        isStartWorking = true;
        WorkingPath = new List<TheField?>(fields);
        CountUnlocked();
    }

    /// <summary>Listener on the staff speed level.</summary>
    public void UpdateStaffSpeedLevel(int level)
    {
        Walking.SetLevelSpeed(WalkingSpeed.FarmStaff.At(level));
    }

    public void SetAnim(string anim) => Look.SetAnim(anim);

    protected override void Start()
    {
        Stack.Period = Profile.StaffUnloadPeriod;
        myState = PlayerState.Normal;
        SetAnim("idle");
        UserData.AddLevelHandler(Profile.StaffSpeed, onSpeed ??= UpdateStaffSpeedLevel);
        listening = true;
        UpdateStaffSpeedLevel(UserData.GetLevel(Profile.StaffSpeed));
        var japanese = Define.IsJapanese();
        barnFullTextEN?.SetActive(!japanese);
        barnFullTextJP?.SetActive(japanese);
        lastPosition = Transform.Position;

        // A worker with no group shows nothing: the default kind would otherwise show paddy it never carried.
        if (isStartWorking)
        {
            ReserveWhatFlies();
            UpdateStack(fieldType, false);
            if (Factory is { } factory)
            {
                UpdateStack(factory.Product, false);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            UserData.RemoveLevelHandler(Profile.StaffSpeed, onSpeed);
            listening = false;
        }
    }

    protected override void Update()
    {
        if (!isStartWorking)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        var frame = World.Time.FrameCount;
        var position = Transform.Position;

        MaxAmount = (Profile.DropOffFor(fieldType) ?? Profile.Barn).Capacity;

        if (barnFull is { ActiveSelf: true } || isWaitingStore)
        {
            FaceCamera(barnFull);
            if (DestinationStock() < MaxAmount)
            {
                isWaitingStore = false;
                stepType = IsFactoryKind ? StepType.ToFactory : StepType.ToBarn;
                barnFull?.SetActive(false);
                relaxTime = -1f;
            }
        }

        if (frame % COUNT_EVERY_FRAMES == 0)
        {
            CountUnlocked();
        }

        if (maxText is { ActiveSelf: true })
        {
            FaceCamera(maxText);
        }

        var target = PathTarget(position);
        switch (stepType)
        {
            case StepType.ToFactory:
                target = NearestStand(fieldType, position)?.Position ?? position;
                myState = PlayerState.Normal;
                if (FlatDistance(target, position) < ARRIVE_DISTANCE)
                {
                    UnloadTick(atFactory: true, dt);
                    SetAnim("idle");
                    return;
                }

                break;
            case StepType.ToRamen:
                target = OwnFactory?.VatGroup?.Position ?? position;
                myState = PlayerState.Normal;
                // The worker walks right up to the vats; only once it has stopped there (the
                // walk ends within REACH_DISTANCE) does it stand idle, so the pose does not
                // flicker between idle and run on the last half unit.
                if (FlatDistance(target, position) <= REACH_DISTANCE)
                {
                    SetAnim("idle");
                }

                break;
            case StepType.ToBarn:
                target = NearestStand(BarnKind, position)?.Position ?? position;
                myState = PlayerState.Normal;
                if (FlatDistance(target, position) < ARRIVE_DISTANCE)
                {
                    UnloadTick(atFactory: false, dt);
                    SetAnim("idle");
                    return;
                }

                break;
            default:
                if (FlatDistance(target, position) < REACH_DISTANCE && !isWaitingStore)
                {
                    NextPathPoint();
                }

                break;
        }

        Move(position, target, dt);
        Wade(position, frame, dt);

        Sense(position);
        if (stepType != StepType.BackToField)
        {
            return;
        }

        if (theFieldFocus is not null)
        {
            if (AnyFieldNear(position))
            {
                if (frame % CHECK_EVERY_FRAMES == 0 && theFieldFocus.isUnlocked)
                {
                    CheckLandStatus();
                }
            }
            else
            {
                myState = PlayerState.Normal;
                playerSpeed = SPEED_PER_LEVEL;
                theFieldFocus = null;
            }
        }

        relaxTime -= dt;
        if (relaxTime >= 0f || theFieldFocus is null)
        {
            return;
        }

        Work(position);
    }

    // What the worker takes to the barn: its factory's product, else its own harvest.
    private FieldType BarnKind => Factory?.Product ?? fieldType;

    private Transform? NearestStand(FieldType kind, Vector3 from) => DropOffRegistry.In(World)?.Nearest(Profile.Area, from, kind)?.Stand;

    private NhaMayBase? FactoryMaking(FieldType product) => FactorySites.In(World)?.Making(Profile.Area, product);

    private Transform? StandOf(DropOffRule rule) => DropOffRegistry.In(World)?.Placed(Profile.Area, rule)?.Stand;

    // In water the worker sinks and slows, and leaves ripples while its area is on screen.
    private void Wade(Vector3 before, long frame, float dt)
    {
        if (Water is null)
        {
            return;
        }

        wading ??= new Wading(Water, Walking, Look);
        wading.Step(Transform, dt);
        var seen = GameManager.InstanceOrNull?.sceneType == Profile.Area;
        Ripples?.Follow(Transform.Position != before, wading.InWater, seen, frame, RIPPLE_EVERY_FRAMES, Transform.Position);
    }

    private void FaceCamera(GameObject? sign)
    {
        if (sign is not null && myCamera is not null)
        {
            sign.Transform.Rotation = myCamera.Transform.Rotation;
        }
    }
}
