using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>
/// One harvested item: the one that flies out of a harvested plot to its harvester, a row of a
/// carried stack, or an ingredient on the Bar's display.
/// </summary>
public sealed class Fruit : Component
{
    public const string PICKED_TAG = "FruitPrepareCut";

    /// <summary>The item belongs to the Bar's ingredient display.</summary>
    public bool IsFruitOfBar;

    public FieldType fruitType;

    public Rigidbody? rig;

    /// <summary>Growth curve of <see cref="PickTo"/>'s scale-up; none plays it evenly.</summary>
    public AnimationCurve? scaleCurve;

    public bool isPicked;

    // Made with the item, so that neither a harvest nor the first flight of a pooled copy makes one.
    private readonly Action release;
    private readonly Action<bool> flyAway;

    public Fruit()
    {
        release = Release;
        flyAway = FlyAway;
    }

    /// <summary>
    /// Sends the item flying from a harvested plant: a double hop around the plot, then (unless a
    /// worker harvested it) up to the area's character, shrinking away.
    /// </summary>
    public void ThuHoach(Vector3 playerPos, FieldType seedType, bool isStaff)
    {
        fruitType = seedType;
        SetIskinamatic();
        Transform.Position = playerPos + new Vector3(0, 0.5f, 0);
        var a = World.Cosmetic.Range(0, 13);
        var b = World.Cosmetic.Range(0, 13);
        Transform.DoJump(playerPos + new Vector3((a * 0.5f) - 3f, 0.5f, (b * 0.5f) - 3f), 2f, 2, 1f);
        if (!isStaff && World.Cosmetic.Range(0, 100) > 50)
        {
            SEManager.Instance?.PlaySE(AudioName.BUBLE02);
        }

        DelayedCall(1.5f, flyAway, isStaff);
    }

    public void SetIskinamatic()
    {
        if (rig is not null)
        {
            rig.IsKinematic = true;
        }
    }

    /// <summary>Lifts the item onto the Bar's board: it grows to full size while hopping to <paramref name="target"/>.</summary>
    public void PickTo(Transform target, Transform? newParent)
    {
        SEManager.Instance?.PlaySE(AudioName.SE_SELECT_VEGE);
        isPicked = true;
        GameObject.Tag = PICKED_TAG;
        var grow = Transform.DoScale(1f, 0.7f);
        if (scaleCurve is not null)
        {
            grow.SetEase(scaleCurve);
        }

        Transform.DoJump(target.Position, 3f, 1, 0.8f);
        Transform.SetParent(newParent, true);
    }

    protected override void Awake()
    {
        rig ??= GetComponent<Rigidbody>();
        if (!IsFruitOfBar)
        {
            return;
        }

        // The Bar offers only toppings whose field has been unlocked; the staples always stay.
        var always = fruitType is FieldType.DauNanh or FieldType.CaNgu or FieldType.Gao or FieldType.NuocTuong;
        if (!always && !UserData.IsFruitUnlocked((int)fruitType))
        {
            World.Destroy(GameObject);
        }
    }

    private void FlyAway(bool isStaff)
    {
        if (!isStaff && CharacterPosition() is { } to)
        {
            Transform.DoMove(to + new Vector3(0, 1.5f, 0), 0.5f);
        }

        Transform.DoScale(0f, 0.5f);
        DelayedCall(0.5f, release);
    }

    // Flying items come from the world's pool.
    private void Release() => World.Pool.Release(GameObject);

    private static Vector3? CharacterPosition() =>
        GameManager.InstanceOrNull?.CurrentCharacter is Component character ? character.Transform.Position : null;
}
