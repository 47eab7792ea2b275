/*
 * Checks the arithmetic of Stock, which stops at the integer limits instead of wrapping and treats
 * negative counters as empty, first on plain numbers and then on saved counters through UserData.
 */
using PaddyToPlate.Core;

namespace PaddyToPlate.Tests.Core;

public sealed class StockTests
{
    [Theory]
    [InlineData(int.MaxValue, 7, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(int.MinValue, -10, int.MinValue)]
    [InlineData(40, -10, 30)]
    public void Additions_stop_at_the_ends_of_the_integer_range(int a, int b, int sum) => Assert.Equal(sum, Stock.Add(a, b));

    [Fact]
    public void A_total_counts_negative_counters_as_nothing_and_stops_at_the_largest_integer()
    {
        Assert.Equal(int.MaxValue, Stock.Total(2_000_000_000, 2_000_000_000, 5));
        // 5 + 0 + 7 + 0 gives 12, since each negative counter counts as 0 before the sum.
        Assert.Equal(12, Stock.Total(5, int.MinValue, 7, -1));
        Assert.Equal(0, Stock.Total(int.MinValue, int.MinValue));
    }

    /// <summary>
    /// The last row divides 2,147,483,647 by 20 and rounds 107,374,182.35 up; adding 19 before an
    /// int division would overflow there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(int.MaxValue, 107_374_183)]
    public void Rows_of_twenty_round_up_without_wrapping(int units, int rows) => Assert.Equal(rows, Stock.Rows(units, 20));

    [Fact]
    public void Adding_to_a_saved_counter_starts_a_negative_one_from_zero_and_stops_at_the_largest_integer()
    {
        using var save = new TestSave();
        UserData.GaoThuHoach = int.MinValue;
        Stock.AddTo(FieldType.Gao, CounterFamily.ThuHoach, 7);
        Assert.Equal(7, UserData.GaoThuHoach);

        UserData.LuaThuHoachStaff = int.MaxValue - 2;
        // Adding 4 would pass the limit by 2.
        Stock.AddTo(FieldType.Lua, CounterFamily.ThuHoachStaff, 4);
        Assert.Equal(int.MaxValue, UserData.LuaThuHoachStaff);
    }
}
