using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// The layout of a run whose game frame must not change size (a recording and its replay): the
/// frame keeps its pixels and is scaled, whole and centred, into whatever the window is.
/// </summary>
internal static class PinnedLayout
{
    public static PortraitLayout Fit(int frameWidth, int frameHeight, int windowWidth, int windowHeight)
    {
        var fw = Math.Max(1, frameWidth);
        var fh = Math.Max(1, frameHeight);
        var ww = Math.Max(1, windowWidth);
        var wh = Math.Max(1, windowHeight);
        var scale = Math.Min((float)ww / fw, (float)wh / fh);
        var dw = Math.Clamp((int)MathF.Round(fw * scale), 1, ww);
        var dh = Math.Clamp((int)MathF.Round(fh * scale), 1, wh);
        return new PortraitLayout(fw, fh, new Rectangle((ww - dw) / 2, (wh - dh) / 2, dw, dh));
    }
}
