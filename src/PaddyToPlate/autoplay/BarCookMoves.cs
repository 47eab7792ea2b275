using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.SceneData.Bar;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A cook at the sushi counter: reads the order off the cards and does every step with presses,
/// drags and taps on the counter, as a mouse does it in the window. <see cref="Well"/> says
/// whether this order is cooked as asked or carelessly (a burnt sear, the wrong wasabi and bottle).
/// </summary>
public sealed class BarCookMoves
{
    private readonly World world;
    private readonly Hands hands;
    private readonly List<NguyenLieu> pieces = new();

    public BarCookMoves(World world, Hands hands, Func<int, bool>? searWell = null)
    {
        this.world = world;
        this.hands = hands;
        SearWell = searWell ?? (_ => true);
    }

    /// <summary>Whether the order is cooked as the cards ask.</summary>
    public bool Well { get; set; } = true;

    /// <summary>How the sear of the piece at that place in the order goes.</summary>
    public Func<int, bool> SearWell { get; set; }

    public RamenBar Bar => Find<RamenBar>();

    /// <summary>Cooks the order on the cards, serves it and takes the plain reward.</summary>
    public IEnumerable<InputFrame> CookAndCollect()
    {
        var bar = Bar;
        for (var piece = bar.CountSushi; piece < bar.SushiTypeListOrder.Count; piece++)
        {
            foreach (var f in CookPiece(SearWell(piece)))
            {
                yield return f;
            }
        }

        var wasabi = Well ? bar.WasabiWantId : (bar.WasabiWantId + 1) % 3;
        foreach (var f in ChooseWasabi(wasabi))
        {
            yield return f;
        }

        foreach (var f in Sprinkle(60, Well ? bar.DecorWantId + 1 : ((bar.DecorWantId + 1) % 5) + 1))
        {
            yield return f;
        }

        foreach (var f in hands.Tap(Button("ButtonDecorDone")))
        {
            yield return f;
        }

        var review = Find<FoodReview>();
        for (var i = 0; i < 900 && !(review.IsRewardShown && review.GameObject.ActiveInHierarchy); i++)
        {
            foreach (var f in hands.Idle(1))
            {
                yield return f;
            }
        }

        if (!(review.IsRewardShown && review.GameObject.ActiveInHierarchy))
        {
            throw new AutoplayStuck("in the Bar", "the review did not show its reward after the order was served");
        }

        foreach (var f in hands.Tap(Button("ButtonGet")).Concat(hands.Idle(30)))
        {
            yield return f;
        }
    }

    /// <summary>Cooks the piece in hand with <paramref name="kind"/>, or the wanted topping.</summary>
    public IEnumerable<InputFrame> CookPiece(bool searWell = true, FieldType? kind = null)
    {
        var bar = Bar;
        var rice = Find<Step1>();
        foreach (var f in Swipe(new Vector3(0f, 0f, 1.2f), 200, () => rice.StepDone))
        {
            yield return f;
        }

        foreach (var f in Done(rice.StepDone, "the rice"))
        {
            yield return f;
        }

        if (bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            var roll = Find<StepGunkanRoll>();
            foreach (var f in Swipe(new Vector3(0f, 0f, 1.2f), 300, () => roll.StepDone))
            {
                yield return f;
            }

            foreach (var f in Done(roll.StepDone, "the seaweed wall"))
            {
                yield return f;
            }
        }

        foreach (var f in PlaceTopping(kind ?? (FieldType)bar.TopingWantId).Concat(hands.Wait(96)))
        {
            yield return f;
        }

        var aburi = bar.NeedAburi;
        if (bar.CurrentSushiTypeIdx == (int)SushiTYpe.NIGIRI)
        {
            var shaping = Find<StepAfterToping>();
            var at = Screen(new Vector3(0f, 1f, 0.6f));
            for (var taps = 0; shaping.needTapToMake && taps < 40; taps++)
            {
                foreach (var f in hands.Tap(at))
                {
                    yield return f;
                }
            }
        }

        var wait = aburi ? Sear(searWell).Concat(hands.Wait(96)) : hands.Wait(102);
        foreach (var f in wait)
        {
            yield return f;
        }
    }

    /// <summary>Circles the finger over the surface round <paramref name="centre"/>, one turn a second.</summary>
    public IEnumerable<InputFrame> Swipe(Vector3 centre, int frames, Func<bool>? until = null, float radius = 1.5f)
    {
        foreach (var f in hands.Press(Screen(centre + new Vector3(radius, 0f, 0f))))
        {
            yield return f;
        }

        for (var i = 1; i <= frames && until?.Invoke() != true; i++)
        {
            var a = i * MathF.Tau / 60f;
            foreach (var f in hands.Hold(1, Screen(centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius))))
            {
                yield return f;
            }
        }

