using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Engine.Ui;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// One label's text at the player's text size, grown as far as its room lets it: the panel,
/// button or card it is printed on (its nearest picture underneath), within the screen. Text that
/// would leave that room is printed as large as still fits, never smaller than designed. Kept per
/// label and worked out again only when its text, size, limit or room changes, so steady frames
/// allocate nothing.
/// </summary>
internal sealed class LabelFit
{
    // Room is measured to a little inside the picture's edge, so grown text never touches a rim.
    private const float Padding = 2f;

    // A room that moves or scales by less than this (a popup easing in) keeps its worked-out size.
    private const float Tolerance = 0.5f;

    private string? text;

    // A number label's characters as last fitted (they change in place under the label).
    private char[] number = new char[16];
    private int numberLength = -1;
    private float fontSize;
    private float textScale;
    private float maxWidth;
    private bool shrink;
    private float roomWidth;
    private float roomHeight;

    public TextLayout Layout { get; } = new();

    /// <summary>The font size the text is printed at, in the label's own units.</summary>
    public float FontSize { get; private set; }

    public void Update(TextDrawer drawer, Label l, float scale, N.Vector2 room)
    {
        var chars = l.NumberText;
        var value = chars is null ? l.Text : null;
        var sameText = chars is null
            ? numberLength < 0 && string.Equals(value, text, StringComparison.Ordinal)
            : numberLength >= 0 && chars.Equals(number.AsSpan(0, numberLength));
        if (sameText && l.FontSize == fontSize && scale == textScale && l.MaxWidth == maxWidth
            && l.ShrinkToFit == shrink && MathF.Abs(room.X - roomWidth) < Tolerance && MathF.Abs(room.Y - roomHeight) < Tolerance)
        {
            return;
        }

        text = value;
        numberLength = chars is null ? -1 : Keep(chars);
        fontSize = l.FontSize;
        textScale = scale;
        maxWidth = l.MaxWidth;
        shrink = l.ShrinkToFit;
        roomWidth = room.X;
        roomHeight = room.Y;

        var size = fontSize * scale;
        Lay(drawer, chars, value, size);
        for (var pass = 0; pass < 3 && size > fontSize; pass++)
        {
            var (w, h) = Extent(size);
            var fit = MathF.Min(w > room.X ? room.X / w : 1f, h > room.Y ? room.Y / h : 1f);
            if (fit >= 1f)
            {
                break;
            }

            // Wrapped text breaks anew at the smaller size, so it is measured again.
            size = MathF.Max(fontSize, size * fit);
            Lay(drawer, chars, value, size);
        }

        FontSize = size;
    }

    private void Lay(TextDrawer drawer, System.Text.StringBuilder? chars, string? value, float size)
    {
        if (chars is null)
        {
            Layout.Update(drawer, value!, size, maxWidth, shrink);
        }
        else
        {
            Layout.Update(drawer, chars, size, maxWidth, shrink);
        }
    }

    private int Keep(System.Text.StringBuilder chars)
    {
        if (chars.Length > number.Length)
        {
            number = new char[chars.Length * 2];
        }

        chars.CopyTo(0, number, chars.Length);
        return chars.Length;
    }

    /// <summary>
    /// The room <paramref name="l"/> has about its anchor, in its own units: twice the distance from
    /// its centre to the nearer edge (from its edge to the far edge for a label aligned left or
    /// right), of its picture underneath and of the visible screen. Unbounded when nothing holds it.
    /// </summary>
    public static N.Vector2 RoomOf(Label l, UiRoot root)
    {
        var m = l.LocalToReference;
        var scaleX = new N.Vector2(m.M11, m.M12).Length();
        var scaleY = new N.Vector2(m.M21, m.M22).Length();
        var half = root.VisibleSize * 0.5f;
        var area = new UiRect(-half.X, -half.Y, half.X * 2f, half.Y * 2f);
        var centre = m.Translation;
        if (Holder(l, centre) is { } holder)
        {
            area = area.Intersect(holder.ReferenceRect);
        }

        if (l.GrowsWithinBox)
        {
            area = area.Intersect(l.ReferenceRect);
        }

        var box = l.Width * 0.5f * scaleX;
        var left = centre.X - area.Left - Padding;
        var right = area.Right - centre.X - Padding;
        var across = l.Alignment switch
        {
            LabelAlignment.Left => right + box,
            LabelAlignment.Right => left + box,
            _ => 2f * MathF.Min(left, right),
        };
        var up = 2f * (MathF.Min(centre.Y - area.Bottom, area.Top - centre.Y) - Padding);
        return new N.Vector2(MathF.Max(0f, across) / MathF.Max(1e-3f, scaleX), MathF.Max(0f, up) / MathF.Max(1e-3f, scaleY));
    }

    // The nearest shown picture above the label in its tree that the label stands on.
    private static SpriteWidget? Holder(Label l, N.Vector2 centre)
    {
        for (var t = l.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiRoot>() is not null)
            {
                break;
            }

            if (t.GameObject.GetComponent<SpriteWidget>() is { } s && s.SpriteName.Length > 0 && s.FinalColor.A > 0.05f && s.ReferenceRect.Contains(centre))
            {
                return s;
            }
        }

        return null;
    }

    // Width and height of the laid-out block at a font size, in the label's units.
    private (float Width, float Height) Extent(float size)
    {
        var lines = Math.Max(1, Layout.Lines.Count);
        var printed = size * Layout.Scale;
        return (Layout.Width * Layout.Scale, ((lines - 1) * printed * 1.15f) + printed);
    }
}
