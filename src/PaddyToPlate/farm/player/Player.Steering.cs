using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>The farmer's own part of walking: running with nothing in hand, and the footsteps on the Farm.</summary>
public sealed partial class Player
{
    private const int FOOTSTEP_EVERY_FRAMES = 20;

    private void Walked()
    {
        if (myState != PlayerState.Normal)
        {
            return;
        }

        SetAnim("run");
        HideAllTools();
        if (World.Time.FrameCount % FOOTSTEP_EVERY_FRAMES == 0)
        {
            SEManager.Instance?.PlaySE(AudioName.SE_FOOT_FARM_R);
        }
    }

    private void Stopped()
    {
        if (myState == PlayerState.Normal)
        {
            SetAnim("idle");
        }
    }
}
