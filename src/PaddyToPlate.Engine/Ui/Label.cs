using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Text drawn by the front end. The rectangle (<see cref="Widget.Width"/> × <see cref="Widget.Height"/>)
/// is the layout box and hit area; the text is centred vertically in it and placed horizontally by
/// <see cref="Alignment"/>. "\n" starts a new line.
/// </summary>
public sealed class Label : Widget
{
    private string text = string.Empty;
    private int fontSize = 24;
    private float maxWidth;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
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
}
