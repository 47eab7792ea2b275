namespace PaddyToPlate.Shell;

/// <summary>What a key can be bound to: the four walking directions, the action, the cancel and the settings.</summary>
public enum GameAction
{
    Up,
    Down,
    Left,
    Right,
    Action,
    Cancel,
    Settings,
}
