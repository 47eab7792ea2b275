using System.Text;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Text drawn by the front end. The rectangle (<see cref="Widget.Width"/> × <see cref="Widget.Height"/>)
/// is the layout box and hit area; the text is centred vertically in it and placed horizontally by
/// <see cref="Alignment"/>. "\n" starts a new line.
/// </summary>
public sealed class Label : Widget
{
    private string? text = string.Empty;
    private int number;
    private bool showsNumber;
    private NumberWriter? format;

    // The number's characters, kept from number to number; written again when first read after a change.
    private StringBuilder? chars;
    private bool charsStale;
    private int fontSize = 24;
    private float maxWidth;

    public string Text
    {
        get => text ??= NumberText!.ToString();
        set
        {
            text = value ?? string.Empty;
            showsNumber = false;
        }
    }

    /// <summary>
    /// The shown number's characters, written when first read after the number changed (the
    /// renderer draws from them); null while the label shows a text set through <see cref="Text"/>.
    /// </summary>
    public StringBuilder? NumberText
    {
        get
        {
            if (!showsNumber)
            {
                return null;
            }

            if (charsStale)
            {
                chars!.Clear();
                if (format is null)
                {
                    chars.AppendDigits(number);
                }
                else
                {
                    format(chars, number);
                }

                charsStale = false;
            }

            return chars;
        }
    }

    /// <summary>How many characters the label shows, read without making its text.</summary>
    public int TextLength => showsNumber ? NumberText!.Length : text!.Length;

    /// <summary>
    /// Shows a whole number, written by <paramref name="formatter"/> (plain digits when none) into
    /// the label's kept characters when something first reads them (the renderer, once per drawn
    /// frame at most), so a counter that changes every step, or in a world nobody draws, makes no
    /// garbage; <see cref="Text"/> makes a string of them only for a reader that asks.
    /// Pass a formatter made once, not a new lambda each call.
    /// </summary>
    public void SetNumber(int value, NumberWriter? formatter = null)
    {
        if (showsNumber && number == value && format == formatter)
        {
            return;
        }

        number = value;
        format = formatter;
        showsNumber = true;
        text = null;
        chars ??= new StringBuilder(16);
        charsStale = true;
    }

    /// <summary>Glyph height in reference pixels.</summary>
    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1, value);
    }

    public LabelAlignment Alignment { get; set; } = LabelAlignment.Center;

    public UiFont Font { get; set; } = UiFont.Default;

    public bool Outline { get; set; }

    public Color4 OutlineColor { get; set; } = Color4.Black;

    /// <summary>Outline thickness in reference pixels.</summary>
    public float OutlineWidth { get; set; } = 2f;

    public bool Shadow { get; set; }

    public Color4 ShadowColor { get; set; } = Color4.Black.WithAlpha(0.5f);

    /// <summary>
    /// Widest a line may be printed, in reference pixels; 0 means no limit. A longer line is
    /// scaled down to fit when <see cref="ShrinkToFit"/> is set, otherwise it wraps at word breaks.
    /// </summary>
    public float MaxWidth
    {
        get => maxWidth;
        set => maxWidth = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    public bool ShrinkToFit { get; set; }

    /// <summary>
    /// At a larger text size, the text grows only as far as this label's own box
    /// (<see cref="Widget.Width"/> × <see cref="Widget.Height"/>) as well as the picture it is on:
    /// for a label packed beside others in a card or a row, its box being its share of the room.
    /// </summary>
    public bool GrowsWithinBox { get; set; }
}
