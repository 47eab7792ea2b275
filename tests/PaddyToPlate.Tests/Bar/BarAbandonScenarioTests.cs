/*
 * Compares the sushi counter after an abandoned order with the counter after a finished one.
 * LeaveAt brings a BarCook to a chosen moment by real input and quits there. Leftovers then turns
 * the next order's scene into a list of text lines, so that a difference shows as a differing
 * line. The cook must be inside the Bar before a helper works on an order, and outside it before
 * Enter is called again.
 */
using System.Globalization;
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Bar;

/// <summary>
/// An order left half done leaves nothing behind: whatever the cook was doing when they quit, the
/// next order's counter looks exactly as it does after an order served to the end.
/// </summary>
public sealed class BarAbandonScenarioTests
{
    /// <summary>
    /// Each value has its case in LeaveAt. That switch has no default, so a value added without a
    /// case would quit at once and test nothing new.
    /// </summary>
    public enum Moment
    {
        MidRice,
        MidRoll,
        ToppingInHand,
        ToppingJustLaid,
        MidTapping,
        TorchInTheZone,
        WasabiInTheAir,
        Sprinkled,
    }

    public static TheoryData<Moment> Moments => new(Enum.GetValues<Moment>());

    [Theory]
    [MemberData(nameof(Moments))]
    public void Quitting_at_any_moment_leaves_the_next_order_as_a_finished_one_does(Moment moment)
    {
        using var cook = new BarCook(Regular(), seed: 3);
        var bar = cook.Bar;

        // The counter after an order served to the end, at the next order's first step.
        cook.Enter();
        cook.CookOrder();
        cook.ChooseWasabi(bar.WasabiWantId);
        // Sprinkle numbers the bottles from 1, hence the 1 added to the wanted id.
        cook.Sprinkle(30, bar.DecorWantId + 1);
        cook.Done();
        cook.WaitForReview();
        cook.Host.Tap(cook.Button("ButtonGet"));
        cook.Host.RunSeconds(1f);
        cook.Enter();
        // Taken straight after Enter, as the later snapshots are, so that anything still moving is
        // caught at the same point of its movement.
        var served = Leftovers(cook);
        Quit(cook);

        // Three times over, so a leftover that piles up once per quit shows.
        for (var visit = 0; visit < 3; visit++)
        {
            cook.Enter();
            LeaveAt(cook, moment);
            // Long enough for any delayed call of the abandoned step to have come due.
            cook.Host.RunSeconds(3f);
            cook.Enter();
            Assert.Equal(served, Leftovers(cook));
            // The two counts are checked apart from the snapshot, because the baseline would hide
            // a leftover that a finished order also leaves.
            Assert.Equal(0, cook.Step<DecorManager>().Sprinkles.Shown);
            Assert.Equal(0, cook.Step<SushiFinish>().ShownPieces);
            Quit(cook);
        }
    }

    [Fact]
    public void Flakes_sprinkled_before_quitting_are_off_the_plate_during_the_next_rice()
    {
        using var cook = new BarCook(Regular(), seed: 3);
        cook.Enter();
        GoToDecor(cook);
        cook.Sprinkle(30, 1, 2);
        var decor = cook.Step<DecorManager>();
        Assert.True(decor.Sprinkles.Shown > 0);
        Quit(cook);

        cook.Enter();
        Assert.True(cook.Step<Step1>().GameObject.ActiveInHierarchy);
        Assert.Equal(0, decor.Sprinkles.Shown);
        // Looks at the scene objects as well as the count, since a flake could stay visible after
        // the count was reset.
        Assert.Empty(ActiveUnder(cook.Step<SushiFinish>().GameObject, "Sprinkle"));
    }

    [Fact]
    public void Quitting_while_the_wasabi_flies_leaves_no_copy_at_the_station_however_often()
    {
        using var cook = new BarCook(Regular(), seed: 3);
        var wasabi = cook.Step<StepWasabi>();
        for (var visit = 0; visit < 4; visit++)
        {
            cook.Enter();
            GoToWasabi(cook);
            cook.Host.Tap(cook.Screen(wasabi.WasabiList[2].Transform.Position));
            cook.Host.RunSeconds(1f);
            // Copies counts hidden objects too, so a copy left by an earlier visit would make two
            // here.
            Assert.Single(Copies(cook));
            Quit(cook);
        }

        // The fifth time to the end: one copy, and it goes with the plate.
        cook.Enter();
        GoToWasabi(cook);
        // A hidden copy may remain after the fourth quit, but none may be in view before a wasabi
        // is chosen.
        Assert.DoesNotContain(Copies(cook), c => c.GameObject.ActiveInHierarchy);
        cook.ChooseWasabi(3);
        Assert.Single(Copies(cook));
        // Being a child of the finished plate is what makes the copy move and disappear with it.
        Assert.Same(cook.Step<SushiFinish>().Transform, Copies(cook)[0].Transform.Parent);
    }

    /// <summary>Two-piece orders, one piece of each kind.</summary>
    private static MemoryKeyValueStore Regular() => BarCook.PastTutorials(level: 2);

