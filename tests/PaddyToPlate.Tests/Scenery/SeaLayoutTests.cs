using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Sea;

namespace PaddyToPlate.Tests.Scenery;

/// <summary>
/// The Sea's floor plan against its rules: beds in the water inside the sea farmer's walk, the
/// fish house and its zones on dry sand, the shore's scenery clear of all of them.
/// </summary>
public sealed class SeaLayoutTests
{
    private static readonly float HalfBed = SeaLayout.BedSize / 2f;

    private static IEnumerable<(FieldType Kind, int Index, Vector3 At)> Beds() =>
        SeaLayout.Blocks.SelectMany(b => Enumerable.Range(0, 9).Select(i => (b.Kind, i, b.Centre + SeaLayout.BedOffset(i))));

    [Fact]
    public void Every_sea_kind_has_nine_beds_in_the_water_inside_the_walk_none_touching_another()
    {
        Assert.Equal(SeaModelNames.Kinds, SeaLayout.Blocks.Select(b => b.Kind).Order());
        var beds = Beds().ToList();
        Assert.All(beds, b =>
        {
            Assert.InRange(b.At.X - HalfBed, SeaLayout.MinX, SeaLayout.MaxX - SeaLayout.BedSize);
            Assert.InRange(b.At.Z - HalfBed, SeaLayout.MinZ, SeaLayout.WaterLineZ - SeaLayout.BedSize);
        });

        // A lane between any two beds, so a wader passes between them.
        for (var i = 0; i < beds.Count; i++)
        {
            for (var j = i + 1; j < beds.Count; j++)
            {
                var d = Vector3.Abs(beds[i].At - beds[j].At);
                Assert.True(MathF.Max(d.X, d.Z) >= SeaLayout.BedSize + 0.5f, $"{beds[i].Kind} {beds[i].Index} and {beds[j].Kind} {beds[j].Index} touch");
            }
        }

        // The worker's path runs the block's nearest row to the shore first, one step at a time.
        for (var i = 1; i < 9; i++)
        {
            Assert.Equal(SeaLayout.BedSpacing.X, Vector3.Distance(SeaLayout.BedOffset(i - 1), SeaLayout.BedOffset(i)), 3);
        }

        Assert.True(SeaLayout.BedOffset(0).Z > SeaLayout.BedOffset(8).Z);
    }

    [Theory]
    [InlineData("the fish house's unloading zone", -497f, -91f, true)]
    [InlineData("the fish house's upgrade zone", -491.5f, -91f, true)]
    [InlineData("the fishmonger's zone", -537.2f, -89f, true)]
    [InlineData("the fishmonger's cart", -541.4f, -88.6f, false)]
    [InlineData("the Sea truck", -482.4f, -88f, false)]
    public void The_shore_zones_stand_on_dry_sand_in_reach_and_the_carts_outside(string what, float x, float z, bool insideWalk)
    {
        // On the sand's top: a zone's flat deck, pad or ring lower than it would be buried.
        var at = new Vector3(x, SeaLayout.SandTop, z);
        var layout = new Dictionary<string, Vector3>
        {
            ["the fish house's unloading zone"] = SeaLayout.BarnUnload,
            ["the fish house's upgrade zone"] = SeaLayout.BarnUpgrade,
            ["the fishmonger's zone"] = SeaLayout.VendorZoneAt,
            ["the fishmonger's cart"] = SeaLayout.VendorCartAt,
            ["the Sea truck"] = SeaLayout.TruckParkAt,
        };
        Assert.Equal(at, layout[what]);
        Assert.True(z - 1.5f > SeaLayout.WaterLineZ, $"{what} is in the water");
        var walk = new KeepOut("walk", SeaLayout.MinX, SeaLayout.MinZ, SeaLayout.MaxX, SeaLayout.MaxZ);
        Assert.Equal(insideWalk, walk.Touches(at, 0.01f));
    }

    [Fact]
    public void No_piece_of_the_shore_stands_on_the_walk_a_bed_a_zone_or_the_truck_road()
    {
        var spots = new[] { SeaLayout.BarnUnload, SeaLayout.BarnUpgrade, SeaLayout.VendorZoneAt, SeaLayout.VendorCartAt, SeaLayout.TruckParkAt, SeaLayout.Barn };
        var faults = new List<string>();
        foreach (var item in SeaDressing.Items)
        {
            foreach (var keep in SeaDressing.KeepOuts)
            {
                if (keep.Touches(item.Position, item.Radius))
                {
                    faults.Add($"{item.Model} at {item.Position} is on {keep.What}");
                }
            }

            faults.AddRange(Beds().Where(b => KeepOut.Around("bed", b.At, HalfBed + 1f).Touches(item.Position, item.Radius)).Select(b => $"{item.Model} at {item.Position} is on a {b.Kind} bed"));
            faults.AddRange(spots.Where(s => Vector3.Distance(s, item.Position) < item.Radius + 3f).Select(s => $"{item.Model} at {item.Position} is by {s}"));
        }

        Assert.Empty(faults);
        Assert.Contains(SeaDressing.Items, i => i.Model == DressingNames.BUOY);
    }
}
