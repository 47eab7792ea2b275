/*
 * Checks the "amount/capacity" counters of the barn and the factories, and the warning rows of a
 * store's stock. The first tests run the whole game scene through FarmBuildingsHost, change
 * UserData inside With, and expect labels and fill to match as soon as With returns, without
 * stepping a frame themselves. The last two build a single component on a fresh host, so that
 * area, kind and amount can be chosen freely.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Farm;

public sealed class StockCounterTests
{
    [Fact]
    public void The_paddy_counter_at_capacity_level_two_shows_37_of_150()
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            // Level 2 gives the mill 150 places; the soy factory stays at its starting level,
            // hence 0/100 below.
            UserData.LuaCapacityLv = 2;
            UserData.LuaNhaMay = 37;
        });
        var counter = farm.Buildings.RiceMill.InputCounter;

        Assert.Equal("37/150", counter.amountLabel!.Text);
        // The fill is the plain share of the capacity, 37/150 or about 0.247, compared to four
        // decimals.
        Assert.Equal(37f / 150f, counter.fillSprite!.Material.GetFloat(ItemKho.CUTOFF), 4);
        Assert.Equal("0/100", farm.Buildings.SoyFactory.InputCounter.amountLabel!.Text);
    }

    [Fact]
    public void Counters_follow_stock_and_level_changes_made_anywhere()
    {
        // Paddy is unlocked before the scene starts, and the rice counter is then expected to be
        // visible.
        using var farm = new FarmBuildingsHost(() => UserData.SetFruitUnlocked((int)FieldType.Lua));
        var rice = farm.Buildings.Barn.Counters[0];
        Assert.True(rice.GameObject.ActiveInHierarchy);

        farm.With(() => UserData.GaoKho = 90);
        Assert.Equal("90/100", rice.amountLabel!.Text);
        farm.With(() => UserData.FarmBarnLv = 3);
        Assert.Equal("90/200", rice.amountLabel.Text);
        Assert.Equal(0.45f, rice.fillSprite!.Material.GetFloat(ItemKho.CUTOFF), 4);

        // Capacity grows by 50 a level from 100, so level 4 gives 250. The barn has its own level
        // and must keep its 200.
        farm.With(() => UserData.LuaCapacityLv = 4);
        Assert.Equal("0/250", farm.Buildings.RiceMill.InputCounter.amountLabel!.Text);
        Assert.Equal("90/200", rice.amountLabel.Text);
    }

    [Fact]
    public void A_counter_still_follows_its_stock_after_the_farm_was_hidden_and_shown_again()
    {
        using var farm = new FarmBuildingsHost();
        var counter = farm.Buildings.RiceMill.InputCounter;
        var gm = farm.Host.Find<GameManager>()!;

        farm.With(() => gm.ShowFarm(false));
        // The stock changes while the farm is hidden, so the counter has to catch up when shown;
        // the later change to 30 proves that it goes on following.
        farm.With(() => UserData.LuaNhaMay = 20);
        farm.With(() => gm.ShowFarm(true));
        Assert.Equal("20/100", counter.amountLabel!.Text);

        farm.With(() => UserData.LuaNhaMay = 30);
        Assert.Equal("30/100", counter.amountLabel.Text);
    }

    [Theory]
    [InlineData(SceneType.Sea, FieldType.Tom, "5/150")]
    [InlineData(SceneType.Sea, FieldType.Gao, "0/150")]
    [InlineData(SceneType.Farm, FieldType.Rong, "5/100")]
    public void A_kind_outside_its_area_follows_the_level_only(SceneType area, FieldType kind, string shown)
    {
        using var host = GameHost.CreateFresh();
        var counter = host.With(() =>
        {
            UserData.TomKho = 5;
            UserData.RongKho = 5;
            UserData.SeaBarnLv = 2;
            // The object is created inactive so that area, kind and label are set before the
            // counter first becomes active.
            var go = host.World.CreateObject("Counter", active: false);
            var c = go.AddComponent<ItemKho>();
            c.sceneType = area;
            c.fieldType = kind;
            c.amountLabel = go.AddComponent<TextMesh3D>();
            go.SetActive(true);
            return c;
        });

        Assert.Equal(shown, counter.amountLabel!.Text);
        host.With(() => UserData.TomKho = 6);
        // Dragon fruit shown in the Farm area read its 5 at the start but must not move to 6.
        host.With(() => UserData.RongKho = 6);
        // The sea shrimp counter moves; the out-of-area ones do not.
        Assert.Equal(area == SceneType.Sea && kind == FieldType.Tom ? "6/150" : shown, counter.amountLabel.Text);
    }

    [Theory]
    [InlineData(100, ItemAmountManager.THEME_LOW)]
    [InlineData(0, ItemAmountManager.THEME_LOW)]
    [InlineData(101, ItemAmountManager.THEME_MIDDLE)]
    [InlineData(500, ItemAmountManager.THEME_MIDDLE)]
    [InlineData(501, ItemAmountManager.THEME_FULL)]
    public void A_store_stock_row_warns_by_its_background_and_when_low_by_a_mark_too(int amount, string sprite)
    {
        using var host = GameHost.CreateFresh();
        var row = host.With(() =>
        {
            var go = host.World.CreateObject("Row");
            var r = go.AddComponent<ItemAmountManager>();
            r.amountLabel = go.AddComponent<Label>();
            r.mySprite = go.AddComponent<SpriteWidget>();
            r.lowMark = host.World.CreateObject("LowMark", go);
            // The limits are inclusive: 100 is still low and 500 still middle, while 101 and 501
            // start the next background.
            r.UpdateAmount(amount);
            return r;
        });

        Assert.Equal(sprite, row.mySprite!.SpriteName);
        Assert.Equal(sprite == ItemAmountManager.THEME_LOW, row.lowMark!.ActiveSelf);
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), row.amountLabel!.Text);
    }
}
