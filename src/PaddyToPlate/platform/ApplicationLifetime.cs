namespace PaddyToPlate.Platform;

/// <summary>
/// The game's way to ask the host to close the application (the quit confirmation). The host
/// watches <see cref="QuitRequested"/> and closes the normal way, which saves.
/// </summary>
public sealed class ApplicationLifetime
{
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
