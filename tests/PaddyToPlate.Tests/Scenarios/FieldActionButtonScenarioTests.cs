using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using static PaddyToPlate.Tests.Farm.Fields.FarmKit;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// The round action button while the farmer stands still in a field: it stays while the field has
/// plots the wanted action can work, and every press works that field, wherever in it the farmer
/// stands and whichever way the farmer faces.
/// </summary>
public sealed class FieldActionButtonScenarioTests
{
    [Fact]
    public void Two_presses_within_a_second_from_the_middle_sow_water_and_harvest_the_whole_field()
    {
        using var host = Start(level: 1);
        var (farmer, field) = BoughtRiceField(host, grown: false);

        // Walk up into the middle of the field: the reach ahead covers two of its three rows.
        Place(host, field.Transform.Position + new Vector3(0f, 0f, -5f));
        Assert.True(host.DragTo(farmer.Transform, field.Transform.Position, farmer.myCamera!, 0.2f));
        host.Idle(40);
        Offered(farmer, Player.SPRITE_SEED);
        host.Tap(farmer.buttonControlBtn!);
        host.Idle(20);
        Assert.InRange(Count(field, LandStatus.HaveSeed), 1, 8);

        // The rest lies behind the farmer: the button stays for it, and the next press, well within
        // the second, sows it.
        WorkByPresses(host, farmer, field, Player.SPRITE_SEED, LandStatus.Clear, maxPresses: 2);
        WorkByPresses(host, farmer, field, Player.SPRITE_WATER, LandStatus.HaveSeed, maxPresses: 3);
        Assert.Equal(9, Count(field, LandStatus.GrowUp));
        WorkByPresses(host, farmer, field, Player.SPRITE_SICKLE, LandStatus.GrowUp, maxPresses: 3);
        Assert.Equal(9, Count(field, LandStatus.Clear));
        Assert.Equal(36, host.With(() => UserData.LuaThuHoach));

        // The field is bare again and asks to be sown.
        Offered(farmer, Player.SPRITE_SEED);
    }

    [Theory]
    [InlineData(0f, 2.5f)]
    [InlineData(0f, -2.5f)]
    [InlineData(2.5f, 0f)]
    [InlineData(-2.5f, 0f)]
    [InlineData(2.2f, 2.2f)]
    public void Harvest_pressed_on_the_fields_edge_facing_out_harvests_and_the_presses_that_follow_clear_the_field(float x, float z)
    {
        using var host = Start(level: 1);
        var (farmer, field) = BoughtRiceField(host, grown: true);

        // From the middle out to the edge: the farmer ends up facing away from every plot.
        Place(host, field.Transform.Position);
        Assert.True(host.DragTo(farmer.Transform, field.Transform.Position + new Vector3(x, 0f, z), farmer.myCamera!, 0.2f));
        host.Idle(40);
        Assert.Same(field, farmer.theFieldFocus);

        WorkByPresses(host, farmer, field, Player.SPRITE_SICKLE, LandStatus.GrowUp, maxPresses: 9);
        Assert.Equal(36, host.With(() => UserData.LuaThuHoach));
    }

    [Fact]
    public void With_two_fields_of_a_kind_the_button_is_offered_only_in_the_one_with_plots_to_work_and_a_press_works_it()
    {
        using var host = Start(level: 1);
        var farmer = Farmer(host);
        var sown = Field(host, FieldType.Lua, 0);
        var bare = Field(host, FieldType.Lua, 1);
        Buy(host, sown);
        Buy(host, bare);
        host.With(() => sown.LandList.ForEach(l => l.Seeding(true)));
        host.RunSeconds(1.2f);

        // The kind still wants sowing, but there is nothing left to sow where the farmer stands.
        Place(host, sown.Transform.Position);
        host.Idle(40);
        Assert.Same(sown, farmer.theFieldFocus);
        Assert.Equal(LandStatus.Clear, farmer.status);
        Assert.False(farmer.buttonControl!.GameObject.ActiveSelf);

        Assert.True(host.DragTo(farmer.Transform, bare.Transform.Position, farmer.myCamera!, 0.2f));
        host.Idle(40);
        Offered(farmer, Player.SPRITE_SEED);
        host.Tap(farmer.buttonControlBtn!);
        host.Idle(20);
        Assert.True(Count(bare, LandStatus.HaveSeed) > 0);
    }

    private static void Offered(Player farmer, string sprite)
    {
        Assert.True(farmer.buttonControl!.GameObject.ActiveSelf, $"the {sprite} button is shown");
        Assert.Equal(sprite, farmer.buttonControl.SpriteName);
    }

    // Presses the button a third of a second apart while the field has plots at the stage it works:
    // the button must be there before every press, and every press must work at least one plot.
    private static void WorkByPresses(GameHost host, Player farmer, TheField field, string sprite, LandStatus stage, int maxPresses)
    {
        var left = Count(field, stage);
        for (var press = 1; left > 0; press++)
        {
            Assert.True(press <= maxPresses, $"{left} plots still wait for {sprite} after {maxPresses} presses");
            Offered(farmer, sprite);
            host.Tap(farmer.buttonControlBtn!);
            host.Idle(20);
            var now = Count(field, stage);
            Assert.True(now < left, $"press {press} of {sprite} worked nothing ({now} plots left)");
            left = now;
        }
    }

    private static int Count(TheField field, LandStatus stage) => field.LandList.Count(l => l.landStatus == stage);

    private static (Player Farmer, TheField Field) BoughtRiceField(GameHost host, bool grown)
    {
        var field = Field(host, FieldType.Lua, 0);
        Buy(host, field);
        if (grown)
        {
            host.With(() =>
            {
                foreach (var land in field.LandList)
                {
                    land.Seeding(true);
                    land.ReceiveWater(true);
                }
            });
        }

        host.RunSeconds(1.2f);
        return (Farmer(host), field);
    }
}
