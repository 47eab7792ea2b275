using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Shell;

/// <summary>
/// The 3D tutorial arrow: its texture scrolls along the arrow, and tiles with the arrow's length
/// (the characters stretch it in local z toward the tutorial target).
/// </summary>
public sealed class ArrowTUT : Component
{
    public const string TEXTURE = "_MainTex";

    public MeshRenderer? arrow;
    public float arrowSpeed = 0.265f;
    public Vector3 ForceDirection;

    public float inceaseOffsetY;
    public float offsetY;

    /// <summary>One frame of the scroll: the new (increase, offset) pair.</summary>
    public static (float Increase, float Offset) Scroll(float increase, float offset, float speed, float forceY, float deltaTime)
    {
        increase += speed * deltaTime * MathF.Abs(forceY);
        offset = MathUtil.Lerp(offset, -increase, deltaTime * 10f);
        return (increase, offset);
    }

    protected override void Update()
    {
        (inceaseOffsetY, offsetY) = Scroll(inceaseOffsetY, offsetY, arrowSpeed, ForceDirection.Y, World.Time.DeltaTime);
        if (arrow is null)
        {
            return;
        }

        arrow.Material.SetTextureOffset(TEXTURE, new Vector2(0f, offsetY));
        arrow.Material.SetTextureScale(TEXTURE, new Vector2(1f, MathF.Abs(arrow.Transform.LocalScale.Z) * 2f));
    }
}
