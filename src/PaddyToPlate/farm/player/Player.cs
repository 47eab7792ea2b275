using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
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
public sealed class Player : SingletonComponent<Player>, IAreaCharacter
{
    public const string SPRITE_SEED = "btn_seed";
    public const string SPRITE_WATER = "btn_water";
    public const string SPRITE_SICKLE = "btn_sickle";
    public const float ZONE_RADIUS = 1.25f;
    public const float WORK_RADIUS = 1.5f;
    public const float WORK_AHEAD = 1.4f;
    public const int COUNTDOWN_FRAMES = 80;
    public const float PANEL_OPEN_DISTANCE = 1.5f;
    public const float PANEL_RESET_DISTANCE = 2f;
    public static readonly Vector3 TutorialStandPosition = new(-8.5f, 0f, 8.5f);

    private const float BUTTON_SETTLE_SECONDS = 0.5f;

    // Scene references.
    public GameObject? storeButton;

    /// <summary>0 the first rice field, 1 the rice mill's drop-off, 2 the mill's output vat, 3 the barn.</summary>
    public List<Transform?> TargetTutorial = new();
    public GameObject? guidanceArrow;
    public GameObject? riceFieldArrow;
    public GameObject? factoryArrow;
    public GameObject? vatArrow;
    public GameObject? barnArrow;
    public GameObject? handButtonControl;
    public GameObject? handStoreButton;
    public GameObject? handBarnUpgrade;

    /// <summary>Objects hidden until the tutorial has passed the first visit to the Store.</summary>
    public List<GameObject?> FieldNeedHideWhenStart = new();
    public MeshRenderer? popUpCircleFill;
    public Camera? myCamera;
    public UIBarnManager? uIBarnManager;

    /// <summary>The barn's upgrade spot.</summary>
    public GameObject? storeOfFarmTrigger;
    public Transform? centerOfZoneSendToBarn;
    public NhaMayGao? nhaMayGao;
    public Transform? nhaMayGaoDropOff;
    public GameObject? nhaMayGaoUpgradePoint;
    public NhaMayNuocTuong? nhaMayNuocTuong;
    public Transform? nhaMayNuocTuongDropOff;
    public GameObject? nhaMayNuocTuongUpgradePoint;
    public SpriteWidget? buttonControl;
    public Button? buttonControlBtn;
    public Animator? animator;
    public Rigidbody? rig;

    /// <summary>0–2 seeding tools, 3 the watering can, 4 the sickle.</summary>
    public List<GameObject?> ToolList = new();
    public GameObject? maxText;
    public MainPlayer? mainPlayer;

    /// <summary>The default body mesh, shown only with skin 0; it is the model that turns to face the way.</summary>
    public GameObject? playerSkinMesh;
    public MoveAxisSteering? steering;
    public float touchTopY = 0.85f;

    // State.
    public PlayerState myState = PlayerState.Normal;
    public LandStatus status = LandStatus.None;
    public TheField? theFieldFocus;
    public Vector3 lastTouch;
    public int countDownShowPopup = COUNTDOWN_FRAMES;
    public bool needStopLoopTutorial;
    public string lastAnim = string.Empty;
    public int lastSkin;

    private readonly List<Collider> zoneHits = new();
    private readonly List<Collider> workHits = new();
    private readonly List<TheLand> workLands = new();
    private readonly List<RaycastHit> rayHits = new();
    private GameObject? skinModel;
    private Animator? otherSkinAnimator;
    private bool touching;
    private bool keySteering;
    private Engine.Timing.Coroutine? settle;
    private bool listening;

    public bool IsOtherPopUp { get; set; }

    /// <summary>How the farmer walks; the speed members below are its names in the farmer's terms.</summary>
    public Walker Walking { get; } = new();

    public float SPEED_PER_LEVEL { get => Walking.LevelSpeed; set => Walking.LevelSpeed = value; }

    public float playerSpeed { get => Walking.Speed; set => Walking.Speed = value; }

    public float increaseSpeed { get => Walking.Current; set => Walking.Current = value; }

    public Vector3 direction { get => Walking.Direction; set => Walking.Direction = value; }

