/*
 * Checks where a Grid puts its children and when it lays them out again. Build makes a holder with
 * buttons parked far from any cell, so a child that the grid failed to move stands out in the
 * positions compared.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Engine.Ui;

public sealed class GridTests
{
    /// <summary>
    /// Cells are 100 × 50 with two per line, and rows grow downwards. Vertical fills a column
    /// first, so the second item lands at (0, -50). Three items still occupy a 2 × 2 block, so
    /// centring shifts each of them by (-50, 25).
    /// </summary>
    [Theory]
    [InlineData(GridArrangement.Horizontal, false, new[] { 0f, 0f, 100f, 0f, 0f, -50f })]
    [InlineData(GridArrangement.Vertical, false, new[] { 0f, 0f, 0f, -50f, 100f, 0f })]
    [InlineData(GridArrangement.Horizontal, true, new[] { -50f, 25f, 50f, 25f, -50f, -25f })]
    public void Children_fill_cells_in_sibling_order(GridArrangement arrangement, bool centered, float[] expected)
    {
        var (grid, items) = Build(3);
        grid.Arrangement = arrangement;
        grid.Centered = centered;

        grid.Reposition();

        Assert.Equal(expected, items.SelectMany(t => new[] { t.LocalPosition.X, t.LocalPosition.Y }).ToArray());
    }

    [Fact]
    public void Hidden_children_leave_their_cell_once_the_grid_is_switched_off_and_on()
    {
        var (grid, items) = Build(4);
        grid.World.Step(default);
        items[3].LocalPosition = new Vector3(items[3].LocalPosition.X, items[3].LocalPosition.Y, 5f);

        // Hiding a child does not close the gap by itself: the others keep their cells until the
        // grid is enabled again.
        items[1].GameObject.SetActive(false);
        Assert.Equal(new Vector3(100f, 0f, 0f), items[1].LocalPosition);
        Assert.Equal(new Vector3(0f, -50f, 0f), items[2].LocalPosition);

        grid.Enabled = false;
        grid.Enabled = true;

        Assert.Equal(new Vector3(0f, 0f, 0f), items[0].LocalPosition);
        Assert.Equal(new Vector3(100f, 0f, 0f), items[2].LocalPosition);
        // The last child moves up into the third cell but keeps its depth of 5, as the layout
        // writes x and y only.
        Assert.Equal(new Vector3(0f, -50f, 5f), items[3].LocalPosition);
    }

    private static (Grid Grid, List<Transform> Items) Build(int count)
    {
        var ui = new UiHarness();
        var holder = ui.Node("buttons");
        var items = new List<Transform>();
        for (var i = 0; i < count; i++)
        {
            items.Add(ui.AddButton($"button {i}", holder, x: 999f, y: 999f).Transform);
        }

        var grid = holder.AddComponent<Grid>();
        grid.CellWidth = 100f;
        grid.CellHeight = 50f;
        grid.MaxPerLine = 2;
        return (grid, items);
    }
}
