using PaddyToPlate.Core;

namespace PaddyToPlate.Tests.Core;

public sealed class GoodsTransferTests
{
    /// <summary>from, to, amount, capacity → from after, to after, moved; a capacity already reached refuses (-1 in every column).</summary>
    [Theory]
    [InlineData(45, 10, 20, 100, 25, 30, 20)] // a full row
    [InlineData(7, 10, 20, 100, 0, 17, 7)] // the last, partial row
    [InlineData(45, 90, 20, 100, 35, 100, 10)] // the store takes what fits, the rest stays
    [InlineData(45, 100, 20, 100, -1, -1, -1)] // full: refused
    [InlineData(45, 150, 20, 100, -1, -1, -1)] // over full (a lowered capacity): refused
    [InlineData(0, 10, 20, 100, 0, 10, 0)] // nothing carried: nothing moves, yet the move is taken
    [InlineData(-5, 10, 20, 100, 0, 10, 0)] // a negative source holds nothing
    [InlineData(int.MinValue, 10, 20, 100, 0, 10, 0)]
    [InlineData(30, -8, 20, 100, 10, 20, 20)] // a negative destination starts again from 0
    [InlineData(30, int.MinValue, 20, 100, 10, 20, 20)]
    [InlineData(30, 10, -3, 100, 30, 10, 0)] // a negative amount moves nothing
    [InlineData(30, 0, 20, 0, -1, -1, -1)] // no capacity at all
    [InlineData(int.MaxValue, int.MaxValue - 5, 20, int.MaxValue, int.MaxValue - 5, int.MaxValue, 5)] // never past the integer range
    [InlineData(int.MaxValue, 0, int.MaxValue, int.MaxValue, 0, int.MaxValue, int.MaxValue)]
    public void A_move_caps_at_the_capacity_and_never_makes_or_loses_a_unit(int from, int to, int amount, int capacity, int fromAfter, int toAfter, int moved)
    {
        var outcome = GoodsTransfer.Plan(from, to, amount, capacity);
        if (moved < 0)
        {
            Assert.Null(outcome);
            return;
        }

        Assert.Equal(new GoodsTransfer.Outcome(fromAfter, toAfter, moved), outcome);
        Assert.InRange(outcome!.Value.To, 0, capacity);
        Assert.Equal((long)Stock.Held(from) + Stock.Held(to), (long)outcome.Value.From + outcome.Value.To);
    }

    [Fact]
    public void A_move_writes_both_saved_counters_and_a_refused_one_writes_neither()
    {
        using var save = new TestSave();
        UserData.SetCounter(FieldType.DuaChuot, CounterFamily.ThuHoach, 45);
        UserData.SetCounter(FieldType.DuaChuot, CounterFamily.Kho, 90);

        Assert.True(GoodsTransfer.TryMove(FieldType.DuaChuot, CounterFamily.ThuHoach, CounterFamily.Kho, 20, 100, out var moved));
        Assert.Equal(10, moved);
        Assert.Equal(35, UserData.GetCounter(FieldType.DuaChuot, CounterFamily.ThuHoach));
        Assert.Equal(100, UserData.GetCounter(FieldType.DuaChuot, CounterFamily.Kho));

        Assert.False(GoodsTransfer.TryMove(FieldType.DuaChuot, CounterFamily.ThuHoach, CounterFamily.Kho, 20, 100, out moved));
        Assert.Equal(0, moved);
        Assert.Equal(35, UserData.GetCounter(FieldType.DuaChuot, CounterFamily.ThuHoach));
        Assert.Equal(100, UserData.GetCounter(FieldType.DuaChuot, CounterFamily.Kho));

        // A damaged negative source is written back as empty, as an unload always did.
        UserData.SetCounter(FieldType.Lua, CounterFamily.ThuHoachStaff, -3);
        Assert.True(GoodsTransfer.TryMove(FieldType.Lua, CounterFamily.ThuHoachStaff, CounterFamily.NhaMay, 20, 100, out moved));
        Assert.Equal(0, moved);
        Assert.Equal(0, UserData.GetCounter(FieldType.Lua, CounterFamily.ThuHoachStaff));
    }

    [Fact]
    public void A_delivery_writes_only_when_goods_move_and_a_sale_takes_no_more_than_is_there()
    {
        using var save = new TestSave();
        UserData.SetCounter(FieldType.Gao, CounterFamily.Kho, 9);

        // A load fixed at 10 meets 9 left in the barn: 9 move, none is made.
        Assert.Equal(9, GoodsTransfer.Move(FieldType.Gao, CounterFamily.Kho, CounterFamily.CuaHang, 10));
        Assert.Equal((0, 9), (UserData.GaoKho, UserData.GaoCuaHang));

        // Nothing left: nothing moves and no key is written.
        Assert.Equal(0, GoodsTransfer.Move(FieldType.NuocTuong, CounterFamily.Kho, CounterFamily.CuaHang, 10));
        Assert.False(save.Store.HasKey(UserData.CounterKey(FieldType.NuocTuong, CounterFamily.CuaHang)));

        UserData.SetCounter(FieldType.Lua, CounterFamily.NhaMay, 30);
        Assert.Equal(30, GoodsTransfer.Remove(FieldType.Lua, CounterFamily.NhaMay, 50));
        Assert.Equal(0, UserData.LuaNhaMay);
        UserData.SetCounter(FieldType.DauNanh, CounterFamily.NhaMay, -7);
        Assert.Equal(0, GoodsTransfer.Remove(FieldType.DauNanh, CounterFamily.NhaMay, 5));
        Assert.Equal(-7, UserData.DauNanhNhaMay);
    }
}
