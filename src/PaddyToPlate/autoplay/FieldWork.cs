using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// What a player does on any farming area with its character: stands on the area's upgrade pads,
/// buys the field groups the coins on screen pay for, farms a round by hand and carries the harvest
/// where it goes, and meets the area's vendor. Only the area's own fields, pads and vendor are
/// looked at, so the Farm and the Sea are played by the same moves.
/// </summary>
public sealed class FieldWork
{
    private readonly World world;
    private readonly GuideFollower guide;
    private readonly Random whim;
    private readonly List<TheField> fields = new();
    private readonly List<VendorManager> vendors = new();
    private readonly List<NhaMayBase> factories = new();

    public FieldWork(GuideFollower guide, Random whim, FieldCharacter who)
    {
        world = guide.World;
        this.guide = guide;
        this.whim = whim;
        Who = who;
    }

    public FieldCharacter Who { get; }

    /// <summary>The area's upgrade pads, in a whimsical order.</summary>
    public List<GameObject> Pads() =>
        guide.Manager.Area(Who.Area).UpgradeSpots.Where(s => s is not null).Select(s => s!).OrderBy(_ => whim.Next()).ToList();

    public IEnumerable<InputFrame> StandOn(GameObject pad) => Walk(pad.Transform.Position, "stand on " + pad.Name, 5 * 60);

    /// <summary>A field group on sale that the coins pay for (now and then, when <paramref name="towards"/>, one they only pay towards), or null.</summary>
    public IEnumerable<InputFrame>? BuyField(long coins, bool towards = false)
    {
        var onSale = AreaFields().FindAll(f => !f.isUnlocked && f.priceGroup is { ActiveInHierarchy: true } && ScreenNumbers.Read(f.priceLabel?.Text) is { } price && (price <= coins || (towards && coins > 0)));
        if (onSale.Count == 0)
        {
            return null;
        }

        var field = onSale[whim.Next(onSale.Count)];
        return Walk(field.Transform.Position, "buy " + field.Name, 4 * 60);
    }

    /// <summary>How many of the area's field groups are the player's.</summary>
    public int Owned() => AreaFields().Count(f => f.isUnlocked);

    /// <summary>The area's owned fields worked by hand until one harvest is done, then the harvest taken where it goes; null with no field owned.</summary>
    public IEnumerable<InputFrame>? FarmARound()
    {
        var owned = AreaFields().FindAll(f => f.isUnlocked).OrderBy(_ => whim.Next()).ToList();
        return owned.Count == 0 ? null : Round(owned);
    }

    /// <summary>The area's vendor, when its cart waits.</summary>
    public IEnumerable<InputFrame>? Vendor()
    {
        using (world.Enter())
        {
            vendors.Clear();
            world.FindObjectsOfType(vendors);
        }

        return vendors.Find(v => v.Profile == Who.Work.Profile) is { content.ActiveInHierarchy: true, vendorPoint: { } point }
            ? Walk(point.Transform.Position, "meet the vendor", 3 * 60)
            : null;
    }

    public IEnumerable<InputFrame> Walk(Vector3 to, string what, int wait)
    {
        guide.Note($"{Who.Area}: {what}");
        return guide.Hands.DragTo(Who.Body, to, Who.Camera, 0.5f, 3000).Concat(guide.Hands.Idle(wait));
    }

    /// <summary>Rows of goods on the character's back.</summary>
    public int Carried() => Who.Work.Stack?.StackList.Count(r => r.ActiveInHierarchy) ?? 0;

    private List<TheField> AreaFields()
    {
        using (world.Enter())
        {
            fields.Clear();
            world.FindObjectsOfType(fields);
        }

        var kinds = Who.Work.Profile.Kinds;
        fields.RemoveAll(f => Array.IndexOf(kinds, f.fieldType) < 0);
        return fields;
    }

    // The fields of a kind move from stage to stage together, so the button shows only in a field
    // that still has plots at the kind's stage: the character goes from field to field as a player
    // looks for it. The round ends with its harvest, also when that went straight into a barn close
    // by and nothing is left on the character's back; and after a dozen presses in any case.
    private IEnumerable<InputFrame> Round(List<TheField> owned)
    {
        var work = Who.Work;
        TheField? worked = null;
        var harvested = false;
        var presses = 0;
        for (var visit = 0; visit < owned.Count * 3 && !harvested && presses < 12 && Carried() == 0; visit++)
        {
            var field = owned[visit % owned.Count];
            foreach (var f in Walk(field.Transform.Position, "work " + field.Name, 30))
            {
                yield return f;
            }

            for (var idle = 0; idle < 20 && work.Focus == field && !harvested && presses < 12 && Carried() == 0;)
            {
                if (work.Button is { GameObject.ActiveInHierarchy: true } shown && work.ButtonBtn is { IsInteractable: true } action)
                {
                    worked = field;
                    idle = 0;
                    presses++;
                    harvested = shown.SpriteName == PlotWork.SPRITE_SICKLE;
                    guide.Note($"{Who.Area}: action button, walk the plots");
                    foreach (var f in guide.Hands.Tap(action).Concat(guide.WalkThePlots(field, Who.Body, Who.Camera)))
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

    // To the drop-off that takes the kind: a factory (then its vats to the barn), else the barn.
    private IEnumerable<InputFrame> Deliver(Core.FieldType kind)
    {
        var registry = DropOffs.DropOffRegistry.In(world);
        if (registry?.Nearest(Who.Area, Who.Body.Position, kind) is not { } first)
        {
            yield break;
        }

        foreach (var f in Walk(first.Stand.Position, "unload at " + first.Centre.GameObject.Name, 4 * 60))
        {
            yield return f;
        }

        var factory = guide.Read(() =>
        {
            factories.Clear();
            world.FindObjectsOfType(factories);
            return factories.Find(m => m.InputKind == kind);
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

        if (Carried() > 0 && registry.Nearest(Who.Area, Who.Body.Position, factory.ProductKind) is { } barn)
        {
            foreach (var f in Walk(barn.Stand.Position, "unload at " + barn.Centre.GameObject.Name, 4 * 60))
            {
                yield return f;
            }
        }
    }
}
