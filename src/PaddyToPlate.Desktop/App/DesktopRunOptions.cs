using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// What the window is asked to do: its size; the steps to run before it closes (for --screenshot,
/// the steps before the picture; null runs until the player closes it); for --replay the recording
/// whose input replaces the player's. A run that records or replays keeps the game's frame at its
/// first size, whatever the window does, so the recording and its replay see the same screen.
/// <see cref="Placement"/> is where the window was left last time (its size is already in
/// <see cref="Width"/> and <see cref="Height"/> unless --size said otherwise); with
/// <see cref="PlacementFolder"/> the window keeps its own placement there when it loses focus and closes.
/// With <see cref="AutoplaySeed"/> the game plays itself (--autoplay) with that seed for its choices.
/// <see cref="KeptPlacement"/> is what the folder's file holds, which needs no writing again.
/// </summary>
internal sealed record DesktopRunOptions(int Width, int Height, string? ScreenshotPath = null, int? Frames = null, InputReplay? Replay = null, bool FixedFrame = false, WindowPlacement? Placement = null, string? PlacementFolder = null, ulong? AutoplaySeed = null, WindowPlacement? KeptPlacement = null)
{
    /// <summary>Steps a screenshot runs when neither --frames nor a recording says.</summary>
    public const int ScreenshotFrames = 120;
}
