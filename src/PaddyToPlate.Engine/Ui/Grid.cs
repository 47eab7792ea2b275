using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Lays its children out in cells, in sibling order. The first cell sits at the grid's own origin
/// (or, with <see cref="Centered"/>, the whole block is centred on it); x grows right, rows grow
/// downward. Only the children's local x/y change.
/// </summary>
/// <remarks>
/// The layout is made when the grid is enabled, before its first step and on
/// <see cref="Reposition"/>. Hiding a child does not move the others by itself: switching the
/// grid off and on again (or calling <see cref="Reposition"/>) closes the gap, which is how the
/// game refreshes rows of buttons after showing or hiding some of them.
/// </remarks>
public sealed class Grid : Component
{
    // The children that take a cell, gathered afresh at each layout into the same list.
    private readonly List<Transform> cells = new();

    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    /// <summary>Cells per row (horizontal) or per column (vertical); 0 or less puts everything on one line.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Inactive children keep their place out of the layout (they take no cell) when set.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Centres the laid-out block on the grid's origin instead of starting the first cell there.</summary>
    public bool Centered { get; set; }

    public void Reposition()
    {
        cells.Clear();
        for (var c = 0; c < Transform.ChildCount; c++)
        {
            var child = Transform.GetChild(c);
            if (!HideInactive || child.GameObject.ActiveSelf)
            {
                cells.Add(child);
            }
        }

        if (cells.Count == 0)
        {
            return;
        }

        var perLine = MaxPerLine > 0 ? MaxPerLine : cells.Count;
        var lines = (cells.Count + perLine - 1) / perLine;
        var along = Math.Min(perLine, cells.Count);
        var columns = Arrangement == GridArrangement.Horizontal ? along : lines;
        var rows = Arrangement == GridArrangement.Horizontal ? lines : along;
        var offset = Centered
            ? new Vector2(-(columns - 1) * CellWidth * 0.5f, (rows - 1) * CellHeight * 0.5f)
            : Vector2.Zero;

        for (var i = 0; i < cells.Count; i++)
        {
            int column, row;
            if (Arrangement == GridArrangement.Horizontal)
            {
                column = i % perLine;
                row = i / perLine;
            }
            else
            {
                row = i % perLine;
                column = i / perLine;
            }

            var t = cells[i];
            var z = t.LocalPosition.Z;
            t.LocalPosition = new Vector3(offset.X + (column * CellWidth), offset.Y - (row * CellHeight), z);
        }

        // Holds no child past the layout (one may be destroyed before the next).
        cells.Clear();
    }

    protected internal override void OnEnable() => Reposition();

    protected internal override void Start() => Reposition();
}
