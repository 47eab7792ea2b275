namespace PaddyToPlate.Engine.Input;

/// <summary>Intents the desktop turns keys and gamepad buttons into.</summary>
[Flags]
public enum GameKeys
{
    None = 0,

    /// <summary>The contextual action button (Space, Enter, gamepad A).</summary>
    Action = 1,

    /// <summary>Close the open popup (Escape, gamepad B).</summary>
    Cancel = 2,

    /// <summary>Open or close the settings (F10, gamepad Start).</summary>
    Settings = 4,

    /// <summary>
    /// The player closed the advert on screen (its close button, or a key once it may close):
    /// carried with the step's input so that a recording closes it again at the same step.
    /// </summary>
    CloseAdvert = 8,
}
