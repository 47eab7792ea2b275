using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Farm;

/// <summary>Marks the truck's parking place at a barn and names that barn's board.</summary>
public sealed class CarTrigger : Component
{
    public StoreOfFarm? storeOfFarm;
}
