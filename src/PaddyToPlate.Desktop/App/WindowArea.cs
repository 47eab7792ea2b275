using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Where the window really is on screen and how big. MonoGame's <see cref="GameWindow.ClientBounds"/>, and
/// SDL's own idea of the window, jump to the whole display as soon as full screen is asked for,
/// even where the desktop never grants it (a plain X server with no window manager leaves the
/// window as it was); a display-sized frame drawn into that window comes out cropped and
/// off-centre, and the mouse, read against that claimed position, misses what it points at. So
/// while full screen is asked for on X11 the X server is asked directly; elsewhere SDL's size is
/// right, and when SDL cannot be reached the client bounds are all there is.
/// </summary>
internal static partial class WindowArea
{
    private const int SubsystemX11 = 2;
    private static readonly Lazy<Natives?> Loaded = new(Load);

    /// <summary>
    /// The window's drawing area: its top-left corner on the screen and its size in pixels (zero
    /// while it is minimised).
    /// </summary>
    public static Rectangle Of(GameWindow window, bool fullScreenAsked)
    {
        var bounds = window.ClientBounds;
        if (window.Handle == IntPtr.Zero || Loaded.Value is not { } natives)
        {
            return bounds;
        }

        if (fullScreenAsked && natives.X11Area(window.Handle) is { } real)
        {
            return real;
        }

        natives.GetWindowSize(window.Handle, out var w, out var h);
        return new Rectangle(bounds.X, bounds.Y, w, h);
    }

    /// <summary>
    /// How far inside its frame an X11 window manager draws the window (the frame's left and top
    /// borders): a window asked to move to a place has its frame put there. Zero elsewhere, where
    /// SDL moves the window itself, and where the desktop does not say.
    /// </summary>
    public static Point FrameOffset(GameWindow window)
    {
        var current = NativeLibraries.SdlExport<GetCurrentVideoDriverFn>("SDL_GetCurrentVideoDriver");
        var borders = NativeLibraries.SdlExport<GetWindowBordersSizeFn>("SDL_GetWindowBordersSize");
        if (window.Handle == IntPtr.Zero || current is null || borders is null
            || Marshal.PtrToStringUTF8(current()) != "x11"
            || borders(window.Handle, out var top, out var left, out _, out _) != 0)
        {
            return Point.Zero;
        }

        return new Point(left, top);
    }

    private static Natives? Load()
    {
        // MonoGame has already loaded SDL (and SDL libX11) by the time a window exists.
        var sdl = NativeLibraries.Sdl;
        if (sdl == IntPtr.Zero || !NativeLibrary.TryGetExport(sdl, "SDL_GetWindowSize", out var size))
        {
            return null;
        }

        var natives = new Natives(Marshal.GetDelegateForFunctionPointer<GetWindowSizeFn>(size));
        var x11 = NativeLibraries.X11();
        if (x11 != IntPtr.Zero
            && NativeLibrary.TryGetExport(sdl, "SDL_GetWindowWMInfo", out var info)
            && NativeLibrary.TryGetExport(sdl, "SDL_GetVersion", out var version)
            && NativeLibrary.TryGetExport(x11, "XGetGeometry", out var geometry)
            && NativeLibrary.TryGetExport(x11, "XTranslateCoordinates", out var translate))
        {
            natives.WmInfo = Marshal.GetDelegateForFunctionPointer<GetWindowWmInfoFn>(info);
            natives.Version = Marshal.GetDelegateForFunctionPointer<GetVersionFn>(version);
            natives.Geometry = Marshal.GetDelegateForFunctionPointer<XGetGeometryFn>(geometry);
            natives.Translate = Marshal.GetDelegateForFunctionPointer<XTranslateCoordinatesFn>(translate);
        }

        return natives;
    }
}
