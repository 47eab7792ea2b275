using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Rendering;

/// <summary>
/// Animation state of a character: the last trigger sent ("idle", "run", "seeding" …) becomes the
/// state the front end plays; <see cref="StateTime"/> counts scaled seconds in that state. The
/// state is set by the game's steps; the time in it only poses the model drawn, so it runs on the
/// view tick and a headless world never counts it.
/// </summary>
public sealed class Animator : Component
{
    public string State { get; private set; } = "idle";

    public float Speed { get; set; } = 1f;

    public float StateTime { get; private set; }

    public void SetTrigger(string name)
    {
        if (name != State)
        {
            State = name;
            StateTime = 0f;
        }
    }

    public void Play(string name)
    {
        State = name;
        StateTime = 0f;
    }

    protected internal override void ViewUpdate(float deltaTime) => StateTime += deltaTime * Speed;
}
