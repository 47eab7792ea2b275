using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// How the portrait game fills a window. The game draws into a render target of its own size and
/// that is scaled onto the window: a window wider than 9:16 gets bars left and right (the frame
/// keeps 9:16 at the window's height); a narrower, taller one is used whole, so a window taller
/// than 2:1 is a tall screen to the game, as a tall phone would be. A frame that fills the window
/// pixel for pixel needs no target: it is drawn straight into the window.
/// </summary>
internal readonly record struct PortraitLayout(int TargetWidth, int TargetHeight, Rectangle Destination)
{
    public const float PortraitAspect = 9f / 16f;

    public static PortraitLayout ForWindow(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        if ((float)w / h > PortraitAspect)
        {
            var tw = Math.Max(1, (int)MathF.Round(h * PortraitAspect));
            return new PortraitLayout(tw, h, new Rectangle((w - tw) / 2, 0, tw, h));
        }

        return new PortraitLayout(w, h, new Rectangle(0, 0, w, h));
    }

    /// <summary>Whether the frame covers a window of this drawing size exactly, one pixel to one pixel.</summary>
    public bool FillsWindow(int windowWidth, int windowHeight) =>
        TargetWidth == windowWidth && TargetHeight == windowHeight && Destination == new Rectangle(0, 0, windowWidth, windowHeight);

    /// <summary>
    /// A window point (pixels, origin top-left, y down) in the game's screen space: target pixels
    /// with the origin at the bottom-left and y up. Points on the bars fall outside 0 … size.
    /// </summary>
    public System.Numerics.Vector2 ToGamePointer(Point window)
    {
        var sx = (float)TargetWidth / Math.Max(1, Destination.Width);
        var sy = (float)TargetHeight / Math.Max(1, Destination.Height);
        var x = (window.X - Destination.X + 0.5f) * sx;
        var yDown = (window.Y - Destination.Y + 0.5f) * sy;
        return new System.Numerics.Vector2(x, TargetHeight - yDown);
    }
}
