using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Profiles;
using PaddyToPlate.SceneData;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// The Farm's farmer: walked by dragging a finger over the ground (or by the arrow keys), pays for
/// locked field groups by standing in them, offers the action a group needs on one button and
/// keeps working the plots within reach, carries the harvest and unloads it at the barn and the
/// factories, opens the barn's upgrade panel, and points the way through the first tutorial steps.
/// </summary>
public sealed partial class Player : SingletonComponent<Player>, IAreaCharacter
{
    public const string SPRITE_SEED = PlotWork.SPRITE_SEED;
    public const string SPRITE_WATER = PlotWork.SPRITE_WATER;
    public const string SPRITE_SICKLE = PlotWork.SPRITE_SICKLE;
    public const float ZONE_RADIUS = PlotWork.ZONE_RADIUS;
    public const float WORK_RADIUS = PlotWork.WORK_RADIUS;
    public const float WORK_AHEAD = PlotWork.WORK_AHEAD;
    public const int COUNTDOWN_FRAMES = UpgradeSpotWait.COUNTDOWN_FRAMES;
    public const float PANEL_OPEN_DISTANCE = UpgradeSpotWait.OPEN_DISTANCE;
    public const float PANEL_RESET_DISTANCE = UpgradeSpotWait.RESET_DISTANCE;
    public static readonly Vector3 TutorialStandPosition = new(-8.5f, 0f, 8.5f);

    // Scene references.
    public GameObject? storeButton;

    public MeshRenderer? popUpCircleFill { get => UpgradeSpot.Ring; set => UpgradeSpot.Ring = value; }

    public UIBarnManager? uIBarnManager { get => UpgradeSpot.Panel; set => UpgradeSpot.Panel = value; }

    /// <summary>The barn's upgrade spot.</summary>
    public GameObject? storeOfFarmTrigger { get => UpgradeSpot.Spot; set => UpgradeSpot.Spot = value; }

    /// <summary>The centre of the barn's unloading zone (the farmer unloads at whichever drop-off of the world is nearest).</summary>
    public Transform? centerOfZoneSendToBarn => DropOffCentre(AreaProfiles.Farm.Barn);

    /// <summary>The rice mill's input drop point.</summary>
    public Transform? nhaMayGaoDropOff => DropOffCentre(AreaProfiles.RiceMill.InputStore);

    /// <summary>The soy factory's input drop point.</summary>
    public Transform? nhaMayNuocTuongDropOff => DropOffCentre(AreaProfiles.SoyFactory.InputStore);

    /// <summary>The Farm's factories, as their builders placed them.</summary>
    public NhaMayGao? nhaMayGao => FactorySites.In(World)?.Making(SceneType.Farm, FieldType.Gao) as NhaMayGao;

    public NhaMayNuocTuong? nhaMayNuocTuong => FactorySites.In(World)?.Making(SceneType.Farm, FieldType.NuocTuong) as NhaMayNuocTuong;

    public GameObject? nhaMayGaoUpgradePoint;
    public GameObject? nhaMayNuocTuongUpgradePoint;
    public SpriteWidget? buttonControl { get => Work.Button; set => Work.Button = value; }

    public Button? buttonControlBtn { get => Work.ButtonBtn; set => Work.ButtonBtn = value; }

    /// <summary>0–2 seeding tools, 3 the watering can, 4 the sickle.</summary>
    public List<GameObject?> ToolList => Work.Tools;

    public GameObject? maxText { get => Work.MaxSign; set => Work.MaxSign = value; }

    public MainPlayer? mainPlayer { get => Work.Stack; set => Work.Stack = value; }

    public float touchTopY = 0.85f;

    // State.
    public PlayerState myState { get => Work.State; set => Work.State = value; }

    public LandStatus status { get => Work.Status; set => Work.Status = value; }

    public TheField? theFieldFocus { get => Work.Focus; set => Work.Focus = value; }

    public int countDownShowPopup { get => UpgradeSpot.Countdown; set => UpgradeSpot.Countdown = value; }

