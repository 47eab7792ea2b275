using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Characters;

/// <summary>
/// The wait at a barn's upgrade spot that opens its panel: 81 frames within 1.5 units, a ring
/// counting down meanwhile; walking more than 2 units away resets it, and after the panel has been
/// closed it opens again only once the character has walked that far away. Every farming area's
/// character holds one for its barn.
/// </summary>
public sealed class UpgradeSpotWait
{
    public const int COUNTDOWN_FRAMES = 80;
    public const float OPEN_DISTANCE = 1.5f;
    public const float RESET_DISTANCE = 2f;

    private readonly SceneType area;

    public UpgradeSpotWait(SceneType area) => this.area = area;

    public UIBarnManager? Panel;

    /// <summary>The barn's upgrade spot.</summary>
    public GameObject? Spot;

    /// <summary>The countdown ring ("_Arc2" in degrees).</summary>
    public MeshRenderer? Ring;

    public int Countdown = COUNTDOWN_FRAMES;

    /// <summary>One step at <paramref name="position"/>; false ends the character's step (the panel is open, it stands idle).</summary>
    public bool Step(Engine.Core.Transform character, CharacterLook look)
    {
        if (Panel is null || Spot is null)
        {
            return true;
        }

        var d = Walker.FlatDistance(character.Position, Spot.Transform.Position);
        switch (Panel.isShowingUIStatus)
        {
            case UIBarnManager.STATUS_SHOWN:
                look.SetAnim("idle");
                return false;
            case UIBarnManager.STATUS_CLOSED:
                if (d > RESET_DISTANCE)
                {
                    Panel.isShowingUIStatus = UIBarnManager.STATUS_READY;
                    Countdown = COUNTDOWN_FRAMES;
                }

                return true;
        }

        if (d <= OPEN_DISTANCE)
        {
            Countdown--;
            // Not while the player is leaving for another area: the panel would stand over it.
            if (Countdown < 0 && GameManager.InstanceOrNull is not { IsSwitching: true })
            {
                Panel.Show(area);
            }
            else
            {
                DrawRing();
            }
        }
        else if (d > RESET_DISTANCE)
        {
            Countdown = COUNTDOWN_FRAMES;
            DrawRing();
        }

        return true;
    }

    private void DrawRing() => Ring?.Material.SetFloat(TheField.ARC, Countdown * 360f / COUNTDOWN_FRAMES);
}
