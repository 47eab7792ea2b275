using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;

namespace PaddyToPlate.Farm;

/// <summary>The worker's work: what its fields want next, sowing, watering and harvesting the plots ahead of it, and fetching vats.</summary>
public sealed partial class TheStaff
{
    /// <summary>Reads what the kind's fields want next and takes up the matching work after a short pause.</summary>
    public void CheckLandStatus()
    {
        if (theFieldFocus is null)
        {
            return;
        }

        status = theFieldFocus.GetLandStatus();
        switch (status)
        {
            case LandStatus.Clear when myState != PlayerState.Seeding:
                BeginWork(PlayerState.Seeding, SEED_PAUSE);
                break;
            case LandStatus.HaveSeed when myState != PlayerState.Spraying:
                BeginWork(PlayerState.Spraying, WATER_PAUSE);
                break;
            case LandStatus.GrowUp when myState != PlayerState.Harvesting:
                BeginWork(PlayerState.Harvesting, HARVEST_PAUSE);
                break;
            case LandStatus.None when myState == PlayerState.Normal:
                myState = PlayerState.Harvesting;
                break;
        }
    }

    /// <summary>The barn is full for the worker's kind: it stands by its fields under the sign.</summary>
    public void WaitingStore()
    {
        isWaitingStore = true;
        barnFull?.SetActive(true);
        stepType = StepType.BackToField;
        SetAnim("idle_wait");
        ShowTools(SICKLE, SICKLE);
    }

    public void ContinueHarvasting()
    {
        isWaitingStore = false;
        barnFull?.SetActive(false);
        stepType = StepType.BackToField;
        SetAnim("cutting");
        ShowTools(SICKLE, SICKLE);
    }

    private void Sense(Vector3 position)
    {
        // Vats are taken only on the errand to fetch them, and only from the worker's own factory:
        // a worker merely passing the pile would otherwise drop its fields or carry another kind's product.
        sensedHitsStand = stepType != StepType.ToRamen || !IsFactoryKind;
        hits.Clear();
        if (sensedHitsStand)
        {
            // Only a field of its own kind can become its focus, and fields never move: those few
            // are asked, not the grid around it (the same fields, in the same order).
            World.Physics.OverlapSphereAmong(position, SENSE_RADIUS, OwnFieldColliders(), hits);
        }
        else
        {
            World.Physics.OverlapSphere(position, SENSE_RADIUS, hits);
        }

        foreach (var c in hits)
        {
            if (c.Tag == FIELD_TAG && c.GetComponent<TheField>() is { IsActive: true } field && field.fieldType == fieldType)
            {
                theFieldFocus = field;
            }
        }

        if (sensedHitsStand)
        {
            return;
        }

        var tag = Factory!.PickupTag;
        foreach (var c in hits)
        {
            if (c.Tag == tag)
            {
                PickUpVat();
                return;
            }
        }
    }

    // The colliders on the world's fields of the worker's kind, found once (the fields are built with the world).
    private List<Collider> OwnFieldColliders()
    {
        if (ownFieldsKind == fieldType)
        {
            return ownFieldColliders;
        }

        ownFieldsKind = fieldType;
        ownFieldColliders.Clear();
        ownFields.Clear();
        ownLandsAt = -1;
        var fields = new List<TheField>();
        World.FindObjectsOfType(fields, includeInactive: true);
        var colliders = new List<Collider>();
        foreach (var field in fields)
        {
            if (field.fieldType == fieldType)
            {
                colliders.Clear();
                field.GameObject.GetComponents(colliders);
                ownFieldColliders.AddRange(colliders);
                ownFields.Add(field);
            }
        }

        return ownFieldColliders;
    }

    // The plot colliders under the worker's own fields, found again whenever a field gains or
    // loses a plot (plots never move once laid out).
    private List<Collider> OwnLandColliders()
    {
        OwnFieldColliders();
        var at = 0;
        foreach (var field in ownFields)
        {
            at += field.Transform.ChildCount;
        }

        if (at == ownLandsAt)
        {
            return ownLandColliders;
        }

        ownLandsAt = at;
        ownLandColliders.Clear();
        var colliders = new List<Collider>();
        foreach (var field in ownFields)
        {
            colliders.Clear();
            field.GameObject.GetComponentsInChildren(colliders, includeInactive: true);
            foreach (var c in colliders)
            {
                if (c.Tag == FarmTags.Land)
                {
                    ownLandColliders.Add(c);
                }
            }
        }

        return ownLandColliders;
    }

