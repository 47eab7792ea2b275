using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Progression;

/// <summary>
/// The skin screen: the paged grid of skin buttons, the turning preview of the chosen skin over
/// the area's backdrop, and the unlock-by-video popup. Closing it dresses every character that
/// wears the player's skin (each area's character with a look, and the Bar's cook).
/// </summary>
public sealed partial class SkinManager : SingletonComponent<SkinManager>, ISkinShop
{
    /// <summary>The preview model's size under its holder.</summary>
    public static readonly Vector3 PreviewScale = new(4f);

    /// <summary>The preview camera's half height on a tall screen, where the preview has more room.</summary>
    public const float TALL_ORTHO_SIZE = 8f;

    private Action<int> onUnlockChara = delegate { };
    private readonly List<GameObject> hiddenOthers = new();

    // Each outfit's figure is built the first time it is looked at and kept, hidden, for the next
    // look: built anew at every choice, a visit to the shop made and destroyed a model per outfit.
    private readonly GameObject?[] previews = new GameObject?[SkinRules.Count];
    private bool previewsTaken;
    private bool waitingForVideo;

    /// <summary>A skin has just been unlocked.</summary>
    public event Action<int> OnUnlockChara
    {
        add => onUnlockChara += value;
        remove => onUnlockChara = (onUnlockChara - value) ?? delegate { };
    }

    public GameObject? skinUI;
    public GameObject? buttonSkinOpen;
    public GameObject? buttonSkinClose;

    /// <summary>The interface hidden while the screen is open; only what was shown comes back.</summary>
    public List<GameObject?> OtherUIList = new();

    /// <summary>The 3D stage of the preview: its camera, backdrops and model holder.</summary>
    public GameObject? previewStage;

    /// <summary>The object the preview model is made under (it turns).</summary>
    public GameObject? previewHolder;

    public GameObject? skinUnlockPopup;
    public SpriteWidget? popupIcon;
    public int focusCharaIdx;

    /// <summary>One backdrop per area, indexed by area number.</summary>
    public List<GameObject?> PlaneArea = new();

    public ParticleEffect? showSecurityEffect;
    public Camera? myCamera;

    /// <summary>The skin in the preview.</summary>
    public int lastId;

    /// <summary>The screen is open.</summary>
    public bool IsShown => skinUI is { ActiveSelf: true };

    public bool IsPopupShown => skinUnlockPopup is { ActiveInHierarchy: true };

    /// <summary>The looks the player's skin dresses: each area's character that has one.</summary>
    public static IEnumerable<Characters.CharacterLook> Wearers(GameManager gm) =>
        gm.Areas.Select(a => a.Character?.Look).OfType<Characters.CharacterLook>();

    public void ShowForScene(GameManager.SceneType scene) => ShowSkin(true, scene);

    public void Hide() => ShowSkin(false, GameManager.InstanceOrNull?.sceneType ?? GameManager.SceneType.Farm);

    public void ShowSkin(bool value, GameManager.SceneType sceneType)
    {
        if (value)
        {
            hiddenOthers.Clear();
            foreach (var other in OtherUIList)
            {
                if (other is { ActiveSelf: true })
                {
                    hiddenOthers.Add(other);
                    other.SetActive(false);
                }
            }

            SetActive(skinUI, true);
            SetActive(previewStage, true);
            SetActive(buttonSkinOpen, false);
            SetActive(buttonSkinClose, true);
            SetActive(skinUnlockPopup, false);
            for (var i = 0; i < PlaneArea.Count; i++)
            {
                SetActive(PlaneArea[i], i == (int)sceneType);
            }

            var worn = SkinRules.Worn(UserData.SkinIndex);
            LoadSkin(worn, false);
            ShowPage(SkinRules.PageOf(worn));
            return;
        }

        foreach (var other in hiddenOthers)
        {
            other.SetActive(true);
        }

        hiddenOthers.Clear();
        SetActive(skinUI, false);
        SetActive(previewStage, false);
        SetActive(buttonSkinOpen, true);
        SetActive(buttonSkinClose, false);
        Dress(SkinRules.Worn(UserData.SkinIndex));
    }

