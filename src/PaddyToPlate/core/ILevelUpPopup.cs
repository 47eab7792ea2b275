/*
 * Lets callers raise the level-up popup without knowing its implementation.
 */
namespace PaddyToPlate.Core;

public interface ILevelUpPopup
{
    void ShowPopup();
}
