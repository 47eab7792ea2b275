namespace PaddyToPlate.Shell;

/// <summary>
/// Which keyboard keys stand for each <see cref="GameAction"/>, by the key's name (the names the
/// desktop's keyboard gives its keys: "Space", "Enter", "W", "Up" …). A key stands for one action
/// at most; the gamepad keeps its own buttons (A acts, B cancels, Start opens the settings, the stick walks).
/// </summary>
public sealed class KeyBindings
{
    private static readonly Dictionary<GameAction, string[]> Defaults = new()
    {
        [GameAction.Up] = ["Up", "W"],
        [GameAction.Down] = ["Down", "S"],
        [GameAction.Left] = ["Left", "A"],
        [GameAction.Right] = ["Right", "D"],
        [GameAction.Action] = ["Space", "Enter"],
        [GameAction.Cancel] = ["Escape"],
        [GameAction.Settings] = ["F10"],
    };

    private readonly Dictionary<GameAction, List<string>> keys = new();

    public KeyBindings()
    {
        Reset();
    }

    /// <summary>Raised after any binding changes.</summary>
    public event Action? Changed;

    public static IReadOnlyList<GameAction> Actions { get; } = Enum.GetValues<GameAction>();

    public IReadOnlyList<string> KeysOf(GameAction action) => keys[action];

    /// <summary>The action <paramref name="key"/> stands for, if any.</summary>
    public GameAction? ActionOf(string key)
    {
        foreach (var (action, list) in keys)
        {
            if (list.Contains(key, StringComparer.OrdinalIgnoreCase))
            {
                return action;
            }
        }

        return null;
    }

    /// <summary>
    /// Makes <paramref name="key"/> the one key of <paramref name="action"/>; another action that
    /// had it loses it, and gets its default keys back should it be left with none.
    /// </summary>
    public void Rebind(GameAction action, string key)
    {
        Set(action, [key]);
        Changed?.Invoke();
    }

    public void Reset()
    {
        foreach (var (action, list) in Defaults)
        {
            keys[action] = new List<string>(list);
        }

        Changed?.Invoke();
    }

    /// <summary>The bindings as kept in the settings file: each action's name and its keys.</summary>
    public Dictionary<string, string[]?> ToSaved()
    {
        var saved = new Dictionary<string, string[]?>();
        foreach (var action in Actions)
        {
            saved[Name(action)] = keys[action].ToArray();
        }

        return saved;
    }

    /// <summary>
    /// Takes the bindings kept in the settings file; an unknown action, an empty or blank key is
    /// left out and named in <paramref name="problems"/>, and that action keeps its default keys.
    /// </summary>
    public void FromSaved(IReadOnlyDictionary<string, string[]?> saved, List<string> problems)
    {
        foreach (var (name, list) in saved)
        {
            if (!Enum.TryParse<GameAction>(name, ignoreCase: true, out var action) || !Enum.IsDefined(action))
            {
                problems.Add($"unknown action \"{name}\"");
                continue;
            }

            var usable = list?.Where(k => !string.IsNullOrWhiteSpace(k)).Select(k => k.Trim()).Distinct(StringComparer.OrdinalIgnoreCase).ToArray() ?? [];
            if (usable.Length == 0)
            {
                problems.Add($"no key for \"{name}\"");
                continue;
            }

            Set(action, usable);
        }

        Changed?.Invoke();
    }

    /// <summary>The name an action is kept under ("up", "action" …).</summary>
    public static string Name(GameAction action) => action.ToString().ToLowerInvariant();

    private void Set(GameAction action, string[] list)
    {
        foreach (var (other, otherKeys) in keys)
        {
            if (other != action && otherKeys.RemoveAll(k => list.Contains(k, StringComparer.OrdinalIgnoreCase)) > 0 && otherKeys.Count == 0)
            {
                otherKeys.AddRange(Defaults[other].Where(k => !list.Contains(k, StringComparer.OrdinalIgnoreCase)));
            }
        }

        keys[action] = new List<string>(list);
    }
}
