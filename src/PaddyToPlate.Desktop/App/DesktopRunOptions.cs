using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// What the window is asked to do: its size; the steps to run before it closes (for --screenshot,
/// the steps before the picture; null runs until the player closes it); for --replay the recording
/// whose input replaces the player's. A run that records or replays keeps the game's frame at its
/// first size, whatever the window does, so the recording and its replay see the same screen.
/// </summary>
internal sealed record DesktopRunOptions(int Width, int Height, string? ScreenshotPath = null, int? Frames = null, InputReplay? Replay = null, bool FixedFrame = false)
{
    /// <summary>Steps a screenshot runs when neither --frames nor a recording says.</summary>
    public const int ScreenshotFrames = 120;
}
