using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Progression;

/// <summary>
/// Turns the skin preview slowly about its upright, so the whole outfit shows. Only looks: it runs
/// on the real clock while the preview is shown and touches nothing play reads.
/// </summary>
public sealed class SkinPreviewTurn : Component
{
    /// <summary>Degrees a second.</summary>
    public float Speed = 40f;

    private float angle;

    protected override void OnEnable()
    {
        // Each opening starts face on.
        angle = 0f;
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void Update()
    {
        angle = (angle + (Speed * World.Time.UnscaledDeltaTime)) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }
}
