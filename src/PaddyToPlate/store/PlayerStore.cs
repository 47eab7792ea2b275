using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Store;

/// <summary>
/// The shopkeeper, the player's character in the Store: steered by dragging like the farmer, it
/// does its work by standing at things: it pays for stalls and opens their upgrade popup, collects
/// coin piles, catches thieves, opens gift boxes and picks up dropped coins, and points the way
/// through the Store's tutorial steps.
/// </summary>
public sealed partial class PlayerStore : Component, IAreaCharacter
{
    public const float MIN_X = -67f;
    public const float MAX_X = 0.5f;
    public const float MIN_Z = -75.5f;
    public const float MAX_Z = -41f;
    /// <summary>
    /// Radius of the sphere around the shopkeeper that both FocusStall and PickUp query.
    /// </summary>
    public const float REACH = 1f;
    public const string THIEF_TAG = "ThiefTag";
    public const string GIFT_TAG = "GiftBox";
    public const string DROPPED_COIN_TAG = "DropGem";

    /// <summary>The shopkeeper turns to the way more slowly than the farmer.</summary>
    public const float TURN_RATE = 10f;

    public float touchTopY = 0.85f;
    public TheStore? theStoreFocus;
    public int isBarTutorial = 1;
    public bool needStopLoopTutorial;
    public float delayShowCashDrop;

    /// <summary>0 the first stall, 1 the next stall, 2 the first stall's coin pile.</summary>
    public List<Transform?> TargetTutorial = new();
    /// <summary>The ground arrow at the shopkeeper's feet (see <see cref="Guidance"/>).</summary>
    public GameObject? ArrowTut { get => Guidance.Arrow; set => Guidance.Arrow = value; }

    public GameObject? Arrow3D;
    public GameObject? Arrow3DAtCash;
    public GameObject? handUpgradeUI;
    public GameObject? farmButton;

    /// <summary>The hand at the Farm button (the interface's, shared with the game manager).</summary>
    public GameObject? handFarmButton;

    private readonly List<Collider> hits = new();
    private CharacterListeners? listeners;
    private CharacterLook? look;
    private Steering? steering;

    public bool IsOtherPopUp { get; set; }

    /// <summary>How the shopkeeper walks; the speed members below are its names in the shopkeeper's terms.</summary>
    public Walker Walking { get; } = new() { TurnRate = TURN_RATE, LevelSpeed = 6.5f, Speed = 8f };

    /// <summary>How the player steers the shopkeeper in the Store.</summary>
    public Steering Steering => steering ??= new Steering(this, Walking, Look, new AreaBounds(MIN_X, MAX_X, MIN_Z, MAX_Z))
    {
        Walked = Walked,
        Stopped = Stopped,
    };

    /// <summary>The shopkeeper's poses and skin; the members below are their names on the shopkeeper.</summary>
    public CharacterLook Look => look ??= new CharacterLook(GameObject);

    /// <summary>The top walking speed of the shopkeeper's speed level.</summary>
    public float playerSpeed { get => Walking.Speed; set => Walking.Speed = value; }

    public float SPEED_PER_LEVEL { get => Walking.LevelSpeed; set => Walking.LevelSpeed = value; }

    public float increaseSpeed { get => Walking.Current; set => Walking.Current = value; }

    public Vector3 direction { get => Walking.Direction; set => Walking.Direction = value; }

    public Vector3 lastTouch { get => Steering.LastTouch; set => Steering.LastTouch = value; }

    /// <summary>The Store camera, through which touches reach the floor.</summary>
    public Camera? myCamera { get => Steering.Camera; set => Steering.Camera = value; }

    public Rigidbody? rig { get => Steering.Rig; set => Steering.Rig = value; }

    public Animator? animator { get => Look.Animator; set => Look.Animator = value; }

    public Animator? otherSkinAnimator { get => Look.SkinAnimator; set => Look.SkinAnimator = value; }

    public GameObject? playerSkinMesh { get => Look.OwnMesh; set => Look.OwnMesh = value; }

    public string lastAnim { get => Look.LastAnim; set => Look.LastAnim = value; }

    public int lastSkin { get => Look.LastSkin; set => Look.LastSkin = value; }

    /// <summary>The Store has no action button.</summary>
    public void OnButtonControlClick()
    {
    }

    // The shopkeeper walks at the farmer's speed level.
    private CharacterListeners Listeners => listeners ??= new CharacterListeners(LevelKey.PlayerSpeedLv, UpdatePlayerSpeedLevel, SwitchScene);

    public void UpdatePlayerSpeedLevel(int value) => Walking.SetLevelSpeed(WalkingSpeed.Player.At(value));

    public void SwitchScene(SceneType scene)
    {
        _ = scene;
        Steering.Reset();
        Look.ForgetAnim();
        isBarTutorial = UserData.IsBarTutorial;
    }

    public void SetAnim(string anim) => Look.SetAnim(anim);

    public void UpgradeThisStore() => theStoreFocus?.UpdateStoreLevel();

    public void SpeedUpThisStore() => theStoreFocus?.UpdateSpeedLevel();

    public void HideUpgradeByAd() => theStoreFocus?.HideUpgradeByAd();

    public void UpdateSkin(int skinIdx) => Look.UpdateSkin(skinIdx);

