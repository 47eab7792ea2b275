using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Store;

/// <summary>The gift box's hop on the floor, so it catches the eye; decoration only (the box's trigger does not move).</summary>
public sealed class GiftBoxBob : Component
{
    public float Height = 0.25f;
    public float PerSecond = 1.4f;

    private float time;
    private float baseY;

    protected override void Awake() => baseY = Transform.LocalPosition.Y;

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        time += World.Time.DeltaTime;
        var hop = MathF.Abs(MathF.Sin(time * MathF.PI * PerSecond));
        Transform.LocalPosition = Transform.LocalPosition with { Y = baseY + (Height * hop) };
    }
}
