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
            switch (c.GameObject.Tag)
            {
                case FarmTags.RicePickup:
                    PickUp(FieldType.Gao);
                    break;
                case FarmTags.SoyPickup:
                    PickUp(FieldType.NuocTuong);
                    break;
            }
        }
    }

    private void PickUp(FieldType product)
    {
        if (CarriedTotal < Capacity)
        {
            if (product == FieldType.Gao)
            {
                nhaMayGao?.PlayerThuHoachGao(Transform.Position);
            }
            else
            {
                nhaMayNuocTuong?.PlayerThuHoachNuocTuong(Transform.Position);
            }

            mainPlayer?.UpdateStack(product, true);
            SetActive(maxText, false);
        }
        else
        {
            SetActive(maxText, true);
        }
    }
}
