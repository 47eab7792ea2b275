using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The button that takes the player into the Bar. While the Bar tutorial is pending it shows a
/// hand and a prompt and keeps the farmer and the shopkeeper still until it is pressed.
/// </summary>
public sealed class ButtonGoToBar : ButtonAssistant, ICookingButton
{
    public GameObject? handTut;
    public GameObject? tutorialPop;
    public GameObject? timeGroup;

    protected override void Start()
    {
        base.Start();
        if (UserData.IsBarTutorial == 1)
        {
            handTut?.SetActive(true);
            tutorialPop?.SetActive(true);
            Block(true);
        }
        else
        {
            handTut?.SetActive(false);
            tutorialPop?.SetActive(false);
        }

        timeGroup?.SetActive(false);
    }

    /// <summary>Keeps the characters still while the prompt is up, whatever else lets them go meanwhile (the title's Play).</summary>
    protected override void Update()
    {
        if (UserData.IsBarTutorial == 1)
        {
            Block(true);
        }
    }

    public override void OnClick()
    {
        base.OnClick();
        if (UserData.IsBarTutorial == 1)
        {
            UserData.IsBarTutorial = 0;
            Block(false);
            handTut?.SetActive(false);
            tutorialPop?.SetActive(false);
        }

        GameManager.Instance?.OnButtonBarClick();
    }

    /// <summary>Back from the Bar: the button stays ready for the next visit.</summary>
    public void ResetFromBegining() => timeGroup?.SetActive(false);

    private static void Block(bool value)
    {
        if (GameManager.InstanceOrNull is not { } gm)
        {
            return;
        }

        if (gm.FarmCharacter is { } farmer)
        {
            farmer.IsOtherPopUp = value;
        }

        if (gm.StoreCharacter is { } shopkeeper)
        {
            shopkeeper.IsOtherPopUp = value;
        }
    }
}
