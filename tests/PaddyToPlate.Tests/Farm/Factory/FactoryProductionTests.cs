/*
 * Runs the rice mill and the soy sauce factory in the full game scene and checks how input turns
 * into stacked vats. Ten units make one vat per period: the vat joins StackList when the period
 * ends, but the saved input and output counters change only when it has landed. Tests seed
 * UserData before the scene starts, step by exact frames or by seconds, then compare the counters
 * with the visible pile. The rest cover pile layout, the limit of eighteen, pick-ups by player and
 * staff, and leaving the farm.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Farm;

public sealed class FactoryProductionTests
{
    // Frames of one 1.95 s period at game level 1 and of the 0.25 s landing that follows.
    private const int Period = 117;
    /// <summary>
    /// Both counts assume 60 frames a second: 1.95 × 60 = 117 and 0.25 × 60 = 15.
    /// </summary>
    private const int Landing = 15;

    [Fact]
    public void At_level_one_thirty_paddy_become_three_vats_one_per_period()
    {
        using var farm = new FarmBuildingsHost(() => UserData.LuaNhaMay = 30);
        var mill = farm.Buildings.NhaMayGao;
        Assert.Equal(1.95f, mill.waitingTime, 4);

        // The mill starts on frame 1: its first tick comes one period later, on frame 118.
        StepTo(farm, Period - 2);
        Assert.Empty(mill.StackList);
        StepTo(farm, Period + 2);
        // The vat is already listed while it flies, yet the counters still read 30 and 0 until it
        // lands fifteen frames later.
        Assert.Single(mill.StackList);
        Assert.Equal((30, 0), Counts(farm));
        StepTo(farm, Period + 2 + Landing);
        Assert.Equal((20, 1), Counts(farm));

        // Three periods, the two spare frames and a landing come to frame 368, when all thirty
        // paddy are used up.
        StepTo(farm, (3 * Period) + 2 + Landing);
        Assert.Equal((0, 3), Counts(farm));
        Assert.Equal(3, mill.StackList.Count);

        // 3 vats are worth 21 units of rice once picked up.
        for (var i = 0; i < 4; i++)
        {
            // The fourth call meets an empty pile and must add nothing: three vats at 7 units give
            // 21, not 28.
            farm.With(() => farm.Buildings.NhaMayGao.PlayerThuHoachGao(Vector3.Zero));
        }

        Assert.Equal(21, farm.With(() => UserData.GaoThuHoach));
        Assert.Equal(0, farm.With(() => UserData.GaoNhaMay));
    }

    [Theory]
    [InlineData(9, 9, 0)]
    [InlineData(10, 0, 1)]
    [InlineData(19, 9, 1)]
    public void Ten_units_of_input_are_needed_for_a_vat(int paddy, int paddyLeft, int vats)
    {
        using var farm = new FarmBuildingsHost(() => UserData.LuaNhaMay = paddy);
        // Eight seconds hold about four periods, so 19 paddy would have time for a second vat if
        // the nine left over were enough.
        farm.Host.RunSeconds(8);
        Assert.Equal((paddyLeft, vats), Counts(farm));
    }

    // The vendor buys from the mill's input, and may while a vat is in the air: the vat then has
    // less than a vat's paddy under it, and is not made from it.
    [Fact]
    public void A_vat_whose_paddy_is_sold_while_it_flies_is_not_made()
    {
        // Twelve covers one vat, but selling three in flight leaves nine, one short of the ten
        // taken on landing.
        using var farm = new FarmBuildingsHost(() => UserData.LuaNhaMay = 12);
        var mill = farm.Buildings.NhaMayGao;
        StepTo(farm, Period + 2);
        Assert.Single(mill.StackList);

        Assert.Equal(3, farm.With(() => GoodsTransfer.Remove(FieldType.Lua, CounterFamily.NhaMay, 3)));
        StepTo(farm, Period + 2 + Landing);
        Assert.Equal((9, 0), Counts(farm));
        // The vat that could not be paid for must leave the pile as well, or the pile would show
        // more than the saved count.
        Assert.Empty(mill.StackList);

        // Nine paddy make no vat; ten again do.
        farm.Host.RunSeconds(3);
        Assert.Equal((9, 0), Counts(farm));
        farm.With(() => UserData.LuaNhaMay = 10);
        // One period and one landing take 2.2 s, so 2.5 s is enough for one vat.
        farm.Host.RunSeconds(2.5f);
        Assert.Equal((0, 1), Counts(farm));
        Assert.Single(mill.StackList);
    }

    [Fact]
    public void The_period_shortens_with_the_game_level()
    {
        using var farm = new FarmBuildingsHost(() => UserData.GameLevel = 12);
        // The period loses 0.05 s a level from a base of 2 s: 2 - 12 × 0.05 = 1.4 here, and 1.75
        // at level 5 below.
        Assert.Equal(1.4f, farm.Buildings.NhaMayGao.waitingTime, 4);
        // The level is changed with the game running, so the period must follow it without a
        // restart.
        farm.With(() => UserData.GameLevel = 5);
        Assert.Equal(1.75f, farm.Buildings.NhaMayNuocTuong.waitingTime, 4);
    }

    [Theory]
    [InlineData(false, -1f, 1f, 1f)]
    [InlineData(true, -1f, 1.5f, 1f)]
    public void The_tenth_vat_lands_on_the_second_layer_above_the_first_cell(bool soy, float x, float y, float z)
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            UserData.GaoNhaMay = 9;
            UserData.LuaNhaMay = 10;
            UserData.NuocTuongNhaMay = 9;
            UserData.DauNanhNhaMay = 10;
        });
        NhaMayBase factory = soy ? farm.Buildings.NhaMayNuocTuong : farm.Buildings.NhaMayGao;
        // Nine saved vats fill the 3 by 3 bottom layer, so the next one made has to open the
        // second.
        Assert.Equal(9, factory.StackList.Count);

        farm.Host.RunSeconds(2.5f);

        Assert.Equal(10, factory.StackList.Count);
        var tenth = factory.StackList[9].Transform;
        // The tenth vat has index 9, which is cell 0 of layer 1: the same x and z as the first
        // vat, raised by one layer of 1 for rice or 1.5 for soy sauce.
        Assert.Equal(new Vector3(x, y, z), tenth.LocalPosition);
        Assert.Equal(soy ? 3f : 1.6f, tenth.LocalScale.X);
        Assert.Equal(tenth.Parent, soy ? farm.Buildings.NhaMayNuocTuong.NuocTuongParrent : farm.Buildings.NhaMayGao.GaoParrent);
    }

    [Fact]
    public void A_saved_pile_is_rebuilt_in_layers_of_nine()
    {
        using var farm = new FarmBuildingsHost(() => UserData.GaoNhaMay = 12);
        var pile = farm.Buildings.NhaMayGao.StackList;

        Assert.Equal(12, pile.Count);
        Assert.Equal(new Vector3(-1f, 0f, 1f), pile[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 0f, -1f), pile[8].Transform.LocalPosition);
        // Cells run along x first, then towards lower z. Index 11 is layer 1, cell 2, so x has
        // reached 1 while z is still 1.
        Assert.Equal(new Vector3(1f, 1f, 1f), pile[11].Transform.LocalPosition);
        Assert.Equal(new Vector3(1.6f, 2f, 1.6f), pile[11].Transform.LocalScale);
    }

    [Fact]
    public void A_full_pile_of_eighteen_shows_MAX_and_a_pick_up_lets_production_resume()
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            // One vat short of the limit: the first period takes 10 of the 100 paddy, and the full
            // pile must then stop the mill with 90 left although 6 s would allow more.
            UserData.GaoNhaMay = 17;
            UserData.LuaNhaMay = 100;
        });
        var mill = farm.Buildings.NhaMayGao;
        Assert.Equal(18, farm.With(() => mill.MaxVats));

        farm.Host.RunSeconds(6);
        Assert.Equal((90, 18), Counts(farm));
        Assert.True(mill.maxText!.ActiveSelf);

        farm.With(() => mill.StaffThuHoachVatMi(Vector3.Zero));
        Assert.False(mill.maxText.ActiveSelf);
        // Staff pick-ups are credited to a counter of their own, with the same 7 units a vat as
        // the player's.
        Assert.Equal(7, farm.With(() => UserData.GaoThuHoachStaff));
        Assert.Equal(17, farm.With(() => UserData.GaoNhaMay));

        // The pick-up freed one place. A period and a landing fit into 2.3 s, so one more vat
        // brings the pile back to 18 and the paddy to 80.
        farm.Host.RunSeconds(2.3f);
        Assert.Equal((80, 18), Counts(farm));
    }

    [Fact]
    public void A_pick_up_hands_over_the_newest_vat_which_flies_off_and_is_gone()
    {
        using var farm = new FarmBuildingsHost(() => UserData.NuocTuongNhaMay = 2);
        var factory = farm.Buildings.NhaMayNuocTuong;
        // The last entry is the newest vat. The reference is kept because the pick-up removes it
        // from the list.
        var newest = factory.StackList[1];

        Assert.True(farm.With(() => factory.PlayerThuHoachNuocTuong(new Vector3(-114f, 0f, -95f))));
        Assert.Equal(7, farm.With(() => UserData.NuocTuongThuHoach));
        Assert.Equal(1, farm.With(() => UserData.NuocTuongNhaMay));
        Assert.Single(factory.StackList);
        Assert.DoesNotContain(newest, factory.StackList);

        farm.Host.StepFrames(17);
        // Gone from the pile and from view (back in the pool for the next vat), the rest untouched.
        Assert.False(newest.ActiveInHierarchy);
        Assert.NotSame(factory.NuocTuongParrent, newest.Transform.Parent);
        Assert.False(factory.StackList[0].IsDestroyed);
        Assert.True(factory.StackList[0].ActiveInHierarchy);
    }

    [Fact]
    public void An_empty_pile_hands_over_nothing()
    {
        using var farm = new FarmBuildingsHost();
        // An empty pile is reported by the return value, and the output counter must stay at 0
        // instead of going negative.
        Assert.False(farm.With(() => farm.Buildings.NhaMayGao.PlayerThuHoachGao(Vector3.Zero)));
        Assert.False(farm.With(() => farm.Buildings.NhaMayNuocTuong.StaffThuHoachNuocTuong(Vector3.Zero)));
        Assert.Equal((0, 0), (farm.With(() => UserData.GaoThuHoach), farm.With(() => UserData.NuocTuongThuHoachStaff)));
        Assert.Equal(0, farm.With(() => UserData.GaoNhaMay));
    }

    [Fact]
    public void Production_picks_up_again_after_a_trip_away_from_the_farm()
    {
        using var farm = new FarmBuildingsHost(() => UserData.DauNanhNhaMay = 40);
        var gm = farm.Host.Find<GameManager>()!;
        farm.Host.RunSeconds(2.3f);
        Assert.Equal(1, farm.With(() => UserData.NuocTuongNhaMay));

        farm.With(() => gm.ShowFarm(false));
        // More than two periods pass while the farm is hidden, and none of that time may produce
        // or be made up for later.
        farm.Host.RunSeconds(5);
        Assert.Equal(1, farm.With(() => UserData.NuocTuongNhaMay));

        farm.With(() => gm.ShowFarm(true));
        // Two periods and a landing take 4.15 s, just inside 4.2 s. With the vat made before
        // leaving that is three vats, and 30 of the 40 soybeans used.
        farm.Host.RunSeconds(4.2f);
        Assert.Equal(3, farm.With(() => UserData.NuocTuongNhaMay));
        Assert.Equal(10, farm.With(() => UserData.DauNanhNhaMay));
    }

    private static void StepTo(FarmBuildingsHost farm, long frame)
    {
        // The target is a frame number counted from the start of the host, not a number of steps.
        // A target already passed fails here instead of giving a negative step count.
        Assert.True(farm.Host.Frame <= frame);
        farm.Host.StepFrames((int)(frame - farm.Host.Frame));
    }

    /// <summary>
    /// Reads the saved paddy and rice vat counters, not the visible pile, so it says nothing about
    /// a vat in flight.
    /// </summary>
    private static (int Paddy, int Vats) Counts(FarmBuildingsHost farm) =>
        farm.With(() => (UserData.LuaNhaMay, UserData.GaoNhaMay));
}
