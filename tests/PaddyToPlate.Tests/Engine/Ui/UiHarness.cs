/*
 * Sets up a world with one UI root and feeds it pointer input without a window. Tests build
 * widgets through Node, Add and AddButton, then advance the world through Step, directly or by way
 * of Tap, Gesture and Idle. Points are given in reference pixels with the origin at the centre,
 * and Step converts them to screen pixels as the input frame expects.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Engine.Ui;

/// <summary>A headless world with one UI root and a pointer driven in reference pixels.</summary>
internal sealed class UiHarness
{
    public UiHarness(int screenWidth = 540, int screenHeight = 960)
    {
        World = new World(new ManualClock(), new GameRandom(7), new MemoryLog())
        {
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        Root = World.CreateObject("UI Root").AddComponent<UiRoot>();
    }

    public World World { get; }

    public UiRoot Root { get; }

    public GameObject Node(string name, GameObject? parent = null, float x = 0f, float y = 0f)
    {
        // Without a parent the node hangs under the harness root; with one, x and y are relative
        // to that parent.
        var go = World.CreateObject(name, parent ?? Root.GameObject);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        return go;
    }

    public T Add<T>(string name, GameObject? parent = null, float x = 0f, float y = 0f, float width = 100f, float height = 100f)
        where T : Widget, new()
    {
        var w = Node(name, parent, x, y).AddComponent<T>();
        w.Width = width;
        w.Height = height;
        return w;
    }

    public Button AddButton(string name, GameObject? parent = null, float x = 0f, float y = 0f, float width = 100f, float height = 100f)
    {
        // The sprite and the button share one game object, so tests can reach either from the
        // other.
        var sprite = Add<SpriteWidget>(name, parent, x, y, width, height);
        return sprite.GameObject.AddComponent<Button>();
    }

    /// <summary>One step with the pointer at a reference point.</summary>
    public void Step(float x, float y, bool down) =>
        World.Step(new InputFrame(Root.ReferenceToScreen(new Vector2(x, y)), down, GameKeys.None, Vector2.Zero));

    public void Tap(float x, float y)
    {
        Step(x, y, true);
        Step(x, y, false);
    }

    /// <summary>Press at the first point, move through the others held, release at the last.</summary>
    public void Gesture(params (float X, float Y)[] path)
    {
        // The path needs at least one point. With n points the gesture takes n + 1 steps, because
        // the release repeats the last position.
        Step(path[0].X, path[0].Y, true);
        for (var i = 1; i < path.Length; i++)
        {
            Step(path[i].X, path[i].Y, true);
        }

        var last = path[^1];
        Step(last.X, last.Y, false);
    }

    /// <summary>
    /// Keeps the pointer up and, by default, far outside the 640 × 960 layout, so that glides can
    /// settle without hovering anything.
    /// </summary>
    public void Idle(int steps, float x = 2000f, float y = 2000f)
    {
        for (var i = 0; i < steps; i++)
        {
            Step(x, y, false);
        }
    }
}
