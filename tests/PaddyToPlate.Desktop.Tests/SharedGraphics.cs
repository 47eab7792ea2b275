using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// One graphics device for the whole test run. A second GL context made after the first is torn
/// down crashes Mesa now and then, so the device lives until the process ends; tests that need a
/// whole window run the program in a child process instead.
/// </summary>
internal static class SharedGraphics
{
    private static readonly Lazy<OffscreenGraphics> Instance = new(() => new OffscreenGraphics(Log));

    public static MemoryLog Log => LogHolder.Value;

    private static readonly Lazy<MemoryLog> LogHolder = new(() => new MemoryLog());

    public static OffscreenGraphics Get() => Instance.Value;
}
