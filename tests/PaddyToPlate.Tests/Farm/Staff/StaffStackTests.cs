/*
 * Checks on a single worker how carried units turn into rows, how unloading a row moves units to
 * the barn or factory counters, when the worker is full and how fast it walks. The counters in
 * UserData come first: a test sets them, UpdateStack builds rows to match, and DeStack then takes
 * one row away and shifts its units between counters. Fullness is read from the counters alone,
 * without any rows being built.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Farm.Staff;

public sealed class StaffStackTests
{
    /// <summary>
    /// A move is the smallest of twenty units, what is carried and the room left. With 95 in a barn
    /// of 100 and 20 carried, 5 move and 15 stay. The row disappears even after such a partial
    /// move, so those 15 units are then carried with no row to show for them.
    /// </summary>
    [Theory]
    // barn before, carried, capacity → barn after, carried after, rows left of 1 + (carried − 1) / 20
    [InlineData(95, 20, 100, 100, 15, 0)]
    [InlineData(90, 45, 100, 100, 35, 2)]
    [InlineData(0, 7, 100, 7, 0, 0)]
    [InlineData(30, 50, 100, 50, 30, 2)]
    [InlineData(540, 60, 550, 550, 50, 2)]
    public void A_row_moves_up_to_twenty_units_into_the_barn_and_keeps_what_does_not_fit(int barn, int carried, int capacity, int barnAfter, int carriedAfter, int rowsLeft)
    {
        using var w = new BareStaffWorld();
        UserData.DuaChuotKho = barn;
        UserData.DuaChuotThuHoachStaff = carried;
        w.Staff.UpdateStack(FieldType.DuaChuot, animate: false);
        // The last entry is the top row. It is held in a variable so that its visibility can be
        // checked after the unload.
        var top = w.Staff.StackList[^1];

        Assert.True(w.Staff.DeStack(top, capacity));

        Assert.Equal(barnAfter, UserData.DuaChuotKho);
        Assert.Equal(carriedAfter, UserData.DuaChuotThuHoachStaff);
        // No units are made or lost: 95 + 20 before equals 100 + 15 after.
        Assert.Equal(barn + carried, UserData.DuaChuotKho + UserData.DuaChuotThuHoachStaff);
        Assert.Equal(rowsLeft, w.Staff.DuaChuotRow);
        Assert.Equal(rowsLeft, w.Staff.StackTotalRow);
        Assert.False(top.ActiveSelf);
    }

    [Fact]
    public void A_full_destination_leaves_the_row_shown_and_the_counters_alone()
    {
        using var w = new BareStaffWorld();
        UserData.DuaChuotKho = 100;
        UserData.DuaChuotThuHoachStaff = 20;
        w.Staff.UpdateStack(FieldType.DuaChuot, animate: false);
        var row = w.Staff.StackList[0];

        // With no room at all the result is false and nothing changes, unlike a partial move,
        // which returns true and hides the row.
        Assert.False(w.Staff.DeStack(row, 100));

        Assert.Equal((100, 20, 1), (UserData.DuaChuotKho, UserData.DuaChuotThuHoachStaff, w.Staff.StackTotalRow));
        Assert.True(row.ActiveSelf);
    }

    [Theory]
    [InlineData(FieldType.Lua, 150)]
    [InlineData(FieldType.DauNanh, 100)]
    [InlineData(FieldType.Gao, 100)]
    [InlineData(FieldType.NuocTuong, 100)]
    public void Paddy_and_soybean_rows_go_into_the_factory_input_and_products_into_the_barn(FieldType kind, int capacity)
    {
        using var w = new BareStaffWorld();
        // Going through the kind and the counter family lets one body serve four kinds. 33 units
        // make 1 + 32 / 20 = 2 rows, and unloading one moves 20 and leaves 13.
        UserData.SetCounter(kind, CounterFamily.ThuHoachStaff, 33);
        w.Staff.UpdateStack(kind, animate: false);
        Assert.Equal(2, w.Staff.StackTotalRow);

        w.Staff.DeStack(w.Staff.StackList[1], capacity);

        var destination = kind is FieldType.Lua or FieldType.DauNanh ? CounterFamily.NhaMay : CounterFamily.Kho;
        Assert.Equal(20, UserData.GetCounter(kind, destination));
        Assert.Equal(13, UserData.GetCounter(kind, CounterFamily.ThuHoachStaff));
    }

    [Fact]
    public void Rows_follow_the_counters_twenty_units_each_and_close_up_after_an_unload()
    {
        using var w = new BareStaffWorld();
        var s = w.Staff;
        // 41 is one unit past two full rows, so it needs a third: 1 + 40 / 20 = 3.
        UserData.LuaThuHoachStaff = 41;
        UserData.GaoThuHoachStaff = 7;
        s.UpdateStack(FieldType.Lua, animate: false);
        s.UpdateStack(FieldType.Gao, animate: false);
        Assert.Equal((3, 1, 4), (s.LuaRow, s.GaoRow, s.StackTotalRow));
        Assert.Equal(new[] { FieldType.Lua, FieldType.Lua, FieldType.Lua, FieldType.Gao }, s.StackKinds);
        Assert.All(s.StackList, r => Assert.Same(s.stackParrent, r.Transform.Parent));
        // Rows sit 0.1 apart starting at 0.05, so the row at index 3 is at 0.05 + 3 × 0.1 = 0.35.
        AssertNear(new Vector3(0f, 0.35f, -0.12f), s.StackList[3].Transform.LocalPosition);
        Assert.Equal(new Vector3(0.2f), s.StackList[3].Transform.LocalScale);

        // Rows are only ever added: a counter that fell leaves them as they are.
        UserData.LuaThuHoachStaff = 5;
        s.UpdateStack(FieldType.Lua, animate: false);
        Assert.Equal(3, s.LuaRow);

        // The middle paddy row goes; the rows above it close the gap.
        UserData.LuaThuHoachStaff = 41;
        s.DeStack(s.StackList[1], 150);
        // The unloaded row keeps its slot in StackList, so the rows above are still found at 2 and
        // 3 while they drop by 0.1 to the heights of slots 1 and 2.
        AssertNear(new Vector3(0f, 0.15f, -0.12f), s.StackList[2].Transform.LocalPosition);
        AssertNear(new Vector3(0f, 0.25f, -0.12f), s.StackList[3].Transform.LocalPosition);

        s.ResetStack();
        // A step passes before the checks, so they do not require the row objects to be gone as
        // soon as ResetStack returns.
        w.Step();
        Assert.Empty(s.StackList);
        Assert.Equal((0, 0, 0), (s.LuaRow, s.GaoRow, s.StackTotalRow));
        Assert.Equal(0, s.stackParrent!.ChildCount);
    }

    /// <summary>
    /// The cases put the capacity at 50 for stack level 1 and 70 for level 2. Paddy and soybean
    /// workers stop 14 sooner, counting crop and product together: 20 + 16 = 36 is full at level 1,
    /// while 40 + 15 = 55 is still short of 56 at level 2.
    /// </summary>
    [Theory]
    // kind, carried of the kind, product carried, stack level → full
    [InlineData(FieldType.DuaChuot, 49, 0, 1, false)]
    [InlineData(FieldType.DuaChuot, 50, 0, 1, true)]
    [InlineData(FieldType.ThitHeo, 69, 0, 2, false)]
    [InlineData(FieldType.ThitHeo, 70, 0, 2, true)]
    [InlineData(FieldType.Lua, 35, 0, 1, false)]
    [InlineData(FieldType.Lua, 36, 0, 1, true)]
    [InlineData(FieldType.Lua, 20, 16, 1, true)]
    [InlineData(FieldType.Lua, 20, 15, 1, false)]
    [InlineData(FieldType.DauNanh, 0, 36, 1, true)]
    [InlineData(FieldType.DauNanh, 40, 15, 2, false)]
    [InlineData(FieldType.Rong, 0, 0, 1, true)]
    public void A_worker_is_full_at_its_stack_capacity_and_paddy_or_soybean_workers_fourteen_units_sooner(FieldType kind, int carried, int product, int stackLevel, bool full)
    {
        using var w = new BareStaffWorld();
        UserData.FarmStaffStackLv = stackLevel;
        // A kind without a harvest counter for staff has nothing to set, so it is tested with the
        // carried amount left out.
        if (UserData.HasCounter(kind, CounterFamily.ThuHoachStaff))
        {
            UserData.SetCounter(kind, CounterFamily.ThuHoachStaff, carried);
        }

        if (kind == FieldType.Lua)
        {
            UserData.GaoThuHoachStaff = product;
        }
        else if (kind == FieldType.DauNanh)
        {
            UserData.NuocTuongThuHoachStaff = product;
        }

        w.Staff.fieldType = kind;
        Assert.Equal(full, w.Staff.IsStackFull());
    }

    /// <summary>
    /// The speeds follow 5 + 0.4 × (level − 1), so level 10 gives 5 + 3.6 = 8.6.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 5.4f)]
    [InlineData(10, 8.6f)]
    public void The_speed_level_sets_the_walking_speed(int level, float speed)
    {
        using var w = new BareStaffWorld();
        w.Step();
        UserData.FarmStaffSpeed = level;
        // Despite its name this is the whole walking speed, not the gain per level. Both values
        // are read with no step after the level changes, so they must follow it at once.
        Assert.Equal(speed, w.Staff.SPEED_PER_LEVEL, 4);
        Assert.Equal(speed, w.Staff.playerSpeed, 4);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
