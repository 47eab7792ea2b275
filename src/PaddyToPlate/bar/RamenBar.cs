using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Store;

namespace PaddyToPlate.Bar;

/// <summary>
/// The Bar controller: draws the order when the player comes in, shows it on the recipe cards,
/// switches the step objects, holds the running score the steps add to, offers the stop-cooking
/// popup and rebuilds the cook's figure for a new skin. The order lives only in memory.
/// </summary>
public sealed partial class RamenBar : SingletonComponent<RamenBar>, IBarController
{
    public const int CUSTOMER_FIRST_MODEL = 2;
    public const int CUSTOMER_MODEL_COUNT = 20;

    // Scene references.
    public GameObject? quitBarPopup;
    public Label? quitBarPopupText;
    public GameObject? RecipeUI;
    public List<RecipeItem> RecipeList = new();
    public GameObject? RecipeStack1;
    public GameObject? RecipeStack2;
    public List<TheCustomer> Customers = new();
    public GameObject? StepVatCom;
    public GameObject? StepRoll;
    public GameObject? StepToping;
    public GameObject? StepAfterToping;
    public GameObject? StepWasabi;
    public GameObject? StepDecor;
    public GameObject? StepEatReview;
    public SushiFinish? sushiFinish;
    public GameObject? PlayerGroup;
    public int lastSkin;

    private readonly int[] customerIdList = new int[CUSTOMER_MODEL_COUNT];
    private int customerIdx;
    private bool customersShuffled;
    private long popupClosedFrame = -1;

    public RamenBar()
    {
        for (var i = 0; i < customerIdList.Length; i++)
        {
            customerIdList[i] = CUSTOMER_FIRST_MODEL + i;
        }
    }

    public List<int> SushiTypeListOrder { get; } = new(3);

    public int CountSushi { get; set; }

    public int CurrentSushiTypeIdx { get; set; }

    public int TopingWantId { get; set; }

    public bool NeedAburi { get; set; }

    public int WasabiWantId { get; set; }

    public int DecorWantId { get; set; }

    public int SelectedNguyenLieuIdx { get; set; }

    public int Score { get; set; }

    public int ScoreToping { get; set; }

    public int ReviewRateToping { get; set; } = 1;

    public int ReviewRateWasabi { get; set; } = 1;

    public int ReviewRateDecor { get; set; } = 1;

    public bool IsShowingQuitPopup { get; set; }

    public int[] ShuffleList { get; private set; } = [7];

    public int[] ShuffleListGunkan { get; private set; } = [16];

    /// <summary>The model numbers in the order the judging diner wears them; a fresh cycle is shuffled when one ends.</summary>
    public IReadOnlyList<int> CustomerCycle => customerIdList;

    public int CustomerIndex => customerIdx;

    /// <summary>Every step object, in chain order.</summary>
    public IEnumerable<GameObject?> Steps => [StepVatCom, StepRoll, StepToping, StepAfterToping, StepWasabi, StepDecor, StepEatReview];

    /// <summary>Shuffles an integer array in place with the rules' generator (see <see cref="BarRules.Shuffle"/>).</summary>
    public void Shuffle(int[] a) => BarRules.Shuffle(a, World.Random);

    public void ShowStepToping()
    {
        SetActive(StepVatCom, false);
        SetActive(StepRoll, false);
        SetActive(StepToping, true);
    }

    public void ShowStepRolling()
    {
        SetActive(StepVatCom, false);
        SetActive(StepRoll, true);
    }

    public void ShowStepAfterToping()
    {
        SetActive(StepToping, false);
        SetActive(StepAfterToping, true);
    }

    public void ShowDecor()
    {
        SetActive(StepWasabi, false);
        SetActive(StepDecor, true);
        sushiFinish?.MoveToDecor();
        Card(1)?.Done();
        Card(2)?.Cooking();
    }

    public void ShowEatReview()
    {
        SetActive(StepDecor, false);
        SetActive(StepEatReview, true);
        sushiFinish?.MoveToEat();
    }

    public void ShowRecipeUI(bool value) => SetActive(RecipeUI, value);

    /// <summary>Rebuilds the cook's figure for <paramref name="skinIdx"/>; the skin already shown is left alone.</summary>
    public void UpdateSkin(int skinIdx)
    {
        if (skinIdx == lastSkin || PlayerGroup is null || skinIdx < 0 || skinIdx >= Define.SKIN_MODEL_NAME.Count)
        {
            return;
        }

        lastSkin = skinIdx;
        var figures = new List<Engine.Rendering.Animator>();
        PlayerGroup.GetComponentsInChildren(figures, includeInactive: true);
        foreach (var figure in figures)
        {
            World.Destroy(figure.GameObject);
        }

        var model = World.Instantiate("Prefabs/PlayerSkin/" + Define.SKIN_MODEL_NAME[skinIdx], PlayerGroup);
        if (model is not null)
        {
            model.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.2f, -3.8f);
            model.Transform.LocalScale = new System.Numerics.Vector3(9f);
            model.Transform.LocalEulerAngles = new System.Numerics.Vector3(20f, 0f, 0f);
            model.SetActive(true);
        }
    }

    protected override void Init() => UserData.OnUpdateSkinIndex += UpdateSkin;

    protected override void OnDestroy()
    {
        UserData.OnUpdateSkinIndex -= UpdateSkin;
        base.OnDestroy();
    }

    private static void SetActive(GameObject? go, bool value) => go?.SetActive(value);

    // Each step by name, in chain order: the Steps list is made anew on every read.
    private void HideSteps()
    {
        SetActive(StepVatCom, false);
        SetActive(StepRoll, false);
        SetActive(StepToping, false);
        SetActive(StepAfterToping, false);
        SetActive(StepWasabi, false);
        SetActive(StepDecor, false);
        SetActive(StepEatReview, false);
    }

    private RecipeItem? Card(int index) => index < RecipeList.Count ? RecipeList[index] : null;
}
