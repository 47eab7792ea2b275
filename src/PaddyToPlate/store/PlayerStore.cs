using System.Globalization;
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
    public const float REACH = 1f;
    public const string THIEF_TAG = "ThiefTag";
    public const string GIFT_TAG = "GiftBox";
    public const string DROPPED_COIN_TAG = "DropGem";

    public float playerSpeed = 8f;
    public float SPEED_PER_LEVEL = 6.5f;
    public float increaseSpeed;
    public Vector3 direction;
    public Vector3 lastTouch;
    public float touchTopY = 0.85f;
    public TheStore? theStoreFocus;
    public int isBarTutorial = 1;
    public bool needStopLoopTutorial;
    public float delayShowCashDrop;
    public string lastAnim = string.Empty;
    public Animator? animator;
    public Animator? otherSkinAnimator;
    public GameObject? playerSkinMesh;
    public int lastSkin;

    /// <summary>0 the first stall, 1 the next stall, 2 the first stall's coin pile.</summary>
    public List<Transform?> TargetTutorial = new();
    public GameObject? ArrowTut;
    public GameObject? Arrow3D;
    public GameObject? Arrow3DAtCash;
    public GameObject? handUpgradeUI;
    public GameObject? farmButton;
    public Camera? myCamera;
    public Rigidbody? rig;

    private readonly List<Collider> hits = new();
    private GameObject? skinModel;
    private bool listening;

    public bool IsOtherPopUp { get; set; }

    /// <summary>Walking speed of a speed level: 6.5 at level 1, 10.55 at level 10.</summary>
    public static float SpeedOfLevel(int level) => 6.5f + (0.45f * (level - 1));

    private Transform Body => playerSkinMesh?.Transform ?? Transform;

    /// <summary>The Store has no action button.</summary>
    public void OnButtonControlClick()
    {
    }

    public void UpdatePlayerSpeedLevel(int value) => playerSpeed = SpeedOfLevel(value);

    public void SwitchScene(SceneType scene)
    {
        _ = scene;
        direction = Vector3.Zero;
        lastTouch = Vector3.Zero;
        increaseSpeed = 0f;
        lastAnim = string.Empty;
        touching = false;
        isBarTutorial = UserData.IsBarTutorial;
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

    public void UpgradeThisStore() => theStoreFocus?.UpdateStoreLevel();

    public void SpeedUpThisStore() => theStoreFocus?.UpdateSpeedLevel();

    public void HideUpgradeByAd() => theStoreFocus?.HideUpgradeByAd();

    public void UpdateSkin(int skinIdx)
    {
        if (skinIdx == lastSkin)
        {
            return;
        }

        lastSkin = skinIdx;
        skinModel = CharacterSkin.Replace(GameObject, skinModel, skinIdx, Body, playerSkinMesh);
        otherSkinAnimator = skinModel?.GetComponentInChildren<Animator>(true);
    }

    protected override void Start()
    {
        SetAnim("idle");
        UserData.OnUpdatePlayerSpeedLv += UpdatePlayerSpeedLevel;
        UpdatePlayerSpeedLevel(UserData.PlayerSpeedLv);
        if (UserData.TutorialIndex <= 7)
        {
            farmButton?.SetActive(false);
        }

        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene += SwitchScene;
        }

        listening = true;
        SwitchScene(SceneType.Store);
    }

    protected override void OnDestroy()
    {
        if (!listening)
        {
            return;
        }

        UserData.OnUpdatePlayerSpeedLv -= UpdatePlayerSpeedLevel;
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene -= SwitchScene;
        }
    }

    protected override void Update()
    {
        var gm = GameManager.InstanceOrNull;
        if (IsOtherPopUp || gm?.sceneType != SceneType.Store)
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

        Steer();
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
                if (theStoreFocus is null)
                {
                    manager.isShowingUIStatus = StoreManager.STATUS_NONE;
                }

                return true;
        }

        if (theStoreFocus is { IsActive: true, isUnlocked: true, countDownShowPopup: < 0 } stall)
        {
            stall.HideCirlceFill();
            stall.wasShowPopup = true;
            manager.ShowStoreInfo(stall.storeLevel, stall.speedLevel, stall.MyLevel, stall.NeedUpgradeByAds);
        }

        return true;
    }

    private void FocusStall(bool isHoldTouch)
    {
        hits.Clear();
        World.Physics.OverlapSphere(Transform.Position, REACH, hits);
        if (theStoreFocus is not null)
        {
            var still = false;
            foreach (var c in hits)
            {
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
                        var at = Transform.Position + Vector3.UnitY;
                        stall.GetCoin(parent is null ? at : parent.InverseTransformPoint(at));
                    }

                    break;
                case THIEF_TAG:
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

    // A coin a caught thief dropped carries its value as its name.
    private void PickDroppedCoin(GameObject coin)
    {
        // Whether the chime plays is decoration, so it draws from the cosmetic stream.
        if (World.Cosmetic.Range(0, 100) > 50)
        {
            SEManager.Instance?.PlaySE(AudioName.SE_MAOUDAMASHII_SE_SOUND12);
        }

        if (int.TryParse(coin.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            UserData.Coins = Stock.Add(UserData.Coins, Math.Max(0, value));
        }

        CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        World.Destroy(coin);
    }
}
