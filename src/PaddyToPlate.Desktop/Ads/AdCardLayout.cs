using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Ads;

/// <summary>Where the advert card and its close button sit on a target of a given size (y down).</summary>
internal readonly record struct AdCardLayout(Rectangle Card, Rectangle Close, float Unit)
{
    public static AdCardLayout For(int width, int height)
    {
        // Laid out on the 640 × 960 reference, fitted whole.
        var u = MathF.Min(width / 640f, height / 960f);
        var cw = (int)(560 * u);
        var ch = (int)(720 * u);
        var card = new Rectangle((width - cw) / 2, (height - ch) / 2, cw, ch);
        var cs = (int)(88 * u);
        var close = new Rectangle(card.Right - (cs * 3 / 4), card.Top - (cs / 4), cs, cs);
        return new AdCardLayout(card, close, u);
    }
}
