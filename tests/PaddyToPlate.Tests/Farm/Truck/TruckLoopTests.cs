/*
 * Follows the truck through its round in the running game: it fixes its loads at the barn, drives
 * out, hands the units to the store, returns and pauses. The host has already stepped frames when
 * its constructor returns, so a stocked barn means a truck that is loaded and under way. The tests
 * watch the truck's position, its boxes, the OnDelivered event and the barn and store counters,
 * which change only on delivery as far as the truck is concerned.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Tests.Farm.Vendor;

namespace PaddyToPlate.Tests.Farm.Truck;

public sealed class TruckLoopTests
{
    [Fact]
    public void With_an_empty_barn_the_truck_stays_parked_by_the_barn_and_looks_again_every_pause()
    {
        using var farm = new VendorFarmHost();
        var deliveries = 0;
        farm.Truck.OnDelivered += _ => deliveries++;
        // Thirty seconds of frames, long enough for eight pauses of 3.4 s. Checking on each frame
        // also catches a short start that returns before the end.
        for (var i = 0; i < 30 * 60; i++)
        {
            farm.Host.StepFrames(1);
            Assert.True(Vector3.Distance(TruckBuilder.ParkAt, farm.Truck.Transform.Position) < 0.01f);
            Assert.False(farm.Truck.NeedMoving);
        }

        Assert.Equal(0, deliveries);
        Assert.All(farm.Truck.BoxList, b => Assert.Equal(Vector3.Zero, b!.Transform.LocalScale));
        Assert.All(TruckRules.Kinds, k => Assert.Equal(0, farm.With(() => UserData.GetCounter(k, CounterFamily.CuaHang))));
    }

    [Fact]
    public void Ten_rice_at_level_one_all_go_with_the_boxes_shown_and_reach_the_store_four_seconds_later()
    {
        using var farm = new VendorFarmHost(() => UserData.GaoKho = 10);
        // The loads were fixed on the truck's first frame.
        Assert.Equal(10, farm.Truck.GaoCar);
        Assert.True(farm.Truck.NeedMoving);
        var fixedAt = farm.Host.Frame;

        farm.Host.RunSeconds(1.6f);
        Assert.All(farm.Truck.BoxList, b => Assert.True(b!.Transform.LocalScale.X > 0.7f));
        Assert.True(farm.RunUntil(() => UserData.GaoCuaHang > 0, 4));
        var took = (farm.Host.Frame - fixedAt) / 60f;
        // The clock starts just after the loads were fixed, during the host's start, so the range
        // leaves a tenth of a second either way.
        Assert.InRange(took, 3.9f, 4.1f);
        Assert.Equal((0, 10), farm.With(() => (UserData.GaoKho, UserData.GaoCuaHang)));
        Assert.Equal(0, farm.Truck.GaoCar);

        // Out at the Store's end of the road, then back to the barn 4 s after the delivery.
        Assert.True(farm.Truck.Transform.Position.Z > TruckBuilder.ParkAt.Z + 50f);
        farm.Host.RunSeconds(4.1f);
        Assert.True(Vector3.Distance(TruckBuilder.ParkAt, farm.Truck.Transform.Position) < 0.01f);
        Assert.All(farm.Truck.BoxList, b => Assert.Equal(0f, b!.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void A_loaded_trip_takes_six_seconds_plus_the_pause_and_each_load_is_within_its_allowance()
    {
        using var farm = new VendorFarmHost(() =>
        {
            UserData.GameLevel = 1;
            foreach (var kind in TruckRules.Kinds)
            {
                // A stock of 1000 is far above what a few trips can carry, so the allowance limits
                // the loads and not the barn.
                UserData.SetCounter(kind, CounterFamily.Kho, 1000);
            }
        });
        var deliveries = new List<(long Frame, int[] Units)>();
        // The units are copied out with ToArray, so each entry keeps its own numbers for the sums
        // below.
        farm.Truck.OnDelivered += units => deliveries.Add((farm.Host.Frame, units.ToArray()));
        farm.Host.RunSeconds(30f);

        Assert.True(deliveries.Count >= 3);
        for (var i = 1; i < deliveries.Count; i++)
        {
            // Six seconds of driving and a 3.4 s pause make 9.4 × 60 = 564 frames, give or take
            // one.
            Assert.InRange(deliveries[i].Frame - deliveries[i - 1].Frame, (6 + 3.4) * 60 - 1, (6 + 3.4) * 60 + 1);
        }

        // Rice 20 … 40 a trip, the others 10 … 30, in steps of 5, and not always the same draw.
        var rice = deliveries.Select(d => d.Units[0]).ToList();
        // Index 0 is rice, as the units follow the order of TruckRules.Kinds. At level 1 with barn
        // level 1, rice gets 1 + 4 + 15 = 20 plus 5r and the others 3 + 2 + 5 = 10 plus 5r, with r
        // from 0 to 4.
        Assert.All(rice, u => Assert.Contains(u, new[] { 20, 25, 30, 35, 40 }));
        Assert.All(deliveries.SelectMany(d => d.Units.Skip(1)), u => Assert.Contains(u, new[] { 10, 15, 20, 25, 30 }));
        Assert.True(deliveries.SelectMany(d => d.Units).Distinct().Count() > 1);
        foreach (var (kind, i) in TruckRules.Kinds.Select((k, i) => (k, i)))
        {
            var moved = deliveries.Sum(d => d.Units[i]);
            Assert.Equal((1000 - moved, moved), farm.With(() => (UserData.GetCounter(kind, CounterFamily.Kho), UserData.GetCounter(kind, CounterFamily.CuaHang))));
        }
    }

    [Fact]
    public void A_vendor_sale_between_loading_and_delivery_leaves_less_than_the_load_and_the_truck_takes_only_that()
    {
        // Level 2, barn level 10: every load may be 39 or more, so the small stocks are loaded whole.
        using var farm = new VendorFarmHost(() =>
        {
            // The least allowance is 3 × 10 + 2 × 2 + 5 = 39 for the smaller goods and 2 + 40 + 15
            // = 57 for rice, which can reach 77.
            UserData.GameLevel = 2;
            UserData.FarmBarnLv = 10;
            UserData.GaoKho = 150;
            UserData.LuaNhaMay = 120;
            UserData.DuaChuotKho = 10;
            UserData.TrungGaKho = 30;
        });
        Assert.True(farm.VendorPresent);
        // Loading only notes the amounts; the units stay in the barn counters until delivery,
        // which is why the vendor can still sell some of them.
        Assert.Equal((10, 30), (farm.Truck.DuaChuotCar, farm.Truck.TrungGaCar));
        var gaoLoad = farm.Truck.GaoCar;

        farm.With(farm.Vendor.ShowPopup);
        Assert.Equal((1, 3, 20), (farm.Vendor.DuaChuotSell, farm.Vendor.TrungGaSell, farm.Vendor.GaoSell));
        farm.Tap(farm.Popup.sellButton!);
        Assert.Equal((9, 27), farm.With(() => (UserData.DuaChuotKho, UserData.TrungGaKho)));

        // Rice serves as the delivery signal: the 130 left after the sale cover even a load of 77,
        // so it cannot fall short.
        Assert.True(farm.RunUntil(() => UserData.GaoCuaHang > 0, 5));
        farm.With(() =>
        {
            // The truck noted 10 but finds 9, so 9 go over and the barn ends at 0 rather than −1.
            Assert.Equal((0, 9), (UserData.DuaChuotKho, UserData.DuaChuotCuaHang));
            Assert.Equal((0, 27), (UserData.TrungGaKho, UserData.TrungGaCuaHang));
            Assert.Equal((130 - gaoLoad, gaoLoad), (UserData.GaoKho, UserData.GaoCuaHang));
        });
    }
}
