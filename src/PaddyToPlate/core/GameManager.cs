using System.Collections;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Services;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Core;

/// <summary>
/// The game-scene controller: shows one area at a time by switching object lists, shows the game
/// level, gates buttons on the level and the tutorial step, and raises the area-switch and
/// speed-up events the areas follow. Also the registry of per-kind templates.
/// </summary>
public sealed class GameManager : SingletonComponent<GameManager>
{
    private const float DragTutFade = 0.25f;
    private const string Music = "BGM_Forest_Light_Wind";

    private Action<SceneType> onSwitchScene = delegate { };
    private Action<bool> onSpeedUp = delegate { };
    private Coroutine? dragTutFade;
    private bool switchPending;

    /// <summary>The four areas of the world; the value also indexes <see cref="ListButton"/>.</summary>
    public enum SceneType
    {
        Farm = 0,
        Sea = 1,
        Store = 2,
        Bar = 3,
    }

    public event Action<SceneType> OnSwitchScene
    {
        add => onSwitchScene += value;
        remove => onSwitchScene = (onSwitchScene - value) ?? delegate { };
    }

    public event Action<bool> OnSpeedUp
    {
        add => onSpeedUp += value;
        remove => onSpeedUp = (onSpeedUp - value) ?? delegate { };
    }

    public SceneType sceneType { get; private set; }

    public SceneType previousSceneType { get; private set; }

    public bool IsFromCook { get; set; }

    public bool WasShowPopupOutOfVegetable { get; set; }

    public bool IsSpeedUp { get; private set; }

    public bool isShowingLevelUpPopUp { get; set; }

    // Scene references; every one is optional and tested before use.
    public GameObject? HandFarmButton { get; set; }

    public GameObject? BarnUpgradeTrigger { get; set; }

    public GameObject? RiceFactoryUpgradeTrigger { get; set; }

    public GameObject? SoyFactoryUpgradeTrigger { get; set; }

    public GameObject? SeaButton { get; set; }

    public GameObject? LevelUpPopupObject { get; set; }

    public ILevelUpPopup? LevelUpPopup { get; set; }

    public Label? GameLevelLabel { get; set; }

    public List<GameObject?> FarmList { get; } = new();

    public List<GameObject?> SeaList { get; } = new();

    public List<GameObject?> StoreList { get; } = new();

    public List<GameObject?> BarList { get; } = new();

    public List<GameObject?> HideOnBarList { get; } = new();

    public GameObject? CookingButton { get; set; }

    public ICookingButton? CookingButtonTimer { get; set; }

    public GameObject? SpecialTimerGroup { get; set; }

    /// <summary>Area buttons indexed by <see cref="SceneType"/>.</summary>
    public List<GameObject?> ListButton { get; } = new();

    public Grid? ButtonGrid { get; set; }

    public Widget? DragTutorial { get; set; }

    public UiFont JapaneseFont { get; set; } = UiFont.Japanese;

    public GameObject? AreaStatusNoticeObject { get; set; }

    public IAreaStatusNotice? AreaStatusNotice { get; set; }

    public GameObject? SkinShopPanel { get; set; }

    public ISkinShop? SkinShop { get; set; }

    /// <summary>The characters that take touches in the Farm, the Sea and the Store.</summary>
    public IAreaCharacter? FarmCharacter { get; set; }

    public IAreaCharacter? SeaCharacter { get; set; }

    public IAreaCharacter? StoreCharacter { get; set; }

    public IBarController? Bar { get; set; }

    // Per-kind templates, indexed by FieldType.
    public List<Prefab?> SeedList { get; } = new();

    public List<Prefab?> FruitList { get; } = new();

    public List<Prefab?> FruitListNoBody { get; } = new();

    public List<Prefab?> FruitListIcon { get; } = new();

    public Prefab? Cash3D { get; set; }

    /// <summary>The character that takes touches in the current area (none in the Bar).</summary>
    public IAreaCharacter? CurrentCharacter => sceneType switch
    {
        SceneType.Farm => FarmCharacter,
        SceneType.Sea => SeaCharacter,
        SceneType.Store => StoreCharacter,
        _ => null,
    };

    public void OnButtonFarmClick() => LeaveFor(SceneType.Farm, FinishedInterFarmClick);

    public void OnButtonSeaClick() => LeaveFor(SceneType.Sea, FinishedInterSeaClick);

    public void OnButtonStoreClick() => LeaveFor(SceneType.Store, FinishedInterStoreClick);

    public void FinishedInterFarmClick()
    {
        AdsManager.InterAdClose -= FinishedInterFarmClick;
        SetActive(HandFarmButton, false);
        ArriveAndShowOnly(SceneType.Farm);
    }

