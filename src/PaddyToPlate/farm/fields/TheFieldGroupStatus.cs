using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Farm;

/// <summary>
/// Looks at every plot of the field groups of one kind together: tells the farmer and the staff
/// which action the groups need next, and finishes the last few plots once most are done.
/// </summary>
public sealed class TheFieldGroupStatus : Component
{
    private const float COLLECT_DELAY = 1f;

    /// <summary>The board announcing the kind; shown once a group is announced or loaded, never hidden again.</summary>
    public GameObject? infoBoard;

    public List<TheField?> FieldList = new();

    public List<TheLand> LandListAll = new();

    /// <summary>The kind of the unlocked group found by <see cref="CanBuyStaff"/>.</summary>
    public FieldType fieldType;

    public bool wasShowInfo;

    /// <summary>
    /// The action the groups want: <see cref="LandStatus.Clear"/> (seed) while some plots are clear
    /// and none grown, <see cref="LandStatus.HaveSeed"/> (water) once none is clear but some are
    /// seeded, <see cref="LandStatus.GrowUp"/> (harvest) while only clear and grown plots remain or all
    /// are grown; <see cref="LandStatus.None"/> for a mix of all three, or no plots.
    /// </summary>
    public LandStatus GetLandStatus()
    {
        Count(out var clear, out var seeded, out var grown);
        if (clear >= 1)
        {
            if (grown == 0)
            {
                return LandStatus.Clear;
            }

            return seeded == 0 ? LandStatus.GrowUp : LandStatus.None;
        }

        if (seeded >= 1)
        {
            return LandStatus.HaveSeed;
        }

        return grown >= 1 ? LandStatus.GrowUp : LandStatus.None;
    }

    /// <summary>The furthest stage any plot has reached: new plots join the groups at it.</summary>
    public LandStatus GetLandStatusWithPlayer()
    {
        Count(out _, out var seeded, out var grown);
        if (grown > 0)
        {
            return LandStatus.GrowUp;
        }

        return seeded > 0 ? LandStatus.HaveSeed : LandStatus.None;
    }

    /// <summary>True when one of the groups is unlocked (a worker can be given them); <see cref="fieldType"/> then holds its kind.</summary>
    public bool CanBuyStaff()
    {
        foreach (var field in FieldList)
        {
            if (field is not null && field.isUnlocked)
            {
                fieldType = field.fieldType;
                return true;
            }
        }

        return false;
    }

    public void AddMoreLand(TheLand land)
    {
        if (!LandListAll.Contains(land))
        {
            LandListAll.Add(land);
        }
    }

    /// <summary>Seeds every clear plot once nearly all are seeded.</summary>
    public void CheckNeedSeedingAllRest()
    {
        if (!FieldRules.ShouldFinishRest(LandListAll.Count, CountOf(LandStatus.HaveSeed)))
        {
            return;
        }

        foreach (var land in LandListAll)
        {
            if (land.landStatus == LandStatus.Clear)
            {
                land.Seeding(false);
            }
        }
    }

    /// <summary>Waters every seeded plot once nearly all are grown.</summary>
    public void CheckNeedGrowUpAllReset()
    {
        if (!FieldRules.ShouldFinishRest(LandListAll.Count, CountOf(LandStatus.GrowUp)))
        {
            return;
        }

        foreach (var land in LandListAll)
        {
            if (land.landStatus == LandStatus.HaveSeed)
            {
                land.ReceiveWater(false);
            }
        }
    }

    public void ShowFieldInfo(bool value)
    {
        if (wasShowInfo)
        {
            return;
        }

        wasShowInfo = value;
        infoBoard?.SetActive(value);
    }

    protected override void Start() => DelayedCall(COLLECT_DELAY, CollectLands);

    // Plots of groups unlocked before the game started; later ones arrive through AddMoreLand.
    private void CollectLands()
    {
        foreach (var field in FieldList)
        {
            if (field is null)
            {
                continue;
            }

            foreach (var land in field.LandList)
            {
                AddMoreLand(land);
            }
        }
    }

    private int CountOf(LandStatus status)
    {
        var n = 0;
        foreach (var land in LandListAll)
        {
            if (land.landStatus == status)
            {
                n++;
            }
        }

        return n;
    }

    private void Count(out int clear, out int seeded, out int grown)
    {
        clear = seeded = grown = 0;
        foreach (var land in LandListAll)
        {
            switch (land.landStatus)
            {
                case LandStatus.Clear:
                    clear++;
                    break;
                case LandStatus.HaveSeed:
                    seeded++;
                    break;
                case LandStatus.GrowUp:
                    grown++;
                    break;
            }
        }
    }
}
