/*
 * Checks how carried goods find their way: which drop-off a carrier is sent to, how far away it
 * is, how much a store holds and which counter a kind belongs to. Registry lays out a small world
 * along the X axis, and the lookups filter it by area and, where a kind is given, by what each
 * drop-off takes before distance decides. The capacity and routing tests ask AreaProfiles directly
 * and need no drop-offs in the world.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Profiles;
using PaddyToPlate.Tests.Farm.Staff;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.DropOffs;

public sealed class DropOffRegistryTests
{
    // Two barns (one a little further off), the rice mill and a Sea barn nearer than all of them.
    private static DropOffRegistry Registry(World world)
    {
        Transform At(float x)
        {
            var t = world.CreateObject("DropOff").Transform;
            // The height of 5 is there to be ignored: a distance that counted it would come out
            // wrong in the ground test.
            t.Position = new Vector3(x, 5f, 0f);
            return t;
        }

        var registry = DropOffRegistry.Of(world);
        registry.Add(new DropOff(SceneType.Farm, AreaProfiles.Farm.Barn, At(10f)));
        registry.Add(new DropOff(SceneType.Farm, AreaProfiles.Farm.Barn, At(-12f)));
        registry.Add(new DropOff(SceneType.Farm, AreaProfiles.RiceMill.InputStore, At(30f)));
        registry.Add(new DropOff(SceneType.Sea, AreaProfiles.Sea.Barn, At(1f)));
        return registry;
    }

    /// <summary>
    /// From -8 the barn at -12 is 4 away and the one at 10 is 18 away, so the first wins. Paddy
    /// passes over both barns for the mill at 30, which is 38 away. Soybeans find nothing, as no
    /// drop-off of their factory was added. The Sea barn at 1 is never chosen, though it is nearest
    /// from 0.
    /// </summary>
    [Theory]
    [InlineData(FieldType.Gao, 0f, 10f)]
    [InlineData(FieldType.Gao, -8f, -12f)]
    [InlineData(FieldType.Lua, -8f, 30f)]
    [InlineData(FieldType.DauNanh, 0f, null)]
    [InlineData(FieldType.Gunkan_NhungBien, 0f, null)]
    public void A_carrier_gets_the_nearest_drop_off_of_its_area_that_takes_its_kind(FieldType kind, float from, float? foundAt)
    {
        using var w = new BareStaffWorld();
        var found = Registry(w.World).Nearest(SceneType.Farm, new Vector3(from, 0f, 0f), kind);
        Assert.Equal(foundAt, found?.Centre.Position.X);
    }

    [Fact]
    public void The_nearest_drop_off_of_any_kind_is_measured_on_the_ground_and_is_none_in_an_area_without_one()
    {
        using var w = new BareStaffWorld();
        var registry = Registry(w.World);
        var barn = registry.Nearest(SceneType.Farm, new Vector3(13f, 0f, 4f), out var distance);
        Assert.Equal(10f, barn!.Centre.Position.X);
        // From (13, 4) to the barn at (10, 0) the ground distance is the root of 9 + 16, which is
        // 5; with the height included it would be about 7.07.
        Assert.Equal(5f, distance, 4);
        Assert.Null(registry.Nearest(SceneType.Store, Vector3.Zero, out var none));
        // With nothing found the distance is infinite, so it loses any comparison with a real one.
        Assert.Equal(float.PositiveInfinity, none);
    }

    /// <summary>
    /// The capacity is 50 + 50 × level: level 4 gives 250.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(4, 250)]
    [InlineData(10, 550)]
    public void Each_store_holds_fifty_more_a_level_of_its_own(int level, int capacity)
    {
        using var w = new BareStaffWorld();
        UserData.LuaCapacityLv = level;
        // The Sea barn is set one level higher, so a store that read the other's level would be 50
        // off.
        UserData.SeaBarnLv = level + 1;
        Assert.Equal(capacity, AreaProfiles.RiceMill.InputStore.Capacity);
        Assert.Equal(capacity + 50, AreaProfiles.Sea.Barn.Capacity);
        Assert.Equal(100, AreaProfiles.Farm.Barn.Capacity);
    }

    [Theory]
    [InlineData(FieldType.Lua, CounterFamily.NhaMay)]
    [InlineData(FieldType.DauNanh, CounterFamily.NhaMay)]
    [InlineData(FieldType.Gao, CounterFamily.Kho)]
    [InlineData(FieldType.ThitHeo, CounterFamily.Kho)]
    public void Paddy_and_soybeans_go_to_their_factory_and_the_rest_to_the_barn(FieldType kind, CounterFamily family)
    {
        Assert.Equal(family, AreaProfiles.Farm.DropOffFor(kind)!.Family);
        Assert.Null(AreaProfiles.Sea.DropOffFor(FieldType.Lua));
        Assert.Null(AreaProfiles.Farm.DropOffFor(FieldType.Gunkan_CaNguBam));
    }
}
