using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.App;

internal static partial class WindowArea
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetWindowSizeFn(IntPtr window, out int width, out int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowWmInfoFn(IntPtr window, IntPtr info);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriverFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowBordersSizeFn(IntPtr window, out int top, out int left, out int bottom, out int right);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetVersionFn(IntPtr version);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XGetGeometryFn(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XTranslateCoordinatesFn(IntPtr display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    /// <summary>The few SDL and Xlib entry points the size needs, looked up once.</summary>
    private sealed class Natives
    {
        // SDL_SysWMinfo: the version (three bytes), the subsystem (an int at 4), then the
        // subsystem's union at 8, which for X11 starts with the Display* and the Window id.
        private const int InfoBytes = 128;
        private const int SubsystemOffset = 4;
        private const int UnionOffset = 8;

        // One buffer for the life of the process: the query runs every frame in full screen.
        private readonly IntPtr info = Marshal.AllocHGlobal(InfoBytes);

        public Natives(GetWindowSizeFn getWindowSize) => GetWindowSize = getWindowSize;

        public GetWindowSizeFn GetWindowSize { get; }

        public GetWindowWmInfoFn? WmInfo { get; set; }

        public GetVersionFn? Version { get; set; }

        public XGetGeometryFn? Geometry { get; set; }

        public XTranslateCoordinatesFn? Translate { get; set; }

        /// <summary>The X window's place on the screen and size as the X server has them, or null off X11.</summary>
        public Rectangle? X11Area(IntPtr window)
        {
            if (WmInfo is null || Version is null || Geometry is null || Translate is null)
            {
                return null;
            }

            for (var i = 0; i < InfoBytes; i++)
            {
                Marshal.WriteByte(info, i, 0);
            }

            // SDL fills in only as much as the version written here knows about.
            Version(info);
            if (WmInfo(window, info) == 0 || Marshal.ReadInt32(info, SubsystemOffset) != SubsystemX11)
            {
                return null;
            }

            var display = Marshal.ReadIntPtr(info, UnionOffset);
            var xid = (nuint)(nint)Marshal.ReadIntPtr(info, UnionOffset + IntPtr.Size);
            if (display == IntPtr.Zero || xid == 0
                || Geometry(display, xid, out var root, out _, out _, out var w, out var h, out _, out _) == 0
                || Translate(display, xid, root, 0, 0, out var x, out var y, out _) == 0)
            {
                return null;
            }

            return new Rectangle(x, y, (int)Math.Min(w, int.MaxValue), (int)Math.Min(h, int.MaxValue));
        }
    }
}
