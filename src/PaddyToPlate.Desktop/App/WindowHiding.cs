using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.App;

/// <summary>Takes a window off the screen at once, where SDL can be reached; elsewhere it stays until the process ends.</summary>
internal static class WindowHiding
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void HideWindowFn(IntPtr window);

    public static void Hide(GameWindow window)
    {
        if (window.Handle != IntPtr.Zero)
        {
            NativeLibraries.SdlExport<HideWindowFn>("SDL_HideWindow")?.Invoke(window.Handle);
        }
    }
}
