using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// The native libraries MonoGame has already loaded (SDL, and SDL's libX11), found again by name:
/// loading a loaded library hands back that same library, so what is called through it acts on
/// MonoGame's own window and event queue.
/// </summary>
internal static class NativeLibraries
{
    private static readonly string[] SdlNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" };
    private static readonly string[] X11Names = { "libX11.so.6", "libX11.so" };
    private static readonly Lazy<IntPtr> SdlHandle = new(() => FirstLoaded(SdlNames));

    /// <summary>SDL, or zero when it cannot be reached.</summary>
    public static IntPtr Sdl => SdlHandle.Value;

    /// <summary>libX11 on Linux, or zero.</summary>
    public static IntPtr X11() => OperatingSystem.IsLinux() ? FirstLoaded(X11Names) : IntPtr.Zero;

    /// <summary>An SDL entry point as a delegate, or null when SDL or the entry point is missing.</summary>
    public static T? SdlExport<T>(string name) where T : Delegate =>
        Sdl != IntPtr.Zero && NativeLibrary.TryGetExport(Sdl, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    private static IntPtr FirstLoaded(string[] names)
    {
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, typeof(GameWindow).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var library))
            {
                return library;
            }
        }

        return IntPtr.Zero;
    }
}
