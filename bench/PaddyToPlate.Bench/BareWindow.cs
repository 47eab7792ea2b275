using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Bench;

/// <summary>
/// The yardstick for start-up: a bare MonoGame window with the game's settings (540 × 960, HiDef,
/// 24-bit depth, vertical sync, resizable) that clears, presents one frame, prints the time since
/// its process started in the game's own words and closes. Run as a child process by the bench.
/// </summary>
internal sealed class BareWindow : Game
{
    private readonly long start;
    private bool presented;

    private BareWindow(long start)
    {
        this.start = start;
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

    public static int Open()
    {
        var age = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var start = Stopwatch.GetTimestamp() - (long)(age.TotalSeconds * Stopwatch.Frequency);
        using var game = new BareWindow(start);
        game.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!presented)
        {
            presented = true;
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame presented: {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms, peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MB"));
            Console.Out.Flush();
            Exit();
        }
    }
}
