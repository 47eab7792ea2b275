using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>
/// One plot (or pen, or sea bed) of a field group: its saved state and the plant on it. The farmer
/// and the staff seed, water and harvest it; pens and sea beds grow by themselves after seeding.
/// </summary>
public sealed class TheLand : Component
{
    public LandStatus landStatus = LandStatus.Clear;
    public int landIndex;
    public FieldType seedType;
    public string landKey = string.Empty;
    public LandData landData = new() { landStatus = LandStatus.Clear };
    public TheSeed? seed;

    // The pending "grown by itself" of a pen or sea bed; a harvest before it fires must cancel it,
    // or the empty plot would turn grown again without being seeded.
    private Engine.Timing.CoroutineHandle selfGrow;
    private Action<bool>? receiveWater;
    private readonly RecordMark<LandData> written = new();

    /// <summary>Binds the plot to its group's record: plot <paramref name="idx"/> of the group <paramref name="fieldKey"/>.</summary>
    public void ShowLand(string fieldKey, int idx, FieldType kind)
    {
        landIndex = idx;
        seedType = kind;
        landKey = fieldKey + "_" + idx;
        landData = UserData.LoadLand(landKey, idx, kind);
        written.Forget();
        landStatus = landData.landStatus;
        if (FieldRules.PenStretch(kind) is { } stretch)
        {
            Transform.LocalScale = stretch;
        }
    }

    /// <summary>Restores a saved plot without animation.</summary>
    public void NoAnim()
    {
        CreateSeed();
        if (landStatus == LandStatus.GrowUp)
        {
            seed?.ForceGrowUp();
        }
        else if (landStatus == LandStatus.HaveSeed)
        {
            seed?.ForceShowLitteTree();
            if (!FieldRules.IsCrop(seedType))
            {
                // Pens and beds finish growing on their own; after a restart they are ready at once.
                ReceiveWater(true);
            }
        }
    }

    public void Seeding(bool isStaff)
    {
        if (landStatus == LandStatus.HaveSeed)
        {
            return;
        }

        SetStatus(LandStatus.HaveSeed);
        if (!isStaff)
        {
            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        }

        CreateSeed();
        seed?.Seeding();
        if (!FieldRules.IsCrop(seedType))
        {
            StopCoroutine(selfGrow);
            selfGrow = DelayedCall(FieldRules.SELF_GROW_SECONDS, receiveWater ??= ReceiveWater, isStaff);
        }
    }

    public void ReceiveWater(bool isStaff)
    {
        if (landStatus == LandStatus.GrowUp)
        {
            return;
        }

        SetStatus(LandStatus.GrowUp);
        if (!isStaff)
        {
            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        }

        seed?.GrowingUp();
    }

    /// <summary>Harvests the plot; the yield goes to the farmer, or to the staff when <paramref name="isStaff"/>.</summary>
    public void Clearing(bool isStaff)
    {
        if (landStatus == LandStatus.Clear)
        {
            return;
        }

        StopCoroutine(selfGrow);
        selfGrow = default;
        SetStatus(LandStatus.Clear);
        seed?.Clearing(seedType, isStaff);
    }

    public void SaveLand()
    {
        UserData.SaveLand(landKey, landData);
        written.Wrote(landData);
    }

    /// <summary>Writes the plot's record when it changed since it was last written (its group asks before every flush).</summary>
    public void WriteIfChanged()
    {
        if (written.Changed(landData))
        {
            SaveLand();
        }
    }

    private void SetStatus(LandStatus status)
    {
        landStatus = status;
        landData.landStatus = status;
    }

    private void CreateSeed()
    {
        if (seed is not null)
        {
            return;
        }

        var list = GameManager.InstanceOrNull?.SeedList;
        if (list is null || (int)seedType >= list.Count || list[(int)seedType] is not { } template)
        {
            return;
        }

        var plant = World.Instantiate(template, GameObject);
        plant.SetActive(true);
        plant.Transform.LocalPosition = Vector3.Zero;
        // The plant keeps its own size on stretched pens.
        var s = Transform.LocalScale;
        plant.Transform.LocalScale = new Vector3(Inverse(s.X), Inverse(s.Y), Inverse(s.Z));
        seed = plant.GetComponent<TheSeed>();
    }

    private static float Inverse(float v) => v == 0f ? 1f : 1f / v;
}
