using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>The banner strip at the top: moved down clear of the notch on screens of 2:1 and taller.</summary>
public sealed class TopBanner : Component
{
    public const float SHIFT = 50f;

    public SpriteWidget? sprite;

    protected override void Start() => BannerShift.Apply(this, sprite, -SHIFT);
}
