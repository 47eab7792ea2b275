using PaddyToPlate.Books;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Profiles;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// The plant (or animal) of one plot: a seed, a little plant and a grown plant shown in turn, and
/// the harvest that credits the plot's yield.
/// </summary>
public sealed class TheSeed : Component
{
    private const float GROW_SECONDS = 0.75f;
    private const float LITTLE_SCALE = 2f;
    private const float LITTLE_SCALE_WHEN_GROWN = 2.5f;
    private const float DEFAULT_GROWN_SCALE = 2f;

    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds SproutWait = new(0.75f);
    private static readonly WaitForSeconds SelfGrowWait = new(3f);

    private Action? hideLittlePlant;

    // The growing sequence, made once per plant and restarted at every seeding (plots are seeded
    // over and over on a busy farm), and whether this seeding grows by itself.
    private StagedRoutine? sprouting;
    private bool sproutsBySelf;

    public GameObject? seedObject;
    public GameObject? littlePlant;
    public GameObject? grownPlant;

    public FieldType seedType;

    /// <summary>True for kinds that grow without watering (pens and sea beds).</summary>
    public bool NeedIgnoreWatering;

    /// <summary>Scale of the grown plant; 0 or less means 2.</summary>
    public float customScale;

    private float GrownScale => customScale <= 0f ? DEFAULT_GROWN_SCALE : customScale;

    public void Seeding()
    {
        StopAllCoroutines();
        sproutsBySelf = NeedIgnoreWatering;
        StartCoroutine((sprouting ??= new StagedRoutine(SproutingStage)).Restart());
    }

    public void GrowingUp()
    {
        // A seed still sprouting would otherwise pop its little plant up over the grown one.
        StopAllCoroutines();
        if (NeedIgnoreWatering)
        {
            SetActive(seedObject, false);
            SetActive(grownPlant, true);
            return;
        }

        SetActive(seedObject, false);
        if (grownPlant is not null)
        {
            grownPlant.Transform.DoKill();
            grownPlant.Transform.LocalScale = Vector3.Zero;
            grownPlant.SetActive(true);
            grownPlant.Transform.DoScale(GrownScale, GROW_SECONDS);
        }

        if (littlePlant is not null)
        {
            littlePlant.Transform.DoKill();
            littlePlant.Transform.DoScale(LITTLE_SCALE_WHEN_GROWN, GROW_SECONDS);
            DelayedCall(GROW_SECONDS, hideLittlePlant ??= HideLittlePlant);
        }
    }

    public void ForceShowLitteTree()
    {
        SetActive(seedObject, false);
        if (NeedIgnoreWatering)
        {
            SetActive(grownPlant, true);
            return;
        }

        if (littlePlant is not null)
        {
            littlePlant.Transform.LocalScale = new Vector3(LITTLE_SCALE);
            littlePlant.SetActive(true);
        }
    }

    public void ForceGrowUp()
    {
        SetActive(seedObject, false);
        if (!NeedIgnoreWatering)
        {
            SetActive(littlePlant, false);
            if (grownPlant is not null)
            {
                grownPlant.Transform.LocalScale = new Vector3(GrownScale);
            }
        }

        SetActive(grownPlant, true);
    }

    /// <summary>Harvests the plot: credits the yield to the farmer (or to the staff) and clears the plant.</summary>
    public void Clearing(FieldType kind, bool isStaff)
    {
        StopAllCoroutines();
        if (!isStaff)
        {
            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        }

        var yield = FieldRules.Yield(kind);
        if (kind < FieldType.Gao && yield > 0)
        {
            Ledger.AddGoods(kind, isStaff ? CounterFamily.ThuHoachStaff : CounterFamily.ThuHoach, yield, LedgerLine.Harvested);
        }

        if (ShowsFlyingItem(kind) && (World.Cosmetic.Range(0, 100) > 50 || NeedIgnoreWatering))
        {
            ThrowFruit(kind, isStaff);
        }

        SetActive(seedObject, false);
        SetActive(littlePlant, false);
        SetActive(grownPlant, false);
    }

    private static void SetActive(GameObject? go, bool value) => go?.SetActive(value);

    private void HideLittlePlant() => SetActive(littlePlant, false);

    // The flying item is decoration for the area on screen: only for a kind that area farms.
    private static bool ShowsFlyingItem(FieldType kind)
    {
        return GameManager.InstanceOrNull is { } gm && AreaProfiles.Find(gm.sceneType) is { } shown && shown.Farms(kind);
    }

    private void ThrowFruit(FieldType kind, bool isStaff)
    {
        if (KindTemplates.Harvested(kind) is not { } template)
        {
            return;
        }

        var item = World.Pool.Spawn(template);
        item.SetActive(true);
        item.GetComponent<Fruit>()?.ThuHoach(Transform.Position, kind, isStaff);
    }

    // Half a second, then the seed shows; then either the little plant sprouts (crops, after 0.75 s)
    // or the grown animal or catch appears (pens and sea beds, after 3 s).
    private object? SproutingStage(int stage)
    {
        switch (stage)
        {
            case 0:
                return HalfSecond;
            case 1:
                ShowSeed();
                return sproutsBySelf ? SelfGrowWait : SproutWait;
            default:
                if (sproutsBySelf)
                {
                    ShowGrown();
                }
                else
                {
                    Sprout();
                }

                return null;
        }
    }

    private void ShowSeed() => SetActive(seedObject, true);

    private void ShowGrown() => SetActive(grownPlant, true);

    private void Sprout()
    {
        SetActive(seedObject, false);
        if (littlePlant is not null)
        {
            littlePlant.Transform.DoKill();
            littlePlant.Transform.LocalScale = Vector3.Zero;
            littlePlant.SetActive(true);
            littlePlant.Transform.DoScale(LITTLE_SCALE, GROW_SECONDS);
        }
    }
}