    /// <summary>
    /// Expects a cook who has just entered, and ends outside the Bar in each case. ToppingInHand
    /// quits by keyboard and returns early; the other cases fall through to the Quit at the end.
    /// </summary>
    private static void LeaveAt(BarCook cook, Moment moment)
    {
        var bar = cook.Bar;
        var rice = new Vector3(0f, 0f, 1.2f);
        switch (moment)
        {
            case Moment.MidRice:
                // 50 steps with no stop condition, against the 200 that GatherRice allows for
                // finishing.
                cook.Swipe(rice, 50);
                break;
            case Moment.MidRoll:
                ToPieceOfKind(cook, SushiTYpe.GUNKAN);
                cook.GatherRice();
                cook.Swipe(rice, 100);
                // Proves the roll is truly half done, at least five segments from either end;
                // otherwise the case could quit before or after the roll without notice.
                Assert.InRange(cook.Step<StepGunkanRoll>().pChecked, 5, StepGunkanRoll.SEGMENTS - 5);
                break;
            case Moment.ToppingInHand:
                cook.GatherRice();
                // The first piece may be of either kind, and a gunkan has to be rolled before the
                // topping case can be used.
                if (bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
                {
                    cook.RollGunkan();
                }

                PickUpAndHold(cook, FieldType.TrungGa);
                // Escape with the piece in hand, and the keys answer: right to "quit", then the action key.
                cook.Host.PressKey(GameKeys.Cancel);
                cook.Host.Step(cook.Host.CurrentInput with { Move = new Vector2(1f, 0f) });
                // The direction is let go before the action key, so the move to "quit" is a single
                // press and is not still held when the answer is given.
                cook.Host.Step(cook.Host.CurrentInput with { Move = Vector2.Zero });
                cook.Host.PressKey(GameKeys.Action);
                // PickUpAndHold left the pointer down, and it must come up before the next visit's
                // taps.
                cook.Host.Release();
                Assert.NotEqual(GameManager.SceneType.Bar, cook.Manager.sceneType);
                return;
            case Moment.ToppingJustLaid:
                ToPieceOfKind(cook, SushiTYpe.NIGIRI);
                cook.GatherRice();
                cook.PlaceTopping(FieldType.TrungGa);
                Assert.NotNull(cook.Step<Step5>().EggBand);
                break;
            case Moment.MidTapping:
                ToPieceOfKind(cook, SushiTYpe.NIGIRI);
                cook.GatherRice();
                cook.PlaceTopping((FieldType)bar.TopingWantId);
                // Gives the topping time to settle and the tapping step time to begin, as
                // ToSearedNigiri does before its own taps.
                cook.Host.RunSeconds(1.6f);
                for (var i = 0; i < 5; i++)
                {
                    cook.Host.Tap(cook.Screen(new Vector3(0f, 1f, 0.6f)));
                }

                break;
            case Moment.TorchInTheZone:
                ToSearedNigiri(cook);
                var shaping = cook.WaitForGauge();
                // One long press drives the gauge, unlike the pulsing of a good sear. The checks
                // after it make sure the flame was lit and the cursor past CURSOR_GOOD, without
                // which quitting here would prove little.
                cook.Host.Press(cook.Screen(new Vector3(0f, 1f, 0.6f)));
                cook.Host.Hold(60);
                cook.Host.Release();
                Assert.True(shaping.cursorX > StepAfterToping.CURSOR_GOOD);
                Assert.True(shaping.aburiEffect!.ActiveSelf);
                break;
            case Moment.WasabiInTheAir:
                GoToWasabi(cook);
                cook.Host.Tap(cook.Screen(cook.Step<StepWasabi>().WasabiList[3].Transform.Position));
                // After one second the copy exists, as the wasabi test shows with the same wait.
                cook.Host.RunSeconds(1f);
                break;
            case Moment.Sprinkled:
                GoToDecor(cook);
                cook.Sprinkle(30, 1, 3);
                break;
        }

        Quit(cook);
    }

    /// <summary>Cooks pieces until the one in hand is of <paramref name="kind"/>.</summary>
    private static void ToPieceOfKind(BarCook cook, SushiTYpe kind)
    {
        // Cooking one piece is enough because the orders from Regular hold one piece of each kind.
        // If the wanted kind is second, the first is finished to reach it; with other orders the
        // assertion could fail.
        if (cook.Bar.CurrentSushiTypeIdx != (int)kind)
        {
            cook.CookPiece();
        }

        Assert.Equal((int)kind, cook.Bar.CurrentSushiTypeIdx);
    }

    /// <summary>Leaves the Bar and comes back until the order's nigiri asks for searing, then gets it to the torch.</summary>
    private static void ToSearedNigiri(BarCook cook)
    {
        // Searing is up to the order drawn, so each failed try quits and enters again for a new
        // one. The limit of 30 turns an unlucky seed into a clear failure, not an endless loop.
        for (var tries = 0; tries < 30; tries++)
        {
            ToPieceOfKind(cook, SushiTYpe.NIGIRI);
            if (cook.Bar.NeedAburi)
            {
                cook.GatherRice();
                cook.PlaceTopping((FieldType)cook.Bar.TopingWantId);
                cook.Host.RunSeconds(1.6f);
                cook.TapToMake();
                return;
            }

            Quit(cook);
            cook.Enter();
        }

        Assert.Fail("no seared nigiri was ordered");
    }

    private static void GoToWasabi(BarCook cook)
    {
        // CookOrder goes on from the current piece to the last, after which the wasabi step is the
        // one in view.
        cook.CookOrder();
        Assert.True(cook.Step<StepWasabi>().GameObject.ActiveInHierarchy);
    }

    private static void GoToDecor(BarCook cook)
    {
        GoToWasabi(cook);
        cook.ChooseWasabi(0);
        Assert.True(cook.Step<Step6>().GameObject.ActiveInHierarchy);
    }

    private static void PickUpAndHold(BarCook cook, FieldType kind)
    {
        var toping = cook.Step<Step5>();
        var pieces = new List<NguyenLieu>();
        toping.caseManager!.GetPieces(pieces);
        // Single throws if the case offers no piece of this kind, or more than one, so a wrong
        // piece is never picked up.
        var piece = pieces.Single(p => p.fruitType == (int)kind);
        cook.Host.Press(cook.Screen(piece.Transform.Position));
        cook.Host.Hold(16);
        // The second hold drags the piece away from its box, so that quitting has a displaced
        // piece to put back. The pointer is still down on return, and the caller has to release
        // it.
        cook.Host.Hold(10, cook.Screen(piece.Transform.Position + new Vector3(0.5f, 0f, 1.5f)));
        Assert.True(toping.IsSelectNguyenLieu);
    }

    private static void Quit(BarCook cook)
    {
        cook.Host.Tap(cook.Button("ButtonQuitBar"));
        cook.Host.Tap(cook.Button("ButtonQuitConfirm"));
        // The scene changes over the following steps, so the check waits for two of them.
        cook.Host.StepFrames(2);
        Assert.NotEqual(GameManager.SceneType.Bar, cook.Manager.sceneType);
    }

    private static List<WasabiClone> Copies(BarCook cook)
    {
        var copies = new List<WasabiClone>();
        cook.Host.FindObject("Bar")!.GetComponentsInChildren(copies, includeInactive: true);
        return copies;
    }

    private static List<string> ActiveUnder(GameObject root, string prefix)
    {
        var found = new List<string>();
        Walk(root.Transform, root.Name, (path, go) =>
        {
            if (go.ActiveInHierarchy && go.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                found.Add(path);
            }
        });
        return found;
    }

    /// <summary>
    /// What the next order shows (every object in view in the kitchen and its interface, with its
    /// pose), how many objects the Bar holds, and what waits hidden for a later step: the torch and
    /// the case's pieces. The diners and the camera aside: they dress and move anew for every order.
    /// </summary>
    private static List<string> Leftovers(BarCook cook)
    {
        var lines = new List<string>();
        var count = 0;
        foreach (var name in (string[])["Bar", "BarUI"])
        {
            var root = cook.Host.FindObject(name)!;
            Walk(root.Transform, name, (path, go) =>
            {
                // Hidden objects are counted although only active ones get a line, so a
                // switched-off leftover still changes the total.
                count++;
                if (go.ActiveInHierarchy)
                {
                    lines.Add(path + " " + Round(go.Transform.LocalPosition) + " " + Round(go.Transform.LocalScale));
                }
            });
        }

        lines.Add("objects " + count);
        var shaping = cook.Step<StepAfterToping>();
        lines.Add("torch " + shaping.aburiModel!.ActiveSelf + " flame " + shaping.aburiEffect!.ActiveSelf + " smoke " + shaping.smokeEffect!.ActiveSelf);
        var pieces = new List<NguyenLieu>();
        cook.Step<Step5>().caseManager!.FruitGroup?.GetComponentsInChildren(pieces, includeInactive: true);
        // Position and scale are compared exactly here, unlike the rounded poses above: a piece
        // put back must match its stored start values, and have its own parent again.
        foreach (var piece in pieces.Where(p => p.Transform.Parent != p.parrent || p.Transform.LocalPosition != p.initPos || p.Transform.LocalScale != p.scaleUnselect))
        {
            lines.Add("out of its box: " + piece.Name);
        }

        return lines;
    }

    /// <summary>
    /// Two decimals hide tiny differences in movement: 1.201 and 1.204 both read 1.20. The
    /// invariant culture keeps the text the same on any machine.
    /// </summary>
    private static string Round(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");

    /// <summary>
    /// Visits a parent before its children, in child order, so equal scenes give equal lists and a
    /// changed order of siblings shows too. A skipped child takes its whole subtree with it, out of
    /// both the lines and the object count. The node passed in is visited without that test.
    /// </summary>
    private static void Walk(Transform node, string path, Action<string, GameObject> visit)
    {
        visit(path, node.GameObject);
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.Name is "BarCustomers" or "BarCameraRig" || child.GameObject.GetComponent<PaddyToPlate.Engine.Rendering.Camera>() is not null)
            {
                continue;
            }

            Walk(child, path + "/" + child.GameObject.Name, visit);
        }
    }
}
