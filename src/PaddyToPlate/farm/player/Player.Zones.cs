/*
 * Finds what surrounds the farmer and decides which field group the work goes to. SenseZones must
 * run first: it fills zoneHits, sets theFieldFocus and collects from the vats, and CheckFocus then
 * reads the same hits. A true result lets Update go on to Work, while standing in no field zone
 * clears the focus and ends the work.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>What the farmer stands in: a field group's zone (paid for by standing there, then worked) and the factories' vats.</summary>
public sealed partial class Player
{
    private void SenseZones()
    {
        zoneHits.Clear();
        World.Physics.OverlapSphere(Transform.Position, ZONE_RADIUS, zoneHits);
        foreach (var c in zoneHits)
        {
            switch (c.GameObject.Tag)
            {
                case FarmTags.Field:
                    // An inactive group leaves theFieldFocus as it was; with several active groups
                    // in range, the last hit wins.
                    if (c.GetComponentInParent<TheField>() is { IsActive: true } field)
                    {
                        field.SetIsNearlyPlayer(true);
                        theFieldFocus = field;
                    }

                    break;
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
        // With a capacity of 20, a load of 19 still picks up, while 20 only shows maxText.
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

    // The second look at the zone: a second payment step, and the action the focused group wants.
    private bool CheckFocus()
    {
        foreach (var c in zoneHits)
        {
            if (c.GameObject.Tag != FarmTags.Field)
            {
                continue;
            }

            if (theFieldFocus is not null)
            {
                theFieldFocus.SetIsNearlyPlayer(true);
                if (theFieldFocus.isUnlocked)
                {
                    CheckLandStatus();
                }
            }

            // Returning at the first field hit keeps this to once per frame, however many field
            // colliders overlap.
            return true;
        }

        // Without this reset the farmer would walk away still in the working state, with the
        // button showing and the old group in focus.
        myState = PlayerState.Normal;
        SEManager.Instance?.StopSE(AudioName.SE_WATER);
        theFieldFocus = null;
        Walking.FullSpeed();
        SetButtonShown(false);
        return false;
    }
}
