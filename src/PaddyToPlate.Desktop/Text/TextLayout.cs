using System.Globalization;

namespace PaddyToPlate.Desktop.Text;

/// <summary>
/// A text broken into lines for a box: at "\n", and, given a width limit, either shrunk to fit or
/// wrapped at spaces (or between any two characters of Japanese text, which has no spaces).
/// Kept per label and rebuilt only when its text, size or limit changes, so steady frames allocate nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> lines = new();
    private readonly List<float> widths = new();
    private string? text;
    private float size;
    private float maxWidth;
    private bool shrink;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Each line's width at the laid-out size (before <see cref="Scale"/>).</summary>
    public IReadOnlyList<float> LineWidths => widths;

    /// <summary>Widest line at the laid-out size, in the units of the size given.</summary>
    public float Width { get; private set; }

    /// <summary>Scale applied to fit a width limit (1 when nothing was shrunk).</summary>
    public float Scale { get; private set; } = 1f;

    public void Update(TextDrawer drawer, string value, float fontSize, float limit, bool shrinkToFit)
    {
        // Game code often sets an equal text anew each step (a formatted counter): compare contents.
        if (string.Equals(value, text, StringComparison.Ordinal) && fontSize == size && limit == maxWidth && shrinkToFit == shrink)
        {
            return;
        }

        text = value;
        size = fontSize;
        maxWidth = limit;
        shrink = shrinkToFit;
        lines.Clear();
        Scale = 1f;
        foreach (var raw in value.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (limit <= 0f || shrinkToFit || drawer.Measure(line, fontSize).X <= limit)
            {
                lines.Add(line);
            }
            else
            {
                Wrap(drawer, line, fontSize, limit);
            }
        }

        Width = 0f;
        widths.Clear();
        foreach (var l in lines)
        {
            var w = drawer.Measure(l, fontSize).X;
            widths.Add(w);
            Width = MathF.Max(Width, w);
        }

        if (shrinkToFit && limit > 0f && Width > limit)
        {
            Scale = limit / Width;
        }
    }

    private void Wrap(TextDrawer drawer, string line, float fontSize, float limit)
    {
        var start = 0;
        var lastBreak = -1;
        var e = StringInfo.GetTextElementEnumerator(line);
        while (e.MoveNext())
        {
            var i = e.ElementIndex;
            var end = i + e.GetTextElement().Length;
            var c = line[i];
            if (c == ' ')
            {
                lastBreak = i;
            }
            else if (IsCjk(c))
            {
                lastBreak = i;
            }

            if (drawer.Measure(line[start..end], fontSize).X > limit && end - start > 1)
            {
                var cut = lastBreak > start ? lastBreak : i;
                lines.Add(line[start..cut].TrimEnd());
                start = cut < line.Length && line[cut] == ' ' ? cut + 1 : cut;
                lastBreak = -1;
            }
        }

        if (start < line.Length)
        {
            lines.Add(line[start..]);
        }
    }

    private static bool IsCjk(char c) => c >= 0x3000 && c <= 0x9FFF || c >= 0xFF00 && c <= 0xFFEF;
}
