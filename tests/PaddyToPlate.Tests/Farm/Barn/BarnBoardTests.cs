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
            UserData.SetFruitUnlocked((int)FieldType.Lua);
            UserData.SetFruitUnlocked((int)FieldType.TrungGa);
            UserData.UnlockNewField((int)FieldType.TrungGa);
        });

        Assert.True(board.mainGroup.ActiveSelf);
        Assert.Equal(2, board.countFruitUnlocked);
        Assert.Equal(new[] { true, false, false, true, false, false }, board.itemList.Select(r => r!.ActiveSelf));
        // Row 0 counts the rice milled from the paddy; the rows close up under each other.
        Assert.Equal(FieldType.Gao, board.itemList[0]!.GetComponent<ItemKho>()!.fieldType);
        Assert.Equal(-BarnBuilder.RowSpacing, board.itemList[3]!.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(-11f, 3.5f, 12f), board.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1, -11f, 3.5f, 12f, 2.55f, 7.15f, 5.5f)]
    [InlineData(3, -11f, 3.5f, 12f, 2.55f, 7.15f, 5.5f)]
    [InlineData(4, -11.23f, 4f, 12.23f, 3.2f, 6.825f, 4.85f)]
    [InlineData(6, -11.82f, 5f, 12.82f, 4.5f, 6.175f, 3.55f)]
    [InlineData(10, -13f, 7f, 14f, 7.1f, 4.875f, 0.95f)]
    public void The_frame_stretches_and_the_board_moves_with_the_row_count(int rows, float x, float y, float z, float centreScale, float centreY, float bottomY)
    {
        using var farm = new FarmBuildingsHost();
        var board = farm.Buildings.Barn.Board;

        farm.With(() =>
        {
            board.countFruitUnlocked = rows;
            board.UpdateFrame();
        });

        AssertNear(new Vector3(x, y, z), board.Transform.LocalPosition);
        Assert.Equal(centreScale, board.centerFrame!.LocalScale.Y, 3);
        Assert.Equal(centreY, board.centerFrame.LocalPosition.Y, 3);
        Assert.Equal(bottomY, board.bottomFrame!.LocalPosition.Y, 3);
    }

    [Fact]
    public void Above_ten_rows_the_board_keeps_its_place()
    {
        using var farm = new FarmBuildingsHost();
        var board = farm.Buildings.Barn.Board;
        farm.With(() =>
        {
            board.countFruitUnlocked = 7;
            board.UpdateFrame();
            board.countFruitUnlocked = 11;
            board.UpdateFrame();
        });

        AssertNear(new Vector3(-12.1f, 5.5f, 13.1f), board.Transform.LocalPosition);
    }

    [Fact]
    public void Two_unlocked_kinds_past_game_level_one_show_the_three_upgrade_zones()
    {
        using var farm = new FarmBuildingsHost(() => UserData.GameLevel = 2);
        var b = farm.Buildings;
        Assert.False(b.Barn.UpgradeZone.ActiveSelf);

        farm.With(() =>
        {
            UserData.SetFruitUnlocked((int)FieldType.Lua);
            UserData.UnlockNewField(0);
        });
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
        Assert.Equal(3, farm.Buildings.Barn.Board.countFruitUnlocked);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
