using PaddyToPlate.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <content>Drawing the order and moving on from one piece to the next.</content>
public sealed partial class RamenBar
{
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
        foreach (var step in Steps)
        {
            SetActive(step, false);
        }

        SetActive(StepVatCom, true);
        foreach (var card in RecipeList)
        {
            card.Reset();
        }

        var random = World.Random;
        var tutorial = UserData.TutorialBarIndex == 1;
        SushiTypeListOrder.Clear();
        SushiTypeListOrder.AddRange(BarRules.DrawSushiKinds(random, tutorial, static () => UserData.GameLevel));
        var three = SushiTypeListOrder.Count == 3;
        SetActive(RecipeStack1, true);
        SetActive(RecipeStack2, three);
        CurrentSushiTypeIdx = SushiTypeListOrder[0];
        sushiFinish?.CleanUp(SushiTypeListOrder.Count);

        ShuffleListGunkan = BarRules.GunkanCandidates(UserData.IsFruitUnlocked);
        Shuffle(ShuffleListGunkan);
        World.Log.Info("## GUNKAN list : " + ShuffleListGunkan.Length);
        ShuffleList = BarRules.NigiriCandidates(UserData.IsFruitUnlocked);
        Shuffle(ShuffleList);
        World.Log.Info("## NIGIRI list : " + ShuffleList.Length);

        NeedAburi = false;
        if (CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            TopingWantId = ShuffleListGunkan[0];
        }
        else
        {
            TopingWantId = ShuffleList[0];
            if (BarRules.CanSear(TopingWantId))
            {
                NeedAburi = tutorial || random.Range(0, 100) > 40;
            }
        }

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
        sushiFinish?.CreateSushiWith(finished, CurrentSushiTypeIdx, SelectedNguyenLieuIdx);
        CurrentSushiTypeIdx = SushiTypeListOrder[CountSushi];
        NeedAburi = false;
        var madeBefore = BarRules.KindAlreadyMade(SushiTypeListOrder, CountSushi, CurrentSushiTypeIdx);
        if (CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            World.Log.Info("## GUNKAN list NEXT : " + ShuffleListGunkan.Length);
            TopingWantId = ShuffleListGunkan.Length >= 2 && madeBefore ? ShuffleListGunkan[1] : ShuffleListGunkan[0];
        }
        else
        {
            World.Log.Info("## NIGIRI list NEXT : " + ShuffleList.Length);
            TopingWantId = ShuffleList.Length >= 2 && madeBefore ? ShuffleList[1] : ShuffleList[0];
            if (BarRules.CanSear(TopingWantId))
            {
                NeedAburi = World.Random.Range(0, 100) > 40;
            }
        }

        Card(0)?.SetSushiType(CurrentSushiTypeIdx, CardText());
        var keepSecondStack = SushiTypeListOrder.Count == 3 && CountSushi == 1;
        SetActive(RecipeStack2, false);
        SetActive(RecipeStack1, keepSecondStack);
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
        if (customerIdx > customerIdList.Length - 1)
        {
            customerIdx = 0;
            BarRules.Shuffle(customerIdList, World.Cosmetic);
        }
    }

    private string CardText() => ToppingNames.CardText(CurrentSushiTypeIdx, TopingWantId, NeedAburi, Define.IsJapanese());
}
