/*
 * Checks what the Bar draws and shows on a visit: the kinds in an order, the wanted topping, the
 * case, the diners' looks and the cook's skin, and also that keys can carry an order to its
 * reward. Tests seed a store through Save, let BarCook run the host, and compare the live Bar with
 * what BarRules computes from the same unlocked kinds. Calls that touch game state directly go
 * through Host.With, and frames are then stepped so that the scene can react.
 */
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Bar;

public sealed class BarOrderScenarioTests
{
    /// <summary>
    /// Two full cycles of the twenty diner looks; the checks on the looks split the visits at 20,
    /// so this cannot drop below 40.
    /// </summary>
    private const int Visits = 40;

    /// <summary>
    /// Tutorial index 5 with the popup off gives freely drawn orders instead of the fixed tutorial
    /// one.
    /// </summary>
    private static MemoryKeyValueStore Save(int level, int[] unlocked)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_GameLevel", level);
        store.SetInt("KEY_BarTutIndex", 5);
        store.SetInt("KEY_IsShowPopUpbarTutorial", 0);
        foreach (var kind in unlocked)
        {
            store.SetInt($"KEY_Fruit_{kind}_Unlocked", 1);
        }

        return store;
    }

    /// <summary>
    /// Levels 1 and 2 lie below the level where three pieces begin, 3 is the first that allows them
    /// and 6 is well above. The empty lists leave only the toppings that are open from the start.
    /// </summary>
    public static TheoryData<ulong, int, int[]> Saves => new()
    {
        // seed, game level, unlocked kinds
        { 1UL, 1, [] },
        { 2UL, 2, [0, 1, 3] },
        { 3UL, 3, [] },
        { 4UL, 6, [0, 1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12, 13] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Every_visit_draws_a_new_order_from_the_unlocked_toppings(ulong seed, int level, int[] unlocked)
    {
        using var cook = new BarCook(Save(level, unlocked), seed);
        var bar = cook.Bar;
        var nigiri = BarRules.NigiriCandidates(unlocked.Contains);
        var gunkan = BarRules.GunkanCandidates(unlocked.Contains);
        var three = 0;
        var models = new List<int>();
        for (var visit = 0; visit < Visits; visit++)
        {
            cook.Enter();
            var order = bar.SushiTypeListOrder;
            Assert.Contains((int)SushiTYpe.NIGIRI, order);
            Assert.Contains((int)SushiTYpe.GUNKAN, order);
            three += order.Count == 3 ? 1 : 0;
            // The first piece may be of either kind, so the wanted topping is looked up among the
            // candidates of the kind in hand.
            var candidates = bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN ? gunkan : nigiri;
            Assert.Contains(bar.TopingWantId, candidates);
            // The Bar keeps its candidates shuffled, so both sides are sorted before they are
            // compared.
            Assert.Equal(nigiri.Order(), bar.ShuffleList.Order());
            Assert.Equal(gunkan.Order(), bar.ShuffleListGunkan.Order());
            // Egg and chashu are never seared, nor is a gunkan.
            if (bar.NeedAburi)
            {
                Assert.True(BarRules.CanSear(bar.TopingWantId) && bar.CurrentSushiTypeIdx == (int)SushiTYpe.NIGIRI);
            }

            models.Add(bar.Customers[0].myModelIndex);
            // Quitting needs the confirmation too; only back on the Farm can the next Enter press
            // the cooking button.
            cook.Host.Tap(cook.Button("ButtonQuitBar"));
            cook.Host.Tap(cook.Button("ButtonQuitConfirm"));
            cook.Host.StepFrames(2);
        }

        if (level < 3)
        {
            Assert.Equal(0, three);
        }
        else
        {
            // About 74 in 100 orders have three pieces, some 30 of 40 visits; the lower bound of
            // 20 leaves room for chance.
            Assert.InRange(three, Visits / 2, Visits);
        }

        // The judging diner wears each of the twenty looks once per cycle.
        Assert.Equal(20, models.Take(20).Distinct().Count());
        Assert.Equal(20, models.Skip(20).Take(20).Distinct().Count());
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 2, 3, 10 })]
    public void The_case_shows_every_open_topping_of_both_kinds_and_nothing_locked(int[] unlocked)
    {
        using var cook = new BarCook(Save(3, unlocked));
        cook.Enter();
        cook.GatherRice();
        // A gunkan has to be rolled before the topping step, and with it the case, comes up.
        if (cook.Bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            cook.RollGunkan();
        }

        cook.Host.StepFrames(1);
        var pieces = new List<NguyenLieu>();
        cook.Step<CaseManager>().GetPieces(pieces);
        // Destroyed pieces can still be in the list and are left out. Sorting keeps duplicates, so
        // a topping shown twice fails as surely as a missing one.
        var shown = pieces.Where(p => !p.IsDestroyed).Select(p => p.fruitType).Order().ToArray();
        // For 2, 3 and 10 this is 3, 7, 10, 16, 17, 18: unlocking a kind can open a gunkan topping
        // with another id.
        var open = BarRules.NigiriCandidates(unlocked.Contains).Concat(BarRules.GunkanCandidates(unlocked.Contains)).Order().ToArray();
        Assert.Equal(open, shown);
    }

    [Fact]
    public void Keys_make_the_nigiri_choose_the_wasabi_finish_the_flavour_and_take_the_reward()
    {
        using var cook = new BarCook(Save(2, [3]), seed: 11);
        cook.Enter();
        var bar = cook.Bar;
        // Ends when the pieces are made or when the rice step no longer comes up, which means the
        // order has moved on to the wasabi.
        while (bar.CountSushi < bar.SushiTypeListOrder.Count && cook.Step<Step1>().GameObject.ActiveInHierarchy)
        {
            cook.GatherRice();
            if (bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
            {
                cook.RollGunkan();
            }

            // Both values are taken while this piece is in hand, as the Bar goes on to the next
            // one once a piece has settled.
            var aburi = bar.NeedAburi;
            var nigiri = bar.CurrentSushiTypeIdx == (int)SushiTYpe.NIGIRI;
            cook.PlaceTopping((FieldType)bar.TopingWantId);
            cook.Host.RunSeconds(1.6f);
            if (nigiri)
            {
                Assert.InRange(cook.TapToMake(keys: true), 10, 14);
            }

            if (aburi)
            {
                // The action key held is the torch held.
                var shaping = cook.WaitForGauge();
                cook.Host.Step(cook.Host.CurrentInput with { Keys = GameKeys.Action });
                cook.Host.StepFrames(30);
                // The cursor must have moved more than 50 to the right of -192, which shows that
                // the key alone heats the piece.
                Assert.True(shaping.cursorX > -192f + 50f);
                // The key has to be up before Sear, which works the torch by pointer; a key still
                // held would keep heating through its pauses.
                cook.Host.Step(cook.Host.CurrentInput with { Keys = GameKeys.None });
                cook.Sear(well: true);
                cook.Host.RunSeconds(1.6f);
            }
            else
            {
                cook.Settle();
            }
        }

        var wasabi = cook.Step<StepWasabi>();
        Assert.True(wasabi.GameObject.ActiveInHierarchy);
        // One push to the right moves the choice one place from index 0, and the return to zero
        // makes the next push a separate one. A wanted amount of 2 takes two pushes, and 0 takes
        // none.
        for (var i = 0; i < bar.WasabiWantId; i++)
        {
            cook.Host.Step(cook.Host.CurrentInput with { Move = new Vector2(1f, 0f) });
            cook.Host.Step(cook.Host.CurrentInput with { Move = Vector2.Zero });
        }

        cook.Host.PressKey(GameKeys.Action);
        Assert.Equal(bar.WasabiWantId, wasabi.Chosen);
        cook.Host.RunSeconds(2.2f);
        Assert.True(cook.Step<Step6>().GameObject.ActiveInHierarchy);
        // No bottle is needed: the action key finishes the flavour step with nothing sprinkled.
        cook.Host.PressKey(GameKeys.Action);
        Assert.True(cook.Step<Step7>().GameObject.ActiveInHierarchy);
        // From serving on there is no way out: Escape leaves the order be.
        cook.Host.PressKey(GameKeys.Cancel);
        Assert.False(bar.IsShowingQuitPopup);

        var review = cook.WaitForReview();
        // Read before the reward is taken, so that the difference is exactly this review's coins.
        var coins = cook.Coins;
        cook.Host.PressKey(GameKeys.Action);
        cook.Host.StepFrames(2);
        Assert.Equal(coins + review.coinGet, cook.Coins);
        Assert.Equal(GameManager.SceneType.Farm, cook.Manager.sceneType);
    }

    [Fact]
    public void The_cook_is_rebuilt_only_for_a_new_skin_and_a_diners_new_look_is_never_the_last_one()
    {
        using var cook = new BarCook(Save(2, []));
        cook.Enter();
        var bar = cook.Bar;
        var group = bar.PlayerGroup!;
        var figure = group.Transform.GetChild(0).GameObject;
        // Skin 0 is already worn, so asking for it again must keep the same figure.
        cook.Host.With(() => bar.UpdateSkin(0));
        cook.Host.StepFrames(1);
        Assert.False(figure.IsDestroyed);
        // Only the saved index changes here; the Bar has to notice it by itself within one frame.
        cook.Host.With(() => UserData.SkinIndex = 3);
        cook.Host.StepFrames(1);
        Assert.True(figure.IsDestroyed);
        Assert.Equal(3, bar.lastSkin);
        Assert.Equal(Define.SKIN_MODEL_NAME[3], group.Transform.GetChild(0).GameObject.Name);

        var diner = bar.Customers[1];
        cook.Host.With(() =>
        {
            // A plain draw from twenty looks would repeat the last one about 10 times in 200, so a
            // missing exclusion would hardly slip through.
            for (var i = 0; i < 200; i++)
            {
                var before = diner.myModelIndex;
                diner.BarChangeModel(-1);
                Assert.NotEqual(before, diner.myModelIndex);
                // 2 to 21 are the twenty looks a diner can be given.
                Assert.InRange(diner.myModelIndex, 2, 21);
            }
        });
    }

    [Fact]
    public void A_diner_fed_again_before_the_last_meal_ended_eats_the_new_meal_to_its_end()
    {
        using var cook = new BarCook(Save(6, []));
        cook.Enter();
        var diner = cook.Bar.Customers[0];
        cook.Host.With(diner.Eating);
        cook.Host.RunSeconds(2f);
        // The second meal starts 2 s into the first, while the first one's return to idle is still
        // pending.
        cook.Host.With(diner.Eating22);

        // 3.5 s after the first meal began: its return to idle must not cut the second one short.
        cook.Host.RunSeconds(1.5f);
        Assert.Equal(PaddyToPlate.Store.TheCustomer.BAR_EATING, diner.lastAnim);
        // Now 2.2 s into the second meal, so its own return to idle has come.
        cook.Host.RunSeconds(0.7f);
        Assert.Equal("idle", diner.lastAnim);

        // A new look while a meal runs drops the pending idle with the old look.
        cook.Host.With(diner.Eating);
        cook.Host.With(() => diner.BarChangeModel(-1));
        cook.Host.With(diner.Perfect);
        // Long enough for the dropped meal's idle to have fallen due, had it survived the change
        // of look.
        cook.Host.RunSeconds(3.5f);
        Assert.Equal("perfect", diner.lastAnim);
    }
}
