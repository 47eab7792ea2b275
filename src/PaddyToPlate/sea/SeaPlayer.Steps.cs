using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Sea;

/// <summary>The sea farmer's own part of walking: its footsteps in water and on the sand, and its ripples.</summary>
public sealed partial class SeaPlayer
{
    /// <summary>The sounds of a step in water: the first every 50 steps, the second between them.</summary>
    public const int WATER_STEP_EVERY = 50;
    public const int WATER_HALF_STEP_EVERY = 25;
    public const int SAND_STEP_EVERY = 20;

    /// <summary>A ripple is dropped every this many frames while wading.</summary>
    public const int RIPPLE_EVERY_FRAMES = 10;

    /// <summary>Drops a ripple where the sea farmer stands (only while the Sea is the area on screen).</summary>
    public void StepFootEffect()
    {
        if (GameManager.InstanceOrNull?.sceneType == SceneType.Sea)
        {
            Ripples?.Drop(Transform.Position);
        }
    }

    // A finger comes down: the first footstep sounds at once.
    private void Began() => frameCountSE = Wading.InWater ? WATER_STEP_EVERY : SAND_STEP_EVERY * 2;

    private void Walked()
    {
        if (myState != PlayerState.Normal)
        {
            return;
        }

        SetAnim("run");
        Work.HideAllTools();
        var sounds = SEManager.Instance;
        if (Wading.InWater)
        {
            if (frameCountSE % WATER_STEP_EVERY == 0)
            {
                sounds?.PlaySE(AudioName.SE_STEP_WATER_1);
            }
            else if (frameCountSE % WATER_HALF_STEP_EVERY == 0)
            {
                sounds?.PlaySE(AudioName.SE_STEP_WATER_2);
            }
        }
        else if (frameCountSE % SAND_STEP_EVERY == 0)
        {
            sounds?.PlaySE(AudioName.SE_FOOT_FARM_R);
        }
    }

    private void Stopped()
    {
        if (myState == PlayerState.Normal)
        {
            SetAnim("idle");
        }
    }

    // Wading drops a ripple every few frames; standing in water the ripple rings round the sea farmer.
    private void Ripple() =>
        Ripples?.Follow(Transform.Position != lastPosition, Wading.InWater, true, World.Time.FrameCount, RIPPLE_EVERY_FRAMES, Transform.Position);
}