    /// <summary>The wait at the barn's upgrade spot; the panel members above are its names on the farmer.</summary>
    public UpgradeSpotWait UpgradeSpot { get; } = new(SceneType.Farm);

    private CharacterLook? look;
    private Steering? steering;
    private PlotWork? work;
    private CharacterListeners? listeners;
    private FarmerTutorial? tutorial;

    public bool IsOtherPopUp { get; set; }

    /// <summary>The pointers of the first tutorial steps; the members below are their names on the farmer.</summary>
    public FarmerTutorial Tutorial => tutorial ??= new FarmerTutorial(this);

    /// <summary>0 the first rice field, 1 the rice mill's drop-off, 2 the mill's output vat, 3 the barn.</summary>
    public List<Transform?> TargetTutorial => Tutorial.Targets;

    public GameObject? guidanceArrow { get => Tutorial.guidanceArrow; set => Tutorial.guidanceArrow = value; }

    public GameObject? riceFieldArrow { get => Tutorial.riceFieldArrow; set => Tutorial.riceFieldArrow = value; }

    public GameObject? factoryArrow { get => Tutorial.factoryArrow; set => Tutorial.factoryArrow = value; }

    public GameObject? vatArrow { get => Tutorial.vatArrow; set => Tutorial.vatArrow = value; }

    public GameObject? barnArrow { get => Tutorial.barnArrow; set => Tutorial.barnArrow = value; }

    public GameObject? handButtonControl { get => Tutorial.handButtonControl; set => Tutorial.handButtonControl = value; }

    public GameObject? handStoreButton { get => Tutorial.handStoreButton; set => Tutorial.handStoreButton = value; }

    public GameObject? handBarnUpgrade { get => Tutorial.handBarnUpgrade; set => Tutorial.handBarnUpgrade = value; }

    /// <summary>Objects hidden until the tutorial has passed the first visit to the Store.</summary>
    public List<GameObject?> FieldNeedHideWhenStart => Tutorial.HiddenAtStart;

    public bool needStopLoopTutorial { get => Tutorial.Finished; set => Tutorial.Finished = value; }

    /// <summary>How the farmer walks; the speed members below are its names in the farmer's terms.</summary>
    public Walker Walking { get; } = new();

    /// <summary>How the player steers the farmer over the Farm.</summary>
    public Steering Steering => steering ??= new Steering(this, Walking, Look, FarmBounds) { Walked = Walked, Stopped = Stopped };

    /// <summary>The farmer's work on the fields; the state members above are its names on the farmer.</summary>
    public PlotWork Work => work ??= new PlotWork(this, Walking, Look, AreaProfiles.Farm, sickleInHand: true) { Harvested = Harvested };


    /// <summary>The farmer's poses and skin; the members below are their names on the farmer.</summary>
    public CharacterLook Look => look ??= new CharacterLook(GameObject);

    public Camera? myCamera { get => Steering.Camera; set => Steering.Camera = value; }

    public Rigidbody? rig { get => Steering.Rig; set => Steering.Rig = value; }

    public Vector3 lastTouch { get => Steering.LastTouch; set => Steering.LastTouch = value; }

    public Animator? animator { get => Look.Animator; set => Look.Animator = value; }

    /// <summary>The default body mesh, shown only with skin 0; it is the model that turns to face the way.</summary>
    public GameObject? playerSkinMesh { get => Look.OwnMesh; set => Look.OwnMesh = value; }

    public string lastAnim { get => Look.LastAnim; set => Look.LastAnim = value; }

    public int lastSkin { get => Look.LastSkin; set => Look.LastSkin = value; }

    public float SPEED_PER_LEVEL { get => Walking.LevelSpeed; set => Walking.LevelSpeed = value; }

    public float playerSpeed { get => Walking.Speed; set => Walking.Speed = value; }

    public float increaseSpeed { get => Walking.Current; set => Walking.Current = value; }

    public Vector3 direction { get => Walking.Direction; set => Walking.Direction = value; }

