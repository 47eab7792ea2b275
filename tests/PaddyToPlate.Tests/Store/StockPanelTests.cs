using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

public sealed class StockPanelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(14)]
    public void The_frame_is_one_piece_round_the_kinds_in_stock(int kinds)
    {
        using var host = GameHost.CreateFresh(seed: 4, store: StoreSaves.Open(1, 0, () =>
        {
            for (var i = 0; i < kinds; i++)
            {
                UserData.SetCounter(StoreRules.StockPanelKinds[i], CounterFamily.CuaHang, 5 + i);
            }
        }));
        host.StepFrames(2);
        var panel = host.Find<StoreItemAmountManager>()!;
        Assert.False(panel.GameObject.ActiveInHierarchy);   // shown with the Store only
        host.With(() => host.Find<GameManager>()!.OnButtonStoreClick());
        host.StepFrames(2);

        Assert.Equal(kinds, panel.ShownRows);
        Assert.Equal(kinds > 0, panel.frameScale!.ActiveSelf);
        if (kinds > 0)
        {
            AssertFramed(panel);
        }

        // A counter that empties takes its row away; one that fills brings it back, and the frame follows.
        host.With(() => UserData.SetCounter(StoreRules.StockPanelKinds[13], CounterFamily.CuaHang, 9));
        var withCrab = kinds == 14 ? 14 : kinds + 1;
        Assert.Equal(withCrab, panel.ShownRows);
        AssertFramed(panel);
        host.With(() => UserData.SetCounter(StoreRules.StockPanelKinds[0], CounterFamily.CuaHang, 0));
        Assert.Equal(kinds == 0 ? withCrab : withCrab - 1, panel.ShownRows);
        AssertFramed(panel);
    }

    // The frame reaches from the top piece to the bottom piece with every shown row inside it, and
    // the bottom piece keeps its own height just under the last row.
    private static void AssertFramed(StoreItemAmountManager panel)
    {
        var frame = panel.frameScale!.GetComponent<Widget>()!.ReferenceRect;
        var top = panel.topFrame!.GetComponent<Widget>()!.ReferenceRect;
        var bottom = panel.bottomFrame!.GetComponent<Widget>()!.ReferenceRect;
        var rows = panel.ItemList.Where(r => r!.GameObject.ActiveSelf).Select(r => r!.GetComponent<Widget>()!.ReferenceRect).ToList();
        Assert.Equal(panel.ShownRows, rows.Count);

        Assert.InRange(frame.Top, top.Bottom, top.Top);
        Assert.InRange(frame.Bottom, bottom.Bottom, bottom.Top);
        Assert.Equal(20f, bottom.Height, 2);
        Assert.All(rows, r => Assert.InRange(r.Bottom, frame.Bottom, frame.Top));
        Assert.All(rows, r => Assert.InRange(r.Top, frame.Bottom, top.Top));
        Assert.InRange(rows.Min(r => r.Bottom) - bottom.Top, 0f, 8f);
    }
}
