/*
 * Lets callers announce the sea's lock state without knowing its display.
 */
namespace PaddyToPlate.Core;

public interface IAreaStatusNotice
{
    void ShowSeaLock();

    void ShowSeaUnlocked();
}
