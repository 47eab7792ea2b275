namespace PaddyToPlate.Farm;

/// <summary>
/// A staff manager as the upgrade panel sees it: how many field groups a newly hired worker could
/// still take. The farm and sea staff managers implement it; the panel allows hiring only above 0.
/// </summary>
public interface IStaffTaskCounter
{
    int CountNewTask();
}
