namespace PaddyToPlate.Shell;

/// <summary>
/// The key list's wait for a key: once the player chooses an action, the next key the keyboard
/// reports binds to it. The cancel key gives up the wait instead (unless it is cancel that is being
/// bound), so a player who changes their mind is not left with a lost key; F11 and F12 stay the
/// window's and are not taken.
/// </summary>
public sealed class KeyCapture
{
    private static readonly string[] WindowKeys = ["F11", "F12"];
    private readonly KeyBindings keys;

    public KeyCapture(KeyBindings keys)
    {
        this.keys = keys;
    }

    /// <summary>The action the next key binds to; null while nothing waits.</summary>
    public GameAction? Waiting { get; private set; }

    /// <summary>Raised when a wait begins or ends.</summary>
    public event Action? Changed;

    public void Begin(GameAction action)
    {
        Waiting = action;
        Changed?.Invoke();
    }

    public void Stop()
    {
        if (Waiting is not null)
        {
            Waiting = null;
            Changed?.Invoke();
        }
    }

    /// <summary>A key the keyboard reports pressed, by its name; true when the wait took it (bound it or gave up).</summary>
    public bool Offer(string key)
    {
        if (Waiting is not { } action || WindowKeys.Contains(key, StringComparer.OrdinalIgnoreCase))
        {
            return false;
        }

        if (action != GameAction.Cancel && keys.ActionOf(key) == GameAction.Cancel)
        {
            Stop();
            return true;
        }

        keys.Rebind(action, key);
        Stop();
        return true;
    }
}
