namespace PaddyToPlate.Core;

public interface IAreaStatusNotice
{
    void ShowSeaUnlocked();
}
