using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Bench;

/// <summary>
/// The yardstick for start-up: a bare MonoGame window with the game's settings (540 × 960, HiDef,
/// 24-bit depth, vertical sync, resizable) that clears, presents one frame, prints the time since
/// its process started in the game's own words and closes. Run as a child process by the bench.
/// With <c>drawTriangle</c> its frame also draws one vertex-coloured triangle through BasicEffect:
/// what a first 3D draw costs in MonoGame and the GL driver before any game code. After its first
/// frame it prints its own start-up marks in the game's words, kept until then so writing them
/// costs the start nothing.
/// </summary>
internal sealed class BareWindow : Game
{
    private readonly long start;
    private readonly bool drawTriangle;
    private readonly List<(string What, double Ms)> marks = [];
    private bool presented;

    private BareWindow(long start, bool drawTriangle)
    {
        this.start = start;
        this.drawTriangle = drawTriangle;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        IsFixedTimeStep = false;
        Window.AllowUserResizing = true;
        Window.Title = "bare";
    }

    public static int Open(bool drawTriangle)
    {
        // The process's start read the way the game reads it, so the two pay the same for it.
        var start = StartupMarks.ProcessStartTimestamp();
        var entered = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        using var game = new BareWindow(start, drawTriangle);
        game.marks.Add(("main entered", entered));
        game.Mark("window created");
        game.Run();
        return 0;
    }

    protected override void Initialize()
    {
        Mark("graphics device ready");
        base.Initialize();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        if (drawTriangle)
        {
            using var effect = new BasicEffect(GraphicsDevice) { VertexColorEnabled = true };
            VertexPositionColor[] corners =
            [
                new(new Vector3(-0.5f, -0.5f, 0f), Color.Gold),
                new(new Vector3(0.5f, -0.5f, 0f), Color.Gold),
                new(new Vector3(0f, 0.5f, 0f), Color.Gold),
            ];
            effect.CurrentTechnique.Passes[0].Apply();
            GraphicsDevice.DrawUserPrimitives(PrimitiveType.TriangleList, corners, 0, 1);
        }

        base.Draw(gameTime);
    }

    private void Mark(string what) => marks.Add((what, Stopwatch.GetElapsedTime(start).TotalMilliseconds));

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!presented)
        {
            presented = true;
            Console.Out.WriteLine(StartupMarks.FirstFrameText(Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            foreach (var (what, ms) in marks)
            {
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Start-up: {what} at {ms:0.0} ms"));
            }

            Console.Out.Flush();
            Exit();
        }
    }
}
