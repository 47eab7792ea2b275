/*
 * Checks FieldPlan, the table of game levels at which the field groups of a kind open, without
 * starting a game. It ties the plan to the picture shown by the level-up popup, to what the
 * tutorial and the first stall need, and to a rising order within the level limit.
 */
using PaddyToPlate.Core;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Tests.Farm.Fields;

public sealed class FieldPlanTests
{
    public static TheoryData<int> PopupLevels => new() { 3, 4, 5, 6, 7, 8, 9, 10, 11 };

    [Theory]
    [MemberData(nameof(PopupLevels))]
    public void The_kind_a_level_up_popup_shows_appears_at_that_level_and_no_other_kind_does(int level)
    {
        // The popup shows "icon_{L-1}" up to level 6 and "icon_{L+1}" from level 7.
        var shown = (FieldType)(level <= 6 ? level - 1 : level + 1);
        // The formula skips two kinds: level 6 shows the kind numbered 5 and level 7 the one
        // numbered 8.
        Assert.Equal(level, FieldPlan.FirstLevel(shown));
        for (var kind = FieldType.Lua; kind <= FieldType.Cua; kind++)
        {
            if (kind != shown)
            {
                Assert.NotEqual(level, FieldPlan.FirstLevel(kind));
            }
        }
    }

    [Fact]
    public void The_tutorial_finds_two_rice_groups_at_level_one_and_the_sea_has_seaweed_and_tuna_with_the_first_stall()
    {
        Assert.Equal(1, FieldPlan.MyLevel(FieldType.Lua, 0));
        Assert.Equal(1, FieldPlan.MyLevel(FieldType.Lua, 1));
        Assert.Equal(2, FieldPlan.FirstLevel(FieldType.DauNanh));
        Assert.True(FieldPlan.FirstLevel(FieldType.Rong) <= 2);
        Assert.True(FieldPlan.FirstLevel(FieldType.CaNgu) <= 2);
    }

    [Fact]
    public void Every_kind_opens_its_groups_in_path_order_within_the_game_levels()
    {
        for (var kind = FieldType.Lua; kind <= FieldType.Cua; kind++)
        {
            var previous = 1;
            // Starting from 1 makes 1 the lowest level allowed. Two neighbouring groups may share
            // a level, but a later group may not open before an earlier one.
            for (var i = 0; i < FieldPlan.GROUPS_PER_KIND; i++)
            {
                var level = FieldPlan.MyLevel(kind, i);
                Assert.InRange(level, previous, FieldPlan.MAX_GAME_LEVEL);
                previous = level;
            }
        }

        // Rice has no field of its own, as it comes from the mill, so asking for its level is an
        // error, as is a group index past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => FieldPlan.MyLevel(FieldType.Gao, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => FieldPlan.MyLevel(FieldType.Lua, 9));
    }
}
