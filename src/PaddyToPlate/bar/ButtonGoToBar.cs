using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The button that takes the player into the Bar. While the Bar tutorial is pending it shows a
/// hand and a prompt; at the Store tutorial's Bar step (11) it also keeps the farmer and the
/// shopkeeper still until it is pressed.
/// </summary>
/// <remarks>
/// Saves made before the Bar opened can be past step 11 with the Bar tutorial still pending: those
/// players get the prompt and the tutorial order, but are not suddenly held still.
/// </remarks>
public sealed class ButtonGoToBar : ButtonAssistant, ICookingButton
{
    /// <summary>When the player last came back from the Bar.</summary>
    public const string BONUS_KEY = "KEY_BONUS_GAME";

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

    /// <summary>Back from the Bar: the button stays ready for the next visit, its clock started again from now.</summary>
    public void ResetFromBegining()
    {
        timeGroup?.SetActive(false);
        UserData.SaveTimeOfKey(BONUS_KEY, World.Clock.LocalNow);
    }

    /// <summary>Whether the pending tutorial holds the characters: only at the Store tutorial's Bar step.</summary>
    public static bool HoldsCharacters(int tutorialIndex) => tutorialIndex <= 11;

    private static void Block(bool value)
    {
        if (value && !HoldsCharacters(UserData.TutorialIndex))
        {
            return;
        }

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
