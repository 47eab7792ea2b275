using PaddyToPlate.Books;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;
using PaddyToPlate.Sea;
using PaddyToPlate.SceneData.Sea;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Sea;

/// <summary>
/// The Sea played from the level that opens it: the first seaweed bed bought, sown and harvested
/// by drag, button and action key, the catch unloaded, a worker hired, then minutes of the Sea
/// farming itself while the truck takes the catch to the Store, where six stalls eat it. After
/// every second the books balance (<see cref="BookCheck"/>): no counter below 0 or above what it
/// can hold, and every unit harvested somewhere: carried, in the Sea barn, in the Store's stock,
/// eaten or sold to the vendor.
/// </summary>
public sealed class SeaBooksScenarioTests
{
    [Fact]
    public void Coins_paid_toward_a_sea_bed_count_in_the_books_before_the_first_visit_wakes_the_bed_and_after()
    {
        // A start after a visit that paid 100 toward the first seaweed bed: the Sea sleeps until the next visit.
        var price = FieldRules.UnlockPrice(SceneData.Farm.FieldPlan.MyLevel(FieldType.Rong, 0));
        using var sea = new SeaHost(coins: 1_000, more: () => UserData.SaveField("Rong_0", new FieldData { landAmount = 1, currentPrice = price - 100 }));
        using var books = new BookCheck(sea.Host.World);
        Assert.Equal(sea.Host.With(() => UserData.Coins) + 100, books.CoinsAtStart);

        sea.EnterSea();
        sea.Host.RunSeconds(2);
        Assert.Equal(price - 100, sea.Group(FieldType.Rong, 0).unlockPrice);
        Assert.Null(books.Check());
    }

    [Fact]
    public void Minutes_at_sea_lose_and_make_no_catch()
    {
        using var sea = new SeaHost(coins: 20_000, more: () => UserData.GaoCuaHang = 5_000);
        var books = new Books(sea);
        sea.EnterSea();
        var farmer = sea.Farmer;

        // The first seaweed bed: bought by standing in it, sown by the button, harvested by the key.
        var bed = sea.Group(FieldType.Rong, 0);
        Assert.True(books.Walk(bed.Transform.Position + new Vector3(0f, 0f, 1.2f)));
        Assert.True(books.RunUntil(() => bed.isUnlocked, 5));
        for (var harvest = 0; harvest < 2; harvest++)
        {
            Assert.True(books.RunUntil(() => sea.ActionButton.GameObject.ActiveInHierarchy && bed.LandList[0].landStatus == LandStatus.Clear, 3));
            sea.Host.Tap(sea.ActionButton);
            Assert.True(books.RunUntil(() => bed.LandList[0].landStatus == LandStatus.GrowUp, 6));
            Assert.True(books.RunUntil(() => sea.ActionButton.GameObject.ActiveInHierarchy, 2));
            sea.Host.PressKey(GameKeys.Action);
            Assert.True(books.RunUntil(() => bed.LandList[0].landStatus == LandStatus.Clear, 2));
        }

        books.Run(1);
        Assert.Equal(56, books.Harvested[FieldType.Rong]);

        // Into the barn, and a worker from its panel.
        Assert.True(books.Walk(SeaLayout.BarnUnload));
        Assert.True(books.RunUntil(() => UserData.RongThuHoach == 0, 4));
        var panel = sea.Host.Find<UIBarnManager>()!;
        Assert.True(books.Walk(SeaLayout.BarnUpgrade, 0.5f));
        Assert.True(books.RunUntil(() => panel.GameObject.ActiveSelf, 3));
        sea.Host.Tap(panel.staffButton!.mybutton!);
        sea.Host.Tap(panel.GameObject.Find("ButtonClose")!.GetComponent<PaddyToPlate.Engine.Ui.Button>()!);
        Assert.Single(sea.Host.Find<SeaStaffManager>()!.StaffList);

        // Minutes of the Sea on its own: the worker farms, the truck carries, the Store eats.
        books.Run(240);
        Assert.True(books.Harvested[FieldType.Rong] >= 56 + (4 * 28), $"only {books.Harvested[FieldType.Rong]} harvested");
        Assert.True(books.Deliveries >= 3, $"{books.Deliveries} deliveries");
        Assert.True(books.Eaten[FieldType.Rong] > 0, "no meal took seaweed");

        // At game level 7 a stall of level 1 serves one unit of each sea kind in stock.
        Assert.Equal(1, books.FirstPortion[FieldType.Rong]);
    }

    /// <summary>Drives the host and checks the books of the sea kinds after every whole second of play.</summary>
    private sealed class Books
    {
        private readonly SeaHost sea;
        private readonly Dictionary<TheLand, LandStatus> stages = new();
        private readonly List<TheField> groups = new();
        private readonly BookCheck books;
        private int frames;

        public Books(SeaHost sea)
        {
            this.sea = sea;
            books = new BookCheck(sea.Host.World);
            foreach (var kind in AreaProfiles.Sea.Kinds)
            {
                Harvested[kind] = 0;
                Eaten[kind] = 0;
            }

            for (var l = 1; l <= 13; l++)
            {
                sea.Host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!.OnEaten += (kind, units) =>
                {
                    if (Eaten.ContainsKey(kind))
                    {
                        FirstPortion.TryAdd(kind, units);
                        Eaten[kind] += units;
                    }
                };
            }

            foreach (var (kind, _) in SeaLayout.Blocks)
            {
                for (var i = 0; i < 9; i++)
                {
                    groups.Add(sea.Group(kind, i));
                }
            }

            sea.SeaTruck().OnDelivered += _ => Deliveries++;
        }

        public Dictionary<FieldType, int> Harvested { get; } = new();

        public Dictionary<FieldType, int> Eaten { get; } = new();

        /// <summary>The units the first meal that took a kind took of it.</summary>
        public Dictionary<FieldType, int> FirstPortion { get; } = new();

        public int Deliveries { get; private set; }

        // A walk's steps are the host's own: the stations (the barn, the panel) are off the beds.
        public bool Walk(Vector3 to, float tolerance = 0.3f)
        {
            var arrived = sea.Walk(to, tolerance);
            CountHarvests();
            Check();
            return arrived;
        }

        // A grown bed leaves that stage only by its harvest, which credits its catch to its harvester.
        private void CountHarvests()
        {
            foreach (var group in groups)
            {
                foreach (var land in group.LandList)
                {
                    if (stages.TryGetValue(land, out var before) && before == LandStatus.GrowUp && land.landStatus != LandStatus.GrowUp)
                    {
                        Harvested[group.fieldType] += FieldRules.Yield(group.fieldType);
                    }

                    stages[land] = land.landStatus;
                }
            }
        }

        public void Run(float seconds) => RunUntil(() => false, seconds);

        public bool RunUntil(Func<bool> done, float seconds)
        {
            for (var i = 0; i < (int)(seconds * 60); i++)
            {
                if (sea.Host.With(done))
                {
                    return true;
                }

                sea.Host.Idle(1);
                CountHarvests();
                if (++frames % 60 == 0)
                {
                    Check();
                }
            }

            return sea.Host.With(done);
        }

        private void Check()
        {
            CountHarvests();
            var fault = books.Check();
            Assert.True(fault is null, fault);
        }
    }
}
