using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>The shopkeeper's own part of walking: always running, with left and right footsteps on the Store's floor.</summary>
public sealed partial class PlayerStore
{
    private const int LEFT_FOOT_EVERY_FRAMES = 40;
    private const int RIGHT_FOOT_EVERY_FRAMES = 20;

    private void Walked()
    {
        SetAnim("run");
        var frame = World.Time.FrameCount;
        if (frame % LEFT_FOOT_EVERY_FRAMES == 0)
        {
            SEManager.Instance?.PlaySE(AudioName.SE_FOOT_L);
        }
        else if (frame % RIGHT_FOOT_EVERY_FRAMES == 0)
        {
            SEManager.Instance?.PlaySE(AudioName.SE_FOOT_R);
        }
    }

    private void Stopped() => SetAnim("idle");
}
