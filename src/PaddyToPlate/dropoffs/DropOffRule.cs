using PaddyToPlate.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.DropOffs;

/// <summary>
/// What a drop-off is, as data: the kinds it takes, the saved counters it fills and the level its
/// capacity follows. A barn and a factory's input are each one of these; the carriers only ask.
/// </summary>
/// <param name="Kinds">The kinds carried rows of which it takes.</param>
/// <param name="Family">The counters it fills (the barn's stock, a factory's input).</param>
/// <param name="CapacityLevel">The level of its store: it holds level × 50 + 50 units of each kind.</param>
/// <param name="ZoneRadius">How near the farmer unloads into it, from its centre.</param>
/// <param name="PausesForEveryRow">
/// The farmer's stack waits a tick at every row here, even at one of a kind it leaves on the stack
/// (the barn, where every row is looked at in turn); a factory's input passes over the kinds it
/// does not take without a wait.
/// </param>
public sealed record DropOffRule(FieldType[] Kinds, CounterFamily Family, LevelKey CapacityLevel, float ZoneRadius, bool PausesForEveryRow)
{
    public bool Takes(FieldType kind) => Array.IndexOf(Kinds, kind) >= 0;

    /// <summary>Units of each kind it holds at its current level.</summary>
    public int Capacity => BarnRules.StoreCapacity(UserData.GetLevel(CapacityLevel));

    /// <summary>What it holds of <paramref name="kind"/> now.</summary>
    public int StockOf(FieldType kind) => UserData.GetCounter(kind, Family);
}
