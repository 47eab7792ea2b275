using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A visit to a farming area with nothing pointed at: its upgrade pads in the player's order (the
/// panels then answered by <see cref="PopupMoves"/>), the fields on sale the coins pay for, the
/// vendor's cart when it waits, then back to the Store. What the area has is read off it: its
/// pads are its own, so another farming area is played the same way.
/// </summary>
public sealed class FarmPlay
{
    private readonly World world;
    private readonly GuideFollower guide;
    private readonly Random whim;
    private readonly Queue<Func<long, IEnumerable<InputFrame>?>> plan = new();
    private readonly List<TheField> fields = new();

    public FarmPlay(World world, GuideFollower guide, Random whim)
    {
        this.world = world;
        this.guide = guide;
        this.whim = whim;
    }

    /// <summary>Plans the visit just begun: every pad of the area, in a whimsical order, then the fields, the vendor and the way back.</summary>
    public void Arrive()
    {
        plan.Clear();
        var area = guide.Manager.Area(guide.Area);
        var pads = area.UpgradeSpots.Where(s => s is not null).Select(s => s!).OrderBy(_ => whim.Next()).ToList();
        foreach (var pad in pads)
        {
            plan.Enqueue(_ => Walk(pad.Transform.Position, "stand on " + pad.Name, 5 * 60));

            // Now and then the player leaves in the middle of the visit.
            if (whim.Next(12) == 0)
            {
                plan.Enqueue(_ => guide.TapArea(GameManager.SceneType.Store));
            }
        }

        // Short of coins, or now and then, the player farms a round by hand: the workers may not be enough.
        plan.Enqueue(coins => coins < 500 || whim.Next(3) == 0 ? FarmARound() : null);
        plan.Enqueue(BuyField);
        plan.Enqueue(_ => Vendor());
        plan.Enqueue(_ => guide.TapArea(GameManager.SceneType.Store));
    }

    public IEnumerable<InputFrame> Move(long coins)
    {
        if (plan.Count == 0)
        {
            Arrive();
        }

        while (plan.Count > 0)
        {
            if (plan.Dequeue()(coins) is { } move)
            {
                return move;
            }
        }

        return guide.Hands.Idle(30);
    }

    private IEnumerable<InputFrame>? BuyField(long coins)
    {
        using (world.Enter())
        {
            fields.Clear();
            world.FindObjectsOfType(fields);
        }

        var buyable = fields.FindAll(f => !f.isUnlocked && f.priceGroup is { ActiveInHierarchy: true } && ScreenNumbers.Read(f.priceLabel?.Text) <= coins);
        if (buyable.Count == 0)
        {
            return null;
        }

        var field = buyable[whim.Next(buyable.Count)];
        return Walk(field.Transform.Position, "buy " + field.Name, 4 * 60);
    }

    // The fields worked until a harvest is on the farmer's back, then taken where it goes: the
    // factory that takes it (and that factory's vats to the barn), else the barn. The fields of a
    // kind move from stage to stage together, so the button shows only in a field that still has
    // plots at the kind's stage: the farmer goes from field to field as a player looks for it.
    private IEnumerable<InputFrame>? FarmARound()
    {
        using (world.Enter())
        {
            fields.Clear();
            world.FindObjectsOfType(fields);
        }

        var owned = fields.FindAll(f => f.isUnlocked).OrderBy(_ => whim.Next()).ToList();
        return owned.Count == 0 ? null : Round(owned);
    }

    private IEnumerable<InputFrame> Round(List<TheField> owned)
    {
        var farmer = guide.Farmer;
        TheField? worked = null;
        for (var visit = 0; visit < owned.Count * 3 && Carried() == 0; visit++)
        {
            var field = owned[visit % owned.Count];
            foreach (var f in Walk(field.Transform.Position, "work " + field.Name, 30))
            {
                yield return f;
            }

            for (var idle = 0; idle < 20 && farmer.theFieldFocus == field && Carried() == 0;)
            {
                if (farmer.buttonControl is { GameObject.ActiveInHierarchy: true } && farmer.buttonControlBtn is { IsInteractable: true } action)
                {
                    worked = field;
                    idle = 0;
                    guide.Note("Farm: action button, walk the plots");
                    foreach (var f in guide.Hands.Tap(action).Concat(guide.WalkThePlots(field)))
                    {
                        yield return f;
                    }

                    continue;
                }

                // Growing takes a while; a field with nothing to do is left soon.
                idle += worked == field ? 1 : 5;
                foreach (var f in guide.Hands.Idle(60))
                {
                    yield return f;
                }
            }
        }

        if (Carried() == 0 || worked is null)
        {
            yield break;
        }

        foreach (var f in Deliver(worked.fieldType))
        {
            yield return f;
        }
    }

    private IEnumerable<InputFrame> Deliver(FieldType kind)
    {
        var farmer = guide.Farmer;
        var area = guide.Area;
        var registry = DropOffs.DropOffRegistry.In(world);
        if (registry?.Nearest(area, farmer.Transform.Position, kind) is not { } first)
        {
            yield break;
        }

        foreach (var f in Walk(first.Stand.Position, "unload at " + first.Centre.GameObject.Name, 4 * 60))
        {
            yield return f;
        }

        var factory = guide.Read(() =>
        {
            var all = new List<NhaMayBase>();
            world.FindObjectsOfType(all);
            return all.Find(m => m.InputKind == kind);
        });
        if (factory?.VatGroup is not { } vats)
        {
            yield break;
        }

        // The factory needs a while for its first vats.
        foreach (var f in Walk(vats.Position, "take the vats at " + vats.GameObject.Name, 6 * 60))
        {
            yield return f;
        }

        if (Carried() > 0 && registry.Nearest(area, farmer.Transform.Position, factory.ProductKind) is { } barn)
        {
            foreach (var f in Walk(barn.Stand.Position, "unload at " + barn.Centre.GameObject.Name, 4 * 60))
            {
                yield return f;
            }
        }
    }

    private int Carried() => guide.Farmer.mainPlayer?.StackList.Count(r => r.ActiveInHierarchy) ?? 0;

    private IEnumerable<InputFrame>? Vendor()
    {
        var vendor = guide.Read(() => world.FindObjectOfType<VendorManager>());
        return vendor is { content.ActiveInHierarchy: true, vendorPoint: { } point }
            ? Walk(point.Transform.Position, "meet the vendor", 3 * 60)
            : null;
    }

    private IEnumerable<InputFrame> Walk(System.Numerics.Vector3 to, string what, int wait)
    {
        guide.Note("Farm: " + what);
        var farmer = guide.Farmer;
        return guide.Hands.DragTo(farmer.Transform, to, farmer.myCamera!, 0.5f, 3000).Concat(guide.Hands.Idle(wait));
    }
}