    protected override void Start()
    {
        SetAnim("idle");
        if (UserData.TutorialIndex <= 7)
        {
            farmButton?.SetActive(false);
        }

        Listeners.Start(SceneType.Store);
    }

    protected override void OnDestroy()
    {
        Listeners.Stop();
    }

    protected override void Update()
    {
        var gm = GameManager.InstanceOrNull;
        // Once the player has pressed another area's button nothing new starts here: a stall's
        // popup opening behind the advert would be left standing over the next area.
        if (IsOtherPopUp || gm?.sceneType != SceneType.Store || gm.IsSwitching)
        {
            return;
        }

        if (!needStopLoopTutorial && !UpdateTutorial(gm))
        {
            return;
        }

        var input = World.Input;
        if ((input.PointerHeld && input.PointerPosition.Y > touchTopY * World.ScreenHeight) || gm.isShowingLevelUpPopUp)
        {
            // The top of the screen belongs to the interface; the level-up popup holds everything.
            return;
        }

        if (!CheckPopupState())
        {
            return;
        }

        Steering.Step();
        FocusStall(input.PointerHeld);
        PickUp();
        delayShowCashDrop -= World.Time.DeltaTime;
    }

    // The popup state of the Store's panels: false ends this frame (a popup is open).
    private bool CheckPopupState()
    {
        if (StoreManager.InstanceOrNull is not { } manager)
        {
            return true;
        }

        switch (manager.isShowingUIStatus)
        {
            case StoreManager.STATUS_SHOWN:
                return false;
            case StoreManager.STATUS_CLOSED:
                // Movement goes on after a close. Only when FocusStall has dropped the stall does
                // the status return to none; otherwise the popup would open again while the
                // shopkeeper still stands there.
                if (theStoreFocus is null)
                {
                    manager.isShowingUIStatus = StoreManager.STATUS_NONE;
                }

                return true;
        }

        // With no popup open, a focused, unlocked stall whose countdown has run below 0 opens its
        // upgrade popup. ShowStoreInfo sets STATUS_SHOWN, so this frame still finishes and the
        // next one stops above.
        if (theStoreFocus is { IsActive: true, isUnlocked: true, countDownShowPopup: < 0 } stall)
        {
            stall.HideCirlceFill();
            stall.wasShowPopup = true;
            manager.ShowStoreInfo(stall.storeLevel, stall.speedLevel, stall.MyLevel, stall.NeedUpgradeByAds);
        }

        return true;
    }

    /// <summary>
    /// Keeps the focused stall informed while the shopkeeper is near, and looks for a new one only
    /// when there is none. Losing a stall and finding the next therefore take separate frames.
    /// </summary>
    private void FocusStall(bool isHoldTouch)
    {
        hits.Clear();
        World.Physics.OverlapSphere(Transform.Position, REACH, hits);
        if (theStoreFocus is not null)
        {
            var still = false;
            foreach (var c in hits)
            {
                // Any collider with the stall tag keeps the focus, so it is released only on a
                // frame with none in reach.
                if (c.GameObject.CompareTag(TheStore.TAG))
                {
                    still = true;
                    break;
                }
            }

            if (!still)
            {
                theStoreFocus.FarAway();
                theStoreFocus = null;
            }
            else
            {
                theStoreFocus.SetIsNearlyPlayer(true, isHoldTouch);
            }

            return;
        }

        foreach (var c in hits)
        {
            if (c.GameObject.CompareTag(TheStore.TAG) && c.GetComponentInParent<TheStore>() is { IsActive: true } stall)
            {
                stall.SetIsNearlyPlayer(true, isHoldTouch);
                theStoreFocus = stall;
            }
        }
    }

    private void PickUp()
    {
        hits.Clear();
        World.Physics.OverlapSphere(Transform.Position, REACH, hits);
        foreach (var c in hits)
        {
            switch (c.GameObject.Tag)
            {
                case TheStore.COIN_TAG:
                    if (c.GetComponentInParent<TheStore>() is { _wasStolen: false } stall)
                    {
                        var parent = stall.Transform.Parent;
                        // The coins' goal is one unit above the shopkeeper's position, turned into
                        // the space of the stall's parent; without a parent the world position
                        // serves as it is.
                        var at = Transform.Position + Vector3.UnitY;
                        stall.GetCoin(parent is null ? at : parent.InverseTransformPoint(at));
                    }

                    break;
                case THIEF_TAG:
                    // Restarted on each frame the thief is in reach, so coins it drops lie visible
                    // for a moment before they can be collected.
                    delayShowCashDrop = 0.5f;
                    c.GetComponentInParent<IStoreThief>()?.GetBackByPlayer();
                    break;
                case GIFT_TAG:
                    c.GetComponentInParent<IGiftBox>()?.ShowPopup();
                    break;
                case DROPPED_COIN_TAG when delayShowCashDrop < 0f:
                    PickDroppedCoin(c.GameObject);
                    break;
            }
        }
    }

    private void PickDroppedCoin(GameObject coin)
    {
        // Whether the chime plays is decoration, so it draws from the cosmetic stream.
        if (World.Cosmetic.Range(0, 100) > 50)
        {
            SEManager.Instance?.PlaySE(AudioName.SE_MAOUDAMASHII_SE_SOUND12);
        }

        if (coin.GetComponent<DroppedCoin>() is { } dropped)
        {
            ThiefBooks.PickedUp(dropped.value);
        }

        CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        coin.SetActive(false);
    }
}
