/*
 * Opens the Store screen on a save with a chosen number of kinds in stock and checks the panel's
 * row count and frame size. The stock is set before the host starts, and the panel is inactive
 * until GameManager opens the Store.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

public sealed class StockPanelTests
{
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.6f, -120f)]
    [InlineData(2, 0.6f, -120f)]
    [InlineData(3, 0.9f, -115f)]
    [InlineData(7, 2.2f, -107f)]
    [InlineData(11, 3.7f, -103f)]
    [InlineData(14, 4.9f, -101f)]
    public void The_frame_fits_the_kinds_in_stock(int kinds, float scale, float bottomY)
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
            Assert.Equal(scale, panel.frameScale.Transform.LocalScale.Y, 3);
            Assert.Equal(bottomY, panel.bottomFrame!.Transform.LocalPosition.Y, 3);
            // The bottom edge is scaled by the inverse of the frame, so the two cancel out and it
            // keeps its height: 0.6 for the frame gives about 1.667 here.
            Assert.Equal(1f / scale, panel.bottomFrame.Transform.LocalScale.Y, 3);
        }

        // A counter that empties takes its row away; one that fills brings it back.
        host.With(() => UserData.SetCounter(StoreRules.StockPanelKinds[13], CounterFamily.CuaHang, 9));
        // Kind 13 is the last in the list, so filling it adds a row unless all 14 were already
        // stocked: 3 becomes 4, but 14 stays 14. No frame is stepped in between, so the row count
        // must follow the counter at once.
        Assert.Equal(kinds == 14 ? 14 : kinds + 1, panel.ShownRows);
    }
}
