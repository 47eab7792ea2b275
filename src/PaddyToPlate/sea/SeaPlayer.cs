using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Sea;

/// <summary>
/// The sea farmer: the player's character at Sea, steered like the farmer over the shore and into
/// the shallow water (lower and slower there), working the sea beds with the one action button
/// (nothing is watered at Sea), carrying the catch and unloading it into the Sea barn, and opening
/// the barn's upgrade panel at its spot. It is the shared character parts with the Sea's settings.
/// </summary>
public sealed partial class SeaPlayer : SingletonComponent<SeaPlayer>, IAreaCharacter
{
    private CharacterLook? look;
    private Steering? steering;
    private PlotWork? work;
    private Wading? wading;
    private CharacterListeners? listeners;

    /// <summary>Where the Sea's water begins, and how deep the sea farmer wades; set by the scene before it wakes.</summary>
    public WaterLine Water = new(-94.5f, -0.5f, 0.2f);

    /// <summary>The sea farmer's box on the Sea's ground.</summary>
    public AreaBounds Bounds = new(-538f, -489f, -120.5f, -83f);

    public float touchTopY = 0.85f;

    public Vector3 lastPosition;

    /// <summary>The step counter of the footsteps' sounds.</summary>
    public int frameCountSE;

    /// <summary>The ripples dropped while wading and shown round the sea farmer standing in water.</summary>
    public RippleTrail? Ripples;

    public bool IsOtherPopUp { get; set; }

    public Walker Walking { get; } = new();

    public CharacterLook Look => look ??= new CharacterLook(GameObject);

    public Steering Steering => steering ??= new Steering(this, Walking, Look, Bounds) { Began = Began, Walked = Walked, Stopped = Stopped };

    /// <summary>The sea farmer's work on the sea beds: the Sea's profile, and harvesting by hand (no sickle).</summary>
    public PlotWork Work => work ??= new PlotWork(this, Walking, Look, AreaProfiles.Sea, sickleInHand: false);

    public Wading Wading => wading ??= new Wading(Water, Walking, Look);


    /// <summary>The wait at the Sea barn's upgrade spot.</summary>
    public UpgradeSpotWait UpgradeSpot { get; } = new(SceneType.Sea);

    public Camera? myCamera { get => Steering.Camera; set => Steering.Camera = value; }

    public Rigidbody? rig { get => Steering.Rig; set => Steering.Rig = value; }

    public Animator? animator { get => Look.Animator; set => Look.Animator = value; }

    public GameObject? playerSkinMesh { get => Look.OwnMesh; set => Look.OwnMesh = value; }

    public MainPlayer? mainPlayer { get => Work.Stack; set => Work.Stack = value; }

    public SpriteWidget? buttonControl { get => Work.Button; set => Work.Button = value; }

    public Button? buttonControlBtn { get => Work.ButtonBtn; set => Work.ButtonBtn = value; }

    public List<GameObject?> ToolList => Work.Tools;

    public GameObject? maxText { get => Work.MaxSign; set => Work.MaxSign = value; }

    public PlayerState myState { get => Work.State; set => Work.State = value; }

    public TheField? theFieldFocus => Work.Focus;

    /// <summary>The model's height now: lower in water.</summary>
    public float PosY => Wading.PosY;

    private CharacterListeners Listeners => listeners ??= new CharacterListeners(AreaProfiles.Sea.PlayerSpeed, UpdatePlayerSpeedLevel, SwitchScene);

    /// <summary>Units of the eight sea kinds carried now.</summary>
    public static int CarriedTotal => AreaProfiles.Sea.Carried();

    /// <summary>Listener on area switches: the sea farmer stops and the action button goes away.</summary>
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

    public void OnButtonControlClick() => Work.OnButtonControlClick();

    public void CheckLandStatus() => Work.CheckLandStatus();

    protected override void Start()
    {
        myState = PlayerState.Normal;
        SetAnim("idle");
        Listeners.Start(SceneType.Sea);
        lastPosition = Transform.Position;
        if (mainPlayer is not null)
        {
            foreach (var kind in AreaProfiles.Sea.CarriedKinds)
            {
                mainPlayer.UpdateStack(kind, false);
            }
        }
    }

    protected override void Update()
    {
        if (IsOtherPopUp || GameManager.InstanceOrNull?.sceneType != SceneType.Sea)
        {
            return;
        }

        Work.FaceSign(myCamera);
        mainPlayer?.UnloadAtNearest(Transform.Position);
        if (Steering.FingerOnInterface(touchTopY))
        {
            return;
        }

        if (!UpgradeSpot.Step(Transform, Look))
        {
            return;
        }

        Wading.Step(Transform, World.Time.DeltaTime);
        Steering.Step();
        Ripple();
        lastPosition = Transform.Position;
        frameCountSE++;

        Work.Sense(Transform.Position);
        Work.Step();
    }

    protected override void OnDestroy()
    {
        Listeners.Stop();
        base.OnDestroy();
    }
}
