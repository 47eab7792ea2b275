namespace PaddyToPlate.Desktop.App;

/// <summary>What the window is asked to do: its size, and for --screenshot the file and the steps before it.</summary>
internal sealed record DesktopRunOptions(int Width, int Height, string? ScreenshotPath = null, int Frames = 120);
