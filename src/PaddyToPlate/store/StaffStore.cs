using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Store;

/// <summary>Marks a staff model standing behind a stall's tables, so a relayout can find and remove it.</summary>
public sealed class StaffStore : Component
{
}
