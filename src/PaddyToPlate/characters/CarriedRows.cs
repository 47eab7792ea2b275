using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.Characters;

/// <summary>What the farmer's stack and a worker's stack share about their row lists.</summary>
public static class CarriedRows
{
    /// <summary>
    /// Lets go of the rows already unloaded (hidden), keeping the shown ones in order with their
    /// kinds: a stack that never empties (more carried than it shows) would otherwise keep every
    /// row it ever unloaded.
    /// </summary>
    public static void DropUnloaded(List<GameObject> rows, List<FieldType> kinds, PrefabPool pool)
    {
        var kept = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.IsDestroyed || !row.ActiveSelf)
            {
                if (!row.IsDestroyed)
                {
                    pool.Release(row);
                }

                continue;
            }

            rows[kept] = row;
            kinds[kept] = kinds[i];
            kept++;
        }

        rows.RemoveRange(kept, rows.Count - kept);
        kinds.RemoveRange(kept, kinds.Count - kept);
    }
}
