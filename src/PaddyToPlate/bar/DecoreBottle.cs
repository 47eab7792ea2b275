using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>One flavour bottle: lifted and tilted off its shelf, it sprinkles its flavour over the plate.</summary>
public sealed class DecoreBottle : Component
{
    public const string BOTTLE_TAG = "DecorBottle";
    public const float POSE_SECONDS = 0.4f;

    public int bottleIndex;
    public GameObject? baseCube;
    public Vector3 localpos;
    public Vector3 targetPos;
    public Vector3 targetRoot;
    public Step6? step6;
    public DecorManager? decorManager;

    public bool isUsing;

    /// <summary>Lift and tilt run on, then back: the shelf pose is at 0, the pouring pose at 1.</summary>
    public Ease curve = Ease.OutQuad;

    public void PickUp()
    {
        if (Transform.LocalPosition.Y < 3f)
        {
            SEManager.Instance?.PlaySE("SE_Select_Vege");
        }

        step6?.StopTutorial();
        Pose(targetPos, targetRoot);
    }

    public void Reverse() => Pose(localpos, Vector3.Zero);

    /// <summary>One sprinkle under <paramref name="parrent"/>; the first one of the order also scores the bottle.</summary>
    public void StartDecor(Transform parrent)
    {
        if (decorManager is null || baseCube is null)
        {
            return;
        }

        var cosmetic = World.Cosmetic;
        // Sprinkles fall from the spout onto the plate below it.
        var spout = baseCube.Transform.Position;
        var at = new Vector3(spout.X + (cosmetic.Range(0, 9) * 0.1f) - 0.4f, parrent.Position.Y, spout.Z);
        var scale = (cosmetic.Range(0, 2) * 0.05f) + 0.08f;
        decorManager.Sprinkles.Drop(baseCube.GetComponent<MeshRenderer>(), parrent, at, scale);
        if (isUsing)
        {
            return;
        }

        isUsing = true;
        if (RamenBar.InstanceOrNull is not { } bar)
        {
            return;
        }

        if (bottleIndex == bar.DecorWantId + 1)
        {
            decorManager.DecorScore = BarRules.DECOR_WANTED;
            bar.DecorWantId = -999;
        }
        else if (decorManager.DecorScore <= 6)
        {
            decorManager.DecorScore++;
        }
    }

    public void ResetInit()
    {
        isUsing = false;
        Transform.DoKill();
        Transform.LocalPosition = localpos;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    private void Pose(Vector3 position, Vector3 euler)
    {
        Transform.DoKill();
        Transform.DoLocalMove(position, POSE_SECONDS).SetEase(curve);
        Transform.DoLocalRotate(euler, POSE_SECONDS).SetEase(curve);
    }
}
