using PaddyToPlate.Core;

namespace PaddyToPlate.Profiles;

/// <summary>
/// How much of one kind an area's truck takes a trip, before the barn's stock limits it:
/// game level × <see cref="PerGameLevel"/> + barn level × <see cref="PerBarnLevel"/> + <see cref="Base"/>
/// + the trip's draw (0 to 4) × <see cref="PerDraw"/>.
/// </summary>
public sealed record TruckLoad(FieldType Kind, int PerGameLevel, int PerBarnLevel, int Base, int PerDraw)
{
    /// <summary>The most one trip takes; never negative and never past the integer range, whatever the save holds.</summary>
    public int Allowance(int gameLevel, int barnLevel, int r) =>
        Math.Max(0, Stock.Clamp(((long)PerGameLevel * gameLevel) + ((long)PerBarnLevel * barnLevel) + Base + ((long)PerDraw * r)));

    /// <summary>The load: the allowance, but never more than the barn holds.</summary>
    public int Load(int barnStock, int gameLevel, int barnLevel, int r) => Math.Min(Stock.Held(barnStock), Allowance(gameLevel, barnLevel, r));
}
