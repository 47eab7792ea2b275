/*
 * Opens the skin shop for one scene type, or hides it.
 */
namespace PaddyToPlate.Core;

public interface ISkinShop
{
    void ShowForScene(GameManager.SceneType scene);

    void Hide();
}
