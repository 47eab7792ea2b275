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

    private int pieces = 2;

    /// <summary>The pieces now shown on the plate (slots of either kind).</summary>
    public int ShownPieces => GunkanList.Count(s => s.ActiveSelf) + NigiriList.Count(s => s.ActiveSelf);

    public void CleanUp(int orderPieces)
    {
        pieces = orderPieces;
        ClearToppings(includeWasabi: true);
        foreach (var slot in GunkanList.Concat(NigiriList).Concat(RongForEggList))
        {
            slot.SetActive(false);
        }

        float[] xs = orderPieces == 3 ? [-1.6f, 0f, 1.6f] : [-1f, 1f];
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
        slot.SetActive(true);
        var model = World.Instantiate("Prefabs/RamenBar/" + Define.NGUYEN_LIEU_MODEL[topingIdx], slot);
        if (model is null)
        {
            return;
        }

        model.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        model.SetActive(true);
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

    public void EatStep3()
    {
        HideSlot(0);
        var wasabi = new List<WasabiClone>();
        GameObject.GetComponentsInChildren(wasabi, includeInactive: true);
        foreach (var w in wasabi)
        {
            World.Destroy(w.GameObject);
        }
    }

    private void HideSlot(int index)
    {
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
        var toppings = new List<NguyenLieu>();
        GameObject.GetComponentsInChildren(toppings, includeInactive: true);
        foreach (var t in toppings)
        {
            World.Destroy(t.GameObject);
        }

        if (includeWasabi)
        {
            var wasabi = new List<WasabiClone>();
            GameObject.GetComponentsInChildren(wasabi, includeInactive: true);
            foreach (var w in wasabi)
            {
                World.Destroy(w.GameObject);
            }
        }
    }

    private void MoveTo(Vector3 station, float scale)
    {
        Transform.DoKill();
        Transform.Position = station;
        Transform.LocalScale = new Vector3(scale);
    }
}