    public void FinishedInterSeaClick()
    {
        AdsManager.InterAdClose -= FinishedInterSeaClick;
        ArriveAndShowOnly(SceneType.Sea);
    }

    public void FinishedInterStoreClick()
    {
        AdsManager.InterAdClose -= FinishedInterStoreClick;
        ArriveAndShowOnly(SceneType.Store);
        if (UserData.TutorialIndex == 6)
        {
            UserData.TutorialIndex = 7;
            ShowDragTUT(true);
        }
        else
        {
            ShowDragTUT(false);
        }
    }

    public void OnButtonBarClick()
    {
        if (sceneType == SceneType.Bar)
        {
            return;
        }

        AdsManager.Instance?.ShowBanner(false);
        previousSceneType = sceneType;
        sceneType = SceneType.Bar;
        SetActive(SpecialTimerGroup, false);
        onSwitchScene(SceneType.Bar);
        ShowDragTUT(false);
        ShowBar(true);
        ShowFarm(false);
        ShowSea(false);
        ShowStore(false);
        Bar?.UpdateOrder();
    }

    public void OnButtonQuitBarClick()
    {
        PlayButtonSound();
        Bar?.ShowQuitBarPopup();
    }

    /// <summary>Leaves the Bar for the area the player came from, with no advert.</summary>
    public void QuitBarNow()
    {
        AdsManager.Instance?.ShowBanner(true);
        if (UserData.TutorialIndex == 11)
        {
            SetActive(HandFarmButton, true);
        }

        switch (previousSceneType)
        {
            case SceneType.Sea:
                OnButtonSeaClick();
                break;
            case SceneType.Farm:
                OnButtonFarmClick();
                break;
            default:
                OnButtonStoreClick();
                break;
        }

        SetActive(SpecialTimerGroup, true);
        CookingButtonTimer?.ResetFromBegining();
        IsFromCook = false;
    }

    public void ShowFarm(bool value) => SetAll(FarmList, value);

    public void ShowSea(bool value) => SetAll(SeaList, value);

    public void ShowStore(bool value) => SetAll(StoreList, value);

    public void ShowBar(bool value)
    {
        SetAll(BarList, value);
        SetAll(HideOnBarList, !value);
        if (value)
        {
            SetActive(CookingButton, false);
        }
    }

    public void OnButtonControlClick()
    {
        if (sceneType == SceneType.Farm)
        {
            FarmCharacter?.OnButtonControlClick();
        }
        else
        {
            SeaCharacter?.OnButtonControlClick();
        }
    }

    public void SetSpeedUp(bool value)
    {
        IsSpeedUp = value;
        onSpeedUp(value);
    }

    public void ShowLevelUpPopUp()
    {
        if (LevelUpPopup is null)
        {
            return;
        }

        isShowingLevelUpPopUp = true;
        SetActive(LevelUpPopupObject, true);
        LevelUpPopup.ShowPopup();
    }

    public void ShowUnlockSeaArea() => AreaStatusNotice?.ShowSeaUnlocked();

    public void ShowDragTUT(bool value)
    {
        if (DragTutorial is null)
        {
            return;
        }

        var overlay = DragTutorial.GameObject;
        if (value)
        {
            StopCoroutine(dragTutFade);
            overlay.SetActive(true);
            dragTutFade = StartCoroutine(FadeDragTut(DragTutorial, 1f, false));
        }
        else if (overlay.ActiveSelf)
        {
            StopCoroutine(dragTutFade);
            dragTutFade = StartCoroutine(FadeDragTut(DragTutorial, 0f, true));
        }
    }

    public void OnButtonOpenSkinClicked()
    {
        PlayButtonSound();
        ShowCurrentAreaList(false);
        SetActive(SkinShopPanel, true);
        SkinShop?.ShowForScene(sceneType);
    }

    public void OnButtonCloseSkinClicked()
    {
        PlayButtonSound();
        ShowCurrentAreaList(true);
        SkinShop?.Hide();
        SetActive(SkinShopPanel, false);
    }

    public void CanShowCookingButtonAndUpgradeBarn()
    {
        if (UserData.TutorialIndex >= 11)
        {
            SetActive(CookingButton, true);
        }

        SetActive(BarnUpgradeTrigger, true);
        SetActive(RiceFactoryUpgradeTrigger, true);
        SetActive(SoyFactoryUpgradeTrigger, true);
        if (sceneType != SceneType.Sea)
        {
            SetActive(SeaButton, true);
        }
    }

    public void CallCookingButton() => SetActive(CookingButton, true);