    /// <summary>Puts skin <paramref name="skin"/> on every character that wears the player's skin.</summary>
    public void Dress(int skin)
    {
        if (GameManager.InstanceOrNull is not { } gm)
        {
            return;
        }

        // A loop over the areas, not Wearers: the query made its enumerators at every close of the shop.
        for (var i = 0; i < gm.Areas.Count; i++)
        {
            gm.Areas[i].Character?.Look?.UpdateSkin(skin);
        }

        gm.Bar?.UpdateSkin(skin);
    }

    /// <summary>Shows skin <paramref name="idx"/> turning in the preview; a fresh unlock bursts and chimes.</summary>
    public void LoadSkin(int idx, bool haveJustUnlocked)
    {
        if (idx == lastId || previewHolder is null || idx < 0 || idx >= SkinRules.Count)
        {
            return;
        }

        lastId = idx;
        if (!previewsTaken)
        {
            // The stage comes with a figure of its own; from here on the shop keeps its own.
            previewsTaken = true;
            var built = new List<Animator>();
            previewHolder.GetComponentsInChildren(built, includeInactive: true);
            foreach (var figure in built)
            {
                World.Destroy(figure.GameObject);
            }
        }

        foreach (var shown in previews)
        {
            shown?.SetActive(false);
        }

        if (previews[idx] is null && World.Instantiate(SkinRules.ModelPath(idx), previewHolder) is { } made)
        {
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalScale = PreviewScale;
            made.Transform.LocalRotation = Quaternion.Identity;
            previews[idx] = made;
        }

        if (previews[idx] is { } model)
        {
            model.SetActive(true);
            model.GetComponentInChildren<Animator>(true)?.SetTrigger("idle");
        }

        if (haveJustUnlocked && showSecurityEffect is not null)
        {
            showSecurityEffect.Transform.LocalPosition = new Vector3(0f, 1.3f * PreviewScale.Y, 0f);
            showSecurityEffect.Transform.LocalScale = new Vector3(0.8f * PreviewScale.Y);
            showSecurityEffect.Play();
            SEManager.Instance?.PlaySE(AudioName.ITEM_UNLOCK);
        }
    }

    public void ShowPopup(int charaIdx)
    {
        SEManager.Instance?.PlaySE(Define.SE_POPUP);
        focusCharaIdx = charaIdx;
        if (popupIcon is not null)
        {
            popupIcon.SpriteName = "skin_" + charaIdx;
        }

        SetActive(skinUnlockPopup, true);
    }

    public void OnButtonClosePopupClick()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        SetActive(skinUnlockPopup, false);
    }

    public void OnButtonUnlockSkinByAdClick()
    {
        if (waitingForVideo)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        waitingForVideo = true;
        Services.AdsManager.RequestRewardVideo(CallbackSuccess);
    }

    /// <summary>The video asked for by the unlock popup has ended; only a watched one unlocks.</summary>
    public void CallbackSuccess(bool isSuccess)
    {
        Services.AdsManager.RewardVideoComplete -= CallbackSuccess;
        waitingForVideo = false;
        if (!isSuccess)
        {
            SetActive(skinUnlockPopup, false);
            return;
        }

        var skin = focusCharaIdx;
        UserData.SetCharaUnlocked(skin);
        onUnlockChara(skin);
        UserData.SkinIndex = skin;
        LoadSkin(skin, true);
        SetActive(skinUnlockPopup, false);
        if (!IsShown)
        {
            // The screen was put away while the video played: the new skin is worn at once.
            Dress(skin);
        }
    }

    protected override void Start()
    {
        if (CenterOnChild is not null)
        {
            CenterOnChild.OnCenter += DragFinished;
        }

        if (Define.IsIphoneX() && myCamera is not null)
        {
            myCamera.OrthographicSize = TALL_ORTHO_SIZE;
        }

        // A skin chosen in an earlier session is worn from the start.
        Dress(SkinRules.Worn(UserData.SkinIndex));
    }

    protected override void OnDestroy()
    {
        if (waitingForVideo)
        {
            Services.AdsManager.RewardVideoComplete -= CallbackSuccess;
        }

        base.OnDestroy();
    }

    private static void SetActive(GameObject? go, bool value) => go?.SetActive(value);
}
