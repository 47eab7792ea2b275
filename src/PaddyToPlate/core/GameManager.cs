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
/// The areas are the scene's, in the order their builders list them (<see cref="AddArea"/>):
/// each brings its objects, character, music, button and arrival hooks. The per-area members
/// (FarmList, ShowFarm, OnButtonFarmClick, FinishedInterFarmClick …) forward to that list.
/// </remarks>
public sealed class GameManager : SingletonComponent<GameManager>
{
    private const float DragTutFade = 0.25f;

    /// <summary>The game level from which the Sea button takes the player to the Sea.</summary>
    public const int SEA_UNLOCK_LEVEL = 7;

    private Action<SceneType> onSwitchScene = delegate { };
    private Action<bool> onSpeedUp = delegate { };
    private CoroutineHandle dragTutFade;
    private bool switchPending;
    private readonly List<GameArea> areas = new();
    private readonly List<GameObject?> buttons = new();

    /// <summary>
    /// The game's four areas; the value also indexes <see cref="ListButton"/>. An area's builder
    /// may declare a value past these for an area of its own.
    /// </summary>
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

    // The Farm's upgrade spots, in the order its builder lists them.
    public GameObject? BarnUpgradeTrigger => FarmUpgradeSpot(0);

    public GameObject? RiceFactoryUpgradeTrigger => FarmUpgradeSpot(1);

    public GameObject? SoyFactoryUpgradeTrigger => FarmUpgradeSpot(2);

    public GameObject? SeaButton => Area(SceneType.Sea).Button;

    public GameObject? LevelUpPopupObject { get; set; }

    public ILevelUpPopup? LevelUpPopup { get; set; }

    public Label? GameLevelLabel { get; set; }

    /// <summary>Every area, in the order the scene's builders list them.</summary>
    public IReadOnlyList<GameArea> Areas => areas;

    public List<GameObject?> FarmList => Area(SceneType.Farm).Objects;

    public List<GameObject?> SeaList => Area(SceneType.Sea).Objects;

    public List<GameObject?> StoreList => Area(SceneType.Store).Objects;

    public List<GameObject?> BarList => Area(SceneType.Bar).Objects;

    public List<GameObject?> HideOnBarList { get; } = new();

    public GameObject? CookingButton { get; set; }

    public ICookingButton? CookingButtonTimer { get; set; }

    public GameObject? SpecialTimerGroup { get; set; }

    /// <summary>Area buttons indexed by <see cref="SceneType"/> (none at the value of an area without one).</summary>
    public IReadOnlyList<GameObject?> ListButton => buttons;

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

    /// <summary>The area of <paramref name="type"/>; an area no builder declared is an empty one, added on first use.</summary>
    public GameArea Area(SceneType type)
    {
        foreach (var area in areas)
        {
            if (area.Type == type)
            {
                return area;
            }
        }

        var empty = new GameArea(type);
        AddArea(empty);
        return empty;
    }

    /// <summary>Takes an area as its builder declared it; the scene adds them in its builders' order.</summary>
    public void AddArea(GameArea area)
    {
        if (areas.Exists(a => a.Type == area.Type))
        {
            throw new InvalidOperationException($"Two areas of type {area.Type}.");
        }

        area.Completion = () => FinishedInterClick(area.Type);
        areas.Add(area);
        if (area.Button is { } button)
        {
            while (buttons.Count <= (int)area.Type)
            {
                buttons.Add(null);
            }

            buttons[(int)area.Type] = button;
        }
    }

    public void OnButtonFarmClick() => OnButtonAreaClick(SceneType.Farm);

    /// <summary>The Sea button: below <see cref="SEA_UNLOCK_LEVEL"/> it only tells the player when the Sea opens.</summary>
    public void OnButtonSeaClick() => OnButtonAreaClick(SceneType.Sea);

    public void OnButtonStoreClick() => OnButtonAreaClick(SceneType.Store);

    /// <summary>An area's button: unless the area refuses the player for now, leaves for it.</summary>
    public void OnButtonAreaClick(SceneType type)
    {
        if (Area(type).Refuses?.Invoke() == true)
        {
            return;
        }

        LeaveFor(type);
    }

    public void FinishedInterFarmClick() => FinishedInterClick(SceneType.Farm);

    public void FinishedInterSeaClick() => FinishedInterClick(SceneType.Sea);

    public void FinishedInterStoreClick() => FinishedInterClick(SceneType.Store);

    /// <summary>The interstitial before <paramref name="area"/> is over (or was skipped): the player arrives.</summary>
    public void FinishedInterClick(SceneType area)
    {
        var arriving = Area(area);
        AdsManager.InterAdClose -= arriving.Completion;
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

        foreach (var area in areas)
        {
            SetAll(area.UpgradeSpots, true);
        }

        foreach (var area in areas)
        {
            if (area.ButtonOpensWithUpgrades && sceneType != area.Type)
            {
                SetActive(area.Button, true);
            }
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
            foreach (var area in areas)
            {
                SetAll(area.UpgradeSpots, false);
            }

            HideButtonsOpeningWithUpgrades();
        }
    }

    /// <summary>The manager's own listener on <see cref="OnSwitchScene"/>; also run once at start.</summary>
    public void SwitchScene(SceneType scene)
    {
        if (scene != SceneType.Store)
        {
            WasShowPopupOutOfVegetable = false;
        }

        PlayMusicOf(scene);
        if (scene == SceneType.Bar)
        {
            foreach (var area in areas)
            {
                SetActive(area.Button, false);
            }

            return;
        }

        foreach (var area in areas)
        {
            SetActive(area.Button, area.Type != scene);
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
            HideButtonsOpeningWithUpgrades();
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
        PlayMusicOf(sceneType);
        if (UserData.TutorialIndex <= 10)
        {
            HideButtonsOpeningWithUpgrades();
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
        var completion = Area(area).Completion!;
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

    private void PlayMusicOf(SceneType scene)
    {
        if (Area(scene).Music is { } music)
        {
            BGMManager.Instance?.PlayBGM(music);
        }
        else
        {
            BGMManager.Instance?.StopBGM();
        }
    }

    private void HideButtonsOpeningWithUpgrades()
    {
        foreach (var area in areas)
        {
            if (area.ButtonOpensWithUpgrades)
            {
                SetActive(area.Button, false);
            }
        }
    }

    private GameObject? FarmUpgradeSpot(int index) => Area(SceneType.Farm).UpgradeSpots is var spots && index < spots.Count ? spots[index] : null;

    private void ShowCurrentAreaList(bool value) => Area(sceneType is SceneType.Farm or SceneType.Sea ? sceneType : SceneType.Store).Show(value);
}
