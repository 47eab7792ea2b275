using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Shell;

/// <summary>A tutorial hand that belongs to two tutorial steps: gone once both are past, shown only at them.</summary>
public sealed class UIHandTut : Component
{
    public int FirstAtTutIndex;
    public int SecondAtTutIndex;
    public GameObject? handSprite;

    /// <summary>Whether the object stays at tutorial step <paramref name="tutorialIndex"/>.</summary>
    public static bool KeepsObject(int tutorialIndex, int first, int second) => !(tutorialIndex > first && tutorialIndex > second);

    /// <summary>Whether the hand itself shows at tutorial step <paramref name="tutorialIndex"/>.</summary>
    public static bool ShowsHand(int tutorialIndex, int first, int second) => tutorialIndex == first || tutorialIndex == second;

    protected override void Start()
    {
        var t = UserData.TutorialIndex;
        if (!KeepsObject(t, FirstAtTutIndex, SecondAtTutIndex))
        {
            GameObject.SetActive(false);
            return;
        }

        handSprite?.SetActive(ShowsHand(t, FirstAtTutIndex, SecondAtTutIndex));
    }
}
