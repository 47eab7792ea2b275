/*
 * Checks how the barn's board reacts to unlocked kinds: which rows it shows, how its frame and
 * position grow with the row count, and when the upgrade zones appear. The tests that unlock kinds
 * set flags in UserData and then call UnlockNewField, so they take the path from saved data to the
 * scene. The layout tests skip that path: they write countFruitUnlocked and call UpdateFrame,
 * which allows row counts beyond the six rows the Farm board has.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Farm;

public sealed class BarnBoardTests
{
    [Fact]
    public void The_board_stays_hidden_until_a_kind_is_unlocked_then_shows_its_rows_in_kind_order()
    {
        using var farm = new FarmBuildingsHost();
        var board = farm.Buildings.Barn.Board;
        Assert.False(board.mainGroup!.ActiveSelf);

        farm.With(() =>
        {
            // Two kinds are flagged but only one UnlockNewField call follows, so the board must
            // count the flags in the saved data and not the calls.
            UserData.SetFruitUnlocked((int)FieldType.Lua);
            UserData.SetFruitUnlocked((int)FieldType.TrungGa);
            UserData.UnlockNewField((int)FieldType.TrungGa);
        });

        Assert.True(board.mainGroup.ActiveSelf);
        Assert.Equal(2, board.countFruitUnlocked);
        Assert.Equal(new[] { true, false, false, true, false, false }, board.itemList.Select(r => r!.ActiveSelf));
        // Row 0 counts the rice milled from the paddy; the rows close up under each other.
        Assert.Equal(FieldType.Gao, board.itemList[0]!.GetComponent<ItemKho>()!.fieldType);
        // Row 3 is the second one shown, so it sits one spacing below row 0 and not three.
        Assert.Equal(-BarnBuilder.RowSpacing, board.itemList[3]!.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(-11f, 3.5f, 12f), board.Transform.LocalPosition);
    }

    // The board is laid out for three rows. Each row past three makes the centre frame one row
    // taller downwards: its top edge stays put, the bottom plank follows its bottom edge, and every
    // shown row stays inside it. The whole board steps up half a unit a row and slides back along
    // its diagonal (x + z stays 1) so the taller board stays clear of the barn; from eleven rows
    // on it stops where ten put it.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(10)]
    public void The_frame_grows_one_row_at_a_time_below_a_fixed_top_and_the_board_steps_up_and_back(int rows)
    {
        using var farm = new FarmBuildingsHost();
        var board = farm.Buildings.Barn.Board;
        // The plank's half height turns the bottom frame's position into the plank's top edge,
        // which is compared with the centre frame's lower edge further down.
        var plankHalf = board.bottomFrame!.Find("Plank")!.LocalScale.Y / 2f;
        float top = 0f, height = 0f;
        Vector3 place = default, previous = default;
        farm.With(() =>
        {
            // Three rows are the base layout, so its top, height and place are taken first as the
            // reference for the other counts.
            board.countFruitUnlocked = 3;
            board.UpdateFrame();
            top = Top(board.centerFrame!);
            height = board.centerFrame!.LocalScale.Y;
            place = board.Transform.LocalPosition;
            // The step back is measured against the layout with one row less, but not below three,
            // where the board does not move.
            board.countFruitUnlocked = Math.Max(3, rows - 1);
            board.UpdateFrame();
            previous = board.Transform.LocalPosition;
            // The count is written directly, so the rows are switched on by hand to match it. For
            // ten rows only the existing six can be.
            for (var i = 0; i < Math.Min(rows, board.itemList.Count); i++)
            {
                board.itemList[i]!.SetActive(true);
            }

            board.countFruitUnlocked = rows;
            board.UpdateFrame();
        });

        var centre = board.centerFrame!;
        var extra = Math.Max(0, rows - 3);
        Assert.Equal(top, Top(centre), 3);
        Assert.Equal(height + (extra * BarnBuilder.RowSpacing), centre.LocalScale.Y, 3);
        Assert.Equal(Bottom(centre), board.bottomFrame!.LocalPosition.Y + plankHalf, 3);
        // The Farm board has six rows; the Sea's eight would carry on one spacing apart.
        var rowsNode = board.itemList[0]!.Transform.Parent!;
        // Row positions are relative to their parent node; adding the node's own height makes them
        // comparable with the frame's edges.
        var firstRow = rowsNode.LocalPosition.Y + board.itemList[0]!.Transform.LocalPosition.Y;
        for (var i = 0; i < rows; i++)
        {
            var y = i < board.itemList.Count
                ? rowsNode.LocalPosition.Y + board.itemList[i]!.Transform.LocalPosition.Y
                : firstRow - (i * BarnBuilder.RowSpacing);
            Assert.InRange(y, Bottom(centre), Top(centre));
        }

        var at = board.Transform.LocalPosition;
        Assert.Equal(1f, at.X + at.Z, 3);
        // Ten rows have seven extra, so the board stands 3.5 higher than with three.
        Assert.Equal(place.Y + (0.5f * extra), at.Y, 3);
        // Up to three rows X must be exactly the base value. Beyond that it must drop with each
        // row, and the fixed sum of X and Z then makes Z rise.
        Assert.True(rows <= 3 ? at.X == place.X : at.X < previous.X, $"the board does not move back at {rows} rows: {at}");
    }

    [Fact]
    public void Above_ten_rows_the_board_keeps_its_place()
    {
        using var farm = new FarmBuildingsHost();
        var board = farm.Buildings.Barn.Board;
        Vector3 atSeven = default;
        farm.With(() =>
        {
            // Going straight from seven to eleven shows that UpdateFrame leaves the place of the
            // last update alone at eleven rows, as the board still stands where seven put it.
            board.countFruitUnlocked = 7;
            board.UpdateFrame();
            atSeven = board.Transform.LocalPosition;
            board.countFruitUnlocked = 11;
            board.UpdateFrame();
        });

        AssertNear(atSeven, board.Transform.LocalPosition);
    }

    [Fact]
    public void Two_unlocked_kinds_past_game_level_one_show_the_three_upgrade_zones()
    {
        // The level is set before the scene starts, so the number of kinds is the only condition
        // left to meet.
        using var farm = new FarmBuildingsHost(() => UserData.GameLevel = 2);
        var b = farm.Buildings;
        Assert.False(b.Barn.UpgradeZone.ActiveSelf);

        farm.With(() =>
        {
            UserData.SetFruitUnlocked((int)FieldType.Lua);
            UserData.UnlockNewField(0);
        });
        // One kind is not enough even at level two; the second unlock below brings up the zones of
        // all three buildings.
        Assert.False(b.Barn.UpgradeZone.ActiveSelf);

        farm.With(() =>
        {
            UserData.SetFruitUnlocked((int)FieldType.DauNanh);
            UserData.UnlockNewField(1);
        });
        Assert.True(b.Barn.UpgradeZone.ActiveSelf);
        Assert.True(b.RiceMill.UpgradeZone.ActiveSelf);
        Assert.True(b.SoyFactory.UpgradeZone.ActiveSelf);
    }

    [Fact]
    public void At_game_level_one_the_zones_stay_hidden_however_many_kinds_are_unlocked()
    {
        using var farm = new FarmBuildingsHost();
        farm.With(() =>
        {
            UserData.SetFruitUnlocked(0);
            UserData.SetFruitUnlocked(1);
            UserData.SetFruitUnlocked(2);
            UserData.UnlockNewField(2);
        });

        Assert.False(farm.Buildings.Barn.UpgradeZone.ActiveSelf);
        // The count of 3 proves that the unlocks did arrive, so it is the game level that keeps
        // the zone hidden.
        Assert.Equal(3, farm.Buildings.Barn.Board.countFruitUnlocked);
    }

    /// <summary>
    /// The frame is centred on its position and its Y scale is its full height, so an edge lies
    /// half the scale away.
    /// </summary>
    private static float Top(PaddyToPlate.Engine.Core.Transform frame) => frame.LocalPosition.Y + (frame.LocalScale.Y / 2f);

    private static float Bottom(PaddyToPlate.Engine.Core.Transform frame) => frame.LocalPosition.Y - (frame.LocalScale.Y / 2f);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
