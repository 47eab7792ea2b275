using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Engine.Ui;

/// <summary>Fades a widget (the object's first widget unless <see cref="Target"/> is set); children fade with it.</summary>
public sealed class UiTweenAlpha : UiTweener
{
    private IAlphaTarget? target;

    public float From { get; set; } = 1f;

    public float To { get; set; }

    public IAlphaTarget? Target
    {
        get => target ?? GetComponent<Widget>();
        set => target = value;
    }

    protected override void Apply(float blend)
    {
        if (Target is { } t)
        {
            t.Alpha = From + ((To - From) * blend);
        }
    }
}
