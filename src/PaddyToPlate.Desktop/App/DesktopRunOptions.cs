using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// What the window is asked to do: its size; for --screenshot the file and the steps before it;
/// for --replay the recording whose input replaces the player's.
/// </summary>
internal sealed record DesktopRunOptions(int Width, int Height, string? ScreenshotPath = null, int Frames = 120, InputReplay? Replay = null);
