namespace PaddyToPlate.Bench.Replay;

/// <summary>What one recorded call to the device did.</summary>
internal enum FrameCallKind
{
    Clear,
    Apply,
    Draw,
    DrawUser,
    SpritesBegin,
    Sprite,
    Text,
    SpritesEnd,
}
