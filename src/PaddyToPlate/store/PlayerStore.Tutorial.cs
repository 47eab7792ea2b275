using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Store;

/// <summary>The Store's tutorial pointers, steps 7 to 11, and the wait for the Bar's tutorial after them.</summary>
public sealed partial class PlayerStore
{
    public const float ARROW_RAISED_HEIGHT = 6f;

    // False ends the frame: the Store's steps are over and the Bar's tutorial is still to come.
    private bool UpdateTutorial(GameManager gm)
    {
        var step = UserData.TutorialIndex;
        switch (step)
        {
            case 7:
                Arrow3D?.SetActive(true);
                Guide(0);
                return true;
            case 8:
                handUpgradeUI?.SetActive(true);
                if (Arrow3D is not null)
                {
                    var p = Arrow3D.Transform.LocalPosition;
                    Arrow3D.Transform.LocalPosition = new Vector3(p.X, ARROW_RAISED_HEIGHT, p.Z);
                }

                Guide(0);
                return true;
            case 9:
                Guide(1);
                Arrow3D?.SetActive(false);
                return true;
            case 10:
                Guide(2);
                Arrow3DAtCash?.SetActive(true);
                Arrow3D?.SetActive(false);
                return true;
        }

        ArrowTut?.SetActive(false);
        Arrow3D?.SetActive(false);
        Arrow3DAtCash?.SetActive(false);
        if (step < 7)
        {
            // Before the Store's first step nothing here is offered yet (the Bar waits for step 11).
            return true;
        }

        gm.CallCookingButton();
        if (isBarTutorial == 1)
        {
            SetAnim("idle");
            return false;
        }

        farmButton?.SetActive(true);
        if (step >= 12)
        {
            needStopLoopTutorial = true;
        }

        return true;
    }

    // The ground arrow at the shopkeeper's feet turns to the target and stretches to reach it.
    private void Guide(int target)
    {
        if (ArrowTut is null)
        {
            return;
        }

        var to = target < TargetTutorial.Count ? TargetTutorial[target] : null;
        if (to is null)
        {
            ArrowTut.SetActive(false);
            return;
        }

        ArrowTut.SetActive(true);
        var arrow = ArrowTut.Transform;
        var aim = to.Position;
        aim.Y = arrow.Position.Y;
        var flat = aim - arrow.Position;
        if (flat.LengthSquared() > 1e-6f)
        {
            arrow.LookAt(aim);
        }

        var s = arrow.LocalScale;
        arrow.LocalScale = new Vector3(s.X, s.Y, flat.Length() / -5f);
    }
}
