namespace PaddyToPlate.Shell;

/// <summary>The kinds of haptic request callers make.</summary>
public enum EVibrationType
{
    VibrateSuperLight_Peek = 0,
    VibrateLight_Pop = 1,
    VibrateLightLong_Cancelled = 2,
    Success = 3,
    Failed = 4,
}
