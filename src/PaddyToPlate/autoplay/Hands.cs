using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A player's finger and keys as a stream of steps' input: each move yields one
/// <see cref="InputFrame"/> a step, and the one driving the world steps it before asking for the
/// next, so a move reads the screen as it is after every step, the way a hand follows the eye.
/// Screen points are pixels, origin bottom-left, y up, as the window gives them.
/// </summary>
public sealed class Hands
{
    private readonly World world;

    public Hands(World world, InputFrame start)
    {
        this.world = world;
        Current = start;
    }

    /// <summary>The input of the last step yielded (the finger rests there between moves).</summary>
    public InputFrame Current { get; private set; }

    /// <summary>Whether the last <see cref="DragTo"/> brought the character there.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Takes up the input where another hand left it (the finger was lifted elsewhere meanwhile).</summary>
    public void Resume(InputFrame from) => Current = from;

    public IEnumerable<InputFrame> Idle(int frames)
    {
        Current = Current with { PointerDown = false, Keys = GameKeys.None, Move = Vector2.Zero };
        for (var i = 0; i < frames; i++)
        {
            yield return Current;
        }
    }

    /// <summary>Keeps the input as it is for <paramref name="frames"/> steps.</summary>
    public IEnumerable<InputFrame> Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return Current;
        }
    }

    public IEnumerable<InputFrame> Press(Vector2 screen)
    {
        Current = Current with { Pointer = screen, PointerDown = true };
        yield return Current;
    }

    /// <summary>Keeps the pointer down (moved to <paramref name="screen"/> when given) for <paramref name="frames"/> steps.</summary>
    public IEnumerable<InputFrame> Hold(int frames, Vector2? screen = null)
    {
        Current = Current with { Pointer = screen ?? Current.Pointer, PointerDown = true };
        for (var i = 0; i < frames; i++)
        {
            yield return Current;
        }
    }

    public IEnumerable<InputFrame> Release()
    {
        Current = Current with { PointerDown = false };
        yield return Current;
    }

    public IEnumerable<InputFrame> Tap(Vector2 screen) => Press(screen).Concat(Release());

    /// <summary>Taps the middle of a button as it is drawn.</summary>
    public IEnumerable<InputFrame> Tap(Button button)
    {
        var root = button.GetComponentInParent<UiRoot>() ?? throw new InvalidOperationException($"{button.Name} is not under a UI root");
        var widget = button.Area ?? button.GetComponent<Widget>() ?? throw new InvalidOperationException($"{button.Name} has no widget");
        return Tap(root.ReferenceToScreen(widget.ReferencePosition));
    }

    /// <summary>Holds an intent key (Action, Cancel) for one step, then lets it go.</summary>
    public IEnumerable<InputFrame> PressKey(GameKeys key)
    {
        Current = Current with { Keys = Current.Keys | key };
        yield return Current;
        Current = Current with { Keys = Current.Keys & ~key };
        yield return Current;
    }

    /// <summary>
    /// Steers <paramref name="mover"/> to <paramref name="target"/> the way a player drags: the
    /// finger goes down mid-screen and slides over the ground toward the target, re-gripping when
    /// it nears the edge of the screen. <see cref="Arrived"/> then says whether it got there.
    /// </summary>
    public IEnumerable<InputFrame> DragTo(Transform mover, Vector3 target, Camera camera, float tolerance = 0.4f, int maxSteps = 6000)
    {
        Arrived = false;
        var centre = new Vector2(world.ScreenWidth / 2f, world.ScreenHeight * 0.45f);
        var regrip = true;
        var finger = centre;
        for (var i = 0; i < maxSteps; i++)
        {
            var to = target - mover.Position;
            to.Y = 0;
            if (to.Length() <= tolerance)
            {
                Arrived = true;
                break;
            }

            if (regrip)
            {
                finger = centre;
                regrip = false;
                foreach (var f in Press(finger))
                {
                    yield return f;
                }

                continue;
            }

            // Slide the finger's ground point a little toward the target each step.
            var ground = GroundUnder(camera, finger) ?? mover.Position;
            var next = ground + (Vector3.Normalize(to) * MathF.Min(0.08f, to.Length()));
            var screen = camera.WorldToScreenPoint(next);
            finger = new Vector2(screen.X, screen.Y);
            if (finger.X < 20 || finger.Y < 20 || finger.X > world.ScreenWidth - 20 || finger.Y > world.ScreenHeight * 0.8f)
            {
                regrip = true;
                foreach (var f in Release())
                {
                    yield return f;
                }

                continue;
            }

            Current = Current with { Pointer = finger, PointerDown = true };
            yield return Current;
        }

        foreach (var f in Release())
        {
            yield return f;
        }
    }

    /// <summary>Where a screen point falls on the ground (y = 0) through <paramref name="camera"/>.</summary>
    public static Vector3? GroundUnder(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return null;
        }

        var t = -ray.Origin.Y / ray.Direction.Y;
        return t > 0 ? ray.GetPoint(t) : null;
    }
}
