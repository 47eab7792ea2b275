using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Engine.Ui;

/// <summary>Animates a fill amount (the object's sprite unless <see cref="Target"/> is set); the target clamps it to 0 … 1.</summary>
public sealed class UiTweenFill : UiTweener
{
    private IFillTarget? target;

    public float From { get; set; }

    public float To { get; set; } = 1f;

    public IFillTarget? Target
    {
        get => target ?? GetComponent<SpriteWidget>();
        set => target = value;
    }

    protected override void Apply(float blend)
    {
        if (Target is { } t)
        {
            t.FillAmount = From + ((To - From) * blend);
        }
    }
}
