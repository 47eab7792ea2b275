namespace PaddyToPlate.Engine.Core;

/// <summary>
/// Per-world state reached through static facades (saved data, singletons). The world enters
/// it around each step so that two worlds in one process never see each other's state.
/// </summary>
public interface IAmbient
{
    void Enter();

    void Exit();
}
