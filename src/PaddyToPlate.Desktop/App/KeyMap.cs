using Microsoft.Xna.Framework.Input;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// The player's key bindings as keyboard keys: which keys walk each way, act, cancel and open the settings. A key
/// name the keyboard does not have is logged and left out; an action left with no key keeps its
/// default keys, so every action stays within reach of the keyboard.
/// </summary>
internal sealed class KeyMap
{
    private static readonly Keys[] Reserved = { Keys.F11, Keys.F12 };
    private readonly Keys[][] byAction;

    private KeyMap(Keys[][] byAction)
    {
        this.byAction = byAction;
    }

    public static KeyMap Default { get; } = From(new KeyBindings(), null);

    public static KeyMap From(KeyBindings bindings, ILog? log)
    {
        var defaults = new KeyBindings();
        var actions = KeyBindings.Actions;
        var byAction = new Keys[actions.Count][];
        foreach (var action in actions)
        {
            var keys = Resolve(bindings.KeysOf(action), action, log);
            byAction[(int)action] = keys.Length > 0 ? keys : Resolve(defaults.KeysOf(action), action, null);
        }

        return new KeyMap(byAction);
    }

    public IReadOnlyList<Keys> KeysOf(GameAction action) => byAction[(int)action];

    public bool IsHeld(KeyboardState keyboard, GameAction action)
    {
        foreach (var key in byAction[(int)action])
        {
            if (keyboard.IsKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The intent a keyboard key stands for: the action key acts, the cancel key cancels, the settings key opens them.</summary>
    public GameKeys IntentOf(Keys key) =>
        Array.IndexOf(byAction[(int)GameAction.Action], key) >= 0 ? GameKeys.Action
        : Array.IndexOf(byAction[(int)GameAction.Cancel], key) >= 0 ? GameKeys.Cancel
        : Array.IndexOf(byAction[(int)GameAction.Settings], key) >= 0 ? GameKeys.Settings
        : GameKeys.None;

    private static Keys[] Resolve(IReadOnlyList<string> names, GameAction action, ILog? log)
    {
        var keys = new List<Keys>();
        foreach (var name in names)
        {
            if (Enum.TryParse<Keys>(name, ignoreCase: true, out var key) && Enum.IsDefined(key) && key != Keys.None && Array.IndexOf(Reserved, key) < 0)
            {
                keys.Add(key);
            }
            else
            {
                log?.Error($"The key \"{LogText.Cap(name)}\" for {KeyBindings.Name(action)} is not a key of this keyboard (or is the window's own): it is left out");
            }
        }

        return keys.ToArray();
    }
}
