namespace PaddyToPlate.Store;

/// <summary>A gift box the shopkeeper opens by walking into it (tag "GiftBox").</summary>
public interface IGiftBox
{
    void ShowPopup();
}
