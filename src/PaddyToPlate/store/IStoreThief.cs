namespace PaddyToPlate.Store;

/// <summary>A thief the shopkeeper can catch by walking into it (tag "ThiefTag").</summary>
public interface IStoreThief
{
    void GetBackByPlayer();
}
