using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>
/// The farmer's pointers through the first tutorial steps: the guidance arrow stretched to the
/// next target, the markers over the rice field, the mill, its vats and the barn, and the hands
/// on the buttons. The farmer runs one step of it each frame while the tutorial is on.
/// </summary>
public sealed class FarmerTutorial
{
    private readonly Player farmer;

    public FarmerTutorial(Player farmer) => this.farmer = farmer;

    /// <summary>0 the first rice field, 1 the rice mill's drop-off, 2 the mill's output vat, 3 the barn.</summary>
    public List<Transform?> Targets { get; } = new();

    /// <summary>Objects hidden until the tutorial has passed the first visit to the Store.</summary>
    public List<GameObject?> HiddenAtStart { get; } = new();

    /// <summary>The arrow at the farmer's feet (see <see cref="Guidance"/>).</summary>
    public GameObject? guidanceArrow { get => Guidance.Arrow; set => Guidance.Arrow = value; }

    public GameObject? riceFieldArrow;
    public GameObject? factoryArrow;
    public GameObject? vatArrow;
    public GameObject? barnArrow;
    public GameObject? handButtonControl;
    public GameObject? handStoreButton;
    public GameObject? handBarnUpgrade;

    /// <summary>Set once the tutorial is over: the farmer stops running its steps.</summary>
    public bool Finished;

    /// <summary>The guidance arrow, which turns to the step's target however near it stands.</summary>
    public GuidanceArrow Guidance { get; } = new();

    /// <summary>What the guidance arrow points at; none while it is hidden.</summary>
    public Transform? GuideTarget => Guidance.Target;

    public static void SetAll(List<GameObject?> list, bool value)
    {
        foreach (var go in list)
        {
            go?.SetActive(value);
        }
    }

    /// <summary>Shows the pointers of the current tutorial step and moves on from steps 3 and 4 once their goal is met.</summary>
    public void Step()
    {
        var step = UserData.TutorialIndex;
        switch (step)
        {
            case >= 1 and <= 7:
                Show(step);
                if (step == 3 && UserData.LuaNhaMay > 0)
                {
                    UserData.TutorialIndex = 4;
                    SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
                }
                else if (step == 4 && UserData.GaoThuHoach >= 1)
                {
                    UserData.TutorialIndex = 5;
                    SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
                }

                break;
            case 8:
            case 9:
            case 10:
                // The Store's own steps: the farmer is here after a restart, or because the Store ran
                // out of rice while the player was short of coins. The pointers lead back to the Store
                // when rice is on its way there, and along the rice's way from the field otherwise.
                SetAll(HiddenAtStart, true);
                Show(RiceSupply.ReachesStore() ? 6 : RiceRunStep());
                break;
            case 11:
                SetActive(farmer.storeOfFarmTrigger, true);
                SetActive(farmer.nhaMayGaoUpgradePoint, true);
                SetActive(farmer.nhaMayNuocTuongUpgradePoint, true);
                Guide(3, false);
                ShowArrows(barn: true);
                SetActive(handBarnUpgrade, true);
                SetActive(handStoreButton, false);
                SetActive(handButtonControl, false);
                break;
            default:
                QuietGuidance();
                Finished = true;
                break;
        }
    }

    /// <summary>The first steps' step whose pointers show the next move of the rice, from wherever it is now.</summary>
    public static int RiceRunStep()
    {
        if (UserData.GaoThuHoach > 0)
        {
            return 5;
        }

        if (UserData.GaoNhaMay > 0 || UserData.LuaNhaMay >= NhaMayBase.INPUT_PER_VAT)
        {
            return 4;
        }

        return UserData.LuaThuHoach > 0 ? 3 : 2;
    }

    // The pointers of steps 1 to 7: the field, the mill, its vats, the barn, then the Store button.
    private void Show(int step)
    {
        SetActive(handBarnUpgrade, false);
        if (step >= 6)
        {
            SetActive(handStoreButton, true);
            SetActive(guidanceArrow, false);
            ShowArrows();
            SetActive(handButtonControl, false);
            return;
        }

        SetActive(handStoreButton, false);
        Guide(step <= 2 ? 0 : step - 2, step == 2);
        ShowArrows(rice: step <= 2, factory: step == 3, vat: step == 4, barn: step == 5);
        SetActive(handButtonControl, step == 2);
    }

    private void QuietGuidance()
    {
        SetActive(handStoreButton, false);
        SetAll(HiddenAtStart, true);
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
    private void Guide(int target, bool shortWhenNear) => Guidance.Point(target < Targets.Count ? Targets[target] : null, shortWhenNear);

    private static void SetActive(GameObject? go, bool value) => go?.SetActive(value);
}
