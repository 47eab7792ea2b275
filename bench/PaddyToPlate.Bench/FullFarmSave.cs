using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>The whole Farm bought, with the barn and both factories at their top capacity so the workers never wait.</summary>
internal static class FullFarmSave
{
    public static MemoryKeyValueStore Create() => PreparedSaves.WholeFarmAtTopCapacity();
}