        foreach (var f in hands.Release())
        {
            yield return f;
        }
    }

    /// <summary>Picks <paramref name="kind"/> out of the case (turning pages with the arrows) and drops it on the rice.</summary>
    public IEnumerable<InputFrame> PlaceTopping(FieldType kind, Vector3? dropOffset = null)
    {
        var toping = Find<Step5>();
        var page = Array.FindIndex(BarTemplates.CasePages, p => p.Contains(kind));
        for (var i = toping.caseManager!.caseIndex; i != page; i += Math.Sign(page - i))
        {
            foreach (var f in hands.Tap(Button(i < page ? "ButtonCaseRight" : "ButtonCaseLeft")).Concat(hands.Wait(18)))
            {
                yield return f;
            }
        }

        pieces.Clear();
        toping.caseManager!.GetPieces(pieces);
        var piece = pieces.FirstOrDefault(p => p.fruitType == (int)kind && !p.IsDestroyed)
            ?? throw new AutoplayStuck("in the Bar", $"no {kind} in the case for the order");
        var origin = piece.Transform.Position;
        foreach (var f in hands.Press(Screen(origin)).Concat(hands.Hold(16)))
        {
            yield return f;
        }

        var target = toping.targetNguyenLieu!.Transform.Position + (dropOffset ?? Vector3.Zero);
        target.Y = 0f;
        var start = origin with { Y = 0f };
        for (var i = 1; i <= 20; i++)
        {
            foreach (var f in hands.Hold(1, Screen(Vector3.Lerp(start, target, i / 20f) - new Vector3(0f, 0f, 0.5f))))
            {
                yield return f;
            }
        }

        foreach (var f in hands.Release())
        {
            yield return f;
        }
    }

    /// <summary>Waits for the gauge and sears: pulsing the torch to stay in the zone, or holding it down to burn.</summary>
    public IEnumerable<InputFrame> Sear(bool well)
    {
        var shaping = Find<StepAfterToping>();
        for (var i = 0; i < 120 && !shaping.IsSearing; i++)
        {
            foreach (var f in hands.Idle(1))
            {
                yield return f;
            }
        }

        if (!shaping.IsSearing)
        {
            throw new AutoplayStuck("in the Bar", "the torch's gauge did not come up");
        }

        var at = Screen(new Vector3(0f, 1f, 0.6f));
        var holding = false;
        for (var i = 0; i < 1200 && shaping.IsSearing; i++)
        {
            if (!well || shaping.cursorX < 40f)
            {
                holding = holding || shaping.cursorX < 40f || !well;
            }

            if (well && shaping.cursorX > 150f)
            {
                holding = false;
            }

            foreach (var f in holding ? hands.Hold(1, at) : hands.Idle(1))
            {
                yield return f;
            }
        }

        foreach (var f in hands.Idle(1))
        {
            yield return f;
        }
    }

    public IEnumerable<InputFrame> ChooseWasabi(int index)
    {
        var wasabi = Find<StepWasabi>();
        return hands.Tap(Screen(wasabi.WasabiList[index].Transform.Position)).Concat(hands.Wait(132));
    }

    /// <summary>Takes each bottle in turn (1–5) and shakes it over the plate for <paramref name="frames"/> steps.</summary>
    public IEnumerable<InputFrame> Sprinkle(int frames, params int[] bottles)
    {
        var decor = Find<DecorManager>();
        var plate = Find<SushiFinish>().Transform.Position with { Y = 0f };
        foreach (var b in bottles)
        {
            var bottle = decor.Bottles.ElementAt(b - 1)!;
            foreach (var f in hands.Press(Screen(bottle.Transform.Position + new Vector3(0f, 0.5f, 0f))).Concat(hands.Hold(25)))
            {
                yield return f;
            }

            for (var i = 0; i < frames; i++)
            {
                var a = i * MathF.Tau / 40f;
                foreach (var f in hands.Hold(1, Screen(plate + new Vector3(MathF.Cos(a) * 0.8f, 0f, MathF.Sin(a) * 0.8f))))
                {
                    yield return f;
                }
            }

            foreach (var f in hands.Release())
            {
                yield return f;
            }
        }
    }

    public Vector2 Screen(Vector3 at)
    {
        var s = Camera.WorldToScreenPoint(at);
        return new Vector2(s.X, s.Y);
    }

    private Camera Camera => FindObject("BarCamera").GetComponent<Camera>()!;

    private Button Button(string name) => FindObject(name).GetComponent<Button>()!;

    private GameObject FindObject(string name)
    {
        using var scope = world.Enter();
        return world.FindByName(name) ?? throw new AutoplayStuck("in the Bar", $"{name} is not on screen");
    }

    private T Find<T>() where T : class
    {
        using var scope = world.Enter();
        return world.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the world");
    }

    // A step that did not finish under the finger is a dead end; one that did is followed by its pause.
    private IEnumerable<InputFrame> Done(bool finished, string what)
    {
        if (!finished)
        {
            throw new AutoplayStuck("in the Bar", $"{what} did not finish under the finger");
        }

        return hands.Wait(96);
    }
}
