using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// Where a label's lines fall in the target, at the player's text size: the printed pixel size,
/// the top of the first line, the line pitch and each line's left edge. The renderer draws from it
/// and the layout checks measure with it, so both see the same text.
/// </summary>
internal readonly struct LabelLines
{
    private readonly TextLayout layout;
    private readonly float boxWidth;
    private readonly float px;
    private readonly LabelAlignment alignment;

    private LabelLines(TextLayout layout, Vector2 centre, float size, float px, float boxWidth, LabelAlignment alignment, float rotation)
    {
        this.layout = layout;
        this.px = px;
        this.boxWidth = boxWidth;
        this.alignment = alignment;
        Centre = centre;
        Size = size;
        Rotation = rotation;
        LineHeight = size * 1.15f;
        Top = centre.Y - (LineHeight * layout.Lines.Count * 0.5f) + ((LineHeight - size) * 0.5f);
    }

    public Vector2 Centre { get; }

    /// <summary>Glyph height in target pixels.</summary>
    public float Size { get; }

    public float Rotation { get; }

    public float LineHeight { get; }

    public float Top { get; }

    public int Count => layout.Lines.Count;

    /// <summary>
    /// Lays <paramref name="l"/> out at <paramref name="textScale"/> times its size, as far as its
    /// room lets it grow, into <paramref name="fit"/>, and places it with its centre at
    /// <paramref name="centre"/> (target pixels).
    /// </summary>
    public static LabelLines Of(Label l, LabelFit fit, TextDrawer drawer, float textScale, UiRoot root, WidgetPlacement placement, Vector2 centre)
    {
        var rootScale = root.Scale;
        var room = textScale > 1f ? LabelFit.RoomOf(l, root) : new System.Numerics.Vector2(float.PositiveInfinity);
        fit.Update(drawer, l, textScale, room);
        var layout = fit.Layout;
        var px = rootScale * placement.ScaleY;
        return new LabelLines(layout, centre, fit.FontSize * px * layout.Scale, px, l.Width * rootScale * placement.ScaleX, l.Alignment, placement.Rotation);
    }

    public string Line(int i) => layout.Lines[i];

    /// <summary>A number label's characters, its one line, drawn in place of <see cref="Line"/>; null for a text.</summary>
    public System.Text.StringBuilder? NumberLine => layout.NumberLine;

    public float LineWidth(int i) => layout.LineWidths[i] * px * layout.Scale;

    public float LineLeft(int i)
    {
        var width = LineWidth(i);
        return alignment switch
        {
            LabelAlignment.Left => Centre.X - (boxWidth * 0.5f),
            LabelAlignment.Right => Centre.X + (boxWidth * 0.5f) - width,
            _ => Centre.X - (width * 0.5f),
        };
    }

    /// <summary>The box round every line, unturned, in target pixels.</summary>
    public System.Drawing.RectangleF Bounds()
    {
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < Count; i++)
        {
            left = MathF.Min(left, LineLeft(i));
            right = MathF.Max(right, LineLeft(i) + LineWidth(i));
        }

        return Count == 0 ? default : new System.Drawing.RectangleF(left, Top, right - left, ((Count - 1) * LineHeight) + Size);
    }
}
