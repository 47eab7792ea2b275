using PaddyToPlate.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Farm.Truck;

public sealed class TruckRulesTests
{
    [Theory]
    // Rice: level + 4 × barn level + 15 + 5r.
    [InlineData(FieldType.Gao, 1000, 1, 1, 0, 20)]
    [InlineData(FieldType.Gao, 1000, 1, 1, 4, 40)]
    [InlineData(FieldType.Gao, 1000, 12, 10, 2, 12 + 40 + 15 + 10)]
    // The others: 3 × barn level + 2 × level + 5 + 5r.
    [InlineData(FieldType.NuocTuong, 1000, 1, 1, 0, 10)]
    [InlineData(FieldType.DuaChuot, 1000, 1, 1, 4, 30)]
    [InlineData(FieldType.ThitHeo, 1000, 12, 10, 2, 30 + 24 + 5 + 10)]
    // Never more than the barn holds: ten rice at level 1 all go.
    [InlineData(FieldType.Gao, 10, 1, 1, 4, 10)]
    [InlineData(FieldType.TrungGa, 0, 5, 5, 4, 0)]
    // A damaged save: a negative barn gives nothing, a negative level no allowance, billions no wrap.
    [InlineData(FieldType.ThitGa, -40, 5, 5, 4, 0)]
    [InlineData(FieldType.Gao, 1000, -100, -100, 4, 0)]
    [InlineData(FieldType.Gao, int.MaxValue, int.MaxValue, int.MaxValue, 4, int.MaxValue)]
    public void A_load_is_its_allowance_but_never_more_than_the_barn_holds(FieldType kind, int barn, int level, int barnLevel, int r, int load) =>
        Assert.Equal(load, TruckRules.Load(kind, barn, level, barnLevel, r));

    [Theory]
    [InlineData(1, 3.4f)]
    [InlineData(12, 2.3f)]
    public void The_pause_at_the_barn_shortens_with_the_level(int level, float seconds) =>
        Assert.Equal(seconds, TruckRules.WaitingTime(level), 4);
}
