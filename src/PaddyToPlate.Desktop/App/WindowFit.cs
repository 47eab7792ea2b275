using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Keeps the back buffer the size of the window's drawing area. MonoGame follows a resize the
/// window reports, but not a full screen the desktop refused or a window left as it was after a
/// monitor change: then the back buffer is the display's size while the window is not.
/// </summary>
internal static class WindowFit
{
    /// <summary>
    /// The back buffer the window needs, or null when it already fits or the window has no area
    /// (minimised), in which case the last frame's size is kept.
    /// </summary>
    public static Point? BackBufferFor(Point client, Point backBuffer) =>
        client.X <= 0 || client.Y <= 0 || client == backBuffer ? null : client;
}
