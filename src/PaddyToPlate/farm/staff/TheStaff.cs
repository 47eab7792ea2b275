using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Tweens;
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
public sealed class TheStaff : Component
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

    private const float ROW_SCALE = CarriedStack.ROW_SCALE;
    private const int COUNT_EVERY_FRAMES = 30;
    private const int CHECK_EVERY_FRAMES = 20;
    private const float ICON_HEIGHT = 3f;
    private const int SICKLE = 4;
    private const int WATERING_CAN = 3;

    public FieldType fieldType;

    /// <summary>The fields of its group, in walking order.</summary>
    public List<TheField?> WorkingPath = new();

    /// <summary>Where the worker stands to unload at the barn.</summary>
    public Transform? storeOfFarmTrigger;
    public Transform? nhaMayTrigger;
    public Transform? nhaMayNuocTuongTrigger;
    public GameObject? barnFull;
    public GameObject? barnFullTextEN;
    public GameObject? barnFullTextJP;

    /// <summary>The camera the signs turn to face.</summary>
    public Camera? myCamera;
    public Animator? animator;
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
    public Transform? vatMiGroup;
    public Transform? nuocTuongGroup;
    public NhaMayGao? nhaMayGao;
    public NhaMayNuocTuong? nhaMayNuocTuong;

    public StepType stepType;
    public string lastAnim = string.Empty;

    /// <summary>Highest unlocked index of the path.</summary>
    public int unlockID;
    public LandStatus status;
    public int unlockedCount;

    /// <summary>The body model: it turns to the walking direction, and the work point lies ahead of it.</summary>
    public Transform? model;

    private readonly List<Collider> hits = new();
    private readonly List<TheLand> lands = new();
    private readonly List<Collider> presence = new();
    private bool listening;
    private CarriedStack? stack;

    /// <summary>How the worker walks; the speed members below are its names in the worker's terms.</summary>
    public Walker Walking { get; } = new() { LevelSpeed = SpeedOfLevel(1) };

    /// <summary>Full walking speed of the current speed level.</summary>
    public float SPEED_PER_LEVEL { get => Walking.LevelSpeed; set => Walking.LevelSpeed = value; }

    public float playerSpeed { get => Walking.Speed; set => Walking.Speed = value; }

    public float increaseSpeed { get => Walking.Current; set => Walking.Current = value; }

    public Vector3 direction { get => Walking.Direction; set => Walking.Direction = value; }

    /// <summary>The rows over the worker's head; the stack members below are its names in the worker's terms.</summary>
    public CarriedStack Stack => stack ??= new CarriedStack(this, CounterFamily.ThuHoachStaff, bareRows: true);

    public int StackTotalRow { get => Stack.TotalRows; set => Stack.TotalRows = value; }

    public float StackSpace { get => Stack.StackSpace; set => Stack.StackSpace = value; }

    public int AmountPerRow { get => Stack.AmountPerRow; set => Stack.AmountPerRow = value; }

    public float MaxY { get => Stack.MaxY; set => Stack.MaxY = value; }

    public int GaoRow => Stack.RowsOf(FieldType.Gao);

    public int LuaRow => Stack.RowsOf(FieldType.Lua);

    public int DauNanhRow => Stack.RowsOf(FieldType.DauNanh);

    public int NuocTuongRow => Stack.RowsOf(FieldType.NuocTuong);

    public int DuaChuotRow => Stack.RowsOf(FieldType.DuaChuot);

    public int TrungGaRow => Stack.RowsOf(FieldType.TrungGa);

    public int ThitGaRow => Stack.RowsOf(FieldType.ThitGa);

    public int ThitHeoRow => Stack.RowsOf(FieldType.ThitHeo);

    /// <summary>The row objects, bottom first; unloaded rows stay here hidden until the stack is reset.</summary>
    public List<GameObject> StackList => Stack.Rows;

    public int destackIdx { get => Stack.NextRow; set => Stack.NextRow = value; }

    public float destackTiming { get => Stack.Timer; set => Stack.Timer = value; }

    /// <summary>Capacity of the current destination: the factory input for paddy and soybeans, the barn otherwise.</summary>
    public int MaxAmount { get; private set; } = BarnRules.StoreCapacity(1);

    /// <summary>The kinds of the rows of <see cref="StackList"/>, in the same order.</summary>
    public IReadOnlyList<FieldType> StackKinds => Stack.Kinds;

    /// <summary>True for the two kinds that go through a factory.</summary>
    public bool IsFactoryKind => fieldType is FieldType.Lua or FieldType.DauNanh;

    /// <summary>Walking speed of staff speed level <paramref name="level"/>: 5.0 at level 1, 8.6 at level 10.</summary>
    public static float SpeedOfLevel(int level) => 5f + ((level - 1) * 0.4f);

    /// <summary>Units a worker may carry at the current staff stack level.</summary>
    public static int CarryCapacity => BarnRules.CarryCapacity(UserData.FarmStaffStackLv);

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
        Walking.SetLevelSpeed(SpeedOfLevel(level));
    }

    public void SetAnim(string anim)
    {
        if (anim == lastAnim)
        {
            return;
        }

        lastAnim = anim;
        animator?.SetTrigger(anim);
    }

    /// <summary>Reads what the kind's fields want next and takes up the matching work after a short pause.</summary>
    public void CheckLandStatus()
    {
        if (theFieldFocus is null)
        {
            return;
        }

        status = theFieldFocus.GetLandStatus();
        switch (status)
        {
            case LandStatus.Clear when myState != PlayerState.Seeding:
                BeginWork(PlayerState.Seeding, SEED_PAUSE);
                break;
            case LandStatus.HaveSeed when myState != PlayerState.Spraying:
                BeginWork(PlayerState.Spraying, WATER_PAUSE);
                break;
            case LandStatus.GrowUp when myState != PlayerState.Harvesting:
                BeginWork(PlayerState.Harvesting, HARVEST_PAUSE);
                break;
            case LandStatus.None when myState == PlayerState.Normal:
                myState = PlayerState.Harvesting;
                break;
        }
    }

    /// <summary>The barn is full for the worker's kind: it stands by its fields under the sign.</summary>
    public void WaitingStore()
    {
        isWaitingStore = true;
        barnFull?.SetActive(true);
        stepType = StepType.BackToField;
        SetAnim("idle_wait");
        ShowTools(SICKLE, SICKLE);
    }

    public void ContinueHarvasting()
    {
        isWaitingStore = false;
        barnFull?.SetActive(false);
        stepType = StepType.BackToField;
        SetAnim("cutting");
        ShowTools(SICKLE, SICKLE);
    }

    /// <summary>
    /// Adds rows of <paramref name="kind"/> until they show its staff counter (20 units a row, rounded
    /// up), up to the most a stack shows (<see cref="BarnRules.MOST_CARRIED_ROWS"/>).
    /// </summary>
    public void UpdateStack(FieldType kind, bool animate)
    {
        if (!HasRows(kind))
        {
            return;
        }

        Stack.Rebuild(kind, RowParent, animate, 0f);
    }

    /// <summary>Puts one row of <paramref name="kind"/> on top of the stack.</summary>
    public void LoadStack(FieldType kind, bool animate, float delay) => Stack.Load(kind, RowParent, animate, delay);

    /// <summary>
    /// Unloads one row into its destination (the factory input for paddy and soybeans, the barn for
    /// the rest) unless that already holds <paramref name="capacity"/>: up to 20 units move, and
    /// whatever would pass the capacity stays with the worker. False when nothing moved.
    /// </summary>
    public bool DeStack(GameObject row, int capacity)
    {
        var index = StackList.IndexOf(row);
        if (index < 0)
        {
            return false;
        }

        var kind = StackKinds[index];
        var destination = DestinationFamily(kind);
        if (!UserData.HasCounter(kind, destination))
        {
            return false;
        }

        if (!Stack.Unload(row, kind, destination, capacity))
        {
            return false;
        }

        if (GameManager.InstanceOrNull is not { } gm || gm.sceneType == SceneType.Farm)
        {
            DeStackAnim(kind, row.Transform.Position);
        }

        UpdateStackPosition();
        return true;
    }

    /// <summary>A few copies of the kind's item hop off the stack and fly to its icon over the drop-off.</summary>
    public void DeStackAnim(FieldType kind, Vector3 position)
    {
        if (Template(GameManager.InstanceOrNull?.FruitListNoBody, kind) is not { } template)
        {
            return;
        }

        var iconAt = ShowIcon(kind, position);
        var start = position + new Vector3(-0.5f, 0.5f, 0.5f);
        var copies = World.Random.Range(1, 4);

        // The copies look like the rows they come from.
        var size = ROW_SCALE * (stackParrent?.LossyScale.X ?? 1f);
        for (var j = 0; j < copies; j++)
        {
            var copy = World.Pool.Spawn(template);
            copy.SetActive(true);
            copy.Transform.Position = start;
            copy.Transform.LocalScale = new Vector3(size);
            var a = World.Random.Range(0, 9);
            var b = World.Random.Range(0, 9);
            var landing = new Vector3(position.X + (0.5f * a) - 4f, position.Y + 0.5f, position.Z + (0.5f * b));
            var t = copy.Transform;
            World.Tweens.Sequence()
                .AppendInterval(0.1f * j)
                .Append(t.DoJump(landing, 1f, 1, 0.3f))
                .AppendInterval(0.1f * copies)
                .Append(t.DoMove(iconAt, 0.3f))
                .AppendCallback(World.Pool.Releaser(copy));
        }
    }

    /// <summary>Lays the rows still shown out again from the bottom.</summary>
    public void UpdateStackPosition() => Stack.Relayout(null, stopTweens: false);

    public void ResetStack() => Stack.Reset();

    /// <summary>The stock the worker delivers to, of its own kind: the factory input for paddy and soybeans, the barn for kinds 2–5.</summary>
    public int DestinationStock() => fieldType switch
    {
        FieldType.Lua => UserData.LuaNhaMay,
        FieldType.DauNanh => UserData.DauNanhNhaMay,
        >= FieldType.DuaChuot and <= FieldType.ThitHeo => UserData.GetCounter(fieldType, CounterFamily.Kho),
        _ => 0,
    };

    /// <summary>
    /// Whether the worker must deliver before harvesting more: paddy and soybean workers keep room
    /// for <see cref="FACTORY_KIND_ALLOWANCE"/> units beside the product they carry; the others stop at the capacity.
    /// </summary>
    public bool IsStackFull()
    {
        var cap = CarryCapacity;
        return fieldType switch
        {
            FieldType.Lua => Stock.Add(Stock.Total(UserData.GaoThuHoachStaff, UserData.LuaThuHoachStaff), FACTORY_KIND_ALLOWANCE) >= cap,
            FieldType.DauNanh => Stock.Add(Stock.Total(UserData.NuocTuongThuHoachStaff, UserData.DauNanhThuHoachStaff), FACTORY_KIND_ALLOWANCE) >= cap,
            >= FieldType.DuaChuot and <= FieldType.ThitHeo => UserData.GetCounter(fieldType, CounterFamily.ThuHoachStaff) >= cap,
            _ => true,
        };
    }

    protected override void Start()
    {
        myState = PlayerState.Normal;
        SetAnim("idle");
        UserData.OnUpdateFarmStaffSpeed += UpdateStaffSpeedLevel;
        listening = true;
        UpdateStaffSpeedLevel(UserData.FarmStaffSpeed);
        var japanese = Define.IsJapanese();
        barnFullTextEN?.SetActive(!japanese);
        barnFullTextJP?.SetActive(japanese);
        lastPosition = Transform.Position;

        // A worker with no group shows nothing: the default kind would otherwise show paddy it never carried.
        if (isStartWorking)
        {
            UpdateStack(fieldType, false);
            if (fieldType == FieldType.Lua)
            {
                UpdateStack(FieldType.Gao, false);
            }
            else if (fieldType == FieldType.DauNanh)
            {
                UpdateStack(FieldType.NuocTuong, false);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            UserData.OnUpdateFarmStaffSpeed -= UpdateStaffSpeedLevel;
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

        MaxAmount = fieldType switch
        {
            FieldType.Lua => BarnRules.StoreCapacity(UserData.LuaCapacityLv),
            FieldType.DauNanh => BarnRules.StoreCapacity(UserData.DauNanhCapacityLv),
            _ => BarnRules.StoreCapacity(UserData.FarmBarnLv),
        };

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
                target = (fieldType == FieldType.Lua ? nhaMayTrigger : nhaMayNuocTuongTrigger)?.Position ?? position;
                myState = PlayerState.Normal;
                if (FlatDistance(target, position) < ARRIVE_DISTANCE)
                {
                    UnloadTick(atFactory: true, dt);
                    SetAnim("idle");
                    return;
                }

                break;
            case StepType.ToRamen:
                target = (fieldType == FieldType.Lua ? vatMiGroup : nuocTuongGroup)?.Position ?? position;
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
                target = storeOfFarmTrigger?.Position ?? position;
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

    private static Prefab? Template(List<Prefab?>? list, FieldType kind) =>
        list is not null && (int)kind < list.Count ? list[(int)kind] : null;

    private static bool HasRows(FieldType kind) => kind is (>= FieldType.Lua and <= FieldType.ThitHeo) or FieldType.Gao or FieldType.NuocTuong;

    private static CounterFamily DestinationFamily(FieldType kind) =>
        kind is FieldType.Lua or FieldType.DauNanh ? CounterFamily.NhaMay : CounterFamily.Kho;

    private static float FlatDistance(Vector3 a, Vector3 b) => Walker.FlatDistance(a, b);

    private GameObject RowParent => stackParrent?.GameObject ?? GameObject;

    private bool IsUnlockedAt(int index) => index >= 0 && index < WorkingPath.Count && WorkingPath[index] is { isUnlocked: true };

    private int LastIndex => Math.Min(LAST_PATH_INDEX, WorkingPath.Count - 1);

    private void CountUnlocked()
    {
        unlockedCount = 0;
        for (var i = 0; i <= LastIndex; i++)
        {
            if (IsUnlockedAt(i))
            {
                unlockedCount++;
                unlockID = i;
            }
        }
    }

    private Vector3 PathTarget(Vector3 fallback)
    {
        if (unlockedCount == 1 && IsUnlockedAt(unlockID))
        {
            var field = WorkingPath[unlockID]!.Transform.Position;
            return field + (walkingIdWhenUnlockCountBang1 == 1 ? Vector3.UnitZ : -Vector3.UnitZ) * PACE_OFFSET;
        }

        return workingIdx >= 0 && workingIdx < WorkingPath.Count && WorkingPath[workingIdx] is { } f ? f.Transform.Position : fallback;
    }

    private void NextPathPoint()
    {
        if (unlockedCount == 1)
        {
            walkingIdWhenUnlockCountBang1 = walkingIdWhenUnlockCountBang1 == 1 ? 0 : 1;
            return;
        }

        var last = LastIndex;
        for (var step = 0; step <= last; step++)
        {
            workingIdx++;
            if (workingIdx > last)
            {
                workingIdx = 0;
            }

            if (IsUnlockedAt(workingIdx))
            {
                return;
            }
        }
    }

    private void Move(Vector3 position, Vector3 target, float dt)
    {
        lastPosition = position;
        var toTarget = target - lastPosition;
        toTarget.Y = 0f;
        var length = toTarget.Length();
        direction = length > 0f ? toTarget / length : Vector3.Zero;
        if (length > REACH_DISTANCE && !isWaitingStore && relaxTime < 0f)
        {
            Walking.Accelerate(6f, dt);

            // Never past the point: a long frame must not carry the worker beyond its target.
            var step = Math.Min(dt * increaseSpeed, length);
            var next = position + (direction * step);
            Walker.Place(Transform, rig, next);

            if (myState == PlayerState.Normal)
            {
                SetAnim("run");
                ShowTools(-1, -1);
            }

            if (model is not null)
            {
                Walker.Turn(model, direction, dt);
            }

            lastPosition = next;
        }
    }

    private void Sense(Vector3 position)
    {
        hits.Clear();
        World.Physics.OverlapSphere(position, SENSE_RADIUS, hits);
        foreach (var c in hits)
        {
            if (c.Tag == FIELD_TAG && c.GetComponent<TheField>() is { IsActive: true } field && field.fieldType == fieldType)
            {
                theFieldFocus = field;
            }
        }

        // Vats are taken only on the errand to fetch them, and only from the worker's own factory:
        // a worker merely passing the pile would otherwise drop its fields or carry another kind's product.
        if (stepType != StepType.ToRamen || !IsFactoryKind)
        {
            return;
        }

        var tag = fieldType == FieldType.Lua ? RICE_PICKUP_TAG : SOY_PICKUP_TAG;
        foreach (var c in hits)
        {
            if (c.Tag == tag)
            {
                PickUpVat();
                return;
            }
        }
    }

    private void PickUpVat()
    {
        var rice = fieldType == FieldType.Lua;
        var product = rice ? FieldType.Gao : FieldType.NuocTuong;
        var cap = CarryCapacity;
        var carriedProduct = UserData.GetCounter(product, CounterFamily.ThuHoachStaff);
        var carriedRaw = Stock.Held(UserData.GetCounter(fieldType, CounterFamily.ThuHoachStaff));
        if (Stock.Total(carriedProduct, carriedRaw) < cap)
        {
            TakeVat(rice);
            UpdateStack(product, true);
            maxText?.SetActive(false);
        }
        else
        {
            // Full of raw goods the full factory refused: one vat still goes along so the trip is not wasted.
            if (carriedRaw >= cap && carriedRaw < Stock.Add(cap, FACTORY_KIND_ALLOWANCE))
            {
                TakeVat(rice);
                UpdateStack(product, true);
            }

            // A full worker leaves for the barn; waiting for room at a pile that still holds vats would never end.
            maxText?.SetActive(true);
            stepType = StepType.ToBarn;
            PrepareUnload();
        }

        if ((rice ? UserData.GaoNhaMay : UserData.NuocTuongNhaMay) <= 0)
        {
            stepType = StepType.ToBarn;
            PrepareUnload();
        }
    }

    private void TakeVat(bool rice)
    {
        var at = Transform.Position;
        if (rice)
        {
            nhaMayGao?.StaffThuHoachVatMi(at);
        }
        else
        {
            nhaMayNuocTuong?.StaffThuHoachNuocTuong(at);
        }
    }

    private bool AnyFieldNear(Vector3 position)
    {
        presence.Clear();
        World.Physics.OverlapSphere(position, SENSE_RADIUS, presence);
        foreach (var c in presence)
        {
            if (c.Tag == FIELD_TAG)
            {
                return true;
            }
        }

        return false;
    }

    private void Work(Vector3 position)
    {
        var forward = model?.Forward ?? Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var workPoint = position + (forward * WORK_AHEAD);
        hits.Clear();
        World.Physics.OverlapSphere(workPoint, WORK_RADIUS, hits);
        switch (myState)
        {
            case PlayerState.Seeding:
                foreach (var land in LandsOfMyKind())
                {
                    land.Seeding(true);
                }

                HalfSpeed();
                SetAnim("seeding");
                ShowTools(0, 2);
                break;
            case PlayerState.Spraying:
                foreach (var land in LandsOfMyKind())
                {
                    land.ReceiveWater(true);
                }

                HalfSpeed();
                SetAnim("watering");
                ShowTools(WATERING_CAN, WATERING_CAN);
                break;
            case PlayerState.Harvesting:
                Harvest();
                HalfSpeed();
                break;
        }
    }

    private void Harvest()
    {
        var full = IsStackFull();
        maxText?.SetActive(full);
        if (full)
        {
            if (DestinationStock() < MaxAmount)
            {
                stepType = IsFactoryKind ? StepType.ToFactory : StepType.ToBarn;
            }
            else if (IsFactoryKind)
            {
                // The factory cannot take more: fetch its product instead.
                stepType = StepType.ToRamen;
            }
            else
            {
                WaitingStore();
            }

            PrepareUnload();
            return;
        }

        stepType = StepType.BackToField;
        ContinueHarvasting();
        foreach (var land in LandsOfMyKind())
        {
            land.Clearing(true);
        }

        UpdateStack(theFieldFocus?.fieldType ?? fieldType, true);
    }

    private List<TheLand> LandsOfMyKind() => PlotSearch.LandsOf(hits, fieldType, lands);

    private void HalfSpeed()
    {
        Walking.HalfSpeed();
        increaseSpeed = playerSpeed;
    }

    private void BeginWork(PlayerState state, float pause)
    {
        myState = state;
        relaxTime = pause;
        SetAnim("idle");
        ShowTools(-1, -1);
    }

    private void PrepareUnload() => Stack.BeginPass();

    /// <summary>One step of unloading at a drop-off: a row every 0.3 s from the top down; rows this drop-off does not take cost no wait.</summary>
    private void UnloadTick(bool atFactory, float dt)
    {
        switch (Stack.Step(dt))
        {
            case CarriedStack.Tick.PassEnded:
                EndUnloading(atFactory);
                return;
            case CarriedStack.Tick.Offer:
                break;
            default:
                return;
        }

        var row = Stack.Row!;
        var kind = Stack.RowKind;
        var unloaded = false;
        if (atFactory)
        {
            if (kind is FieldType.Lua or FieldType.DauNanh)
            {
                DeStack(row, MaxAmount);
                unloaded = true;
            }
        }
        else if (fieldType == FieldType.Lua ? kind == FieldType.Gao : fieldType == FieldType.DauNanh ? kind == FieldType.NuocTuong : true)
        {
            DeStack(row, IsFactoryKind ? BarnRules.StoreCapacity(UserData.FarmBarnLv) : MaxAmount);
            unloaded = true;
        }

        // Rows this drop-off does not take cost no wait.
        Stack.Offered(unloaded);
    }

    private void EndUnloading(bool atFactory)
    {
        stepType = atFactory ? StepType.ToRamen : StepType.BackToField;
        if (StackTotalRow <= 0 && StackList.Count > 0)
        {
            ResetStack();
        }
        else
        {
            Stack.DropUnloaded();
        }

        // A row a nearly full store took only part of came back as units without a row of their
        // own; give them one, so they show and can be unloaded next time.
        UpdateStack(fieldType, false);
        if (IsFactoryKind)
        {
            UpdateStack(fieldType == FieldType.Lua ? FieldType.Gao : FieldType.NuocTuong, false);
        }

        maxText?.SetActive(false);
        SetAnim("idle");
    }

    private void ShowTools(int from, int to)
    {
        for (var i = 0; i < ToolList.Count; i++)
        {
            ToolList[i]?.SetActive(i >= from && i <= to);
        }
    }

    private void FaceCamera(GameObject? sign)
    {
        if (sign is not null && myCamera is not null)
        {
            sign.Transform.Rotation = myCamera.Transform.Rotation;
        }
    }

    private Vector3 ShowIcon(FieldType kind, Vector3 from)
    {
        var dropOff = stepType switch
        {
            StepType.ToFactory => fieldType == FieldType.Lua ? nhaMayTrigger : nhaMayNuocTuongTrigger,
            _ => storeOfFarmTrigger,
        };
        var at = (dropOff?.Position ?? from) + new Vector3(0f, ICON_HEIGHT, 0f);
        if (Template(GameManager.InstanceOrNull?.FruitListIcon, kind) is { } iconTemplate)
        {
            var icon = World.Pool.Spawn(iconTemplate);
            icon.SetActive(true);
            icon.Transform.Position = at;
            icon.Transform.LocalScale = Vector3.Zero;
            World.Tweens.Sequence()
                .Append(icon.Transform.DoScale(1f, 0.2f))
                .AppendInterval(1.1f)
                .Append(icon.Transform.DoScale(0f, 0.2f))
                .AppendCallback(World.Pool.Releaser(icon));
        }

        return at;
    }
}
