using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Tests.Engine.Tweens;

/// <summary>A scene component with a fill and an alpha, like the widgets the tweens drive.</summary>
internal sealed class FillProbe : Component, IFillTarget, IAlphaTarget
{
    public float FillAmount { get; set; }

    public float Alpha { get; set; } = 1f;
}
