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
/// <remarks>
/// The areas are one list in <see cref="SceneType"/> order (<see cref="Areas"/>); the per-area
/// members (FarmList, ShowFarm, OnButtonFarmClick, FinishedInterFarmClick …) forward to it.
/// </remarks>
public sealed class GameManager : SingletonComponent<GameManager>
{
    private const float DragTutFade = 0.25f;
    private const string Music = "BGM_Forest_Light_Wind";

    /// <summary>The game level from which the Sea button takes the player to the Sea.</summary>
    public const int SEA_UNLOCK_LEVEL = 7;

    private Action<SceneType> onSwitchScene = delegate { };
    private Action<bool> onSpeedUp = delegate { };
    private CoroutineHandle dragTutFade;
    private bool switchPending;
    private readonly GameArea[] areas;
    private readonly Action[] arrivals;

    public GameManager()
    {
        areas = [new(SceneType.Farm), new(SceneType.Sea), new(SceneType.Store), new(SceneType.Bar)];
        arrivals = [.. areas.Select(a => (Action)(() => FinishedInterClick(a.Type)))];
        Area(SceneType.Farm).Arriving = () => SetActive(HandFarmButton, false);
        Area(SceneType.Store).Arrived = () =>
        {
            if (UserData.TutorialIndex == 6)
            {
                UserData.TutorialIndex = 7;
                ShowDragTUT(true);
            }
            else
            {
                ShowDragTUT(false);
            }
        };
        Area(SceneType.Bar).Showing = value =>
        {
            SetAll(HideOnBarList, !value);
            if (value)
            {
                SetActive(CookingButton, false);
            }
        };
    }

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

    /// <summary>An area button has been pressed and its advert is still up: the player is leaving the current area.</summary>
    public bool IsSwitching => switchPending;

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

    /// <summary>Every area, in <see cref="SceneType"/> order.</summary>
    public IReadOnlyList<GameArea> Areas => areas;

    public List<GameObject?> FarmList => Area(SceneType.Farm).Objects;

    public List<GameObject?> SeaList => Area(SceneType.Sea).Objects;

    public List<GameObject?> StoreList => Area(SceneType.Store).Objects;

    public List<GameObject?> BarList => Area(SceneType.Bar).Objects;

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
    public IAreaCharacter? FarmCharacter
    {
        get => Area(SceneType.Farm).Character;
        set => Area(SceneType.Farm).Character = value;
    }

    public IAreaCharacter? SeaCharacter
    {
        get => Area(SceneType.Sea).Character;
        set => Area(SceneType.Sea).Character = value;
    }

    public IAreaCharacter? StoreCharacter
    {
        get => Area(SceneType.Store).Character;
        set => Area(SceneType.Store).Character = value;
    }

    public IBarController? Bar { get; set; }

    // Per-kind templates, indexed by FieldType.
    public List<Prefab?> SeedList { get; } = new();

    public List<Prefab?> FruitList { get; } = new();

    public List<Prefab?> FruitListNoBody { get; } = new();

    public List<Prefab?> FruitListIcon { get; } = new();

    public Prefab? Cash3D { get; set; }

    /// <summary>The character that takes touches in the current area (none in the Bar).</summary>
    public IAreaCharacter? CurrentCharacter => Area(sceneType).Character;

    public GameArea Area(SceneType type) => areas[(int)type];

    public void OnButtonFarmClick() => LeaveFor(SceneType.Farm);

    /// <summary>The Sea button: below <see cref="SEA_UNLOCK_LEVEL"/> it only tells the player when the Sea opens.</summary>
    public void OnButtonSeaClick()
    {
        if (UserData.GameLevel < SEA_UNLOCK_LEVEL && AreaStatusNotice is { } notice)
        {
            notice.ShowSeaLock();
            return;
        }

        LeaveFor(SceneType.Sea);
    }

    public void OnButtonStoreClick() => LeaveFor(SceneType.Store);

    public void FinishedInterFarmClick() => FinishedInterClick(SceneType.Farm);

    public void FinishedInterSeaClick() => FinishedInterClick(SceneType.Sea);

    public void FinishedInterStoreClick() => FinishedInterClick(SceneType.Store);

    /// <summary>The interstitial before <paramref name="area"/> is over (or was skipped): the player arrives.</summary>
    public void FinishedInterClick(SceneType area)
    {
        AdsManager.InterAdClose -= arrivals[(int)area];
        var arriving = Area(area);
        arriving.Arriving?.Invoke();
        switchPending = false;
        sceneType = area;
        onSwitchScene(area);
        ShowOnly(area);
        arriving.Arrived?.Invoke();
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
        ShowOnly(SceneType.Bar);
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

        // Back where the player came from; the Store when that is unknown.
        LeaveFor(previousSceneType == SceneType.Bar ? SceneType.Store : previousSceneType);

        SetActive(SpecialTimerGroup, true);
        CookingButtonTimer?.ResetFromBegining();
        IsFromCook = false;
    }

    public void ShowFarm(bool value) => Area(SceneType.Farm).Show(value);

    public void ShowSea(bool value) => Area(SceneType.Sea).Show(value);

    public void ShowStore(bool value) => Area(SceneType.Store).Show(value);

    public void ShowBar(bool value) => Area(SceneType.Bar).Show(value);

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

    /// <summary>
    /// A stall purchase has raised the game level: the level that opens the Sea announces it first
    /// (the notice's OK opens the level-up popup, which pays the bonus); any other level, or a
    /// scene without the notice, opens the level-up popup at once.
    /// </summary>
    public void ShowLevelReached(int level)
    {
        if (level == SEA_UNLOCK_LEVEL && AreaStatusNotice is not null)
        {
            ShowUnlockSeaArea();
        }
        else
        {
            ShowLevelUpPopUp();
        }
    }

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

    private void LeaveFor(SceneType area)
    {
        var completion = arrivals[(int)area];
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

    /// <summary>Shows <paramref name="area"/>'s list, then hides the others in area order.</summary>
    private void ShowOnly(SceneType area)
    {
        Area(area).Show(true);
        foreach (var other in areas)
        {
            if (other.Type != area)
            {
                other.Show(false);
            }
        }
    }

    private void ShowCurrentAreaList(bool value) => Area(sceneType is SceneType.Farm or SceneType.Sea ? sceneType : SceneType.Store).Show(value);
}
