using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The action key (Space, Enter, a gamepad's A) presses Play on the title, as a tap would, unless
/// something stands open over the title and takes the key itself (the settings, the quit question,
/// the offline reward).
/// </summary>
public sealed class TitlePlayKey : Component
{
    public Button? play;

    /// <summary>True while a screen over the title takes the keys.</summary>
    public Func<bool> Covered = static () => false;

    // A step after a screen over the title closes is still its: the key that closed it is not Play.
    private bool coveredLastStep;

    protected override void Update()
    {
        var covered = Covered();
        if (!covered && !coveredLastStep && play is { IsInteractable: true } && World.Input.KeyPressed(GameKeys.Action))
        {
            play.Click();
        }

        coveredLastStep = covered;
    }
}
