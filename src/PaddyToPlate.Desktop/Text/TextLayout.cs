using System.Globalization;
using System.Text;

namespace PaddyToPlate.Desktop.Text;

/// <summary>
/// A text broken into lines for a box: at "\n", and, given a width limit, either shrunk to fit or
/// wrapped by the rules of <see cref="LineBreaks"/> (at spaces, and in Japanese between phrases).
/// Kept per label and rebuilt only when its text, size or limit changes, so steady frames allocate nothing.
/// </summary>
internal sealed class TextLayout
{
    // How full a line must be before a break of each quality is taken there rather than a plainer
    // break further on: a phrase is worth a shortish line, a change of script less so.
    private const float PhraseFill = 0.3f;
    private const float ScriptChangeFill = 0.5f;

    private readonly List<string> lines = new();
    private readonly List<float> widths = new();
    private readonly List<int> starts = new();
    private readonly List<int> quality = new();
    private string? text;
    private float size;
    private float maxWidth;
    private bool shrink;

    /// <summary>The lines; while <see cref="NumberLine"/> is set, its one line is drawn from that instead.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>A label's kept number characters when they are laid out as one line with no string made of them; null otherwise.</summary>
    public StringBuilder? NumberLine { get; private set; }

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
        NumberLine = null;
        size = fontSize;
        maxWidth = limit;
        shrink = shrinkToFit;
        lines.Clear();
        Scale = 1f;
        // A counter's new value is one line: it is laid out as it stands, with no copy made.
        for (var from = 0; from <= value.Length;)
        {
            var end = value.IndexOf('\n', from);
            var line = end < 0 && from == 0 ? value : value[from..(end < 0 ? value.Length : end)];
            from = end < 0 ? value.Length + 1 : end + 1;
            line = line.TrimEnd('\r');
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

    /// <summary>
    /// Lays out a label's number characters, read in place as one line; a number with a line break,
    /// or too wide for its limit and not shrunk, is laid out as a text instead.
    /// </summary>
    public void Update(TextDrawer drawer, StringBuilder number, float fontSize, float limit, bool shrinkToFit)
    {
        var width = drawer.Measure(number, fontSize).X;
        if (HasBreak(number) || (limit > 0f && !shrinkToFit && width > limit))
        {
            Update(drawer, number.ToString(), fontSize, limit, shrinkToFit);
            return;
        }

        // The characters change in place: the caller compares them, this layout does not keep them.
        text = null;
        NumberLine = number;
        size = fontSize;
        maxWidth = limit;
        shrink = shrinkToFit;
        lines.Clear();
        lines.Add(string.Empty);
        widths.Clear();
        widths.Add(width);
        Width = width;
        Scale = shrinkToFit && limit > 0f && width > limit ? limit / width : 1f;
    }

    private static bool HasBreak(StringBuilder number)
    {
        for (var i = 0; i < number.Length; i++)
        {
            if (number[i] is '\n' or '\r')
            {
                return true;
            }
        }

        return false;
    }

    private void Wrap(TextDrawer drawer, string line, float fontSize, float limit)
    {
        // Text element starts (a flag or an accented letter is one element) and the quality of a
        // break before each of them.
        starts.Clear();
        quality.Clear();
        var e = StringInfo.GetTextElementEnumerator(line);
        var hiraganaRun = 0;
        while (e.MoveNext())
        {
            var i = e.ElementIndex;
            if (starts.Count > 0)
            {
                var before = line[i - 1];
                hiraganaRun = LineBreaks.IsHiragana(before) ? hiraganaRun + 1 : 0;
                quality.Add(LineBreaks.Between(before, line[i], hiraganaRun));
            }
            else
            {
                quality.Add(LineBreaks.Forbidden);
            }

            starts.Add(i);
        }

        starts.Add(line.Length);
        var first = 0;
        while (first < starts.Count - 1)
        {
            var rest = line[starts[first]..].TrimEnd();
            if (rest.Length == 0)
            {
                break;
            }

            if (drawer.Measure(rest, fontSize).X <= limit)
            {
                lines.Add(rest);
                break;
            }

            var cut = ChooseBreak(drawer, line, first, fontSize, limit);
            lines.Add(line[starts[first]..starts[cut]].TrimEnd());
            first = cut;
            while (first < starts.Count - 1 && char.IsWhiteSpace(line[starts[first]]))
            {
                first++;
            }
        }
    }

    // The element that starts the next line. Among the breaks that fit, the last between phrases
    // wins if its line is not too short; failing that the last script change, then any
    // allowed break.
    private int ChooseBreak(TextDrawer drawer, string line, int first, float fontSize, float limit)
    {
        var fits = first + 1;
        while (fits + 1 < starts.Count && drawer.Measure(line[starts[first]..starts[fits + 1]].TrimEnd(), fontSize).X <= limit)
        {
            fits++;
        }

        for (var tier = LineBreaks.Phrase; tier >= LineBreaks.ScriptChange; tier--)
        {
            for (var k = fits; k > first; k--)
            {
                var fill = tier == LineBreaks.Phrase ? PhraseFill : ScriptChangeFill;
                if (quality[k] >= tier && drawer.Measure(line[starts[first]..starts[k]].TrimEnd(), fontSize).X >= limit * fill)
                {
                    return k;
                }
            }
        }

        for (var k = fits; k > first; k--)
        {
            if (quality[k] >= LineBreaks.InsideWord)
            {
                return k;
            }
        }

        // Nothing allowed fits: a word wider than the line is cut where it overflows, but a mark
        // that may not start a line hangs on the end of this one instead.
        var cut = fits;
        while (cut < starts.Count - 1 && (LineBreaks.CannotStart(line[starts[cut]]) || LineBreaks.CannotEnd(line[starts[cut] - 1])))
        {
            cut++;
        }

        return cut;
    }
}
