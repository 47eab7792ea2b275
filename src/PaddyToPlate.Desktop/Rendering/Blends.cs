using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>Blend states the passes share.</summary>
internal static class Blends
{
    /// <summary>
    /// See-through colour over what is drawn, the frame's alpha left as it was. The stock
    /// non-premultiplied state also blends alpha (a² + 1 − a), which leaves every shadow, ring and
    /// puff partly transparent in the frame, so screenshots came out with see-through holes.
    /// Made per pass: a state object binds to the first device that uses it.
    /// </summary>
    public static BlendState SeeThrough() => new()
    {
        Name = "SeeThrough",
        ColorSourceBlend = Blend.SourceAlpha,
        ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };
}
