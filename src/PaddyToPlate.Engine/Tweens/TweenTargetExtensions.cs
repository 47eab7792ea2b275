namespace PaddyToPlate.Engine.Tweens;

/// <summary>
/// Tween shortcuts on fill and alpha targets. A target that is a component runs on its world's
/// engine; any other target on the engine of the world whose step is running.
/// </summary>
public static class TweenTargetExtensions
{
    public static Tween DoFill(this IFillTarget target, float end, float duration) =>
        TweenEngine.For(target).Fill(target, end, duration);

    public static Tween DoFade(this IAlphaTarget target, float end, float duration) =>
        TweenEngine.For(target).Fade(target, end, duration);
}
