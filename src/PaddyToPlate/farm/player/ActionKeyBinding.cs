using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Farm;

/// <summary>
/// Space, Enter or the gamepad's A press the contextual action button it sits on, through the same
/// path as a tap; it works only while the button is shown, and not while a popup holds the farmer
/// (the same key takes the popup's button).
/// </summary>
public sealed class ActionKeyBinding : Component
{
    protected override void Update()
    {
        if (World.Input.KeyPressed(GameKeys.Action) && GameManager.Instance?.FarmCharacter is not { IsOtherPopUp: true })
        {
            GameManager.Instance?.OnButtonControlClick();
        }
    }
}
