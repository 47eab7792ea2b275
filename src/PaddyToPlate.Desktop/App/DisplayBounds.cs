using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.App;

/// <summary>The displays SDL knows of, as rectangles of the desktop (empty when SDL cannot be asked).</summary>
internal static class DisplayBounds
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetNumVideoDisplaysFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayBoundsFn(int display, out SdlRect rect);

    public static IReadOnlyList<Rectangle> All()
    {
        var count = NativeLibraries.SdlExport<GetNumVideoDisplaysFn>("SDL_GetNumVideoDisplays");
        var bounds = NativeLibraries.SdlExport<GetDisplayBoundsFn>("SDL_GetDisplayBounds");
        if (count is null || bounds is null)
        {
            return [];
        }

        var all = new List<Rectangle>();
        for (var i = 0; i < count(); i++)
        {
            if (bounds(i, out var r) == 0)
            {
                all.Add(new Rectangle(r.X, r.Y, r.W, r.H));
            }
        }

        return all;
    }

    /// <summary>
    /// Whether a window at <paramref name="window"/> shows enough of itself on some display to be
    /// grabbed and moved: the whole height of its top strip, under the title bar, over a hand's
    /// width; true when the displays are unknown.
    /// </summary>
    public static bool Reachable(Rectangle window, IReadOnlyList<Rectangle> displays)
    {
        const int Grip = 48;
        var top = new Rectangle(window.X, window.Y, window.Width, Math.Min(Grip, window.Height));
        return displays.Count == 0 || displays.Any(d => Rectangle.Intersect(d, top) is { Width: >= Grip } seen && seen.Height == top.Height);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }
}