    /// <summary>Units of the eight Farm kinds carried now (a damaged negative counter adds nothing; the sum stops at the integer range).</summary>
    public static int CarriedTotal => Stock.Total(
        UserData.GaoThuHoach, UserData.LuaThuHoach, UserData.DauNanhThuHoach, UserData.NuocTuongThuHoach,
        UserData.DuaChuotThuHoach, UserData.TrungGaThuHoach, UserData.ThitGaThuHoach, UserData.ThitHeoThuHoach);

    public static int Capacity => BarnRules.CarryCapacity(UserData.PlayerStackLv);

    /// <summary>Walking speed of a speed level: 6.5 at level 1, 6.95 at level 2, 10.55 at level 10.</summary>
    public static float SpeedOfLevel(int level) => ((level - 1) * 4.5f * 0.1f) + 6.5f;

    private Transform Body => playerSkinMesh?.Transform ?? Transform;

    /// <summary>The contextual action button: start the action the focused group wants.</summary>
    public void OnButtonControlClick()
    {
        if (theFieldFocus is null || buttonControl is null)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        // A press settles the choice: the pending return to Normal belongs to the offer just taken.
        StopCoroutine(settle);
        settle = null;
        switch (status)
        {
            case LandStatus.GrowUp:
                Walking.HalfSpeed();
                SetAnim("cutting");
                myState = PlayerState.Harvesting;
                ShowOnlyTools(4);
                break;
            case LandStatus.HaveSeed:
                Walking.HalfSpeed();
                SetAnim("watering");
                myState = PlayerState.Spraying;
                ShowOnlyTools(3);
                break;
            case LandStatus.Clear:
                Walking.HalfSpeed();
                SetAnim("seeding");
                myState = PlayerState.Seeding;
                ShowOnlyTools(0, 1, 2);
                break;
        }

        SetButtonShown(false);
    }

    /// <summary>Listener on area switches: the farmer stops and the action button goes away.</summary>
    public void SwitchScene(SceneType sceneType)
    {
        direction = Vector3.Zero;
        lastTouch = Vector3.Zero;
        increaseSpeed = 0f;
        lastAnim = string.Empty;
        touching = false;
        keySteering = false;
        SetButtonShown(false);
    }

    public void UpdatePlayerSpeedLevel(int value)
    {
        Walking.SetLevelSpeed(SpeedOfLevel(value));
        World.Log.Info("# PLAYER real speed level: " + value);
    }

    public void UpdateSkin(int skinIdx)
    {
        if (skinIdx == lastSkin)
        {
            return;
        }

        lastSkin = skinIdx;
        if (skinModel is not null)
        {
            World.Destroy(skinModel);
            skinModel = null;
            otherSkinAnimator = null;
        }

        if (skinIdx != 0 && skinIdx > 0 && skinIdx < Define.SKIN_MODEL_NAME.Count)
        {
            skinModel = World.Instantiate("Prefabs/PlayerSkin/" + Define.SKIN_MODEL_NAME[skinIdx], GameObject);
            if (skinModel is not null)
            {
                var body = Body;
                skinModel.Transform.LocalPosition = body.LocalPosition;
                skinModel.Transform.LocalScale = body.LocalScale;
                skinModel.Transform.LocalRotation = body.LocalRotation;
                skinModel.SetActive(true);
                otherSkinAnimator = skinModel.GetComponentInChildren<Animator>(true);
                if (lastAnim.Length > 0)
                {
                    otherSkinAnimator?.SetTrigger(lastAnim);
                }
            }
        }

        if (playerSkinMesh?.GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = skinIdx == 0;
        }
    }

    public void SetAnim(string anim)
    {
        if (anim == lastAnim)
        {
            return;
        }

        lastAnim = anim;
        animator?.SetTrigger(anim);
        otherSkinAnimator?.SetTrigger(anim);
    }

    protected override void Start()
    {
        myState = PlayerState.Normal;
        SetAnim("idle");
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene += SwitchScene;
        }

