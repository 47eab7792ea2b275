using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using static PaddyToPlate.Tests.Farm.Fields.FarmKit;

namespace PaddyToPlate.Tests.Farm.Fields;

public sealed class SelfGrowingPlotTests
{
    // A pen is watered (the group asks for water while another pen of the kind is grown) and
    // harvested before its own 3.5 s growth comes due: the empty pen must stay empty.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pen_harvested_before_it_would_grow_by_itself_stays_clear(bool byStaff)
    {
        using var host = Start(level: 4);
        var pen = Field(host, FieldType.TrungGa, 0);
        Buy(host, pen);
        var land = pen.LandList[0];
        host.With(() =>
        {
            land.Seeding(byStaff);
            land.ReceiveWater(byStaff);
            land.Clearing(byStaff);
        });

        host.RunSeconds(4f);

        Assert.Equal(LandStatus.Clear, land.landStatus);
        var family = byStaff ? CounterFamily.ThuHoachStaff : CounterFamily.ThuHoach;
        Assert.Equal(25, host.With(() => UserData.GetCounter(FieldType.TrungGa, family)));
    }
}
