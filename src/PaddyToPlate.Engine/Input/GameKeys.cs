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
}
