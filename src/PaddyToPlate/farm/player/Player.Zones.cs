/*
 * Senses around the farmer through the shared plot work, and turns contact with a Farm factory's
 * pickup into a vat on the stack.
 */
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>What the farmer stands in: a field group's zone (see <see cref="PlotWork"/>) and the factories' vats.</summary>
public sealed partial class Player
{
    private void SenseZones()
    {
        foreach (var c in Work.Sense(Transform.Position))
        {
            if (FactorySites.In(World)?.WithPickup(GameManager.SceneType.Farm, c.GameObject.Tag) is { } factory)
            {
                PickUp(factory);
            }
        }
    }

    private void PickUp(NhaMayBase factory)
    {
        // Room is tested only before the take, so one free unit is enough to ask for a vat; at
        // Capacity the sign shows instead.
        if (CarriedTotal < Capacity)
        {
            factory.PlayerTakeVat(Transform.Position);
            mainPlayer?.UpdateStack(factory.ProductKind, true);
            SetActive(maxText, false);
        }
        else
        {
            SetActive(maxText, true);
        }
    }
}
