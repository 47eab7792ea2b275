using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>The banner strip at the bottom: moved up clear of the home bar on screens of 2:1 and taller.</summary>
public sealed class BotBanner : Component
{
    public const float SHIFT = 50f;

    public SpriteWidget? sprite;

    protected override void Start() => BannerShift.Apply(this, sprite, SHIFT);
}
