using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Profiles;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// The buyer who comes to the Farm from game level 2 when the barn and the factories' stores are
/// well filled. Standing by the cart for 80 frames opens an offer for part of eight stocks at
/// once; the player sells or declines. The vendor leaves with the player and may come back 30 s
/// after the player has left the Farm.
/// </summary>
/// <remarks>
/// The vendor's object stays awake in every area, so the 30 s wait runs on while the player is
/// away; its figure, cart and zone sit with the Farm's objects and hide with the area.
/// </remarks>
public sealed partial class VendorManager : Component, ISeaVendor
{
    public const int COUNTDOWN_FRAMES = 80;
    public const float OPEN_DISTANCE = 1.5f;
    public const float RESET_DISTANCE = 2f;
    public const string ARC = "_Arc2";
    public const string WAVE_TRIGGER = "idle_wave";

    /// <summary>Where the loaded cart stands under <see cref="content"/> after a sale.</summary>
    public static readonly Vector3 FruitFullPosition = new(-30f, 0f, 15f);

    /// <summary>The vendors of other areas that share this one's pop-up, by area: there its buttons are theirs.</summary>
    public readonly AreaLinks<ISeaVendor> SharingPopup = new();

    public ISeaVendor? seaVendorManager { get => SharingPopup[SceneType.Sea]; set => SharingPopup[SceneType.Sea] = value; }

    /// <summary>The vendor's figure and cart, shown while the vendor is present.</summary>
    public GameObject? content;

    /// <summary>The zone to stand in.</summary>
    public GameObject? vendorPoint;
    public MeshRenderer? popUpCircleFill;

    /// <summary>The offer pop-up, shared with the Sea vendor.</summary>
    public GameObject? popupUI;
    public Label? priceText;

    /// <summary>The farmer; the game manager's Farm character when not set.</summary>
    public IAreaCharacter? player;

    /// <summary>Where the farmer stands; the farmer's own transform when not set.</summary>
    public Transform? playerTransform;
    public Prefab? fruitFullBase;
    public Animator? theBuyer;

    public int countDownShowPopup = COUNTDOWN_FRAMES;

    /// <summary>0: may open; 1: opened, waiting for the farmer to walk away.</summary>
    public int uiStatus;

    /// <summary>The vendor may appear on the next visit to the Farm.</summary>
    public bool needShowGift = true;

    public GameObject? fruitFull;

    private Action<SceneType>? listening;
    private Action? nextGift;

    /// <summary>The area the vendor visits: when it comes, what it buys and pays.</summary>
    public AreaProfile Profile { get; set; } = AreaProfiles.Farm;

    private VendorRule Rule => Profile.Vendor;

    // Whose offer the shared pop-up's buttons answer: the vendor of the area on screen.
    private ISeaVendor PopupOwner => GameManager.InstanceOrNull is { } gm && SharingPopup[gm.sceneType] is { } other ? other : this;

    private IAreaCharacter? Farmer => player ?? GameManager.InstanceOrNull?.FarmCharacter;

    private Transform? FarmerTransform => playerTransform ?? (Farmer as Component)?.Transform;

    /// <summary>Follows the area switches: leaves with the player, comes back on a later visit.</summary>
    public void SwitchScene(SceneType area)
    {
        if (UserData.GameLevel <= Rule.AbsentUpToLevel)
        {
            return;
        }

        if (area == Profile.Area)
        {
            if (needShowGift && NeedToShowVendor())
            {
                needShowGift = false;
                ResetVendor();
            }
        }
        else if (content is { ActiveSelf: true })
        {
            content.SetActive(false);
            CallNextGift();
        }
    }

    /// <summary>True when enough of the stocks it buys are full (on the Farm, two of the eight above 100).</summary>
    public bool NeedToShowVendor()
    {
        var kinds = Rule.Kinds;
        Span<int> stocks = stackalloc int[kinds.Length];
        for (var i = 0; i < stocks.Length; i++)
        {
            stocks[i] = Profile.StockOf(kinds[i]);
        }

        return Rule.NeedToShowVendor(stocks);
    }

    /// <summary>The vendor arrives: figure, cart and zone shown, waving, the ring full.</summary>
    public void ResetVendor()
    {
        uiStatus = 0;
        content?.SetActive(true);
        vendorPoint?.SetActive(true);
        theBuyer?.SetTrigger(WAVE_TRIGGER);
        if (fruitFull is not null)
        {
            World.Destroy(fruitFull);
            fruitFull = null;
        }

        countDownShowPopup = COUNTDOWN_FRAMES;
        DrawRing();
    }

    /// <summary>Lets the vendor come again once its wait (30 s of game time on the Farm) has passed.</summary>
    public void CallNextGift() => DelayedCall(Rule.NextVisitDelay, nextGift ??= () => needShowGift = true);

    /// <summary>Puts the loaded cart beside the vendor after a sale.</summary>
    public void LoadFruitFull()
    {
        if (fruitFullBase is null || content is null)
        {
            return;
        }

        if (fruitFull is not null)
        {
            World.Destroy(fruitFull);
        }

        fruitFull = World.Instantiate(fruitFullBase, content);
        fruitFull.Transform.LocalPosition = FruitFullPosition;
        fruitFull.SetActive(true);
    }

    protected override void Start()
    {
        if (GameManager.InstanceOrNull is { } gm)
        {
            listening = SwitchScene;
            gm.OnSwitchScene += listening;
        }

        SwitchScene(SceneType.Farm);
    }

    protected override void Update()
    {
        if (uiStatus == 1 && popupUI is { ActiveSelf: true } && Farmer is { IsOtherPopUp: true } && GameManager.InstanceOrNull?.sceneType == Profile.Area)
        {
            FollowStock();
            return;
        }

        if (Farmer is not { IsOtherPopUp: false } || content is not { ActiveInHierarchy: true }
            || vendorPoint is not { ActiveInHierarchy: true } zone || FarmerTransform is not { } farmer)
        {
            return;
        }

        var to = farmer.Position - zone.Transform.Position;
        to.Y = 0f;
        var distance = to.Length();
        if (uiStatus == 0)
        {
            if (distance < OPEN_DISTANCE)
            {
                countDownShowPopup--;
                DrawRing();
                if (countDownShowPopup < 0)
                {
                    // With nothing left to buy (the truck took it) the zone waits, as after a declined offer.
                    if (HasGoodsToOffer())
                    {
                        ShowPopup();
                    }
                    else
                    {
                        uiStatus = 1;
                    }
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
        if (listening is not null && GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene -= listening;
        }
    }

    private static void PlaySE(string clip) => SEManager.Instance?.PlaySE(clip, 0f, 1f, 1f);

    private void DrawRing() => popUpCircleFill?.Material.SetFloat(ARC, countDownShowPopup * 360f / COUNTDOWN_FRAMES);
}
