using System.Collections;
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.SceneData.Bar;

namespace PaddyToPlate.Bench;

/// <summary>
/// The Bar played order after order: in from the Farm by the cooking button, every piece cooked
/// (rice gathered, a gunkan rolled, the wanted topping dragged out of the case, a nigiri pressed
/// and seared when asked), the wasabi chosen, the wanted bottle shaken over the plate, the review
/// waited for and its reward taken, back to the Farm. Every step is a press, hold or release at a
/// screen point, as the player's thumb does it; the host's outputs are the game's silent ones.
/// </summary>
internal static class BarOrdersBench
{
    public const string Name = "bar: cooking orders back to back";

    /// <summary>A cook past the Bar tutorial, on the Farm, about to press the cooking button.</summary>
    public static GameHost Open()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_GameLevel", 6);
        store.SetInt("KEY_BarTutIndex", 5);
        var host = GameHost.Create(new GameHostConfig
        {
            Seed = 1,
            Store = store,
            Log = new NullLog(),
            PlatformFactory = w => GameHost.LocalPlatform(w, null, new SilentAudioOutput(), 1),
        });
        host.PressPlay();
        host.RunSeconds(1);
        return host;
    }

    /// <summary>The step of this case: one step of the cook's endless round of orders.</summary>
    public static Action Driver(GameHost host) => new Cook(host).Step;

    /// <summary>
    /// The player's thumb: each <see cref="Step"/> takes exactly one step of the world, so the bench
    /// counts steps as it always does. Everything it reads is looked up once, and the round is one
    /// endless iterator, so playing it allocates nothing the bench would count.
    /// </summary>
    private sealed class Cook
    {
        private readonly GameHost host;
        private readonly Camera camera;
        private readonly RamenBar bar;
        private readonly GameManager manager;
        private readonly Step1 rice;
        private readonly StepGunkanRoll roll;
        private readonly Step5 toping;
        private readonly StepAfterToping shaping;
        private readonly StepWasabi wasabi;
        private readonly DecoreBottle?[] bottles;
        private readonly SushiFinish plate;
        private readonly FoodReview review;
        private readonly Vector2 cooking;
        private readonly Vector2 caseRight;
        private readonly Vector2 decorDone;
        private readonly Vector2 get;
        private readonly List<NguyenLieu> pieces = new();
        private readonly IEnumerator round;
        private bool releasing;
        private int waiting;

        public Cook(GameHost host)
        {
            this.host = host;
            cooking = ButtonPoint("ButtonCooking");
            host.Tap(cooking);
            host.StepFrames(2);
            camera = host.FindObject("BarCamera")!.GetComponent<Camera>()!;
            bar = host.Find<RamenBar>()!;
            manager = host.Find<GameManager>()!;
            rice = host.Find<Step1>()!;
            roll = host.Find<StepGunkanRoll>()!;
            toping = host.Find<Step5>()!;
            shaping = host.Find<StepAfterToping>()!;
            wasabi = host.Find<StepWasabi>()!;
            bottles = [.. host.Find<DecorManager>()!.Bottles];
            plate = host.Find<SushiFinish>()!;
            review = host.Find<FoodReview>()!;
            caseRight = ButtonPoint("ButtonCaseRight");
            decorDone = ButtonPoint("ButtonDecorDone");
            get = ButtonPoint("ButtonGet");
            round = Orders();
        }

        /// <summary>One step: a release or a wait under way, else the next move of the round.</summary>
        public void Step()
        {
            if (releasing)
            {
                releasing = false;
                host.Release();
            }
            else if (waiting > 0)
            {
                waiting--;
                host.Idle(1);
            }
            else
            {
                round.MoveNext();
            }
        }

        // The first order is already in front of the cook; every later one starts from the Farm.
        // Each move takes one step; a tap or a wait takes its further steps through Step.
        private IEnumerator Orders()
        {
            while (true)
            {
                for (var piece = bar.CountSushi; piece < bar.SushiTypeListOrder.Count; piece++)
                {
                    Wait(0.1f);
                    yield return null;

                    // The rice gathered by circling over the tub, then rolled the same way for a gunkan.
                    var tub = new Vector3(0f, 0f, 1.2f);
                    for (var stage = 0; stage < 2 && (stage == 0 || bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN); stage++)
                    {
                        host.Press(Screen(Round(tub, 1.5f, 0, 60)));
                        yield return null;
                        for (var i = 1; i <= (stage == 0 ? 200 : 300) && !(stage == 0 ? rice.StepDone : roll.StepDone); i++)
                        {
                            host.Hold(1, Screen(Round(tub, 1.5f, i, 60)));
                            yield return null;
                        }

                        host.Release();
                        yield return null;
                        Wait(1.6f);
                        yield return null;
                    }

                    // The wanted topping: its page of the case, then the piece dragged onto the rice.
                    var kind = (FieldType)bar.TopingWantId;
                    for (var page = PageOf(kind); page > 0; page--)
                    {
                        Tap(caseRight);
                        yield return null;
                        Wait(0.3f);
                        yield return null;
                    }

                    var origin = Piece(kind).Transform.Position;
                    host.Press(Screen(origin));
                    yield return null;
                    for (var i = 0; i < 16; i++)
                    {
                        host.Hold(1);
                        yield return null;
                    }

                    var target = toping.targetNguyenLieu!.Transform.Position with { Y = 0f };
                    var start = origin with { Y = 0f };
                    for (var i = 1; i <= 20; i++)
                    {
                        host.Hold(1, Screen(Vector3.Lerp(start, target, i / 20f) - new Vector3(0f, 0f, 0.5f)));
                        yield return null;
                    }

                    host.Release();
                    yield return null;
                    Wait(1.6f);
                    yield return null;

                    // A nigiri pressed by taps, then seared when asked: the torch pulsed to keep the needle in the good zone.
                    var aburi = bar.NeedAburi;
                    var rest = Screen(new Vector3(0f, 1f, 0.6f));
                    for (var taps = 0; bar.CurrentSushiTypeIdx == (int)SushiTYpe.NIGIRI && shaping.needTapToMake && taps < 40; taps++)
                    {
                        Tap(rest);
                        yield return null;
                    }

                    if (aburi)
                    {
                        for (var i = 0; i < 120 && !shaping.IsSearing; i++)
                        {
                            host.Idle(1);
                            yield return null;
                        }

                        var holding = false;
                        for (var i = 0; i < 1200 && shaping.IsSearing; i++)
                        {
                            holding = shaping.cursorX < 40f || (holding && shaping.cursorX < 150f);
                            if (holding)
                            {
                                host.Hold(1, rest);
                            }
                            else
                            {
                                host.Idle(1);
                            }

                            yield return null;
                        }
                    }

                    Wait(aburi ? 1.6f : 1.7f);
                    yield return null;
                }

                Tap(Screen(wasabi.WasabiList[bar.WasabiWantId].Transform.Position));
                yield return null;
                Wait(2.2f);
                yield return null;

                // The wanted bottle taken up and shaken over the plate.
                var bottle = bottles[bar.DecorWantId]!;
                var over = plate.Transform.Position with { Y = 0f };
                host.Press(Screen(bottle.Transform.Position + new Vector3(0f, 0.5f, 0f)));
                yield return null;
                for (var i = 0; i < 25; i++)
                {
                    host.Hold(1);
                    yield return null;
                }

                for (var i = 0; i < 20; i++)
                {
                    host.Hold(1, Screen(Round(over, 0.8f, i, 40)));
                    yield return null;
                }

                host.Release();
                yield return null;
                Tap(decorDone);
                yield return null;

                for (var i = 0; i < 900 && !(review.IsRewardShown && review.GameObject.ActiveInHierarchy); i++)
                {
                    host.Idle(1);
                    yield return null;
                }

                // The plain reward taken; leaving may first show an advert, which closes by itself.
                Tap(get);
                yield return null;
                for (var i = 0; i < 1200 && manager.sceneType != GameManager.SceneType.Farm; i++)
                {
                    host.Idle(1);
                    yield return null;
                }

                Wait(1f);
                yield return null;
                Tap(cooking);
                yield return null;
            }
        }

        // Presses now; the release is the next step.
        private void Tap(Vector2 point)
        {
            host.Press(point);
            releasing = true;
        }

        // Stands still now and for the rest of the time given.
        private void Wait(float seconds)
        {
            waiting = Math.Max(0, (int)MathF.Round(seconds * 60f) - 1);
            host.Idle(1);
        }

        private NguyenLieu Piece(FieldType kind)
        {
            pieces.Clear();
            toping.caseManager!.GetPieces(pieces);
            foreach (var p in pieces)
            {
                if (p.Kind == kind && !p.IsDestroyed)
                {
                    return p;
                }
            }

            throw new InvalidOperationException($"no {kind} in the case");
        }

        // A point on a circle round the centre, one turn every perTurn steps.
        private static Vector3 Round(Vector3 centre, float radius, int step, int perTurn)
        {
            var a = step * MathF.Tau / perTurn;
            return centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
        }

        private static int PageOf(FieldType kind)
        {
            var pages = BarTemplates.CasePages;
            for (var page = 0; page < pages.Length; page++)
            {
                if (Array.IndexOf(pages[page], kind) >= 0)
                {
                    return page;
                }
            }

            return 0;
        }

        private Vector2 Screen(Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        private Vector2 ButtonPoint(string name)
        {
            var button = host.FindObject(name)!.GetComponent<Button>()!;
            var root = button.GetComponentInParent<UiRoot>()!;
            var widget = button.Area ?? button.GetComponent<Widget>()!;
            return root.ReferenceToScreen(widget.ReferencePosition);
        }
    }
}