        UserData.OnUpdatePlayerSpeedLv += UpdatePlayerSpeedLevel;
        listening = true;
        SwitchScene(SceneType.Farm);
        UpdatePlayerSpeedLevel(UserData.PlayerSpeedLv);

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
            UpdateTutorial();
        }

        if (maxText is { ActiveInHierarchy: true } && myCamera is not null)
        {
            maxText.Transform.Rotation = myCamera.Transform.Rotation;
        }

        Unload();

        var input = World.Input;
        if (input.PointerHeld && input.PointerPosition.Y > touchTopY * World.ScreenHeight)
        {
            // The top of the screen belongs to the interface.
            return;
        }

        if (UserData.TutorialIndex > 7 && !UpgradePanelCountdown())
        {
            return;
        }

        Steer();

        if (UserData.TutorialIndex == 3)
        {
            // The paddy has to reach the mill before anything else is farmed.
            myState = PlayerState.Normal;
            Walking.FullSpeed();
            SetButtonShown(false);
            return;
        }

        SenseZones();
        if (!CheckFocus() || theFieldFocus is null)
        {
            return;
        }

        Work(theFieldFocus);
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            UserData.OnUpdatePlayerSpeedLv -= UpdatePlayerSpeedLevel;
            if (GameManager.InstanceOrNull is { } gm)
            {
                gm.OnSwitchScene -= SwitchScene;
            }
        }

        base.OnDestroy();
    }

    private static readonly FieldType[] StartStackOrder =
    {
        FieldType.Lua, FieldType.Gao, FieldType.DauNanh, FieldType.NuocTuong,
        FieldType.DuaChuot, FieldType.TrungGa, FieldType.ThitGa, FieldType.ThitHeo,
    };

    private static void SetAll(List<GameObject?> list, bool value)
    {
        foreach (var go in list)
        {
            go?.SetActive(value);
        }
    }

    private static void SetActive(GameObject? go, bool value) => go?.SetActive(value);

    private static float FlatDistance(Vector3 a, Vector3 b) => Walker.FlatDistance(a, b);

    private float DistanceTo(Transform? target) => target is null ? float.PositiveInfinity : FlatDistance(Transform.Position, target.Position);

    private void Unload()
    {
        if (mainPlayer is null)
        {
            return;
        }

        var d0 = DistanceTo(centerOfZoneSendToBarn);
        var d1 = DistanceTo(nhaMayGaoDropOff);
        var d2 = DistanceTo(nhaMayNuocTuongDropOff);
        if (d0 < d1 && d0 < d2)
        {
            mainPlayer.unloadTarget = centerOfZoneSendToBarn;
            mainPlayer.CheckSendToBarn(d0, FieldType.DefaultAll);
            if (UserData.TutorialIndex == 5 && UserData.GaoKho > 0)
            {
                UserData.TutorialIndex = 6;
                storeButton?.SetActive(true);
                handStoreButton?.SetActive(true);
                SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
            }
        }
        else if (d1 < d0 && d1 < d2)
        {
            mainPlayer.unloadTarget = nhaMayGaoDropOff;
            mainPlayer.CheckSendToBarn(d1, FieldType.Gao);
        }
        else
        {
            mainPlayer.unloadTarget = nhaMayNuocTuongDropOff;
            mainPlayer.CheckSendToBarn(d2, FieldType.NuocTuong);
        }
    }

    // The barn panel opens after standing 81 frames at its spot; false ends this frame (panel open).
    // The spot counts from tutorial step 8 whether or not its marker is shown yet (the marker
    // appears with the second kind of field at game level 2, or at step 11).
    private bool UpgradePanelCountdown()
    {
        if (uIBarnManager is null || storeOfFarmTrigger is null)
        {
            return true;
        }

        var d = FlatDistance(Transform.Position, storeOfFarmTrigger.Transform.Position);
        switch (uIBarnManager.isShowingUIStatus)
        {
            case UIBarnManager.STATUS_SHOWN:
                SetAnim("idle");
                return false;
            case UIBarnManager.STATUS_CLOSED:
                if (d > PANEL_RESET_DISTANCE)
                {
                    uIBarnManager.isShowingUIStatus = UIBarnManager.STATUS_READY;
                    countDownShowPopup = COUNTDOWN_FRAMES;
                }

                return true;
        }

        if (d <= PANEL_OPEN_DISTANCE)
        {
            countDownShowPopup--;
            if (countDownShowPopup < 0)
            {
                uIBarnManager.Show(SceneType.Farm);
            }
            else
            {
                DrawRing();
            }
        }
        else if (d > PANEL_RESET_DISTANCE)
        {
            countDownShowPopup = COUNTDOWN_FRAMES;
            DrawRing();
        }

        return true;
    }

    private void DrawRing() => popUpCircleFill?.Material.SetFloat(TheField.ARC, countDownShowPopup * 360f / COUNTDOWN_FRAMES);

    private void Steer()
    {
        var input = World.Input;
        if (!input.PointerOverUi && (input.PointerPressed || (input.PointerHeld && !touching)))
        {
            if (GroundPoint(input.PointerPosition) is { } start)
            {
                lastTouch = start;
                touching = true;
            }

            GameManager.InstanceOrNull?.ShowDragTUT(false);
        }
        else if (touching && input.PointerHeld)
        {
            if (GroundPoint(input.PointerPosition) is { } p)
            {
                // The farmer follows the finger's motion and keeps going while the finger rests.
                if ((p - lastTouch).Length() > 0.01f)
                {
                    var d = p - lastTouch;
                    d.Y = 0;
                    if (d.LengthSquared() > 1e-10f)
                    {
                        direction = Vector3.Normalize(d);
                    }
                }

                Move();
                lastTouch = p;
            }
        }
        else if (touching)
        {
            touching = false;
            StopMoving();
        }
        else if (steering?.Direction() is { } keys)
        {
            keySteering = true;
            direction = keys;
            Move();
        }
        else if (keySteering)
        {
            keySteering = false;
            StopMoving();
        }
    }

    private void Move()
    {
        if (direction == Vector3.Zero)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        Walking.Accelerate(8f, dt);
        var next = Transform.Position + (direction * dt * increaseSpeed);
        next.X = Math.Clamp(next.X, WorldLayout.FarmMinX, WorldLayout.FarmMaxX);
        next.Z = Math.Clamp(next.Z, WorldLayout.FarmMinZ, WorldLayout.FarmMaxZ);
        Walker.Place(Transform, rig is { IsActiveAndEnabled: true } ? rig : null, next);

        if (myState == PlayerState.Normal)
        {
            SetAnim("run");
            HideAllTools();
            if (World.Time.FrameCount % 20 == 0)
            {
                SEManager.Instance?.PlaySE(AudioName.SE_FOOT_FARM_R);
            }
        }

        var facing = MathUtil.LookRotation(direction, Vector3.UnitY);
        Walker.Turn(Body, facing, dt);
        if (skinModel is not null)
        {
            Walker.Turn(skinModel.Transform, facing, dt);
        }
    }

    private void StopMoving()
    {
        direction = Vector3.Zero;
        Walking.Decelerate(8f, World.Time.DeltaTime);
        if (myState == PlayerState.Normal)
        {
            SetAnim("idle");
        }
    }

    private Vector3? GroundPoint(Vector2 screen)
    {
        if (myCamera is null)
        {
            return null;
        }

        rayHits.Clear();
        World.Physics.RaycastAll(myCamera.ScreenPointToRay(screen), rayHits);
        Vector3? ground = null;
        foreach (var hit in rayHits)
        {
            if (hit.Collider.GameObject.CompareTag("Ground"))
            {
                ground = hit.Point;
            }
        }

        return ground;
    }

    private void SenseZones()
    {
        zoneHits.Clear();
        World.Physics.OverlapSphere(Transform.Position, ZONE_RADIUS, zoneHits);
        foreach (var c in zoneHits)
        {
            switch (c.GameObject.Tag)
            {
                case FarmTags.Field:
                    if (c.GetComponentInParent<TheField>() is { IsActive: true } field)
                    {
                        field.SetIsNearlyPlayer(true);
                        theFieldFocus = field;
                    }

                    break;
                case FarmTags.RicePickup:
                    PickUp(FieldType.Gao);
                    break;
                case FarmTags.SoyPickup:
                    PickUp(FieldType.NuocTuong);
                    break;
            }
        }
    }

    private void PickUp(FieldType product)
    {
        if (CarriedTotal < Capacity)
        {
            if (product == FieldType.Gao)
            {
                nhaMayGao?.PlayerThuHoachGao(Transform.Position);
            }
            else
            {
                nhaMayNuocTuong?.PlayerThuHoachNuocTuong(Transform.Position);
            }

            mainPlayer?.UpdateStack(product, true);
            SetActive(maxText, false);
        }
        else
        {
            SetActive(maxText, true);
        }
    }

    // The second look at the zone: a second payment step, and the action the focused group wants.
    private bool CheckFocus()
    {
        foreach (var c in zoneHits)
        {
            if (c.GameObject.Tag != FarmTags.Field)
            {
                continue;
            }

            if (theFieldFocus is not null)
            {
                theFieldFocus.SetIsNearlyPlayer(true);
                if (theFieldFocus.isUnlocked)
                {
                    CheckLandStatus();
                }
            }

            return true;
        }

        myState = PlayerState.Normal;
        SEManager.Instance?.StopSE(AudioName.SE_WATER);
        theFieldFocus = null;
        Walking.FullSpeed();
        SetButtonShown(false);
        return false;
    }

    private void CheckLandStatus()
    {
        if (theFieldFocus is null)
        {
            return;
        }

        status = theFieldFocus.GetLandStatus();
        switch (status)
        {
            case LandStatus.Clear when myState != PlayerState.Seeding:
                OfferAction(SPRITE_SEED);
                break;
            case LandStatus.HaveSeed when myState != PlayerState.Spraying:
                OfferAction(SPRITE_WATER);
                break;
            case LandStatus.GrowUp when myState != PlayerState.Harvesting:
                OfferAction(SPRITE_SICKLE);
                break;
            case LandStatus.None:
                SEManager.Instance?.StopSE(AudioName.SE_WATER);
                myState = PlayerState.Normal;
                Walking.FullSpeed();
                SetButtonShown(false);
                HideAllTools();
                break;
        }
    }

    private void OfferAction(string sprite)
    {
        HideAllTools();
        if (buttonControlBtn is not null)
        {
            buttonControlBtn.NormalSprite = sprite;
            buttonControlBtn.HoverSprite = sprite;
            buttonControlBtn.PressedSprite = sprite;
        }

        if (buttonControl is null)
        {
            return;
        }

        buttonControl.SpriteName = sprite;
        if (!buttonControl.GameObject.ActiveSelf)
        {
            SetButtonShown(true);
            // The farmer stops working shortly after the group has moved on to the next stage.
            StopCoroutine(settle);
            settle = DelayedCall(BUTTON_SETTLE_SECONDS, Settle, sprite);
        }
    }

    private void Settle(string sprite)
    {
        settle = null;
        myState = PlayerState.Normal;
        Walking.FullSpeed();
        if (sprite != SPRITE_WATER)
        {
            SEManager.Instance?.StopSE(AudioName.SE_WATER);
        }
    }

    private void Work(TheField focus)
    {
        workHits.Clear();
        var centre = Transform.Position + (FlatForward() * WORK_AHEAD);
        var frame = World.Time.FrameCount;
        switch (myState)
        {
            case PlayerState.Seeding:
                World.Physics.OverlapSphere(centre, WORK_RADIUS, workHits);
                foreach (var land in LandsOf(focus.fieldType))
                {
                    land.Seeding(false);
                }

                focus.CheckSeedingALL();
                if (frame % 35 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.GRASS_STEP);
                }
                else if (frame % 45 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.SUNSHINE);
                }

                break;
            case PlayerState.Spraying:
                World.Physics.OverlapSphere(centre, WORK_RADIUS, workHits);
                foreach (var land in LandsOf(focus.fieldType))
                {
                    land.ReceiveWater(false);
                }

                focus.CheckGrowUpALL();
                if (frame % 60 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.SE_WATER);
                }

                break;
            case PlayerState.Harvesting:
                if (CarriedTotal >= Capacity)
                {
                    SetActive(maxText, true);
                    myState = PlayerState.Normal;
                    Walking.FullSpeed();
                    return;
                }

                if (frame % 30 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.GRASS_STEP_2);
                }

                World.Physics.OverlapSphere(centre, WORK_RADIUS, workHits);
                foreach (var land in LandsOf(focus.fieldType))
                {
                    land.Clearing(false);
                    mainPlayer?.UpdateStack(focus.fieldType, true);
                }

                if (UserData.TutorialIndex == 2 && UserData.LuaThuHoach > 35)
                {
                    UserData.TutorialIndex = 3;
                    SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
                }

                SetActive(maxText, false);
                break;
        }
    }

    private List<TheLand> LandsOf(FieldType kind) => PlotSearch.LandsOf(workHits, kind, workLands);

    private Vector3 FlatForward()
    {
        var f = Body.Forward;
        f.Y = 0;
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }

    private void HideAllTools()
    {
        foreach (var tool in ToolList)
        {
            tool?.SetActive(false);
        }
    }

    private void ShowOnlyTools(params int[] shown)
    {
        for (var i = 0; i < ToolList.Count; i++)
        {
            ToolList[i]?.SetActive(Array.IndexOf(shown, i) >= 0);
        }
    }

    private void SetButtonShown(bool value) => buttonControl?.GameObject.SetActive(value);

    private void UpdateTutorial()
    {
        switch (UserData.TutorialIndex)
        {
            case 1:
                Guide(0, false);
                ShowArrows(rice: true);
                SetActive(handButtonControl, false);
                break;
            case 2:
                Guide(0, true);
                ShowArrows(rice: true);
                SetActive(handButtonControl, true);
                break;
            case 3:
                Guide(1, false);
                ShowArrows(factory: true);
                SetActive(handButtonControl, false);
                if (UserData.LuaNhaMay > 0)
                {
                    UserData.TutorialIndex = 4;
                    SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
                }

                break;
            case 4:
                Guide(2, false);
                ShowArrows(vat: true);
                SetActive(handButtonControl, false);
                if (UserData.GaoThuHoach >= 1)
                {
                    UserData.TutorialIndex = 5;
                    SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
                }

                break;
            case 5:
                Guide(3, false);
                ShowArrows(barn: true);
                SetActive(handButtonControl, false);
                break;
            case 6:
            case 7:
                SetActive(handStoreButton, true);
                SetActive(guidanceArrow, false);
                ShowArrows();
                SetActive(handBarnUpgrade, false);
                SetActive(handButtonControl, false);
                break;
            case 8:
            case 9:
            case 10:
                QuietGuidance();
                break;
            case 11:
                SetActive(storeOfFarmTrigger, true);
                SetActive(nhaMayGaoUpgradePoint, true);
                SetActive(nhaMayNuocTuongUpgradePoint, true);
                Guide(3, false);
                ShowArrows(barn: true);
                SetActive(handBarnUpgrade, true);
                SetActive(handStoreButton, false);
                SetActive(handButtonControl, false);
                break;
            default:
                QuietGuidance();
                needStopLoopTutorial = true;
                break;
        }
    }

    private void QuietGuidance()
    {
        SetActive(handStoreButton, false);
        SetAll(FieldNeedHideWhenStart, true);
        SetActive(guidanceArrow, false);
        ShowArrows();
        SetActive(handBarnUpgrade, false);
        SetActive(handButtonControl, false);
    }

    private void ShowArrows(bool rice = false, bool factory = false, bool vat = false, bool barn = false)
    {
        SetActive(riceFieldArrow, rice);
        SetActive(factoryArrow, factory);
        SetActive(vatArrow, vat);
        SetActive(barnArrow, barn);
    }

    // Points the guidance arrow at a tutorial target, stretched to reach it.
    private void Guide(int target, bool shortWhenNear)
    {
        if (guidanceArrow is null)
        {
            return;
        }

        var to = target < TargetTutorial.Count ? TargetTutorial[target] : null;
        if (to is null)
        {
            guidanceArrow.SetActive(false);
            return;
        }

        guidanceArrow.SetActive(true);
        var arrow = guidanceArrow.Transform;
        var aim = to.Position;
        aim.Y = arrow.Position.Y;
        arrow.LookAt(aim);
        var distance = FlatDistance(arrow.Position, to.Position);
        if (shortWhenNear && distance < 3f)
        {
            distance = 0f;
        }

        var s = arrow.LocalScale;
        arrow.LocalScale = new Vector3(s.X, s.Y, -distance / 5f);
    }
}
