using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Farm;

/// <summary>
/// The tutorial hand in an upgrade panel. It points at the first of its upgrades that can be
/// bought now, and at the panel's close button when none can: a hand on a grey button asks for
/// what the player cannot do, while closing always moves the tutorial on, and the grey button
/// says what is missing for the next visit.
/// </summary>
public sealed class UpgradeHand : Component
{
    /// <summary>Where the hand sits from a button it points at: below it and to the right, the finger up.</summary>
    public static readonly Vector3 ButtonOffset = new(60f, -45f, 0f);

    /// <summary>Where the hand sits from the close button: right under it, clear of the screen's edge.</summary>
    public static readonly Vector3 CloseOffset = new(0f, -50f, 0f);

    /// <summary>The upgrades the tutorial would teach, the one it prefers first.</summary>
    public List<UpgradeButton?> Upgrades { get; } = new();

    public Transform? closeButton;

    /// <summary>What the hand points at since the last <see cref="Aim"/>.</summary>
    public Transform? Target { get; private set; }

    /// <summary>Puts the hand on the first upgrade that can be pressed, else on the close button.</summary>
    /// <remarks>Every step while shown: a purchase in the panel changes what the coins allow.</remarks>
    public void Aim()
    {
        var offset = CloseOffset;
        var target = closeButton;
        foreach (var upgrade in Upgrades)
        {
            if (upgrade is { IsTouchable: true } && upgrade.GameObject.ActiveInHierarchy)
            {
                target = upgrade.Transform;
                offset = ButtonOffset;
                break;
            }
        }

        Target = target;
        if (target is null)
        {
            return;
        }

        // The hand stays the panel's last child, drawn over every row; only its place follows the target.
        var parent = Transform.Parent;
        Transform.LocalPosition = (parent is null ? target.Position : parent.InverseTransformPoint(target.Position)) + offset;
    }

    protected override void OnEnable() => Aim();

    protected override void Update() => Aim();
}