    private void PickUpVat()
    {
        var factory = OwnFactory;
        var product = Factory!.Product;
        var cap = CarryCapacity;
        var carriedProduct = UserData.GetCounter(product, CounterFamily.ThuHoachStaff);
        var carriedRaw = Stock.Held(UserData.GetCounter(fieldType, CounterFamily.ThuHoachStaff));
        if (Stock.Total(carriedProduct, carriedRaw) < cap)
        {
            factory?.StaffTakeVat(Transform.Position);
            UpdateStack(product, true);
            maxText?.SetActive(false);
        }
        else
        {
            // Full of raw goods the full factory refused: one vat still goes along so the trip is not wasted.
            if (carriedRaw >= cap && carriedRaw < Stock.Add(cap, FACTORY_KIND_ALLOWANCE))
            {
                factory?.StaffTakeVat(Transform.Position);
                UpdateStack(product, true);
            }

            // A full worker leaves for the barn; waiting for room at a pile that still holds vats would never end.
            maxText?.SetActive(true);
            stepType = StepType.ToBarn;
            PrepareUnload();
        }

        if (UserData.GetCounter(product, CounterFamily.NhaMay) <= 0)
        {
            stepType = StepType.ToBarn;
            PrepareUnload();
        }
    }

    private bool AnyFieldNear(Vector3 position)
    {
        // The same question as the sensing's, asked in the same step from the same point: while
        // nothing was picked up in between, a field of its own that the sensing found answers it;
        // any other field is looked for in the grid.
        if (sensedHitsStand)
        {
            foreach (var c in hits)
            {
                if (c.Tag == FIELD_TAG)
                {
                    return true;
                }
            }
        }

        presence.Clear();
        World.Physics.OverlapSphere(position, SENSE_RADIUS, presence);
        foreach (var c in presence)
        {
            if (c.Tag == FIELD_TAG)
            {
                return true;
            }
        }

        return false;
    }

    private void Work(Vector3 position)
    {
        var forward = model?.Forward ?? Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var workPoint = position + (forward * WORK_AHEAD);
        hits.Clear();
        World.Physics.OverlapSphereAmong(workPoint, WORK_RADIUS, OwnLandColliders(), hits);
        switch (myState)
        {
            case PlayerState.Seeding:
                foreach (var land in LandsOfMyKind())
                {
                    land.Seeding(true);
                }

                HalfSpeed();
                SetAnim("seeding");
                ShowTools(0, 2);
                break;
            case PlayerState.Spraying when !Profile.Waters:
                // Nothing is watered here: the worker waits out the growing on its feet.
                SetAnim("run");
                break;
            case PlayerState.Spraying:
                foreach (var land in LandsOfMyKind())
                {
                    land.ReceiveWater(true);
                }

                HalfSpeed();
                SetAnim("watering");
                ShowTools(WATERING_CAN, WATERING_CAN);
                break;
            case PlayerState.Harvesting:
                Harvest();
                HalfSpeed();
                break;
        }
    }

    private void Harvest()
    {
        var full = IsStackFull();
        maxText?.SetActive(full);
        if (full)
        {
            if (DestinationStock() < MaxAmount)
            {
                stepType = IsFactoryKind ? StepType.ToFactory : StepType.ToBarn;
            }
            else if (IsFactoryKind)
            {
                // The factory cannot take more: fetch its product instead.
                stepType = StepType.ToRamen;
            }
            else
            {
                WaitingStore();
            }

            PrepareUnload();
            return;
        }

        stepType = StepType.BackToField;
        ContinueHarvasting();
        foreach (var land in LandsOfMyKind())
        {
            land.Clearing(true);
        }

        UpdateStack(theFieldFocus?.fieldType ?? fieldType, true);
    }

    private List<TheLand> LandsOfMyKind() => PlotSearch.LandsOf(hits, fieldType, lands);

    private void HalfSpeed()
    {
        Walking.HalfSpeed();
        increaseSpeed = playerSpeed;
    }

    private void BeginWork(PlayerState state, float pause)
    {
        myState = state;
        relaxTime = pause;
        SetAnim("idle");
        ShowTools(-1, -1);
    }

    private void ShowTools(int from, int to)
    {
        for (var i = 0; i < ToolList.Count; i++)
        {
            ToolList[i]?.SetActive(i >= from && i <= to);
        }
    }
}
