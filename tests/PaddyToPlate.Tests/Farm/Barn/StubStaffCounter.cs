using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Farm;

/// <summary>A staff manager reduced to its count of free field groups.</summary>
internal sealed class StubStaffCounter : IStaffTaskCounter
{
    public int FreeGroups { get; set; }

    public int CountNewTask() => FreeGroups;
}
