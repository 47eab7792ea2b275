/*
 * Draws a random sushi order, shows it on the recipe cards and walks the player through its
 * pieces. UpdateOrder resets the scores, steps and cards, then fixes the kinds, the shuffled
 * toppings, the wasabi and the flavour, and dresses the diners. NextSushi runs after each shaped
 * piece and reads the kind list and topping lists left by UpdateOrder, so an order has to be drawn
 * first. CountSushi is the index of the piece in progress in both.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <content>Drawing the order and moving on from one piece to the next.</content>
public sealed partial class RamenBar
{
    private static readonly Func<int, bool> Unlocked = UserData.IsFruitUnlocked;
    private static readonly CountedLine GunkanLine = new("## GUNKAN list : ");
    private static readonly CountedLine NigiriLine = new("## NIGIRI list : ");
    private static readonly CountedLine GunkanNextLine = new("## GUNKAN list NEXT : ");
    private static readonly CountedLine NigiriNextLine = new("## NIGIRI list NEXT : ");

    /// <summary>
    /// Indexed by the number of candidates, not by a position, so the extra slot makes the full
    /// count a valid index.
    /// </summary>
    private readonly int[]?[] gunkanLists = new int[BarRules.MAX_GUNKAN_CANDIDATES + 1][];
    private readonly int[]?[] nigiriLists = new int[BarRules.MAX_NIGIRI_CANDIDATES + 1][];

    public void UpdateOrder()
    {
        IsShowingQuitPopup = false;
        SetActive(quitBarPopup, false);
        Score = 0;
        ScoreToping = 0;
        ReviewRateToping = 0;
        ReviewRateWasabi = 0;
        ReviewRateDecor = 0;
        CountSushi = 0;
        HideSteps();
        SetActive(StepVatCom, true);
        foreach (var card in RecipeList)
        {
            // Cooking only moves a card, so the opacity lost to Done has to be restored here.
            card.Reset();
        }

        // The review hid the cards; an order left half done did not: every order starts with them in view.
        ShowRecipeUI(true);

        var random = World.Random;
        var tutorial = UserData.TutorialBarIndex == 1;
        SushiTypeListOrder.Clear();
        SushiTypeListOrder.AddRange(BarRules.DrawOrder(random, tutorial, static () => UserData.GameLevel));
        var three = SushiTypeListOrder.Count == 3;
        SetActive(RecipeStack1, true);
        SetActive(RecipeStack2, three);
        CurrentSushiTypeIdx = SushiTypeListOrder[0];
        sushiFinish?.CleanUp(SushiTypeListOrder.Count);

        // One buffer serves both kinds: Candidates copies the gunkan ids out before the nigiri
        // query overwrites them. The gunkan ids must fit the nigiri size too.
        Span<int> found = stackalloc int[BarRules.MAX_NIGIRI_CANDIDATES];
        ShuffleListGunkan = Candidates(gunkanLists, found[..BarRules.GunkanCandidates(Unlocked, found)]);
        Shuffle(ShuffleListGunkan);
        World.Log.Info(GunkanLine.For(ShuffleListGunkan.Length));
        ShuffleList = Candidates(nigiriLists, found[..BarRules.NigiriCandidates(Unlocked, found)]);
        Shuffle(ShuffleList);
        World.Log.Info(NigiriLine.For(ShuffleList.Length));

        NeedAburi = false;
        if (CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            // Entry 0 needs at least one candidate in the list.
            TopingWantId = ShuffleListGunkan[0];
        }
        else
        {
            TopingWantId = ShuffleList[0];
            if (BarRules.CanSear(TopingWantId))
            {
                // The tutorial always asks for searing and skips the roll; otherwise 40 leaves the
                // piece raw and 41 sears it.
                NeedAburi = tutorial || random.Range(0, 100) > 40;
            }
        }

        // CardText reads the kind, topping and searing, so all three must be settled by now.
        Card(0)?.SetSushiType(CurrentSushiTypeIdx, CardText());
        WasabiWantId = random.Range(0, 4);
        Card(1)?.SetWasabi(WasabiWantId);
        DecorWantId = random.Range(0, 5);
        Card(2)?.SetFlavor(DecorWantId);
        Card(0)?.Cooking();
        DressCustomers();
        UpdateSkin(UserData.SkinIndex);
    }

    /// <summary>The current piece is shaped: on to the next piece, or to the wasabi after the last.</summary>
    public void NextSushi()
    {
        var finished = CountSushi;
        CountSushi++;
        SetActive(StepAfterToping, false);
        // With three pieces, counts 1 and 2 go on to another piece and 3 exceeds the last index 2,
        // which leads to the wasabi.
        if (CountSushi > SushiTypeListOrder.Count - 1)
        {
            SetActive(StepWasabi, true);
            sushiFinish?.CreateSushiWith(finished, CurrentSushiTypeIdx, SelectedNguyenLieuIdx);
            sushiFinish?.MoveToWasabi();
            Card(0)?.Done();
            Card(1)?.Cooking();
            return;
        }

        SetActive(StepVatCom, true);
        SEManager.Instance?.PlaySE("SE_button_2");
        // Must precede the next assignment, because the finished piece is built from the kind
        // still held in CurrentSushiTypeIdx.
        sushiFinish?.CreateSushiWith(finished, CurrentSushiTypeIdx, SelectedNguyenLieuIdx);
        CurrentSushiTypeIdx = SushiTypeListOrder[CountSushi];
        NeedAburi = false;
        var madeBefore = BarRules.KindAlreadyMade(SushiTypeListOrder, CountSushi, CurrentSushiTypeIdx);
        if (CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            World.Log.Info(GunkanNextLine.For(ShuffleListGunkan.Length));
            // A kind that came earlier in the order takes entry 1, since its first piece took
            // entry 0; a single candidate is repeated.
            TopingWantId = ShuffleListGunkan.Length >= 2 && madeBefore ? ShuffleListGunkan[1] : ShuffleListGunkan[0];
        }
        else
        {
            World.Log.Info(NigiriNextLine.For(ShuffleList.Length));
            TopingWantId = ShuffleList.Length >= 2 && madeBefore ? ShuffleList[1] : ShuffleList[0];
            if (BarRules.CanSear(TopingWantId))
            {
                NeedAburi = World.Random.Range(0, 100) > 40;
            }
        }

        Card(0)?.SetSushiType(CurrentSushiTypeIdx, CardText());
        // Three pieces start with both stacks showing, keep the first during the second piece and
        // show none during the last; two pieces start with one and then show none.
        var keepSecondStack = SushiTypeListOrder.Count == 3 && CountSushi == 1;
        SetActive(RecipeStack2, false);
        SetActive(RecipeStack1, keepSecondStack);
    }

    // An order's candidates, in the array kept for that many: each order shuffles its own copy of them.
    private static int[] Candidates(int[]?[] byCount, ReadOnlySpan<int> found)
    {
        // Orders with equal counts reuse the same array, so a list kept from an earlier order is
        // overwritten.
        var list = byCount[found.Length] ??= new int[found.Length];
        found.CopyTo(list);
        return list;
    }

    /// <summary>The judging diner wears the next model of the cycle; the other two any other model.</summary>
    private void DressCustomers()
    {
        if (!customersShuffled)
        {
            customersShuffled = true;
            BarRules.Shuffle(customerIdList, World.Cosmetic);
        }

        if (Customers.Count > 0)
        {
            Customers[0].BarChangeModel(customerIdList[customerIdx]);
        }

        for (var i = 1; i < Customers.Count; i++)
        {
            Customers[i].BarChangeModel(-1);
        }

        customerIdx++;
        // With 20 models, index 19 is the last; stepping to 20 wraps to 0 and reshuffles, so no
        // model repeats within a cycle.
        if (customerIdx > customerIdList.Length - 1)
        {
            customerIdx = 0;
            BarRules.Shuffle(customerIdList, World.Cosmetic);
        }
    }

    private string CardText() => ToppingNames.CardText(CurrentSushiTypeIdx, TopingWantId, NeedAburi, Define.IsJapanese());
}
