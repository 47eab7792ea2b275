using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Shell;

/// <summary>
/// What the Cancel intent (Escape, gamepad B) does: it closes the topmost open popup — each popup
/// registers a "close if open" handler, most urgent first — and, when nothing is open and the
/// title is up, asks whether to quit.
/// </summary>
public sealed class CancelKeyRouter : Component
{
    private readonly List<Func<bool>> closers = new();

    /// <summary>Shown on the title when Cancel finds nothing to close.</summary>
    public QuitConfirm? Quit { get; set; }

    /// <summary>Whether the title overlay is still up (only there does Cancel offer to quit).</summary>
    public Func<bool> TitleShown { get; set; } = static () => false;

    /// <summary>Adds a handler that closes its popup and returns true, or returns false when it is not open.</summary>
    public void Add(Func<bool> closeIfOpen) => closers.Add(closeIfOpen);

    /// <summary>Runs the Cancel intent once; true when it did something.</summary>
    public bool Cancel()
    {
        if (Quit is { IsShown: true })
        {
            Quit.Hide();
            return true;
        }

        foreach (var close in closers)
        {
            if (close())
            {
                return true;
            }
        }

        if (Quit is not null && TitleShown())
        {
            Quit.Show();
            return true;
        }

        return false;
    }

    protected override void Update()
    {
        if (World.Input.KeyPressed(GameKeys.Cancel))
        {
            Cancel();
        }
    }
}