    public void UpdateGameLevel(int value)
    {
        if (value >= 2)
        {
            if (GameLevelLabel is not null)
            {
                GameLevelLabel.Text = value >= 12 ? "Game Lv.MAX" : $"Game Lv.{value}";
            }

            var unlocked = 0;
            for (var kind = 0; kind <= 9; kind++)
            {
                if (UserData.IsFruitUnlocked(kind))
                {
                    unlocked++;
                }
            }

            if (unlocked >= 2)
            {
                CanShowCookingButtonAndUpgradeBarn();
            }
        }
        else
        {
            SetActive(BarnUpgradeTrigger, false);
            SetActive(RiceFactoryUpgradeTrigger, false);
            SetActive(SoyFactoryUpgradeTrigger, false);
            SetActive(SeaButton, false);
        }
    }

    /// <summary>The manager's own listener on <see cref="OnSwitchScene"/>; also run once at start.</summary>
    public void SwitchScene(SceneType scene)
    {
        if (scene != SceneType.Store)
        {
            WasShowPopupOutOfVegetable = false;
        }

        if (scene is SceneType.Farm or SceneType.Sea)
        {
            BGMManager.Instance?.PlayBGM(Music);
        }
        else
        {
            BGMManager.Instance?.StopBGM();
        }

        if (scene == SceneType.Bar)
        {
            foreach (var button in ListButton)
            {
                SetActive(button, false);
            }

            return;
        }

        for (var i = 0; i < ListButton.Count; i++)
        {
            SetActive(ListButton[i], i != (int)scene);
        }

        if (ButtonGrid is not null)
        {
            ButtonGrid.Enabled = false;
            ButtonGrid.Enabled = true;
        }

        if (UserData.TutorialIndex >= 11)
        {
            SetActive(CookingButton, true);
        }
        else
        {
            SetActive(SeaButton, false);
        }
    }

    protected override void Init()
    {
        UserData.OnUpdateGameLevel += UpdateGameLevel;
        onSwitchScene += SwitchScene;
        sceneType = SceneType.Farm;
        SwitchScene(SceneType.Farm);
        UpdateGameLevel(UserData.GameLevel);
    }

    protected override void Start()
    {
        BGMManager.Instance?.PlayBGM(Music);
        if (UserData.TutorialIndex <= 10)
        {
            SetActive(SeaButton, false);
        }
        else
        {
            SetActive(CookingButton, true);
        }
    }

    protected override void OnDestroy()
    {
        UserData.OnUpdateGameLevel -= UpdateGameLevel;
        base.OnDestroy();
    }

    private static void SetActive(GameObject? go, bool value) => go?.SetActive(value);

    private static void SetAll(List<GameObject?> list, bool value)
    {
        foreach (var go in list)
        {
            go?.SetActive(value);
        }
    }

    private static void PlayButtonSound() => SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);

    private static IEnumerator FadeDragTut(Widget overlay, float target, bool hideAfter)
    {
        var start = overlay.Alpha;
        var elapsed = 0f;
        while (elapsed < DragTutFade)
        {
            yield return null;
            elapsed += overlay.World.Time.DeltaTime;
            overlay.Alpha = start + ((target - start) * Math.Clamp(elapsed / DragTutFade, 0f, 1f));
        }

        if (hideAfter)
        {
            overlay.GameObject.SetActive(false);
        }
    }

    private void LeaveFor(SceneType area, Action completion)
    {
        // While an advert stands between the player and an area, another area button waits its
        // turn: a second completion would switch twice when the advert closes.
        if (sceneType == area || switchPending)
        {
            return;
        }

        PlayButtonSound();
        if (IsFromCook)
        {
            completion();
            return;
        }

        switchPending = true;
        AdsManager.InterAdClose += completion;
        if (AdsManager.Instance is { } ads)
        {
            ads.ShowInterstitial();
        }
        else
        {
            // No ad controller in this world: the interstitial step is simply over.
            completion();
        }
    }

    /// <summary>Makes <paramref name="area"/> current, shows its list, then hides the others in area order.</summary>
    private void ArriveAndShowOnly(SceneType area)
    {
        switchPending = false;
        sceneType = area;
        onSwitchScene(area);
        ShowArea(area, true);
        for (var other = SceneType.Farm; other <= SceneType.Bar; other++)
        {
            if (other != area)
            {
                ShowArea(other, false);
            }
        }
    }

    private void ShowArea(SceneType area, bool value)
    {
        switch (area)
        {
            case SceneType.Farm:
                ShowFarm(value);
                break;
            case SceneType.Sea:
                ShowSea(value);
                break;
            case SceneType.Store:
                ShowStore(value);
                break;
            default:
                ShowBar(value);
                break;
        }
    }

    private void ShowCurrentAreaList(bool value) => ShowArea(sceneType is SceneType.Farm or SceneType.Sea ? sceneType : SceneType.Store, value);
}
