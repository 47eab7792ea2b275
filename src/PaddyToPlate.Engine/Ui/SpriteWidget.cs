using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// A sprite drawn by name (the desktop draws each name its own way), tinted by
/// <see cref="Widget.FinalColor"/> and optionally cut by a fill amount.
/// </summary>
public sealed class SpriteWidget : Widget, IFillTarget
{
    private string spriteName = string.Empty;
    private float fillAmount = 1f;

    public string SpriteName
    {
        get => spriteName;
        set => spriteName = value ?? string.Empty;
    }

    /// <summary>Shown part in 0 … 1 (clamped): 1 draws the whole sprite, 0 nothing.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public SpriteFillMethod FillMethod { get; set; } = SpriteFillMethod.Horizontal;

    /// <summary>Where the fill starts; null takes the method's natural start (see <see cref="ResolvedFillOrigin"/>).</summary>
    public SpriteFillOrigin? FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise from their origin when set, counter-clockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// The origin the renderer uses: horizontal bars start at the left unless Right is asked,
    /// vertical bars at the bottom unless Top is asked, radial sweeps at the top unless another edge is asked.
    /// </summary>
    public SpriteFillOrigin ResolvedFillOrigin => FillMethod switch
    {
        SpriteFillMethod.Horizontal => FillOrigin == SpriteFillOrigin.Right ? SpriteFillOrigin.Right : SpriteFillOrigin.Left,
        SpriteFillMethod.Vertical => FillOrigin == SpriteFillOrigin.Top ? SpriteFillOrigin.Top : SpriteFillOrigin.Bottom,
        _ => FillOrigin ?? SpriteFillOrigin.Top,
    };

    /// <summary>Resizes the widget to the sprite's natural size from the world's <see cref="SpriteSizes"/>.</summary>
    public void MakePixelPerfect() => Size = SpriteSizes.Of(World).Get(spriteName);
}
