/*
 * Keeps the plate as ready-made slot objects in three lists that share one index: showing or
 * hiding a piece only switches its slot on or off. CleanUp has to run first for an order, because
 * it hides the slots, spaces them and stores the piece count that EatStep1 later reads.
 * CreateSushiWith then fills slots by index, the MoveTo methods put the whole plate at a station,
 * and the eat steps hide slots from the highest index down to 0. The wasabi copy is not held in a
 * field; it is found as a WasabiClone among the plate's children, where StepWasabi parents it.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Bar;

/// <summary>
/// The plate of finished pieces: emptied at the start of each order, filled one slot per piece,
/// carried from station to station, and emptied slot by slot while the customer eats.
/// </summary>
public sealed class SushiFinish : Component
{
    public static readonly Vector3 FirstStepStation = new(0f, 1.3f, 5f);
    public static readonly Vector3 WasabiStation = new(200f, -0.17f, -0.6f);
    public static readonly Vector3 DecorStation = new(250f, -0.17f, -0.6f);
    public static readonly Vector3 EatStation = new(300f, 1.4f, 8f);

    public List<GameObject> GunkanList = new();
    public List<GameObject> NigiriList = new();
    public List<GameObject> RongForEggList = new();

    /// <summary>Whose flakes lie on the plate: they go with the pieces between orders.</summary>
    public DecorManager? decorManager;

    private static readonly float[] TwoSlots = [-1f, 1f];
    private static readonly float[] ThreeSlots = [-1.6f, 0f, 1.6f];

    private readonly ToppingModels models = new();
    private readonly List<NguyenLieu> toppings = new();
    private readonly List<WasabiClone> wasabi = new();
    private int pieces = 2;

    /// <summary>The pieces now shown on the plate (slots of either kind).</summary>
    public int ShownPieces => GunkanList.Count(s => s.ActiveSelf) + NigiriList.Count(s => s.ActiveSelf);

    public void CleanUp(int orderPieces)
    {
        pieces = orderPieces;
        ClearToppings(includeWasabi: true);
        decorManager?.Sprinkles.Clear();
        foreach (var list in (ReadOnlySpan<List<GameObject>>)[GunkanList, NigiriList, RongForEggList])
        {
            foreach (var slot in list)
            {
                slot.SetActive(false);
            }
        }

        // Any count other than 3 gets the two-slot spacing. Only x changes: slot 1 sits at 0 in an
        // order of three and at 1 in an order of two, where a third slot keeps its old x but stays
        // hidden.
        var xs = orderPieces == 3 ? ThreeSlots : TwoSlots;
        for (var i = 0; i < xs.Length; i++)
        {
            foreach (var list in (ReadOnlySpan<List<GameObject>>)[GunkanList, NigiriList, RongForEggList])
            {
                if (i < list.Count)
                {
                    var p = list[i].Transform.LocalPosition;
                    list[i].Transform.LocalPosition = new Vector3(xs[i], p.Y, p.Z);
                }
            }
        }

        MoveToFirstStep();
    }

    public void MoveToFirstStep() => MoveTo(FirstStepStation, 0.36f);

    public void MoveToWasabi() => MoveTo(WasabiStation, 1f);

    public void MoveToDecor() => MoveTo(DecorStation, 1f);

    public void MoveToEat() => MoveTo(EatStation, 0.7f);

    public void CreateSushiWith(int orderIndex, int sushiType, int topingIdx)
    {
        var gunkan = sushiType == (int)SushiTYpe.GUNKAN;
        var list = gunkan ? GunkanList : NigiriList;
        if (orderIndex < 0 || orderIndex >= list.Count)
        {
            return;
        }

        var slot = list[orderIndex];
        // Switched on before the topping is taken, so the slot still shows when no model comes
        // back.
        slot.SetActive(true);
        var model = models.Take(World, topingIdx, slot);
        if (model is null)
        {
            return;
        }

        model.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        model.SetActive(true);
        // A gunkan ends here: the egg band and the seared look below are for nigiri only.
        if (gunkan || model.GetComponent<NguyenLieu>() is not { } piece)
        {
            return;
        }

        piece.LoadOnTop();
        if (topingIdx == (int)FieldType.TrungGa && orderIndex < RongForEggList.Count)
        {
            RongForEggList[orderIndex].SetActive(true);
        }

        // A piece the order asked to sear is served seared, whatever happened at the torch.
        if (RamenBar.InstanceOrNull is { NeedAburi: true })
        {
            piece.ForceShowAburiEffect();
        }
    }

    /// <summary>
    /// With two pieces this already hides slot 1, so the EatStep2 that follows changes nothing and
    /// EatStep3 takes slot 0. With three, the steps hide 2, 1 and 0 in turn.
    /// </summary>
    public void EatStep1()
    {
        if (pieces == 3)
        {
            HideSlot(2);
        }
        else
        {
            EatStep2();
        }
    }

    public void EatStep2() => HideSlot(1);

    /// <summary>
    /// Toppings are not put away here; they wait for the next CleanUp, while the wasabi copy
    /// returns to the pool now.
    /// </summary>
    public void EatStep3()
    {
        HideSlot(0);
        PutAwayWasabi();
    }

    private void HideSlot(int index)
    {
        // Hides the index in all three lists, so the caller need not know which kind the piece
        // was.
        foreach (var list in (ReadOnlySpan<List<GameObject>>)[GunkanList, NigiriList, RongForEggList])
        {
            if (index < list.Count)
            {
                list[index].SetActive(false);
            }
        }
    }

    private void ClearToppings(bool includeWasabi)
    {
        ToppingModels.PutAwayAll(GameObject, toppings);
        if (includeWasabi)
        {
            PutAwayWasabi();
        }
    }

    // The chosen wasabi's copy goes back to the wasabi step, which reuses it.
    private void PutAwayWasabi()
    {
        wasabi.Clear();
        GameObject.GetComponentsInChildren(wasabi, includeInactive: true);
        foreach (var w in wasabi)
        {
            World.Pool.Release(w.GameObject);
        }

        wasabi.Clear();
    }

    private void MoveTo(Vector3 station, float scale)
    {
        // Stops a tween still running on the plate, which could otherwise overwrite the position
        // or scale set below.
        Transform.DoKill();
        Transform.Position = station;
        Transform.LocalScale = new Vector3(scale);
    }
}
