namespace PaddyToPlate.Engine.Core;

/// <summary>
/// Watches the parts of a world's step (the benchmark's allocation profile): <see cref="Before"/>
/// right before a part runs, <see cref="After"/> right after with the part — a component, or the
/// name of a phase such as "physics". A world has none in the game.
/// </summary>
public interface IStepProbe
{
    void Before();

    void After(object part);
}