    /// <summary>Units of the eight Farm kinds carried now (a damaged negative counter adds nothing; the sum stops at the integer range).</summary>
    public static int CarriedTotal => AreaProfiles.Farm.Carried();

    public static int Capacity => BarnRules.CarryCapacity(UserData.PlayerStackLv);

    private static AreaBounds FarmBounds => new(WorldLayout.FarmMinX, WorldLayout.FarmMaxX, WorldLayout.FarmMinZ, WorldLayout.FarmMaxZ);

    private Transform Body => Look.Body;

    private CharacterListeners Listeners => listeners ??= new CharacterListeners(AreaProfiles.Farm.PlayerSpeed, UpdatePlayerSpeedLevel, SwitchScene);

    /// <summary>Listener on area switches: the farmer stops and the action button goes away.</summary>
    public void SwitchScene(SceneType sceneType)
    {
        Steering.Reset();
        Look.ForgetAnim();
        Work.SetButtonShown(false);
    }

    public void UpdatePlayerSpeedLevel(int value)
    {
        Walking.SetLevelSpeed(WalkingSpeed.Player.At(value));
        NumberedLine.Info(World.Log, "# PLAYER real speed level: ", value);
    }

    public void UpdateSkin(int skinIdx) => Look.UpdateSkin(skinIdx);

    public void SetAnim(string anim) => Look.SetAnim(anim);

    protected override void Start()
    {
        myState = PlayerState.Normal;
        SetAnim("idle");
        Listeners.Start(SceneType.Farm);

        var t = UserData.TutorialIndex;
        if (t <= 5)
        {
            storeButton?.SetActive(false);
            SetAll(FieldNeedHideWhenStart, false);
        }
        else if (t <= 7)
        {
            storeButton?.SetActive(true);
            handStoreButton?.SetActive(true);
            SetAll(FieldNeedHideWhenStart, false);
            Transform.LocalPosition = TutorialStandPosition;
        }
        else
        {
            storeButton?.SetActive(true);
            SetAll(FieldNeedHideWhenStart, true);
            Transform.LocalPosition = TutorialStandPosition;
        }

        if (mainPlayer is not null)
        {
            foreach (var kind in StartStackOrder)
            {
                mainPlayer.UpdateStack(kind, false);
            }
        }
    }

    protected override void Update()
    {
        if (IsOtherPopUp || GameManager.InstanceOrNull?.sceneType != SceneType.Farm)
        {
            return;
        }

        if (!needStopLoopTutorial)
        {
            Tutorial.Step();
        }

        Work.FaceSign(myCamera);
        Unload();
        if (Steering.FingerOnInterface(touchTopY))
        {
            return;
        }

        if (UserData.TutorialIndex > 7 && !UpgradePanelCountdown())
        {
            return;
        }

        Steering.Step();

        if (UserData.TutorialIndex == 3)
        {
            // The paddy has to reach the mill before anything else is farmed.
            myState = PlayerState.Normal;
            Walking.FullSpeed();
            Work.SetButtonShown(false);
            return;
        }

        SenseZones();
        Work.Step();
    }

    protected override void OnDestroy()
    {
        Listeners.Stop();
        base.OnDestroy();
    }

    private static readonly FieldType[] StartStackOrder =
    {
        FieldType.Lua, FieldType.Gao, FieldType.DauNanh, FieldType.NuocTuong,
        FieldType.DuaChuot, FieldType.TrungGa, FieldType.ThitGa, FieldType.ThitHeo,
    };

    private static void SetAll(List<GameObject?> list, bool value) => FarmerTutorial.SetAll(list, value);

    private static void SetActive(GameObject? go, bool value) => go?.SetActive(value);

    private Transform? DropOffCentre(DropOffRule rule) => DropOffRegistry.In(World)?.Placed(SceneType.Farm, rule)?.Centre;

    private static float FlatDistance(Vector3 a, Vector3 b) => Walker.FlatDistance(a, b);

}
