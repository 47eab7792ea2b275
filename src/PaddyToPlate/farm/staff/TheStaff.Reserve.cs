using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.Farm;

/// <summary>
/// What a worker has in the air at once, built when it starts so that a day's work never builds a
/// row, a flying copy, an icon, a tween or a list's room of its own: the pools only grow when the stack level rises.
/// </summary>
public sealed partial class TheStaff
{
    // The copies of an unloaded row fly for at most 0.2 + 0.3 + 0.3 + 0.3 s and a row is unloaded
    // at most every 0.3 s: no more than five unloads have copies in the air, three copies each.
    private const int UNLOADS_IN_FLIGHT = 5;

    // An icon shows for 1.5 s: six unloads at most have one up.
    private const int ICONS_UP = 6;

    // A harvested item flies for 2 s; in that time a worker at half speed harvests at most two fields.
    private const int HARVESTED_IN_FLIGHT = 2 * FieldRules.CROP_PLOTS;

    // A flying copy is a sequence of a jump, a move and a callback; an icon a sequence of two scales and a callback.
    private const int TWEENS_PER_COPY = 4;
    private const int TWEENS_PER_ICON = 4;

    // A harvested item jumps, then moves and shrinks.
    private const int TWEENS_PER_HARVESTED = 3;

    private void ReserveWhatFlies()
    {
        var gm = GameManager.InstanceOrNull;
        if (gm is null)
        {
            return;
        }

        Stack.Reserve(RowParent);
        var rows = Stock.Rows(Stock.Add(CarryCapacity, FACTORY_KIND_ALLOWANCE), AmountPerRow);
        var carried = 0;
        foreach (var kind in CarriedKinds())
        {
            Prewarm(KindTemplates.Of(gm.FruitListNoBody, kind), rows + (UNLOADS_IN_FLIGHT * UnloadStyle.Worker.MaxCopies));
            Prewarm(KindTemplates.Of(gm.FruitListIcon, kind), ICONS_UP);
            carried++;
        }

        Prewarm(KindTemplates.Of(gm.FruitList, fieldType), HARVESTED_IN_FLIGHT);
        var perKind = rows + (UNLOADS_IN_FLIGHT * UnloadStyle.Worker.MaxCopies * TWEENS_PER_COPY) + (ICONS_UP * TWEENS_PER_ICON);
        var sequences = (UNLOADS_IN_FLIGHT * UnloadStyle.Worker.MaxCopies) + ICONS_UP;
        World.Tweens.Prewarm((carried * perKind) + (HARVESTED_IN_FLIGHT * TWEENS_PER_HARVESTED), carried * sequences);

        // A harvested item waits for its flight away, then for its release.
        World.Scheduler.PrewarmDelayedCalls<bool>(HARVESTED_IN_FLIGHT);
    }

    private FieldType[] CarriedKinds() => Factory is { } factory ? [fieldType, factory.Product] : [fieldType];

    private void Prewarm(Prefab? template, int copies)
    {
        if (template is not null)
        {
            World.Pool.Prewarm(template, copies);
        }
    }
}
